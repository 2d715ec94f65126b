/*
 * Covers the settings popup without game services or network. A press on a switch has to change
 * the option, the sound player, the check mark and the stored value together, so the tests look at
 * several of these after each press. Cloud data is fed in as save text through UpdateServerData,
 * which fills the server summary and opens the data panel; UpdateDeviceData then copies that
 * record over the device's own. Options, sound and the current scene are shared singletons, so
 * tests set the values they rely on first.
 */
using Dovel.Data;
using Dovel.Framework.Sound;
using Dovel.Sdk.Web;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

/// <summary>The settings popup on the built templates: the switches, the buttons and the two summaries.</summary>
public sealed class SettingsPopupTests : PopupTest
{
    private PopupSetting OpenSettings()
    {
        Registry.Show<PopupSetting>("", null, true);
        var popup = Arrived<PopupSetting>();
        Settle();
        return popup;
    }

    /// <summary>
    /// Takes the full path from the popup's root; a wrong path gives null and fails the test right
    /// here.
    /// </summary>
    private static string Label(PopupSetting popup, string path) =>
        popup.SceneObject.Find(path)!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text;

    [Fact]
    public void It_opens_on_the_settings_with_the_switches_as_the_options_are_and_no_consent_button_outside_the_EU()
    {
        GameConfig.Instance.isEU = false;
        // The two options get opposite values, so check marks wired to the wrong option would be
        // noticed.
        MyInfo.Instance.option.isBGM = true;
        MyInfo.Instance.option.isEffect = false;
        var popup = OpenSettings();
        Assert.True(popup.obj_setting!.ActiveSelf);
        Assert.False(popup.obj_data!.ActiveSelf);
        Assert.True(popup.obj_bgm_check!.ActiveSelf);
        Assert.False(popup.obj_sound_check!.ActiveSelf);
        Assert.False(popup.btn_gdpr!.SceneObject.ActiveSelf);
        Assert.StartsWith("Ver ", popup.text_version!.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Music_off_mutes_at_once_and_is_stored_and_on_plays_the_track_of_the_screen_shown()
    {
        MyInfo.Instance.option.isBGM = true;
        var popup = OpenSettings();
        Press(popup, "AnimationRoot/base/setting/BGM");
        Assert.True(QVSound.Instance.bgm.mute);
        // The fallback 9 makes sure that the 0 was stored and is not just the answer for a missing
        // key.
        Assert.Equal(0, PrefStore.GetInt("isBGM", 9));
        Assert.False(popup.obj_bgm_check!.ActiveSelf);

        Press(popup, "AnimationRoot/base/setting/BGM");
        Assert.False(QVSound.Instance.bgm.mute);
        Assert.Equal(1, PrefStore.GetInt("isBGM"));
        Assert.Equal(BGMFileName._bgm_Worldmap_01, ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName);

        // The scene changes while the popup stays open. The next two presses switch music off and
        // on again, which shows that the track is chosen at the moment of switching on, not when
        // the popup opens.
        Dovel.App.GlobalManager.Instance.currentScene = Dovel.App.E_Scene.InGame;
        Press(popup, "AnimationRoot/base/setting/BGM");
        Press(popup, "AnimationRoot/base/setting/BGM");
        Assert.Equal(BGMFileName._bgm_Ingame_01, ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName);
    }

    [Fact]
    public void The_effect_switch_clicks_either_way_and_the_store_button_opens_the_store_page()
    {
        MyInfo.Instance.option.isEffect = true;
        var popup = OpenSettings();
        Press(popup, "AnimationRoot/base/setting/SOUND");
        // Gives the sound one step to be played before it is counted.
        Host.Step();
        Assert.True(QVSound.Instance.effect.mute);
        Assert.Equal(0, PrefStore.GetInt("isEffect", 9));
        // The click must be heard once even though this very press mutes the effects.
        Assert.Equal(1, Heard(SoundFileName.menu_select));

        Press(popup, "AnimationRoot/base/setting/Btn/Review_btn");
        Assert.Equal(QVDataManager.Instance.GetshareRow(4)!.store_address_aos, WebPage.LastOpened);
    }

    [Fact]
    public void The_summaries_show_both_records_a_cloud_without_stages_shows_0_and_a_copy_down_runs_the_reset_instead_of_the_lobby()
    {
        var popup = OpenSettings();
        // Each amount is different, so a label bound to the wrong field shows a wrong number.
        var cloud = new MyInfo.AccountProperties { coin = 4321, open_different_no = 5, open_hide_no = 3, lastHeartTime = new DateTime(2024, 5, 15, 10, 0, 0) };
        var text = cloud.ToSaveText();
        popup.UpdateServerData(text);
        Assert.True(popup.obj_data!.ActiveSelf);
        Assert.False(popup.obj_setting!.ActiveSelf);
        Assert.Equal("4321", Label(popup, "AnimationRoot/base/data/serverData/coin_text/text"));
        // 5 is a row id, not a stage number: the label has to show that row's stage_num.
        Assert.Equal(QVDataManager.Instance.GetstageDRow(5)!.stage_num.ToString(), Label(popup, "AnimationRoot/base/data/serverData/different_text/text"));
        Assert.Equal(MyInfo.Instance.account.coin.ToString(), Label(popup, "AnimationRoot/base/data/deviceData/coin_text/text"));

        // 0 means that no hide stage is open, so there is no row to look up and the label must
        // fall back to "0". Passing false redraws the server side.
        MyInfo.Instance.accountServer.open_hide_no = 0;
        popup.UpdateUserInfo(false);
        Assert.Equal("0", Label(popup, "AnimationRoot/base/data/serverData/hide_text/text"));

        var resets = 0;
        popup.SetResetCB(() => resets++);
        // Switched on beforehand so that the copy down visibly has to clear it.
        MyInfo.Instance.option.isNewAlbumMode = true;
        // Copies the server record over the device record and stores it. As a reset callback is
        // set, that callback must run, exactly once.
        popup.UpdateDeviceData();
        Assert.Equal(1, resets);
        Assert.Equal(4321, MyInfo.Instance.account.coin);
        Assert.Equal(4321, PrefStore.GetInt("coin"));
        Assert.False(MyInfo.Instance.option.isNewAlbumMode);
    }
}
