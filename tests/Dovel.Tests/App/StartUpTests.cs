/*
 * Opens the game on a content folder and follows the start-up chain to the title prompt, the tap
 * into the lobby and the ways the chain can fail. Open returns the GlobalManager singleton, which
 * carries the progress, the loaded templates and the failure flag that the tests read. The chain
 * moves on as the host is stepped, so tests wait through RunUntil and then look at the state.
 * Tests with broken content build it under ContentPath before opening; the others open the common
 * content folder directly and have to leave it unchanged.
 */
using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

public sealed class StartUpTests : GameTest
{
    /// <summary>
    /// The assert catches a scene that did not open at all; a failure later in the chain shows up
    /// in isStartUpFailed instead. English is fixed here because the tests compare English texts
    /// and title objects.
    /// </summary>
    private GlobalManager Open(string content)
    {
        Assert.NotNull(new GameStart { ContentPath = content, DataPath = DataPath, Language = SystemLanguage.English }.Open());
        return GlobalManager.Instance;
    }

    /// <summary>
    /// Gives false when the condition has not come true within the limit, so callers assert the
    /// result; passing the collected errors as the message tells why the chain stopped.
    /// </summary>
    private bool RunUntil(GlobalManager root, Func<bool> condition) => StepUntil(condition, 20);

    [Fact]
    public void A_start_read_ahead_hands_each_picture_of_the_scene_to_the_window_decoder_once_before_it_opens()
    {
        // The queue accepts calls from several threads and keeps duplicates, so a picture handed
        // over twice makes the comparison below fail.
        var decoded = new System.Collections.Concurrent.ConcurrentQueue<Engine.Graphics.Texture>();
        var start = new GameStart { ContentPath = GameContentFolder.Folder, DataPath = DataPath, Language = SystemLanguage.English, DecodeAhead = decoded.Enqueue };
        start.Prepare();
        var scene = start.Open()!;

        // The window icon's page too, which here is one the scene draws from.
        var pages = scene.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true).Select(i => i.Sprite?.Texture)
            .OfType<Engine.Graphics.Texture>().Distinct().ToList();
        // Guards the comparison: two empty lists would count as equal.
        Assert.NotEmpty(pages);
        // Both sides are sorted by ordinal name because the order in which pictures reach the
        // decoder is not part of the rule. The scene's side is made distinct, the decoder's side
        // is not.
        Assert.Equal(pages.Order(Comparer<Engine.Graphics.Texture>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))),
            decoded.Order(Comparer<Engine.Graphics.Texture>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))));
    }

    [Fact]
    public void The_chain_runs_through_every_gauge_step_to_the_lobby_music_and_a_tap_after_the_prompt_opens_the_lobby()
    {
        var root = Open(GameContentFolder.Folder);
        Assert.True(root.PopupCI!.ActiveSelf);
        Assert.False(root.PopupTitle!.ActiveSelf);

        Assert.True(RunUntil(root, () => root.StartUpProgress >= 1f), string.Join("\n", Errors));
        // The whole list is compared, so a step that is skipped, repeated or out of order fails
        // even though the gauge still ends at 1.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], root.startUpSteps);
        Assert.False(root.PopupCI.ActiveSelf);
        Assert.True(root.titleObj_en!.ActiveSelf);
        Assert.False(root.titleObj_kr!.ActiveSelf);
        Assert.Equal(GlobalManager.LOBBY_BGM, ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName);
        Assert.Equal(1, root.GameRoomUI!.Transform.GetSiblingIndex());
        Assert.Equal(2, root.LobbyUI!.Transform.GetSiblingIndex());
        Assert.False(root.LobbyUI.ActiveSelf);

        // Taps before the prompt's half second do nothing.
        root.OnClickStartBtn();
        Assert.False(root.LobbyUI.ActiveSelf);
        Assert.True(RunUntil(root, () => root.text_touchScreen!.SceneObject.ActiveSelf));
        Assert.Equal("Tap to Start", root.text_touchScreen!.Text);
        Assert.False(root.PopupTitle.Find("gauge")!.ActiveSelf);
        // The visible prompt is not enough: this tap still leaves the lobby closed, and the one
        // that counts comes after isLoadComplete.
        root.OnClickStartBtn();
        Assert.False(root.LobbyUI.ActiveSelf);

        Assert.True(RunUntil(root, () => root.isLoadComplete));
        // A click on the scene object, unlike the direct handler calls above, also covers the
        // input route to the title.
        Host.Click(root.PopupTitle.Find("background")!);
        FlipDailyCard();
        Assert.True(root.LobbyUI.ActiveSelf);
        Assert.False(root.PopupTitle.ActiveSelf);
        Assert.False(root.TouchBlockPopup!.ActiveSelf);
        Assert.Equal(Clock(), MyInfo.Instance.account.DailyBonus);
        Assert.Equal(MyInfo.Instance.account.coin.ToString(), Dovel.Lobby.LobbyUI.Instance!.text_coin!.Text);
    }

    /// <summary>
    /// Packs the date into one number, year, month and day from left to right: 7 March gives the
    /// year followed by 0307. It reads the engine's clock so as to agree with the value the game
    /// stores.
    /// </summary>
    private static int Clock()
    {
        var now = Dovel.Engine.Timing.Clock.Now;
        return now.Year * 10000 + now.Month * 100 + now.Day;
    }

    [Fact]
    public void A_missing_data_catalogue_stops_start_up_with_a_message_on_the_title()
    {
        // The resource side is there (the title shows), the data side is not.
        CopyFolder(Path.Combine(GameContentFolder.Folder, "AssetBundles"), Path.Combine(ContentPath, "AssetBundles"));
        var root = Open(ContentPath);

        Assert.True(RunUntil(root, () => root.isStartUpFailed));
        Assert.Equal(0.1f, root.StartUpProgress);
        Assert.True(root.text_Tips!.SceneObject.ActiveInHierarchy);
        Assert.Equal("The game could not start. Please restart it.", root.text_Tips.Text);
        Assert.Contains(Errors, e => e.StartsWith("Start-up failed at 0.1", StringComparison.Ordinal));
        // Goes on stepping after the failure to show that the chain stays stopped and does not
        // complete late.
        Host.Step(80);
        Assert.False(root.isLoadComplete);
    }

    [Fact]
    public void The_back_key_does_nothing_before_the_title_is_ready_and_nothing_while_the_touch_block_is_up()
    {
        var root = Open(GameContentFolder.Folder);
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.Null(PopupSingleton.Instance.Get<PopupQuit>());
        Assert.True(RunUntil(root, () => root.isLoadComplete));

        root.TouchBlockPopup!.SetActive(true);
        Host.PressKey(Key.Escape);
        // The same number of steps brings the quit popup up in the last part of the test, so
        // finding none here is down to the block.
        Host.Step(2);
        Assert.Null(PopupSingleton.Instance.Get<PopupQuit>());

        // The same key with the block down asks whether to quit: the block alone held it back.
        root.TouchBlockPopup.SetActive(false);
        Host.PressKey(Key.Escape);
        Host.Step(2);
        Assert.NotNull(PopupSingleton.Instance.Get<PopupQuit>());
        // Messages about duplicate asset names, recognised by their opening words, are tolerated;
        // another error fails the test.
        Assert.DoesNotContain(Errors, e => !e.StartsWith("동일한 에셋이름", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_up_asks_for_every_shared_template_in_order_and_each_one_arrives()
    {
        string[] shared =
        [
            "PhotoCardImageInspector", "SkillIconInspecter", "RewardIconInspecter", "RewardIconInspecter2", "ShadowIconInspecter",
            "GameModeIconInspecter", "SkeletonInspector", "check_ox", "combo", "Eff_Move", "PieceItem", "ScratchItem", "loading",
        ];
        // Names and order are both fixed here, so adding or moving a shared template means
        // changing this list as well.
        Assert.Equal(shared, GlobalManager.SharedTemplateNames);

        var root = Open(GameContentFolder.Folder);
        Assert.True(RunUntil(root, () => root.isLoadComplete), string.Join("\n", Errors));
        Host.Step(10);
        Assert.DoesNotContain(Errors, e => e.Contains("shared template"));
        // Engine objects convert to true while they exist. These twelve fields and Loading.manager
        // together account for the thirteen names in the list.
        Assert.True(root.photoImgBundle && root.skillIconList && root.rewardIconList && root.rewardIconList2 && root.shodowIconList);
        Assert.True(root.gameModeIconList && root.skeletonList && root.comboAni);
        Assert.True(root.Check_ox && root.Eff_Move && root.PieceItem && root.ScratchItem);
        Assert.True(Dovel.Framework.Loading.Loading.manager);
    }

    [Fact]
    public void A_shared_template_no_archive_holds_is_logged_by_name_and_start_up_goes_on()
    {
        CopyFolder(GameContentFolder.Folder, ContentPath);
        var index = Path.Combine(ContentPath, "AssetBundles", "Android", "_manifestTotalInfo.json");
        // Renames the entry in the copied index and leaves the archives alone, so a request for
        // Eff_Move finds no holder. The quotes in the search text keep longer names that contain
        // it from changing.
        File.WriteAllText(index, File.ReadAllText(index).Replace("\"Eff_Move\"", "\"Eff_Gone\""));
        var root = Open(ContentPath);
        Assert.True(RunUntil(root, () => root.isLoadComplete), string.Join("\n", Errors));
        Assert.Contains(Errors, e => e.Contains("shared template \"Eff_Move\""));
        Assert.Null(root.Eff_Move);
    }

    /// <summary>
    /// Folders come first because File.Copy does not create them, and the target root is made
    /// separately since the listing holds subfolders only. A file that already exists at the target
    /// makes the copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
