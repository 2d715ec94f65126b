/*
 * Drives the fusion tab of my cards with taps and checks the slots, the price, the coins, the
 * copies and the card given. Three tests give cards with Own, open the popup through OpenFusion
 * and find cells by card id; the fourth calls the static pick and row functions of PopupCompose
 * directly. PopupCompose keeps its list, its slots and the selected grade in static members, so
 * they are read from the type and not from the popup. Refusals are recognised by comparing the
 * PopupNormal text with a row of the string table.
 */
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.Timing;
using Dovel.Framework.Popup;

namespace Dovel.Tests.Cards;

/// <summary>Card fusion on the built game, reached through my cards' fusion tab.</summary>
public sealed class FusionTests : CardScreenTest
{
    /// <summary>
    /// The tab button belongs to my cards, so that popup has to be open first.
    /// </summary>
    private PopupCompose OpenFusion()
    {
        OpenMyCards();
        return OpenTab<PopupCompose>("btn_composite");
    }

    /// <summary>
    /// A list cell is a row holding several cards, so the rows are flattened. Rows scrolled out of
    /// view are not included.
    /// </summary>
    private List<ComposeCardItem.Card> ListCells(PopupCompose popup) =>
        popup.scrollView!.VisibleCells.OfType<ComposeCardItem>().SelectMany(row => row.cardList).ToList();

    /// <summary>
    /// Empty frames have no card data, which the null check passes over. First throws when the card
    /// is not in a visible row.
    /// </summary>
    private ComposeCardItem.Card CellOf(PopupCompose popup, int id) => ListCells(popup).First(c => c.photo_card_data?.id == id);

    [Fact]
    public void Four_max_copies_fill_three_slots_the_fusion_pays_takes_them_and_gives_a_fusion_card_of_the_next_grade()
    {
        Own(1, copies: 4, level: 10);
        Own(2, copies: 1, level: 10);
        Account.coin = 1000;
        var popup = OpenFusion();
        // Only the card with a spare copy is listed, in seven rows at least.
        Assert.Equal(new[] { 1 }, PopupCompose.PhotoCardList.Select(r => r.id));
        Assert.Equal(PopupCompose.MIN_ROWS, popup.scrollView!.Count);
        var cell = CellOf(popup, 1);
        // Each tap moves one copy into a slot, so the count falls from 4 to 1 and the last copy
        // stays with the player.
        foreach (var left in new[] { 3, 2, 1 })
        {
            Tap(cell.card);
            Assert.Equal($"x{left}", cell.text_num_box!.Text);
        }
        // Slots hold card ids, not list positions, so three copies of card 1 read 1, 1, 1.
        Assert.Equal(new[] { 1, 1, 1 }, PopupCompose.SlotIndexes);
        Assert.Equal("3 picked", cell.text_num_check!.Text);
        Assert.Equal(0.4f, cell.canvasAlpha!.Alpha);
        Assert.Equal("300", popup.text_coin!.Text);
        Host.Advance(0.5f);
        Assert.Equal(PopupCompose.BUTTON_OPEN, popup.ani_compose_btn_active!.GetCurrentStateInfo().Name);
        // A fourth tap opens the card's panel instead.
        Tap(cell.card);
        Assert.True(popup.mini_popup!.ActiveSelf);
        Tap(popup.card_equip_info!.btn_x!.SceneObject);

        Tap(popup.SceneObject.Find("AnimationRoot/LeftUI/card_slot/button"));
        Assert.Equal(700, Account.coin);
        Assert.Equal(1, Account.GetPhotoCardCount(1));
        var result = popup.gachaResultData!;
        Assert.Equal(2, result.grade);
        Assert.Equal(1, result.fusion_result);
        Assert.Equal(1, Account.GetPhotoCardCount(result.id));
        // The event carries the grade of the cards paid (1), not the grade 2 of the result.
        Assert.Contains(Dovel.Sdk.Cloud.Analytics.Events, e => e.Name == "synthesis" && e.ParameterValue == "1성");
        Assert.Contains(Dovel.Sdk.Cloud.Analytics.Events, e => e.Name == "get_card" && e.ParameterValue == result.id.ToString());

        // The clip ends in the result, whose stars light one by one before input is free again.
        Assert.True(Dovel.Framework.Loading.Loading.isBlock);
        Host.Advance(2.5f);
        Assert.True(popup.gacha_open!.ActiveSelf);
        Assert.Equal(2, popup.result!.starList.Count(s => s.ActiveSelf));
        Assert.False(Dovel.Framework.Loading.Loading.isBlock);

        // A second press while the result shows takes nothing, even with copies to spare; the back key is the result's OK.
        Account.UpdateGetPhotoCardInfo(1, 5, 0);
        popup.OnClickBtnCompose();
        // The one copy left plus five added makes 6, and 700 coins cover another 300, so neither
        // copies nor coins can be what stops the press.
        Assert.Equal((700, 6), (Account.coin, Account.GetPhotoCardCount(1)));
        BackKey();
        Host.Advance(0.3f);
        Assert.False(popup.gacha_open.ActiveSelf);
        // Closing the result empties the slots and rebuilds the list, where card 1 has spare
        // copies again.
        Assert.Equal(new[] { PopupCompose.EMPTY, PopupCompose.EMPTY, PopupCompose.EMPTY }, PopupCompose.SlotIndexes);
        Assert.Equal(new[] { 1 }, PopupCompose.PhotoCardList.Select(r => r.id));
        Assert.Equal("0", popup.text_coin.Text);
    }

    [Fact]
    public void Grade_five_and_a_second_grade_are_refused_and_removing_a_slot_frees_it_for_the_next_copy()
    {
        Own(1, copies: 3, level: 10);
        Own(13, copies: 2, level: 10);
        Own(37, copies: 2, level: 10);
        var popup = OpenFusion();
        Tap(CellOf(popup, 37).card);
        Assert.True(StepUntil(() => Registry.IsShow<PopupNormal>(), 10));
        Assert.Equal(Dovel.Data.QVDataManager.Instance.GetstringtableRow(15049)!.GetLocalString(), Message());
        // The message has to be gone before the next refusal, or the next IsShow wait would pass
        // on the old one.
        Registry.Get<PopupNormal>()!.Hide();
        Settle();
        Assert.Equal(PopupCompose.EMPTY, PopupCompose.SelectGrade);

        // The first card placed sets the grade. Card 13 is of another grade and is refused without
        // disturbing the slot already filled, so the next copy of 1 lands in the second slot.
        Tap(CellOf(popup, 1).card);
        Tap(CellOf(popup, 13).card);
        Assert.True(StepUntil(() => Registry.IsShow<PopupNormal>(), 10));
        Assert.Equal(Dovel.Data.QVDataManager.Instance.GetstringtableRow(15047)!.GetLocalString(), Message());
        Registry.Get<PopupNormal>()!.Hide();
        Settle();
        Tap(CellOf(popup, 1).card);
        Assert.Equal(new[] { 1, 1, PopupCompose.EMPTY }, PopupCompose.SlotIndexes);

        Tap(popup.selectCards[0]!.btn_equip_off!.SceneObject);
        // Removing a card leaves a gap: the second slot keeps its copy, and the next one tapped
        // goes into the first free slot.
        Assert.Equal(new[] { PopupCompose.EMPTY, 1, PopupCompose.EMPTY }, PopupCompose.SlotIndexes);
        Assert.Equal("slots_show1", popup.ani_compose_cardEff!.GetCurrentStateInfo().Name);
        // The price follows the selected grade and not the number of filled slots: one grade-1
        // card shows the same 300 as three.
        Assert.Equal("300", popup.text_coin!.Text);
        Tap(CellOf(popup, 1).card);
        Assert.Equal(new[] { 1, 1, PopupCompose.EMPTY }, PopupCompose.SlotIndexes);
        Tap(popup.selectCards[0]!.btn_equip_off!.SceneObject);
        Tap(popup.selectCards[1]!.btn_equip_off!.SceneObject);
        // Only when the last slot is emptied is the grade given up and the price back at 0.
        Assert.Equal(PopupCompose.EMPTY, PopupCompose.SelectGrade);
        Assert.Equal("0", popup.text_coin.Text);
        Assert.Equal("slots_off", popup.ani_compose_cardEff.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// Call it only while PopupNormal is shown, since neither the popup nor its text is checked for
    /// null.
    /// </summary>
    private static string Message() =>
        Registry.Get<PopupNormal>()!.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text;

    [Fact]
    public void A_fusion_with_no_card_to_give_and_one_short_of_coins_take_nothing()
    {
        Own(13, copies: 4, level: 10);
        Account.coin = 100;
        var popup = OpenFusion();
        foreach (var _ in Enumerable.Range(0, 3)) Tap(CellOf(popup, 13).card);
        var button = popup.SceneObject.Find("AnimationRoot/LeftUI/card_slot/button");
        Tap(button);
        Assert.True(StepUntil(() => Registry.IsShow<PopupNormal>(), 10));
        Assert.Equal(Dovel.Data.QVDataManager.Instance.GetstringtableRow(90038)!.GetLocalString(), Message());
        Registry.Get<PopupNormal>()!.Hide();
        Settle();
        Assert.Equal((100, 4), (Account.coin, Account.GetPhotoCardCount(13)));

        // No grade-3 fusion card in the table: refused before anything is paid.
        foreach (var row in QVDataManager.Instance.GetAllphoto_cardRow().Where(r => r.grade == 3)) row.fusion_result = 0;
        // Plenty of coins, so the refusal can only come from the missing result card. The three
        // slots are still filled from the refused try above.
        Account.coin = 5000;
        Tap(button);
        Assert.True(StepUntil(() => Registry.IsShow<PopupNormal>(), 10));
        Assert.Equal(Dovel.Data.QVDataManager.Instance.GetstringtableRow(PopupCompose.NO_RESULT_STRING_ID)!.GetLocalString(), Message());
        Assert.Equal((5000, 4), (Account.coin, Account.GetPhotoCardCount(13)));
        Assert.False(popup.isResultShowing);
    }

    [Fact]
    public void Into_grade_five_an_unowned_fusion_card_comes_first_then_any_owned_grade_five_card()
    {
        Own(37);
        Assert.Equal(PopupCompose.EMPTY, PopupCompose.GetComposeResultIndex(6));
        // The pick only returns an id and gives no card, so it can be repeated. With two equally
        // likely cards, the chance that 20 picks miss one is 2 / 2^20, about one in 500,000.
        var first = Enumerable.Range(0, 20).Select(_ => PopupCompose.GetComposeResultIndex(5)).Distinct().OrderBy(i => i);
        Assert.Equal(new[] { 38, 39 }, first);
        Own(38);
        Own(39);
        // Every grade-5 card owned: the pick is uniform among them (the random source's bounds pick the ends).
        using (RandomSource.Use(new FixedRandom(0))) Assert.Equal(37, PopupCompose.GetComposeResultIndex(5));
        // With three candidates, 0.9999 gives (int)(3 * 0.9999) = 2, the last of them.
        using (RandomSource.Use(new FixedRandom(0.9999))) Assert.Equal(39, PopupCompose.GetComposeResultIndex(5));
        // Nine cards need fewer rows than the minimum and get seven; twenty fill ten rows of two.
        Assert.Equal(7, PopupCompose.ListRows(9));
        Assert.Equal(10, PopupCompose.ListRows(20));
    }

    private sealed class FixedRandom(double value) : Random
    {
        public override double NextDouble() => value;
        protected override double Sample() => value;
        /// <summary>
        /// Scales the fixed value into the range as Random does: the lower bound is included and,
        /// for values below 1, the upper one is never returned.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue + (int)((maxValue - minValue) * value);
    }
}
