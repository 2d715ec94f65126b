/*
 * Covers the logging side of QVDebug and the on-screen overlay QVDebugGUI. Messages go to the
 * engine log, where the test base collects them in Errors and Warnings, while developer lines go
 * to logList and to a file in the Log folder. Tests that read such a file call ResetDeveloperLog
 * first, which ends the current log. The overlay test goes through one full life: open, show
 * status, pass on a command, close, and be created again.
 */
using System.Text.RegularExpressions;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public class QVDebugTests : GameTest
{
    [Fact]
    public void Errors_are_written_even_with_logging_off_while_information_and_warnings_are_not()
    {
        QVDebug.EnableLog(false);
        QVDebug.Log("info");
        QVDebug.LogWarning("warning");
        QVDebug.LogError("broken", "PopupShop");
        // The second argument of LogError is appended in square brackets.
        Assert.Equal(["broken [PopupShop]"], Errors);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_developer_line_without_message_holds_the_time_and_the_calling_method()
    {
        QVDebug.WriteLog(0, "");
        var line = Assert.Single(QVDebug.logList);
        // The fields are time, calling method and message, each separated by a comma; the message
        // is empty here. The line end is \r\n on every platform.
        Assert.Matches(new Regex(@"^\d{4}/\d{2}/\d{2},\d{2}:\d{2}:\d{2}\.\d{3},QVDebugTests\.A_developer_line_without_message_holds_the_time_and_the_calling_method\(\),\r\n$"), line);
    }

    [Fact]
    public void The_developer_log_keeps_the_last_hundred_lines_and_dumps_context_values()
    {
        // With 101 lines written, the oldest one falls out and line2 moves to the front.
        for (var i = 1; i <= 101; i++) QVDebug.WriteLog(0, "line" + i);
        Assert.Equal(100, QVDebug.logList.Count);
        Assert.EndsWith("line2\r\n", QVDebug.logList[0]);
        Assert.EndsWith("line101\r\n", QVDebug.logList[^1]);

        // Context objects are written out field by field with their type. A null among them is
        // reported by its zero-based position, hence the 1 for the second.
        QVDebug.WriteLog(0, "dump", new Scratch { Value = 5 }, null);
        var dump = QVDebug.logList[^1];
        Assert.Contains("(Int32)Value=5", dump);
        Assert.Contains("parameter[1]이 null입니다", dump);
    }

    [Fact]
    public void A_log_file_of_the_same_second_gets_a_numbered_name_instead_of_failing()
    {
        var folder = Path.Combine(Engine.Hosting.Application.PersistentDataPath, "Log");
        Directory.CreateDirectory(folder);
        var now = DateTime.Now;
        // File names carry the time only to the second, and the clock may tick on before the log
        // is opened. Taking the names of this second and the next two makes sure the log meets an
        // existing file.
        for (var s = 0; s < 3; s++)
            File.WriteAllText(Path.Combine(folder, now.AddSeconds(s).ToString("yyyyMMdd_HHmmss") + "_Quor.txt"), "earlier run");

        QVDebug.WriteLog(0, "hello");
        Assert.EndsWith("_Quor_1.txt", QVDebug.logFilePath);
        QVDebug.ResetDeveloperLog();
        var written = Directory.GetFiles(folder, "*_Quor_1.txt").Single();
        Assert.EndsWith("hello\r\n", File.ReadAllText(written));
        // The earlier files must keep their content, so the new log may neither overwrite them nor
        // append to them.
        Assert.All(Directory.GetFiles(folder, "*_Quor.txt"), f => Assert.Equal("earlier run", File.ReadAllText(f)));
    }

    [Fact]
    public void The_run_log_in_the_data_folder_holds_every_engine_message_and_the_developer_lines_in_order()
    {
        var path = QVDebug.OpenRunLog();
        // Opening again while the log is open returns the same file instead of starting another.
        Assert.Equal(path, QVDebug.OpenRunLog());
        Assert.Equal(Path.Combine(Engine.Hosting.Application.PersistentDataPath, "Log"), Path.GetDirectoryName(path));
        Assert.Matches(@"^\d{8}_\d{6}_Quor\.txt$", Path.GetFileName(path));
        Engine.Diagnostics.Log.Info("started");
        QVDebug.LogError("broken");
        QVDebug.WriteLog(0, "developer");
        var worker = new Thread(() => Engine.Diagnostics.Log.Warning("from a worker"));
        worker.Start();
        // Joined before the reset, so the worker's warning is certain to come fourth.
        worker.Join();
        QVDebug.ResetDeveloperLog();
        // Written after the reset, so it must not reach the file; the count of four lines checks
        // this.
        Engine.Diagnostics.Log.Info("after the run");

        var lines = File.ReadAllLines(path!);
        Assert.Equal(4, lines.Length);
        Assert.Matches(@"^\d{4}/\d{2}/\d{2},\d{2}:\d{2}:\d{2}\.\d{3},Info,started$", lines[0]);
        Assert.EndsWith(",Error,broken", lines[1]);
        Assert.EndsWith("developer", lines[2]);
        Assert.EndsWith(",Warning,from a worker", lines[3]);
    }

    [Fact]
    public void The_overlay_shows_its_status_line_remembers_open_and_closed_and_hands_over_the_command()
    {
        QVDebugGUI.userID = "tester";
        var gui = QVDebugGUI.Instance;
        Assert.True(gui.isOpen);
        gui.SetGUIType(QVDebugGUI.E_GUIType.CHEAT);
        gui.SetServer("local");
        gui.SetDevVersion("1.0");
        // The label gets its text during a step, so it can be compared with GetStatusText only
        // afterwards.
        Host.Step();
        // The record is the process's own, so an earlier test may have opened further stages.
        Assert.Matches($@"^stage:{Dovel.State.MyInfo.Instance.account.open_different_no},,local,fps:[0-9.]*/40\naos,1\.0,userID:tester$", gui.GetStatusText());
        var status = gui.SceneObject.GetComponentsInChildren<Label>().First();
        Assert.Equal(gui.GetStatusText(), status.Text);

        string? ran = null;
        gui.delegateCheatClick = command => ran = command;
        gui.inputCheat = "add coin 100";
        gui.OnClickCheat();
        // The spaces are taken out before the command is handed to the delegate.
        Assert.Equal("addcoin100", ran);

        gui.OnClickClose();
        // The default of -1 tells a stored 0 from a setting that was never written.
        Assert.Equal(0, PrefStore.GetInt(QVDebugGUI.PREF_OPEN, -1));
        // With the old overlay gone, Instance has to supply a new one, which takes its closed
        // state from the stored setting. Without that it would be open, as at the start of the
        // test.
        SceneObject.Destroy(gui.SceneObject);
        Host.Step();
        Assert.False(QVDebugGUI.Instance.isOpen);
    }
}
