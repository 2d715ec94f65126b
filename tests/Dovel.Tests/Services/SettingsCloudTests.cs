/*
 * Drives the settings popup through its buttons and checks the result in memory, on the labels and
 * in the data folder on disk. The constructor restarts the static game services, and xUnit builds
 * a new instance for each test, so each one begins from a fresh initialization. Copies between
 * device and cloud take several steps, which is why tests wait on a label or a field before they
 * compare. The two-device test repeats that start after moving Application.PersistentDataPath to a
 * second folder.
 */
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.Sdk.GameServices;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

/// <summary>The settings popup with the network and the game services up: what persists, the copies up and down, and the buttons it leads on with.</summary>
public sealed class SettingsCloudTests : OnlinePopupTest
{
    public SettingsCloudTests() => StartGameServices();

    /// <summary>
    /// Both resets come before initialize because this state is static and would otherwise carry
    /// over from the previous test or from the first device.
    /// </summary>
    private static void StartGameServices()
    {
        GameServicesPlatform.Reset();
        QVGameService.Reset();
        QVGameService.initialize();
    }

    private PopupSetting OpenSettings()
    {
        Registry.Show<PopupSetting>("", null, true);
        var popup = Arrived<PopupSetting>();
        Settle();
        return popup;
    }

    private PopupSetting OpenDataPanel()
    {
        var popup = OpenSettings();
        Press(popup, "AnimationRoot/base/setting/Btn/Data_btn");
        // The panel does not have to open within the press itself, so this steps until it does.
        // Logged errors become the failure message, as a bare timeout would not say why.
        Assert.True(StepUntil(() => popup.obj_data!.ActiveSelf), string.Join("\n", Errors));
        Settle();
        return popup;
    }

    // Presses a data button and OK on its question.
    private void Confirm(PopupSetting popup, string button)
    {
        Press(popup, button);
        var question = Arrived<PopupNormal>();
        Settle();
        Press(question, "AnimationRoot/button_yes");
    }

    private static string Label(PopupSetting popup, string path) =>
        popup.SceneObject.Find("AnimationRoot/base/data/" + path)!.GetComponent<QVText>()!.Text;

    [Fact]
    public void The_switches_are_on_disk_at_once_and_a_restart_reads_them()
    {
        // Both start on, so each press below is a change from on to off whatever the options were
        // before.
        MyInfo.Instance.option.isBGM = MyInfo.Instance.option.isEffect = true;
        var popup = OpenSettings();
        Press(popup, "AnimationRoot/base/setting/BGM");
        Press(popup, "AnimationRoot/base/setting/SOUND");
        // A new StoredSettings on the same folder reads what was really written. The fallback 9
        // tells a missing key from a stored 0.
        var disk = new StoredSettings(Application.PersistentDataPath);
        Assert.Equal((0, 0), (disk.GetInt("isBGM", 9), disk.GetInt("isEffect", 9)));

        // A new options object that loads from storage does what a restart would, with nothing
        // left over in memory.
        var restarted = new MyInfo.OptionProperties();
        restarted.LoadData();
        Assert.Equal((false, false), (restarted.isBGM, restarted.isEffect));
    }

    [Fact]
    public void A_copy_up_then_a_copy_down_on_another_devices_data_folder_gives_the_same_record()
    {
        var account = MyInfo.Instance.account;
        account.coin = 4321;
        account.open_different_no = 5;
        account.open_hide_no = 3;
        account.premium_ticket = 7;
        account.SaveData();
        var popup = OpenDataPanel();
        // The button on the device side copies up to the cloud; the one on the server side, used
        // further down, copies down.
        Confirm(popup, "AnimationRoot/base/data/deviceData/btn");
        Assert.True(StepUntil(() => popup.serverDataString is not null && Label(popup, "serverData/coin_text/text") == "4321"));
        var record = QVUtility.ConvertJsonFromUserAccount();
        Assert.Equal(record, popup.serverDataString);
        // The first popup is hidden and given steps to go away before another of the same type is
        // opened.
        popup.Hide();
        Host.Step(20);

        // The other device: its own data folder with its own new record, and the same cloud.
        var first = Application.PersistentDataPath;
        var second = first + "-second";
        Directory.CreateDirectory(second);
        // Only the cloud folder is carried over. The stored settings stay behind, so 4321 can
        // reach the second device only through the copy down.
        CopyFolder(Path.Combine(first, "cloud"), Path.Combine(second, "cloud"));
        Application.PersistentDataPath = second;
        MyInfo.Instance.account = new MyInfo.AccountProperties();
        // Runs after the folder and the account have been switched, so the services start against
        // the second device's data.
        StartGameServices();
        popup = OpenDataPanel();
        // The cloud's coins are already shown here, before anything has been copied to this
        // device.
        Assert.Equal("4321", Label(popup, "serverData/coin_text/text"));
        Confirm(popup, "AnimationRoot/base/data/serverData/btn");
        Assert.True(StepUntil(() => MyInfo.Instance.account.coin == 4321));
        Assert.Equal(record, QVUtility.ConvertJsonFromUserAccount());
        // Reading the second folder proves that the copy was saved and does not live only in
        // memory.
        var disk = new StoredSettings(second);
        Assert.Equal((4321, 7), (disk.GetInt("coin"), disk.GetInt("premium_ticket")));
    }

    [Fact]
    public void A_cloud_copy_that_is_no_record_is_refused_before_any_panel_changes()
    {
        var popup = OpenSettings();
        // 55 is a sentinel: if the refused text were applied even in part, this amount could
        // change.
        MyInfo.Instance.accountServer.coin = 55;
        // The closing brace is missing and "common" holds plain text, so this cannot be read as a
        // record.
        popup.UpdateServerData("{\"common\": \"not a record\"");
        Host.Step(5);
        Assert.True(popup.obj_setting!.ActiveSelf);
        Assert.False(popup.obj_data!.ActiveSelf);
        Assert.Null(popup.serverDataString);
        Assert.Equal(55, MyInfo.Instance.accountServer.coin);
        // Compares the whole list, so the refusal has to show one message and no second one.
        Assert.Equal([Text(90006)], Messages);
    }

    [Fact]
    public void The_consent_and_support_buttons_open_their_popups_and_the_store_button_opens_the_store_page()
    {
        // Set before the popup opens, because the consent button is hidden outside the EU. The
        // config is shared, so the finally block switches it back even when an assertion fails.
        Dovel.Data.GameConfig.Instance.isEU = true;
        try
        {
            var popup = OpenSettings();
            Press(popup, "AnimationRoot/base/setting/Btn/Gdpr_btn");
            var consent = Arrived<PopupGDPR>();
            Settle();
            // Opened from the settings, the consent popup must show its option part and not the
            // part meant for the title.
            Assert.True(consent.inOptionObj!.ActiveSelf);
            Assert.False(consent.inTitleObj!.ActiveSelf);
            consent.Hide();
            Host.Step(20);

            Press(popup, "AnimationRoot/base/setting/Btn/QnA_btn");
            Arrived<PopupNotice>().Hide();
            Host.Step(20);
            Press(popup, "AnimationRoot/base/setting/Btn/Review_btn");
            Assert.Equal([OutsideLink.ShareAddress(OutsideLink.StoreRow)!], Opener.Opened);
        }
        finally { Dovel.Data.GameConfig.Instance.isEU = false; }
    }

    /// <summary>
    /// Copies the files and then recurses into the subfolders. File.Copy without an overwrite flag
    /// throws on an existing file, so the target must not already hold files of the same names.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
