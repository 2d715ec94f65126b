/*
 * Drives the collection popup by taps and checks the claim rules behind it. A step is claimed by
 * spending its goal from Account.CollectionCount, the pool of collected cards, and its id then
 * goes into Account.collectionRewardList. The tests give cards with Own before the popup opens, go
 * through OpenCollection or OpenRewards, and read rows back with Row. The account is shared state,
 * so each test sets the values it measures before it acts.
 */
using Dovel.Cards;
using Dovel.Economy;

namespace Dovel.Tests.Cards;

/// <summary>The collection on the built game, reached through my cards' collection tab: the grid, the reward box and the step rewards.</summary>
public sealed class CollectionTests : CardScreenTest
{
    private PopupCollection OpenCollection()
    {
        // The collection tab is clicked inside the popup that is current, so my cards has to be
        // open first.
        OpenMyCards();
        return OpenTab<PopupCollection>("btn_collection");
    }

    private PopupCollection OpenRewards()
    {
        var popup = OpenCollection();
        Tap(popup.SceneObject.Find("AnimationRoot/TopUI/reward/base"));
        Assert.True(popup.popup_reward!.ActiveSelf);
        return popup;
    }

    /// <summary>
    /// Searches only the cells in sight, so a step scrolled out of view makes First throw; scroll
    /// to it before asking.
    /// </summary>
    private static CollectionItem Row(PopupCollection popup, int id) =>
        popup.rewardScrollView!.VisibleCells.OfType<CollectionItem>().First(c => c.info?.id == id);

    private void CloseReward()
    {
        Assert.True(StepUntil(() => Registry.IsShow<PopupItemReward>(), 10));
        Settle();
        // The reward popup gets 1.2 seconds to play after it settles, and only then is its close
        // button tapped.
        Host.Advance(1.2f);
        Tap(Registry.Get<PopupItemReward>()!.btn_close!.SceneObject);
        Settle();
    }

    [Fact]
    public void A_step_reached_exactly_is_claimed_once_and_the_next_step_starts_at_zero()
    {
        foreach (var id in new[] { 1, 2, 3 }) Own(id);
        Account.coin = 0;
        var popup = OpenCollection();
        Assert.Empty(Errors);
        Assert.Equal("All", popup.text_category!.Text);
        var rows = Dovel.Data.QVDataManager.Instance.GetAllphoto_cardRow().Length;
        // Two cards share a grid row and an odd last card gets a row of its own, so 5 cards need
        // (5 + 1) / 2 = 3 rows.
        Assert.Equal((rows + 1) / 2, popup.scrollView!.Count);
        Assert.Equal("3/3", popup.text_count!.Text);
        Host.Step(2);
        Assert.Equal(PopupCollection.BOX_OPEN_STATE, popup.ani_reward_popup!.GetCurrentStateInfo().Name);

        Tap(popup.SceneObject.Find("AnimationRoot/TopUI/reward/base"));
        var first = Row(popup, 1);
        var second = Row(popup, 2);
        Assert.True(first.btn_1!.ActiveSelf);
        Assert.Equal("3/3", first.text_num!.Text);
        Assert.Equal("x 300", first.text_box!.Text);
        // Step 1 takes all three cards of the pool towards its goal of 3, so the steps after it
        // show zero progress; step 2 has btn_2 and step 3 the lock.
        Assert.Equal("0/3", second.text_num!.Text);
        Assert.True(second.btn_2!.ActiveSelf);
        Assert.Equal("0/4", Row(popup, 3).text_num!.Text);
        Assert.True(Row(popup, 3).btn_3_lock!.ActiveSelf);

        Tap(first.btn_1);
        Assert.Equal(300, Account.coin);
        // The claim spends the goal: 3 cards less 3 leaves 0.
        Assert.Equal(0, Account.CollectionCount);
        Assert.Contains(1, Account.collectionRewardList);
        Assert.Equal(300, Dovel.State.PrefStore.GetInt("coin", 0));
        CloseReward();
        // The list redraws at the first step not claimed yet.
        Assert.Equal(1, popup.rewardScrollView!.FirstVisibleIndex);
        // The redraw left step 1 above the first visible row, so it is scrolled back into sight
        // for Row to find it.
        popup.rewardScrollView.ScrollTo(0);
        first = Row(popup, 1);
        Assert.True(first.btn_3!.ActiveSelf);
        Assert.True(first.btn_3_text!.ActiveSelf);
        Assert.False(first.btn_1!.ActiveSelf);
        // A press that comes anyway pays nothing twice, however many cards are in the pool.
        Account.CollectionCount = 10;
        first.OnClickBtnReward();
        Assert.Equal((300, 1, 10), (Account.coin, Account.collectionRewardList.Count, Account.CollectionCount));
        // Puts the pool back to zero, so that no step is waiting when the box state is read after
        // the panel closes.
        Account.CollectionCount = 0;

        Tap(popup.SceneObject.Find("AnimationRoot/popup_reward/AnimationRoot/base/x_btn"));
        Host.Step(2);
        Assert.Equal(PopupCollection.BOX_DEFAULT_STATE, popup.ani_reward_popup.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_later_step_may_be_claimed_first_and_a_half_second_boost_shows_and_adds_its_real_amount()
    {
        // Nineteen cards are enough to claim step 5 while step 1 is still unclaimed. Step 5 costs
        // 5, so 19 - 5 = 14 stay in the pool, which still covers step 1's goal of 3.
        foreach (var id in Enumerable.Range(1, 19)) Own(id);
        Account.collectionBoostCombo = 0;
        var popup = OpenRewards();
        var boost = Row(popup, 5);
        Assert.Equal("+0.5s", boost.text_box!.Text);
        Tap(boost.btn_1);
        Assert.Equal(0.5f, Account.collectionBoostCombo);
        Assert.Equal(14, Account.CollectionCount);
        Assert.True(StepUntil(() => Registry.IsShow<PopupItemReward>(), 10));
        Assert.Equal("+0.5s", Registry.Get<PopupItemReward>()!.rewardTypeObjList!.Find("item/text_num")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text);
        CloseReward();
        Assert.True(Row(popup, 1).btn_1!.ActiveSelf);
        Assert.True(Row(popup, 5).btn_3_text!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_panel_of_a_new_card_clears_its_mark_and_redraws_the_grid_where_it_was()
    {
        Own(1);
        Own(2);
        // Card 2 loses its new mark, which leaves card 1 as the one whose mark the panel has to
        // clear.
        Account.RemoveNewPhotoCard(2);
        var popup = OpenCollection();
        popup.scrollView!.ScrollTo(popup.scrollView.Count * 2 - 1);
        var at = popup.scrollView.FirstVisibleIndex;
        // The grid must stand away from the top, or the later check of the same position would
        // also pass for a grid that had jumped back to its start.
        Assert.True(at > 0);
        var cell = Cells(popup.scrollView).First(c => c.photo_card_data?.id == 1);
        Assert.True(cell.obj_new!.ActiveSelf);
        Tap(cell.card_equip);
        Assert.True(popup.obj_card_equip!.ActiveInHierarchy);
        Assert.False(popup.card_equip_info!.btn_default!.SceneObject.ActiveSelf);
        Tap(popup.card_equip_info.btn_x!.SceneObject);
        Assert.DoesNotContain(1, Account.newPhotoCardList);
        Assert.Equal(at, popup.scrollView.FirstVisibleIndex);
        Assert.False(Cells(popup.scrollView).First(c => c.photo_card_data?.id == 1).obj_new!.ActiveSelf);
    }

    [Theory]
    [InlineData(E_Goods_Type.Coin, 300)]
    [InlineData(E_Goods_Type.Heart, 2)]
    [InlineData(E_Goods_Type.ADDPlayTime, 2)]
    [InlineData(E_Goods_Type.Shield, 2)]
    [InlineData(E_Goods_Type.ADDComboTime, 2)]
    [InlineData(E_Goods_Type.Hint, 2)]
    [InlineData(E_Goods_Type.Stop, 2)]
    [InlineData(E_Goods_Type.BoostTime, 0)]
    [InlineData(E_Goods_Type.BoostCombo, 0)]
    [InlineData(E_Goods_Type.PremiumTicket, 0)]
    public void A_claim_grants_its_goods_by_their_rule_and_a_boost_its_seconds(E_Goods_Type goods, int more)
    {
        (Account.coin, Account.heart, Account.max_heart, Account.addTime, Account.shield, Account.addComboTime, Account.hint, Account.stop, Account.premium_ticket) = (0, 1, 0, 0, 0, 0, 0, 0, 0);
        (Account.collectionBoostTime, Account.collectionBoostCombo) = (0, 0);
        CollectionItem.Grant(goods, more, 1.5f);
        // Heart starts at 1, so that one is taken off before summing: a grant of 2 makes it 3, and
        // 3 - 1 = 2. The boost cases pass 0 as their count and are measured by the 1.5 seconds
        // alone.
        int[] counts = [Account.coin, Account.heart - 1, Account.addTime, Account.shield, Account.addComboTime, Account.hint, Account.stop, Account.premium_ticket];
        Assert.Equal(more, counts.Sum());
        Assert.Equal(goods == E_Goods_Type.BoostTime ? 1.5f : 0f, Account.collectionBoostTime);
        Assert.Equal(goods == E_Goods_Type.BoostCombo ? 1.5f : 0f, Account.collectionBoostCombo);
    }

    [Fact]
    public void With_every_step_claimed_the_box_stays_shut_and_the_back_key_closes_inner_panels_first()
    {
        foreach (var id in Enumerable.Range(1, 44)) Own(id);
        var steps = Dovel.Data.QVDataManager.Instance.GetAllcollectionRow();
        // Marks each step claimed directly on the account, without a tap or a payout, and the pool
        // is then emptied by hand.
        foreach (var step in steps) Account.ADDCollectionRewardIndex(step.id);
        Account.CollectionCount = 0;
        Assert.False(PopupCollection.RewardWaiting(steps[^1].id, 0, steps[^1].collect_mission_goal));
        var popup = OpenRewards();
        Host.Step(2);
        Assert.Equal(PopupCollection.BOX_DEFAULT_STATE, popup.ani_reward_popup!.GetCurrentStateInfo().Name);
        // A claimed step shows its goal as reached even though the pool is at zero.
        Assert.Equal($"{steps[^1].collect_mission_goal}/{steps[^1].collect_mission_goal}", Row(popup, steps[^1].id).text_num!.Text);

        // The mini popup opens on top of the reward panel, so three presses of the back key are
        // needed: the first closes the mini popup, the second the panel and the third the
        // collection itself.
        popup.ShowMiniPopup(Card(1), true, false);
        BackKey();
        Assert.False(popup.mini_popup!.ActiveSelf);
        Assert.True(popup.popup_reward!.ActiveSelf);
        BackKey();
        Assert.False(popup.popup_reward.ActiveSelf);
        BackKey();
        Settle();
        Assert.False(Registry.IsShow<PopupCollection>());
    }
}
