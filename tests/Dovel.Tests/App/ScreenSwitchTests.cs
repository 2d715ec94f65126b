/*
 * Moves the built game between lobby and play through the loading popup and checks the active
 * screen root, the music and the popup's lifetime along the way. Switch shows the popup and runs
 * the host until the registry holds it; the tests then advance host time and read Root, the
 * registry and the collected errors and warnings. Root.isChangeScene is the shared state: a switch
 * to play leaves it raised, and the popup waits for it to fall. Tests that depend on that wait
 * disable the play controller first, so that they decide when, or whether, the flag falls.
 */
using Dovel.App;
using Dovel.Engine.Input;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

/// <summary>The switch between the lobby and play through the loading popup, on the built game.</summary>
public sealed class ScreenSwitchTests : LobbyTest
{
    // A scratch stage of the spot-the-difference family (stage number 12).
    private const int ScratchStageId = 14;

    private static string Music => ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName;

    // These tests stand in for play's set-up themselves, so the play controller is kept from starting one.
    private void HoldPlaySetUp() => Root.GameRoomUI!.GetComponent<Dovel.Ingame.IngameManager>()!.Enabled = false;

    /// <summary>
    /// Needs a popup that outlives its own show, because it is looked up in the registry after the
    /// wait. Switches that may close the popup at once call Show directly and then Settle.
    /// </summary>
    private PopupLoading Switch(E_Scene scene)
    {
        Registry.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(scene), false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupLoading>() is not null, 5f));
        return Registry.Get<PopupLoading>()!;
    }

    /// <summary>
    /// The enum value is used as the list index, so loadTypeList has to keep the order of
    /// E_Load_Type.
    /// </summary>
    private static bool Shown(PopupLoading popup, PopupLoading.E_Load_Type type) => popup.loadTypeList[(int)type].ActiveSelf;

    [Fact]
    public void Play_and_back_swap_the_roots_and_the_music_and_close_the_loading_popup()
    {
        Assert.Equal(BGMFileName._bgm_Worldmap_01, Music);
        MyInfo.Instance.stage.selectStageIndex = ScratchStageId;
        HoldPlaySetUp();

        var loading = Switch(E_Scene.InGame);
        Assert.Equal(E_Scene.InGame, Root.currentScene);
        Assert.True(Root.isChangeScene);
        Assert.True(Root.GameRoomUI!.ActiveSelf);
        Assert.False(Root.LobbyUI!.ActiveSelf);
        Assert.Equal(BGMFileName._bgm_Ingame_01, Music);
        Assert.True(Shown(loading, PopupLoading.E_Load_Type.Scratch));
        Assert.False(Shown(loading, PopupLoading.E_Load_Type.Normal));
        Assert.Equal("Scratch Mode", loading.text_mode!.Text);
        // The label carries the stage's number, 12, and not the id, 14, that was selected.
        Assert.Equal("Stage 12", loading.stageText!.Text);
        Assert.Equal(0f, loading.gauage!.FillAmount);

        // Play's set-up has not finished: the popup stays, and the back key does not close it.
        Host.PressKey(Key.Escape);
        // Two seconds is far more than the 0.15 that closes the popup below, so it is the raised
        // flag that holds it here and not a running timer.
        Host.Advance(2f);
        Assert.False(loading.IsHide());

        // Lowering the flag plays the part of a finished set-up. The extra step after the wait
        // lets the removal take effect.
        Root.isChangeScene = false;
        Host.Advance(0.15f);
        Host.Step();
        // The variable still refers to the popup; a destroyed engine object converts to false, so
        // this checks destruction and not null.
        Assert.False(loading);
        Assert.Null(Registry.Get<PopupLoading>());

        loading = Switch(E_Scene.Lobby);
        Assert.Equal(E_Scene.Lobby, Root.currentScene);
        Assert.True(Shown(loading, PopupLoading.E_Load_Type.WorldMap));
        Assert.False(loading.missionObj!.ActiveSelf);
        Assert.False(Root.GameRoomUI.ActiveSelf);
        Assert.True(Root.LobbyUI.ActiveSelf);
        Assert.Equal(BGMFileName._bgm_Worldmap_01, Music);
        // The way back has no set-up to wait for and closes on time alone: still open after 0.3
        // seconds, gone by 0.6.
        Host.Advance(0.3f);
        Assert.False(loading.IsHide());
        Host.Advance(0.3f);
        Host.Step();
        Assert.False(loading);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_play_set_up_that_never_finishes_ends_back_in_the_lobby()
    {
        HoldPlaySetUp();
        var loading = Switch(E_Scene.InGame);
        Host.Advance(PopupLoading.GAME_SETTING_LIMIT_SECONDS - 1f);
        Assert.False(loading.IsHide());

        // The clock stood one second short of the limit, so two more seconds pass it by one; the
        // gauge time on top covers the automatic return to the lobby.
        Host.Advance(2f + PopupLoading.LOBBY_GAUGE_SECONDS);
        Host.Step();
        Assert.False(loading);
        Assert.False(Root.isChangeScene);
        Assert.Equal(E_Scene.Lobby, Root.currentScene);
        Assert.True(Root.LobbyUI!.ActiveSelf);
        Assert.False(Root.GameRoomUI!.ActiveSelf);
        Assert.Equal(BGMFileName._bgm_Worldmap_01, Music);
        Assert.Contains(Errors, e => e.Contains("did not finish setting up"));
    }

    [Fact]
    public void The_salon_is_recorded_and_the_loading_popup_closes_instead_of_locking_the_screen()
    {
        Registry.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(E_Scene.Tonsora), false);
        Settle();
        Host.Step(2);
        Assert.Equal(E_Scene.Tonsora, Root.currentScene);
        Assert.Null(Registry.Get<PopupLoading>());
        // Inactive objects are searched too, since a popup that was merely hidden would be missing
        // from the registry and still sit in the scene.
        Assert.Empty(Root.SceneObject.GetComponentsInChildren<PopupLoading>(includeInactive: true));
        Assert.True(Root.LobbyUI!.ActiveSelf);
        Assert.False(Root.GameRoomUI!.ActiveSelf);
    }

    [Fact]
    public void A_play_set_up_that_finishes_at_once_closes_the_popup_inside_its_own_show()
    {
        HoldPlaySetUp();
        // Its OnEnable runs when the switch activates play's root, so the flag falls while the
        // popup is still being shown.
        Root.GameRoomUI!.AddComponent<FinishesSetUpAtOnce>();
        Registry.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(E_Scene.InGame), false);
        Settle();
        Host.Step(2);
        Assert.Null(Registry.Get<PopupLoading>());
        Assert.True(Root.GameRoomUI.ActiveSelf);
        Assert.Equal(E_Scene.InGame, Root.currentScene);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Closing_the_switch_by_hand_swaps_the_roots_without_music_and_a_whole_scene_load_calls_back_under_the_block()
    {
        var loading = Switch(E_Scene.InGame);
        // Roots and music are put back to the lobby by hand, so whatever differs afterwards comes
        // from LoadingComplete: the roots swap to play again, while the lobby track plays on.
        Root.GameRoomUI!.SetActive(false);
        Root.LobbyUI!.SetActive(true);
        QVSound.Instance.bgm.Play(BGMFileName._bgm_Worldmap_01);
        loading.LoadingComplete();
        Host.Step(2);
        Assert.False(loading);
        Assert.True(Root.GameRoomUI.ActiveSelf);
        Assert.False(Root.LobbyUI.ActiveSelf);
        Assert.Equal(BGMFileName._bgm_Worldmap_01, Music);
        Assert.Contains(Warnings, w => w.Contains("로드 완료후 종료"));

        var called = false;
        Dovel.Framework.Loading.SceneChange.ChangeScene(E_Scene.Lobby, () => called = true);
        Assert.True(Dovel.Framework.Loading.Loading.isBlock);
        Assert.Equal(E_Scene.Lobby, Dovel.Framework.Loading.SceneChange.currentScene);
        // The callback falls between 0.5 and 1.1 seconds. The block is still up when it has run
        // and drops within a further 0.15, so code in the callback works with input held.
        Host.Advance(0.5f);
        Assert.False(called);
        Host.Advance(0.6f);
        Assert.True(called);
        Assert.True(Dovel.Framework.Loading.Loading.isBlock);
        Host.Advance(0.15f);
        Assert.False(Dovel.Framework.Loading.Loading.isBlock);
        Assert.Contains(Warnings, w => w.Contains("\"Lonny\""));
    }

    // Stands in for play's set-up when it has everything at hand the moment its screen is enabled.
    private sealed class FinishesSetUpAtOnce : Dovel.Engine.Scene.Component
    {
        protected override void OnEnable() => GlobalManager.Instance.isChangeScene = false;
    }
}
