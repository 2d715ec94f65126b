/*
 * Opens my cards on the built game and checks the list with its filters, the three-slot decks, the
 * level-up and the back key, and that changes reach the ready popup and the stage. Tests set
 * cards, coins and the selected deck on Account, then tap the popup's buttons or call
 * ShowMiniPopup to open a card's panel. The panel's default button equips, unequips or swaps
 * depending on the deck, so the same tap has different results. The filtered list and the ready
 * popup's slots are static, so they are read from the types. Saved values are checked through
 * PrefStore.
 */
using Dovel.Cards;
using Dovel.Economy;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Tests.Cards;

/// <summary>My cards on the built game, opened from the lobby: the grid and its filters, the decks and the level-up.</summary>
public sealed class MyCardsTests : CardScreenTest
{
    [Fact]
    public void The_owned_view_lists_grade_then_id_and_fills_the_screen_with_empty_frames_the_whole_table_dims_the_rest()
    {
        // Given out of order, so the order of the list must come from its sorting: higher grades
        // first, then higher ids.
        foreach (var id in new[] { 1, 13, 37, 14, 38 }) Own(id);
        var popup = OpenMyCards();
        Assert.Empty(Errors);
        var list = popup.scrollView!;
        // Two cards share a row, so five cards need 3 rows; a taller view is filled up with empty
        // ones.
        Assert.Equal(Math.Max(3, list.ViewCount), list.Count);
        var shown = Shown(list);
        Assert.Equal(new int?[] { 38, 37, 14, 13, 1 }, shown.Take(5));
        Assert.All(shown.Skip(5), id => Assert.Null(id));
        Assert.All(Cells(list).Take(5), c => Assert.Equal(1f, c.canvasAlpha!.Alpha));
        Assert.Equal("x1", Cells(list)[0].text_getCount!.Text);

        // The whole table through the owned filter's "all": every row, the cards not owned dimmed and without level.
        Tap(popup.SceneObject.Find("AnimationRoot/TopUI/category/total"));
        Tap(popup.get_list!.Find("all"));
        var rows = Dovel.Data.QVDataManager.Instance.GetAllphoto_cardRow().Length;
        // Two cards to a row, rounded up: five rows of the table would make (5 + 1) / 2 = 3 list
        // rows.
        Assert.Equal((rows + 1) / 2, list.Count);
        Assert.Equal("All", popup.text_get_filter!.Text);
        var first = Cells(list);
        // Card 39 is not owned and still comes first, so ownership plays no part in the order.
        Assert.Equal(new[] { 39, 38, 37 }, first.Take(3).Select(c => c.photo_card_data!.id));
        Assert.Equal(0.4f, first.First(c => c.photo_card_data!.id == 39).canvasAlpha!.Alpha);
        Assert.Equal("", first.First(c => c.photo_card_data!.id == 39).text_level!.Text);
    }

    [Fact]
    public void A_skill_filter_keeps_a_card_by_its_second_skill_and_a_grade_filter_narrows_further()
    {
        // 15's first skill is combo time (combo category), its second total score; 1 is score only; 14 combo only.
        foreach (var id in new[] { 1, 14, 15, 22 }) Own(id);
        var popup = OpenMyCards();
        Tap(popup.SceneObject.Find("AnimationRoot/TopUI/category/skill"));
        // ActiveInHierarchy also needs every parent to be active, so this proves the filter panel
        // itself has opened, with only the chosen list in it.
        Assert.True(popup.skill_list!.ActiveInHierarchy);
        Assert.False(popup.grade_list!.ActiveInHierarchy);
        Tap(popup.skill_list.Find("score"));
        Assert.False(popup.obj_filter!.ActiveSelf);
        Assert.Equal(new[] { 22, 15, 1 }, Dovel.Cards.PopupPhotoCard.AllPhotoCardList.Select(r => r.id));
        Assert.Equal("Score", popup.text_skill_filter!.Text);
        Assert.True(popup.skill_icon!.ActiveSelf);
        // The owned view keeps its rows whatever the filter: four owned cards, the list's screenful of rows.
        Assert.Equal(Math.Max(2, popup.scrollView!.ViewCount), popup.scrollView.Count);
        // Card 14 is filtered out, so the fourth place is an empty frame though four cards are
        // owned.
        Assert.Equal(new int?[] { 22, 15, 1, null }, Shown(popup.scrollView).Take(4));

        Tap(popup.SceneObject.Find("AnimationRoot/TopUI/category/grade"));
        Tap(popup.grade_list!.Find("star2"));
        // The skill filter stays in force: 22 and 1 passed it and now drop out by their grade.
        Assert.Equal(new[] { 15 }, Dovel.Cards.PopupPhotoCard.AllPhotoCardList.Select(r => r.id));
        Assert.Equal("2", popup.text_grade_filter!.Text);

        // Reopening starts without filters.
        Tap(popup.btn_close!.SceneObject);
        popup = OpenMyCards();
        // The list is static and would still hold the single filtered card if opening did not
        // rebuild it.
        Assert.Equal(4, Dovel.Cards.PopupPhotoCard.AllPhotoCardList.Count);
        Assert.True(popup.skill_default!.ActiveSelf);
    }

    [Fact]
    public void Equip_appends_removes_and_on_a_full_deck_swaps_through_the_change_indicator()
    {
        // One card more than a deck holds, so the fourth forces a swap.
        foreach (var id in new[] { 1, 2, 3, 4 }) Own(id);
        // Decks count from 1 here, so the equips below go into deck1.
        Account.selectDeckIndex = 1;
        var popup = OpenMyCards();
        // Takes the player's way through the panel. On a full deck the tap changes nothing yet and
        // only brings up the change indicator.
        void Equip(int id)
        {
            popup.ShowMiniPopup(Card(id), true, false);
            Assert.True(popup.obj_card_equip!.ActiveInHierarchy);
            Tap(popup.card_equip_info!.btn_default!.SceneObject);
        }
        foreach (var id in new[] { 1, 2, 3 }) Equip(id);
        Assert.Equal(new[] { 1, 2, 3 }, Account.deck1);
        Assert.False(popup.mini_popup!.ActiveSelf, string.Join("\n", Errors));
        Assert.True(popup.photoSlotList[2].photoOn!.ActiveSelf);
        Assert.True(Cells(popup.scrollView).First(c => c.photo_card_data?.id == 2).cardbox_check!.ActiveSelf);

        // The equip button says what it will do: take a deck card out, or swap another into the full deck.
        popup.ShowMiniPopup(Card(1), true, false);
        Assert.Equal("Unequip", popup.card_equip_info!.text_btn_default!.Text);
        popup.ShowMiniPopup(Card(4), true, false);
        Assert.Equal("Swap", popup.card_equip_info.text_btn_default.Text);
        popup.HideMiniPopup();

        // A full deck: the indicator, and its cancel changes nothing.
        Equip(4);
        Assert.True(popup.obj_card_change!.ActiveSelf);
        Tap(popup.obj_card_change.Find("btn_background"));
        Assert.False(popup.obj_card_change.ActiveSelf);
        Assert.Equal(new[] { 1, 2, 3 }, Account.deck1);
        Equip(4);
        // The indicator's names count from 1: card_2 is the slot at index 1, so 1, 2, 3 becomes 1,
        // 4, 3.
        Tap(popup.obj_card_change.Find("card_2"));
        Assert.Equal(new[] { 1, 4, 3 }, Account.deck1);
        Assert.Equal(Card(4).image_name, popup.photoSlotList[1].photoCardImg!.Sprite!.Name);

        // A card in the deck comes out and the deck closes up; a tap on the now empty slot does nothing.
        Tap(popup.btn_slotList[0].SceneObject);
        Assert.Equal(1, popup.popupCardInfo!.id);
        Tap(popup.card_equip_info!.btn_default!.SceneObject);
        // Taking 1 out of 1, 4, 3 moves the others up, so it is the third slot that becomes empty.
        Assert.Equal(new[] { 4, 3 }, Account.deck1);
        Assert.True(popup.photoSlotList[2].photoOff!.ActiveSelf);
        Tap(popup.btn_slotList[2].SceneObject);
        Assert.False(popup.mini_popup.ActiveSelf);
        // Reads the stored deck, to show that the change was saved and not just made in memory.
        Assert.Equal(new[] { 4, 3 }, new PrefStoreDeck().Deck1);
    }

    private sealed class PrefStoreDeck
    {
        /// <summary>
        /// The value under the key is a JSON object that has the array under the same name. If
        /// nothing was saved, the default "{}" has no such property and GetProperty throws.
        /// </summary>
        public int[] Deck1 => System.Text.Json.JsonDocument.Parse(PrefStore.GetString("deck1", "{}")).RootElement.GetProperty("deck1").EnumerateArray().Select(e => e.GetInt32()).ToArray();
    }

    [Fact]
    public void A_deck_picked_in_my_cards_shows_in_the_ready_popup_and_is_saved_with_the_next_save()
    {
        Own(5);
        Account.selectDeckIndex = 1;
        var ready = OpenReadyFromLobby();
        Tap(ready.btn_closet!.SceneObject);
        Assert.True(StepUntil(() => Registry.IsShow<PopupPhotoCard>(), 10));
        Settle();
        var popup = Registry.Get<PopupPhotoCard>()!;
        // The button list counts from 0 and the deck index from 1, so button 2 selects deck 3.
        Tap(popup.btn_deckList[2].SceneObject);
        Assert.Equal(3, Account.selectDeckIndex);
        Assert.True(popup.btn_deckList[2].SceneObject.Find("deck_click")!.ActiveSelf);
        Assert.Equal(0.6f, popup.btn_deckList[0].GetComponent<Dovel.Engine.UI.CanvasGroup>()!.Alpha, 3);
        // Picking a deck changes only the account; the stored index stays at 1 until the equip
        // below saves both the deck and the index.
        Assert.Equal(1, PrefStore.GetInt("selectDeckIndex", 0));
        popup.ShowMiniPopup(Card(5), true, false);
        Tap(popup.card_equip_info!.btn_default!.SceneObject);
        Assert.Equal(new[] { 5 }, Account.deck3);
        Assert.Equal(3, PrefStore.GetInt("selectDeckIndex", 0));
        Tap(popup.btn_close!.SceneObject);
        Settle();
        // The ready popup was open underneath all along, so its slots must be refreshed once my
        // cards closes.
        Assert.True(PopupReady.photoSlotList[0].cardOn!.ActiveSelf);
        Assert.Equal(Card(5).image_name, PopupReady.photoSlotList[0].photoCardImg!.Sprite!.Name);
    }

    [Fact]
    public void A_card_levelled_to_ten_and_equipped_in_my_cards_shows_in_the_ready_popup_and_its_skill_acts_in_play()
    {
        SkipTutorials();
        // One step below the maximum, with coins for it: going from 9 to 10 costs 1000 of the
        // 2000.
        Own(5, level: 9);
        Account.coin = 2000;
        Account.selectDeckIndex = 1;
        var popup = OpenMyCards();
        // Tapped on the cell itself, so the way from the list to the panel is covered too, which
        // ShowMiniPopup would skip.
        Tap(Cells(popup.scrollView)[0].card_equip);
        Assert.True(popup.obj_card_equip!.ActiveInHierarchy);
        Tap(popup.card_equip_info!.btn_plus!.SceneObject);
        Assert.Equal(10, Account.GetPhotoCardPlus(5));
        Assert.Equal(1000, Account.coin);
        Tap(popup.card_equip_info.btn_default!.SceneObject);
        Assert.Equal(new[] { 5 }, Account.deck1);
        Tap(popup.btn_close!.SceneObject);
        Settle();

        var ready = OpenReadyFromLobby();
        Assert.True(PopupReady.photoSlotList[0].obj_max!.ActiveSelf);
        Tap(ready.btn_play!.SceneObject);
        Assert.True(Host.RunUntil(() => Running, 20f), "the stage starts: " + string.Join("\n", Errors));
        // The stage must use the row's value for level ten, so the level gained in my cards has to
        // reach the play.
        Assert.Equal(Card(5).skillvalue_1_10, Play._skillComboScore);
        // The rate is the configured weight plus the skill's value; taking the skill off must give
        // back the weight, compared to four decimals because of float rounding.
        Assert.Equal(Play.GetComboADDRate - Card(5).skillvalue_1_10, Dovel.Data.GameConfig.combo_score_weight_different, 4);
    }

    /// <summary>
    /// Needs the lobby on screen. Settle comes after the wait because the popup counts as shown
    /// before it has come to rest.
    /// </summary>
    private PopupReady OpenReadyFromLobby()
    {
        Host.Click(LobbyUI.Instance!.btn_different_stage!.SceneObject);
        Assert.True(StepUntil(() => Registry.IsShow<PopupReady>(), 10));
        Settle();
        return Registry.Get<PopupReady>()!;
    }

    [Fact]
    public void Level_up_pays_the_grades_price_reaches_max_at_ten_and_short_coins_offer_the_shop()
    {
        Own(5, level: 8);
        Account.coin = 5000;
        var popup = OpenMyCards();
        popup.ShowMiniPopup(Card(5), true, false);
        var plus = popup.card_equip_info!.btn_plus!.SceneObject;
        Tap(plus);
        Assert.Equal(9, Account.GetPhotoCardPlus(5));
        // For this card the step from 8 to 9 costs 800 and the one from 9 to 10 costs 1000, which
        // leaves 5000 - 1800 = 3200.
        Assert.Equal(5000 - 800, Account.coin);
        Assert.Equal("up", LastTrigger(popup));
        // Kept from before the last step, since the count of maxed cards should rise by exactly
        // one when level ten is reached.
        var max = Account.specialPhotoCardMax;
        Tap(plus);
        Assert.Equal(10, Account.GetPhotoCardPlus(5));
        Assert.Equal(5000 - 800 - 1000, Account.coin);
        Assert.Equal(max + 1, Account.specialPhotoCardMax);
        Assert.True(popup.card_equip_info.obj_max_ability!.ActiveSelf);
        Assert.True(Cells(popup.scrollView)[0].obj_max!.ActiveSelf);
        Assert.Contains(Dovel.Sdk.Cloud.Analytics.Events, e => e.Name == "levelup" && e.ParameterValue == "1성");
        // At ten the button does nothing.
        Tap(plus);
        Assert.Equal(10, Account.GetPhotoCardPlus(5));
        Assert.Equal(3200, Account.coin);

        // Too few coins for the next card: the offer, nothing taken; its OK opens the shop on the coin tab.
        Own(13, level: 2);
        // Too little for the step, so both the level and the coins must stay as they are. The plus
        // button found earlier still serves, because the panel is the same one for every card.
        Account.coin = 10;
        popup.ShowMiniPopup(Card(13), true, false);
        Tap(plus);
        Assert.Equal(2, Account.GetPhotoCardPlus(13));
        Assert.Equal(10, Account.coin);
        Assert.True(StepUntil(() => Registry.IsShow<PopupNormal>(), 10));
        Settle();
        Assert.Equal(Dovel.Data.QVDataManager.Instance.GetstringtableRow(90038)!.GetLocalString(), Registry.Get<PopupNormal>()!.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text);
        Tap(Registry.Get<PopupNormal>()!.SceneObject.Find("AnimationRoot/button_yes"));
        Assert.True(StepUntil(() => Registry.IsShow<PopupShop>(), 10));
        Assert.Equal(PopupShop.E_ShopTap.Coin, Registry.Get<PopupShop>()!.tabType);
    }

    /// <summary>
    /// Derives the trigger from the state the animator is in: "card_equip_up" gives "up". Call it
    /// straight after the tap, before the animation can move on.
    /// </summary>
    private static string LastTrigger(PopupPhotoCard popup) =>
        popup.ani_plus!.GetCurrentStateInfo().Name.Replace("card_equip_", "");

    [Fact]
    public void The_back_key_closes_the_panel_then_the_change_indicator_then_my_cards()
    {
        foreach (var id in new[] { 1, 2, 3, 4 }) Own(id);
        Account.selectDeckIndex = 2;
        // Fills the selected deck through the account, so that equipping a fourth card later
        // brings up the change indicator.
        foreach (var id in new[] { 1, 2, 3 }) Account.SetCardSlot(id, 0);
        var popup = OpenMyCards();
        Assert.Contains(4, Account.newPhotoCardList);
        popup.ShowMiniPopup(Card(4), true, false);
        BackKey();
        Assert.False(popup.mini_popup!.ActiveSelf);
        // Looking at the card in the panel takes away its new mark, which was still set when the
        // list opened.
        Assert.DoesNotContain(4, Account.newPhotoCardList);
        Assert.True(Registry.IsShow<PopupPhotoCard>());
        popup.ShowMiniPopup(Card(4), true, false);
        Tap(popup.card_equip_info!.btn_default!.SceneObject);
        Assert.True(popup.obj_card_change!.ActiveSelf);
        // The key closes only the topmost layer: my cards must still be open after the indicator
        // has gone, and only the next press closes it.
        BackKey();
        Assert.False(popup.obj_card_change.ActiveSelf);
        Assert.True(Registry.IsShow<PopupPhotoCard>());
        BackKey();
        Settle();
        Assert.False(Registry.IsShow<PopupPhotoCard>());
    }

    [Fact]
    public void The_help_mark_opens_the_help_on_the_my_cards_page()
    {
        var popup = OpenMyCards();
        Tap(popup.btn_help!.SceneObject);
        Assert.True(StepUntil(() => Registry.IsShow<PopupTutorial>(), 10));
        // The page is static on PopupTutorial, so it is read from the type once the help is shown.
        Assert.Equal(PopupPhotoCard.HELP_PAGE, PopupTutorial.popupcase);
    }
}
