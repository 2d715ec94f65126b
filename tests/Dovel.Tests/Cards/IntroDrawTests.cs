/*
 * Plays the first start of a fresh data folder from the title through the daily card to
 * PopupIntroGacha, and checks what the draw shows, reserves and saves. Each test begins with
 * FirstRunToIntro, which leaves the popup open with input free. Time moves only when Host steps or
 * advances, so clicks and key presses are followed by one of these or by a wait. The account in
 * MyInfo.Instance is shared with the game, and the tests both read it and change it to set up a
 * case.
 */
using Dovel.App;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Economy;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Framework.Popup;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Tests.Cards;

/// <summary>The first card draw, as the first run of a fresh data folder meets it after the daily card.</summary>
public sealed class IntroDrawTests : GameTest
{
    private static PopupSingleton Registry => PopupSingleton.Instance;

    /// <summary>
    /// The language is set before the scene opens because a test below expects the English art. The
    /// steps follow the player's path: loading, title, daily card, then the draw.
    /// </summary>
    private PopupIntroGacha FirstRunToIntro()
    {
        Application.SystemLanguage = SystemLanguage.English;
        Application.ContentPath = GameContentFolder.Folder;
        Assert.NotNull(GameScene.Open());
        var root = GlobalManager.Instance;
        Assert.True(StepUntil(() => root.isLoadComplete, 20));
        Assert.True(root.isFirstDay);
        Host.Click(root.PopupTitle!.Find("background")!);
        // Input is blocked while Loading.isBlock is set, so the next click waits for it to clear.
        Assert.True(Host.RunUntil(() => !Loading.isBlock, 5f));
        var card = Registry.Get<PopupCard>()!;
        Host.Click(card.cardBtnList[0].SceneObject);
        Host.Advance(1f);
        Host.Click(card.btn_ok!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupIntroGacha>(), 5f), "the first draw follows the daily card");
        Assert.True(Host.RunUntil(() => !Loading.isBlock, 5f));
        Assert.False(root.LobbyUI!.ActiveSelf);
        return Registry.Get<PopupIntroGacha>()!;
    }

    /// <summary>
    /// The step after the key press lets the game handle it before the caller asserts.
    /// </summary>
    private void Back()
    {
        Host.PressKey(Key.Escape);
        Host.Step();
    }

    /// <summary>
    /// Reads the file anew on each call, so it sees what is really on disk. A missing section or
    /// key gives null; a missing file throws.
    /// </summary>
    private string? Saved(string key) =>
        System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(DataPath, "settings.json")))!["int"]?[key]?.ToString();

    [Fact]
    public void A_first_run_shows_the_tutorial_card_reserves_tomorrows_ticket_and_then_the_lobby()
    {
        var intro = FirstRunToIntro();
        var account = MyInfo.Instance.account;
        var row = QVDataManager.Instance.Getphoto_cardRow(GameConfig.gacha_tutorial_card_id)!;
        // Counted before the draw and compared twice later: the draw only shows the tutorial card
        // and adds none to the collection.
        var cards = account.getPhotoCardList.Count;
        Assert.False(intro.IsGachaStarted);
        Back();
        Assert.True(intro.SceneObject.ActiveSelf);

        Host.Click(intro.btn_skip!.SceneObject);
        Host.Step();
        Assert.True(intro.IsGachaStarted);
        Assert.True(intro.enObjList.All(o => o.ActiveSelf) && intro.krObjList.All(o => !o.ActiveSelf), "English art for an English player");
        Host.Click(intro.btn_card!.SceneObject);
        Host.Advance(2.5f);
        Assert.Equal(row.id, intro.gachaResultData!.id);
        Assert.Equal(row.name_ref!.GetLocalString(), intro.text_name!.Text);
        Assert.Equal("Lv.1", intro.text_level!.Text);
        Assert.False(intro.obj_max!.ActiveSelf);
        Assert.False(intro.obj_new!.ActiveSelf);
        Assert.Equal(row.grade, intro.starList.Count(s => s.SceneObject.ActiveSelf));
        // The second skill line is shown exactly when the row has a second skill.
        Assert.Equal(row.skill_2 != CardLook.NO_SKILL, intro.obj_skill2_line!.ActiveSelf);
        Assert.Equal(cards, account.getPhotoCardList.Count);
        Back();
        Assert.True(intro.SceneObject.ActiveSelf, "the back key does nothing");

        Host.Click(intro.btn_gacha_result!.SceneObject);
        Host.Step();
        Assert.True(intro.obj_gift_ticket!.ActiveSelf);
        Assert.False(intro.eff_heart1!.ActiveSelf);
        // The ticket is reserved and saved by the result's OK, before the ticket button is
        // clicked.
        Assert.Equal(1, account.d1_ticket_reward);
        Assert.Equal("1", Saved("d1_ticket_reward"));
        Assert.Equal(cards, account.getPhotoCardList.Count);

        Host.Click(intro.btn_ticket!.SceneObject);
        Assert.True(Host.RunUntil(() => GlobalManager.Instance.LobbyUI!.ActiveSelf, 5f), "the lobby follows");
        // The popup has to leave the registry altogether, not merely be hidden.
        Assert.False(Registry.popups.ContainsKey(nameof(PopupIntroGacha)));
    }

    [Fact]
    public void The_draw_part_starts_by_itself_when_the_intro_has_played_and_a_late_skip_changes_nothing()
    {
        var intro = FirstRunToIntro();
        Assert.True(Host.RunUntil(() => intro.IsGachaStarted, 5f), "the intro hands over to the draw");
        Host.Click(intro.btn_skip!.SceneObject);
        Host.Step();
        Assert.True(intro.IsGachaStarted);
    }

    [Fact]
    public void A_player_who_holds_the_tutorial_card_at_level_ten_sees_MAX_and_a_second_OK_keeps_one_reserved_ticket()
    {
        var intro = FirstRunToIntro();
        var account = MyInfo.Instance.account;
        account.UpdateGetPhotoCardInfo(GameConfig.gacha_tutorial_card_id, 1, 0);
        // The level is set straight on the account's card, and SetResultCard is called directly,
        // so the display is checked without playing the draw.
        account.getPhotoCardList.First(c => c.index == GameConfig.gacha_tutorial_card_id).plus = CardLook.MAX_LEVEL;
        // Starting from one reserved ticket, an OK that added instead of setting would leave 2.
        account.d1_ticket_reward = 1;
        intro.SetResultCard();
        Assert.True(intro.obj_max!.ActiveSelf);
        Assert.Equal("", intro.text_level!.Text);
        Assert.True(intro.obj_new!.ActiveSelf, "a first copy still marked new");
        intro.OnClickBtnGachaResult();
        Assert.Equal(1, account.d1_ticket_reward);
    }
}
