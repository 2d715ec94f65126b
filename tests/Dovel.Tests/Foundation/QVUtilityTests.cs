/*
 * Covers the QVUtility helpers that depend on threads, routines, the device, the network or the
 * disk. Routines started without a usable host run on GlobalManager, and the tests move them on
 * with Host.Advance or StepUntil. The network test uses only local addresses, set through the
 * static internetProbeAddress before each probe.
 */
using System.Net;
using System.Text;
using Dovel.App;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public class QVUtilityTests : GameTest
{
    [Fact]
    public void The_shared_builder_formats_for_every_thread_without_mixing_results()
    {
        Assert.Equal("left:right", QVUtility.UseStringBuilder("{0}:{1}", "left", "right"));
        var wrong = 0;
        Parallel.For(0, 2000, i =>
        {
            // The lengths run from 0 to 49, so text left over or mixed in from another call would
            // change the result. The count is raised with Interlocked because many threads run
            // this body.
            if (QVUtility.UseStringBuilder("{0:D4}-{1}", i, new string('x', i % 50)) != $"{i:D4}-{new string('x', i % 50)}")
                Interlocked.Increment(ref wrong);
        });
        Assert.Equal(0, wrong);
        Assert.Throws<FormatException>(() => QVUtility.UseStringBuilder("{0}{1}", "only one"));
        // The failed call may have left part of its text in the shared builder; the next call must
        // start clean.
        Assert.Equal("still works", QVUtility.UseStringBuilder("{0}", "still works"));
    }

    [Fact]
    public void A_delayed_call_runs_once_on_the_root_object_even_when_the_callers_object_is_hidden()
    {
        var caller = new SceneObject("caller");
        var calls = 0;
        // No host is passed, so the call is tied to the root object and hiding the caller cannot
        // stop it.
        QVUtility.DelayProcces(() => calls++, 0.5f);
        caller.SetActive(false);
        Host.Advance(0.45f);
        Assert.Equal(0, calls);
        Host.Advance(0.1f);
        // A further full second shows that the call does not repeat.
        Host.Advance(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_for_a_destroyed_host_runs_on_the_root_object()
    {
        var host = new SceneObject("host").AddComponent<Shown>();
        SceneObject.Destroy(host.SceneObject);
        Host.Step();
        // The component still exists as a reference although its object is destroyed. A routine
        // started on it could not run, so the helper picks GlobalManager instead.
        var routine = QVUtility.SetStartRoutine(QVUtility.DelayProcces(0.1f, () => { }), host);
        Assert.NotNull(routine);
        Assert.Same(GlobalManager.Instance, routine!.Host);
    }

    /// <summary>
    /// Android is judged by the number after "API-": 18 is low, 21 medium, 23 high, and a missing
    /// number counts as low. iOS goes by its main version, compared as a number, since "12" sorts
    /// before "7" as text. The empty platform gets the high class.
    /// </summary>
    [Theory]
    [InlineData("Android", "Android OS 4.3 / API-18 (JSS15J)", QVUtility.E_DeviceQuality.Low)]
    [InlineData("Android", "Android OS 5.0 / API-21 (LRX21T)", QVUtility.E_DeviceQuality.Medium)]
    [InlineData("Android", "Android OS 6.0 / API-23 (MRA58K)", QVUtility.E_DeviceQuality.High)]
    [InlineData("Android", "Android OS without a level", QVUtility.E_DeviceQuality.Low)]
    [InlineData("iOS", "iPhone OS 6.1", QVUtility.E_DeviceQuality.Low)]
    [InlineData("iOS", "iPhone OS 7.0", QVUtility.E_DeviceQuality.Medium)]
    [InlineData("iOS", "iPhone OS 12.4", QVUtility.E_DeviceQuality.High)]
    [InlineData("", "Linux 6.1", QVUtility.E_DeviceQuality.High)]
    public void The_device_class_follows_the_operating_system(string platform, string os, QVUtility.E_DeviceQuality expected) =>
        Assert.Equal(expected, QVUtility.QualityOf(platform, os));

    [Fact]
    public void The_internet_probe_reports_a_refused_address_as_offline_and_an_answering_one_as_online()
    {
        var results = new List<bool>();
        // Nothing is expected to listen on port 1, so the connection is refused without any
        // outside network.
        QVUtility.internetProbeAddress = "http://127.0.0.1:1/";
        GlobalManager.Instance.StartRoutine(QVUtility.GetInternetState(results.Add));
        // The wait is slightly longer than the probe's own timeout, so even a probe that runs into
        // it can still report.
        Assert.True(StepUntil(() => results.Count == 1, QVUtility.INTERNET_PROBE_TIMEOUT + 2));
        Assert.False(results[0]);
        Assert.False(QVUtility.isInternetEnable);

        using var listener = new HttpListener();
        var port = 20000 + Random.Shared.Next(20000);
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // The answer is given on another thread because this one is busy stepping in StepUntil. A
        // single request is served, which is all that one probe needs.
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            context.Response.StatusCode = 200;
            context.Response.Close();
        });
        QVUtility.internetProbeAddress = $"http://127.0.0.1:{port}/";
        GlobalManager.Instance.StartRoutine(QVUtility.GetInternetState(results.Add));
        Assert.True(StepUntil(() => results.Count == 2, QVUtility.INTERNET_PROBE_TIMEOUT + 2));
        Assert.True(results[1]);
        Assert.True(QVUtility.isInternetEnable);
    }

    [Fact]
    public void A_text_file_is_replaced_in_the_data_folder_as_utf8_without_a_mark_or_line_end()
    {
        QVUtility.WriteTxtFile("old", "note.txt");
        QVUtility.WriteTxtFile("새 글", "note.txt");
        // Raw bytes are compared because reading the file as text would silently drop a byte order
        // mark. The expected content is 3 + 1 + 3 = 7 bytes, with nothing left of "old".
        var bytes = File.ReadAllBytes(QVUtility.GetPath("note.txt"));
        Assert.Equal(Encoding.UTF8.GetBytes("새 글"), bytes);
    }
}
