/*
 * Plays the card draws through the popup itself: a test sets the account's stars, coins and
 * tickets, presses controls by their scene path, and checks balances, owned cards, draw counters
 * and the result screen. Open waits for the idle menu, Press refuses a control that is not shown,
 * and Reveal runs host time until the result state is reached and input is free. Draws use the
 * shared random source, so a test that needs a certain grade or card puts a Scripted source around
 * the press alone. The popup's stage is read from its animator state, which the tests use to tell
 * menu, reveal and result apart.
 */
using System.Numerics;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.Input;
using Dovel.Engine.Timing;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.Sdk;
using Dovel.Sdk.Cloud;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Tests.Cards;

/// <summary>The card draws on the built game, opened from the lobby: paying, refusing, the reveal and the result.</summary>
public sealed class CardDrawTests : LobbyTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    // Scripted answers for the random source: each integer asked for takes the next value (a roll r in [0, 1]
    // asks for r times 2^24, a pick for its index).
    private sealed class Scripted(params int[] values) : Random
    {
        /// <summary>
        /// Values are taken in the order given, so a script lists the grade roll first and the
        /// card's index second.
        /// </summary>
        private readonly Queue<int> queue = new(values);
        /// <summary>
        /// Answers are clamped into the asked range, and an empty queue gives the lowest value, so
        /// a script may be shorter than the number of calls. The range must not be empty, as Clamp
        /// throws when its maximum lies below its minimum.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(queue.Count > 0 ? queue.Dequeue() : minValue, minValue, maxValue - 1);
    }

    /// <summary>
    /// Turns a roll into the integer the source is asked for: 0.5 gives 8388608 and 1 gives
    /// 16777216. Multiplying by a power of two loses no precision.
    /// </summary>
    private static int Roll(float r) => (int)(r * (1 << 24));

    /// <summary>
    /// Changes a remote value in the running game, so a test can alter it while the popup is open.
    /// </summary>
    private static void Remote(E_REMOTE_CONFIG key, int value) =>
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [key] = value });

    /// <summary>
    /// Replaces the current service settings as a whole. Zero seconds lets the advert answer
    /// without a wait, and the outcome decides whether it pays out.
    /// </summary>
    private static void Adverts(string outcome) =>
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string> { ["ads.outcome"] = outcome, ["ads.seconds"] = "0" });

    /// <summary>
    /// Goes through the lobby's own button and returns once the animator is idle, so the first
    /// press of a test lands on a finished menu. Tests that need the close callback call
    /// PopupGacha.Open themselves.
    /// </summary>
    private PopupGacha Open()
    {
        LobbyUI.Instance!.OnClickBtnGacha();
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupGacha>(), 5f), "the draws open");
        Settle();
        var popup = Registry.Get<PopupGacha>()!;
        Assert.Equal(PopupGacha.IDLE_STATE, State(popup));
        return popup;
    }

    private static class GachaStates
    {
        /// <summary>
        /// A draw from the menu plays the first state and a re-draw from the result the second. The
        /// texts have to match the animator's state names.
        /// </summary>
        public const string Reveal = "GachaShow", RevealAgain = "GachaOneMore";
    }

    private static string State(PopupGacha popup) => popup.animator!.GetCurrentStateInfo(0).Name;

    /// <summary>
    /// Paths start below AnimationRoot. A click on a hidden control would do nothing and fail some
    /// later assert, so the check here names the control that was missing.
    /// </summary>
    private void Press(PopupGacha popup, string path)
    {
        var target = popup.SceneObject.Find("AnimationRoot/" + path);
        Assert.True(target is not null && target.ActiveInHierarchy, path + " is shown");
        Host.Click(target!);
    }

    // Runs the reveal to its end: the stars lit and input free again.
    private void Reveal(PopupGacha popup)
    {
        // Both conditions are needed: input is already free shortly before the result state
        // begins, and buttons pressed in that gap do nothing.
        Assert.True(Host.RunUntil(() => State(popup) == PopupGacha.RESULT_STATE && !Loading.isBlock, 6f), "the reveal ends in the result");
        Host.Step();
    }

    private static int StarsLit(PopupGacha popup) => popup.result!.starList.Count(s => s.ActiveSelf);

    /// <summary>
    /// Null means that no message popup is up, whether it is absent from the registry or merely
    /// inactive. The two steps give a message just asked for time to appear.
    /// </summary>
    private string? Message()
    {
        Host.Step(2);
        return Registry.Get<PopupNormal>() is { } normal && normal.SceneObject.ActiveSelf
            ? normal.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<QVText>()!.Text
            : null;
    }

    [Fact]
    public void A_star_draw_pays_adds_the_card_reveals_its_grade_and_OK_returns_to_the_menu_with_the_counters()
    {
        // Three stars above the price, so the balance after the draw is 3 and not a zero that a
        // plain reset would also give.
        Account.Star = GameConfig.StarGachaCost + 3;
        var popup = Open();
        Assert.Equal(GameConfig.StarGachaCost.ToString(), popup.text_starCost!.Text);
        var owned = Account.getPhotoCardList.Count;
        Press(popup, "card_btn/1_card/button/button");
        // The result is set during the click itself, so payment and card can be checked before the
        // reveal has run.
        var card = popup.gachaResultData!;
        Assert.Equal(3, Account.Star);
        Assert.Equal(owned + 1, Account.getPhotoCardList.Count);
        Assert.Equal(1, Account.GetPhotoCardCount(card.id));
        Assert.Equal(1, card.normal_gacha);
        // A star draw gives grades 1 to 3; grade 4 comes from the premium roll.
        Assert.InRange(card.grade, 1, 3);
        Assert.True(Loading.isBlock, "the reveal holds input");
        Assert.Contains(Analytics.Events, e => e.Name == "gacha" && e.ParameterValue == "별카드");
        Assert.Contains(Analytics.Events, e => e.Name == "get_card" && e.ParameterValue == card.id.ToString());
        Assert.Equal(1, MyInfo.Instance.account.specialGacha);

        Reveal(popup);
        Assert.Equal(card.grade, StarsLit(popup));
        Assert.True(popup.result!.obj_new!.ActiveSelf, "a first copy is new");
        Assert.Equal(card.name_ref!.GetLocalString(), popup.result.text_name!.Text);
        Assert.True(popup.text_card1!.SceneObject.ActiveSelf);
        Assert.False(popup.text_card2!.SceneObject.ActiveSelf);
        // OK has two places: this one beside the re-draw button, and OkPositionAlone when that
        // button is hidden after a free draw.
        Assert.Equal(PopupGacha.OkPosition, popup.btn_ok!.Transform.AnchoredPosition);

        Press(popup, "gacha_open/btn/btn_ok");
        Host.Advance(0.5f);
        Assert.Equal(PopupGacha.IDLE_STATE, State(popup));
        // The star counter in the top bar is checked after OK, once the popup is back at its menu.
        Assert.Equal("3", popup.topUI!.ticketSet.label_txt!.Text);
        Assert.True(popup.SceneObject.Find("AnimationRoot/card_btn")!.ActiveSelf);
    }

    /// <summary>
    /// Names the balance that falls one short of its price in each case below.
    /// </summary>
    public enum Short { Stars, CoinsForCoinDraw, CoinsForPremiumDraw }

    [Theory]
    [InlineData(Short.Stars, "card_btn/1_card/button/button", PopupGacha.NOT_ENOUGH_STARS_STRING_ID)]
    [InlineData(Short.CoinsForCoinDraw, "card_btn/2_card/button/button", 90038)]
    [InlineData(Short.CoinsForPremiumDraw, "card_btn/3_card/card_image", 90038)]
    public void A_draw_that_cannot_be_paid_says_why_and_changes_nothing(Short what, string control, int message)
    {
        // In each case the balance under test is its price minus one, the largest amount that must
        // still be refused.
        Account.Star = what == Short.Stars ? GameConfig.StarGachaCost - 1 : 0;
        Account.coin = what == Short.CoinsForCoinDraw ? GameConfig.CoinGachaCost1 - 1 : GameConfig.CoinGachaCost2 - 1;
        // A ticket would pay for the premium draw, so there must be none for the coin price to be
        // asked.
        Account.premium_ticket = 0;
        var popup = Open();
        // Taken after opening, so that the comparison covers the press and not what opening the
        // popup may do.
        var (stars, coins, cards) = (Account.Star, Account.coin, Account.getPhotoCardList.Count);
        Press(popup, control);
        Assert.Equal(Text(message), Message());
        Assert.Equal((stars, coins, 0, cards, 0), (Account.Star, Account.coin, Account.premium_ticket, Account.getPhotoCardList.Count, Account.specialGacha));
        Assert.Null(popup.gachaResultData);
        Assert.Equal(PopupGacha.IDLE_STATE, State(popup));
    }

    [Fact]
    public void A_coin_draw_pays_its_price_and_the_result_offers_the_same_draw_again_for_coins()
    {
        // Enough for two draws with 5 left over, so the third attempt at the end has to be
        // refused.
        Account.coin = GameConfig.CoinGachaCost1 * 2 + 5;
        var popup = Open();
        // The menu shows the price with thousands separators, while the result's re-draw label
        // further down shows the bare number.
        Assert.Equal(GameConfig.CoinGachaCost1.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), popup.text_coinCost!.Text);
        Assert.False(popup.obj_coinSaleTag!.ActiveSelf);
        Press(popup, "card_btn/2_card/card_image");
        Assert.Equal(GameConfig.CoinGachaCost1 + 5, Account.coin);
        Assert.Contains(Analytics.Events, e => e.Name == "gacha" && e.ParameterValue == "일반");
        Reveal(popup);
        Assert.True(popup.text_card2!.SceneObject.ActiveSelf);
        Assert.Equal(GameConfig.CoinGachaCost1.ToString(), popup.text_card2.Text);
        Assert.False(popup.obj_onemoreSaleTag!.ActiveSelf);

        Press(popup, "gacha_open/btn/btn_onemore");
        Assert.Equal(5, Account.coin);
        Assert.Equal(2, Account.specialGacha);
        // The animator takes up the re-draw state on the next step, whereas the payment above is
        // already visible.
        Host.Step();
        Assert.Equal(GachaStates.RevealAgain, State(popup));
        Assert.False(popup.isReGacha);
        Reveal(popup);
        Press(popup, "gacha_open/btn/btn_onemore");
        Assert.Equal(Text(90038), Message());
        Assert.Equal(5, Account.coin);
    }

    [Fact]
    public void The_last_premium_ticket_pays_one_premium_draw_then_the_card_and_the_re_draw_ask_for_coins()
    {
        // The account could pay either way, so the unchanged coins after the first draw show that
        // a ticket goes before coins.
        Account.premium_ticket = 1;
        Account.coin = GameConfig.CoinGachaCost2;
        var popup = Open();
        Assert.True(popup.obj_ticketIcon!.ActiveSelf);
        Assert.False(popup.text_premiumCost!.SceneObject.ActiveSelf);
        Assert.Equal(string.Format(Text(PopupGacha.TICKETS_HELD_STRING_ID), 1), popup.text_possess!.Text);
        // A roll of 1 lies above the premium bound and gives grade 4; the 0 then picks the first
        // card of that grade.
        using (RandomSource.Use(new Scripted(Roll(1f), 0)))
            Press(popup, "card_btn/3_card/button/button");
        Assert.Equal((0, GameConfig.CoinGachaCost2), (Account.premium_ticket, Account.coin));
        Assert.Equal(4, popup.gachaResultData!.grade);
        Assert.Equal(1, popup.gachaResultData.premium_gacha);
        Assert.Contains(Analytics.Events, e => e.Name == "gacha" && e.ParameterValue == "프리미엄");
        Reveal(popup);
        Assert.Equal(4, StarsLit(popup));
        // The ticket is used up by now, so the result prices the re-draw in coins and leaves the
        // text_card3 label hidden.
        Assert.True(popup.text_card2!.SceneObject.ActiveSelf);
        Assert.False(popup.text_card3!.SceneObject.ActiveSelf);
        Assert.Equal(GameConfig.CoinGachaCost2.ToString(), popup.text_card2.Text);

        Press(popup, "gacha_open/btn/btn_ok");
        Host.Advance(0.5f);
        Assert.True(popup.text_premiumCost.SceneObject.ActiveSelf);
        Assert.False(popup.obj_ticketIcon.ActiveSelf);
        Assert.Equal("", popup.text_possess.Text);
        Press(popup, "card_btn/3_card/button/button");
        // The coins matched the premium price exactly, so this second draw empties the account.
        Assert.Equal(0, Account.coin);
    }

    [Fact]
    public void A_free_draw_counts_after_its_card_is_saved_hides_the_re_draw_and_the_free_card_at_OK()
    {
        Account.ad_remove_user = true; // the advert answers yes at once
        Account.ad_gacha = 0;
        var popup = Open();
        Assert.True(popup.obj_adCard!.ActiveSelf);
        Press(popup, "card_btn/ad_card/card_image");
        Assert.True(StepUntil(() => popup.gachaResultData is not null, 10), "the advert pays out");
        Assert.Equal(1, Account.ad_gacha);
        // Memory says 1 while the file still says 0: the file was last written with the card,
        // before the counter went up. Raising the counter earlier would break this.
        Assert.Equal("0", Saved("ad_gacha"));
        Assert.Contains(Analytics.Events, e => e.Name == "ad_rewarded" && e.ParameterValue == "무료뽑기");
        Reveal(popup);
        Assert.False(popup.btn_onemore!.SceneObject.ActiveSelf);
        Assert.Equal(PopupGacha.OkPositionAlone, popup.btn_ok!.Transform.AnchoredPosition);
        Assert.True(popup.obj_adCard.ActiveSelf, "the menu is not redrawn before OK");
        Press(popup, "gacha_open/btn/btn_ok");
        Host.Advance(0.5f);
        Assert.False(popup.obj_adCard.ActiveSelf);
    }

    [Theory]
    [InlineData("no")]
    [InlineData("load_failure")]
    public void An_advert_that_does_not_pay_out_draws_and_counts_nothing(string outcome)
    {
        Adverts(outcome);
        Account.ad_gacha = 0;
        var popup = Open();
        var cards = Account.getPhotoCardList.Count;
        Press(popup, "card_btn/ad_card/button/button");
        // Waits until the advert exists and is no longer running; a missing one does not match the
        // pattern. The half second after it leaves room for a late pay-out that must not come.
        Assert.True(StepUntil(() => ADNetwork.manager?.rewardedAD is { isRunning: false }, 10), "the advert answers");
        Host.Advance(0.5f);
        Assert.Null(popup.gachaResultData);
        Assert.Equal((0, cards, 0), (Account.ad_gacha, Account.getPhotoCardList.Count, Account.specialGacha));
        Assert.Equal(PopupGacha.IDLE_STATE, State(popup));
        Assert.True(popup.obj_adCard!.ActiveSelf);
    }

    /// <summary>
    /// Reads the settings file and not the store in memory, so it shows what has really been
    /// written. A missing section or key gives null, a missing file throws.
    /// </summary>
    private string? Saved(string key) =>
        System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(DataPath, "settings.json")))!["int"]?[key]?.ToString();

    /// <summary>
    /// The shares 0.5 and 0.25 put the bounds at 0.5 and 0.75. A roll equal to a bound stays below
    /// it: 0.5 gives grade 1, the next value up gives 2, and past 0.75 the grade is 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.5000001f, 2)]
    [InlineData(0.75f, 2)]
    [InlineData(0.7500001f, 3)]
    [InlineData(1f, 3)]
    public void A_normal_roll_on_a_bound_takes_the_lower_grade(float r, int grade) =>
        Assert.Equal(grade, PopupGacha.RollNormal(r, 0.5f, 0.25f));

    /// <summary>
    /// With a share of 0.75 for grade 3, a roll up to and including 0.75 gives 3 and a higher one
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 3)]
    [InlineData(0.7500001f, 4)]
    [InlineData(1f, 4)]
    public void A_premium_roll_on_its_bound_takes_grade_three(float r, int grade) =>
        Assert.Equal(grade, PopupGacha.RollPremium(r, 0.75f));

    [Fact]
    public void With_no_card_of_the_rolled_grade_the_draw_is_refused_and_nothing_is_paid()
    {
        // Takes every grade 4 card out of the premium pool, and the roll of 1 below then asks for
        // exactly that grade. The card has to be found before payment, or the ticket would be
        // lost.
        foreach (var row in QVDataManager.Instance.GetAllphoto_cardRow().Where(r => r.grade == 4)) row.premium_gacha = 0;
        Account.premium_ticket = 1;
        var popup = Open();
        using (RandomSource.Use(new Scripted(Roll(1f))))
            Press(popup, "card_btn/3_card/button/button");
        Assert.Equal(Text(PopupGacha.NO_CARD_STRING_ID), Message());
        Assert.Equal((1, 0), (Account.premium_ticket, Account.specialGacha));
        Assert.Null(popup.gachaResultData);
        Assert.Contains(Errors, e => e.Contains("no card of grade 4"));
    }

    [Fact]
    public void A_second_copy_of_a_card_still_marked_new_shows_no_new_mark()
    {
        // A pool of one card of the rolled grade always gives that card.
        var pool = QVDataManager.Instance.GetAllphoto_cardRow().Where(r => r.grade == 1 && r.normal_gacha == 1).ToList();
        // Leaves the first card as the sole grade 1 card in the normal pool.
        foreach (var row in pool.Skip(1)) row.normal_gacha = 0;
        Account.Star = GameConfig.StarGachaCost * 2;
        var popup = Open();
        // A roll of 0 gives grade 1 and the pick of 0 its one card, so both draws yield the same
        // id.
        using (RandomSource.Use(new Scripted(0, 0)))
            Press(popup, "card_btn/1_card/button/button");
        Reveal(popup);
        Assert.Equal(pool[0].id, popup.gachaResultData!.id);
        Assert.True(popup.result!.obj_new!.ActiveSelf);
        using (RandomSource.Use(new Scripted(0, 0)))
            Press(popup, "gacha_open/btn/btn_onemore");
        Reveal(popup);
        Assert.Equal((pool[0].id, 2), (popup.gachaResultData.id, Account.GetPhotoCardCount(pool[0].id)));
        // The card is still listed as new while the mark on the result is off, so the mark cannot
        // follow this list alone; the second copy has to count.
        Assert.Contains(pool[0].id, Account.newPhotoCardList);
        Assert.False(popup.result.obj_new.ActiveSelf);
    }

    [Fact]
    public void The_back_key_is_ignored_during_the_reveal_returns_from_the_result_as_OK_does_and_closes_the_menu()
    {
        Account.ad_remove_user = true; // the advert answers yes at once
        Account.ad_gacha = 0;
        // Counts the close callback, which is why the popup is opened directly and not through the
        // lobby button.
        var hidden = 0;
        PopupGacha.Open(() => hidden++);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupGacha>(), 5f));
        Settle();
        var popup = Registry.Get<PopupGacha>()!;
        // A roll of 0 gives grade 1, so a single star has to light and input comes free early in
        // the reveal.
        using (RandomSource.Use(new Scripted(Roll(0f), 0)))
            Press(popup, "card_btn/ad_card/button/button");
        Host.Advance(0.5f);
        Back();
        // About two seconds into the reveal, with the back key pressed at half a second, the state
        // is unchanged, so the key was ignored.
        Host.Advance(1.55f);
        Assert.Equal(GachaStates.Reveal, State(popup));
        // The one star is lit and input is free, but the buttons are still growing in: OK does nothing yet.
        Assert.False(Loading.isBlock);
        Press(popup, "gacha_open/btn/btn_ok");
        Host.Step();
        Assert.Equal(GachaStates.Reveal, State(popup));
        Reveal(popup);
        Back();
        Host.Advance(0.5f);
        Assert.Equal(PopupGacha.IDLE_STATE, State(popup));
        Assert.False(popup.obj_adCard!.ActiveSelf, "the last free draw of the day is gone from the menu");
        Back();
        // Looks for the registry entry itself to be gone, which is stricter than the popup no
        // longer being shown.
        Assert.True(Host.RunUntil(() => !Registry.popups.ContainsKey(nameof(PopupGacha)), 5f), "closed and gone");
        Assert.Equal(1, hidden);
    }

    private void Back()
    {
        Host.PressKey(Key.Escape);
        Host.Step();
    }

    [Fact]
    public void A_sale_that_ends_while_the_draws_are_open_keeps_its_prices_until_they_open_again()
    {
        Remote(E_REMOTE_CONFIG.is_gacha_sale, 20991231);
        // Exactly one draw at the sale price, so the zero after the press shows that this price
        // was charged.
        Account.coin = GameConfig.CoinGachaCost1_event;
        var popup = Open();
        // The sale is switched off while the popup is open. The menu's price, the amount charged
        // and the tag on the result must still agree with what was shown at opening.
        Remote(E_REMOTE_CONFIG.is_gacha_sale, 0);
        Assert.True(popup.obj_coinSaleTag!.ActiveSelf);
        Assert.Equal(GameConfig.CoinGachaCost1_event.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), popup.text_coinCost!.Text);
        Press(popup, "card_btn/2_card/button/button");
        Assert.Equal(0, Account.coin);
        Reveal(popup);
        Assert.True(popup.obj_onemoreSaleTag!.ActiveSelf);
    }

    [Fact]
    public void My_cards_on_the_result_opens_the_my_cards_screen_and_the_draws_close_with_their_callback_once()
    {
        Account.Star = GameConfig.StarGachaCost;
        var hidden = 0;
        PopupGacha.Open(() => hidden++);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupGacha>(), 5f));
        Settle();
        var popup = Registry.Get<PopupGacha>()!;
        Press(popup, "card_btn/1_card/button/button");
        Reveal(popup);
        Press(popup, "gacha_open/btn/btn_mycard");
        Assert.False(popup.isClearStar);
        // Waits for both halves of the change: the my cards screen is up and the draws have left
        // the registry.
        Assert.True(Host.RunUntil(() => Registry.IsShow("PopupPhotoCard") && !Registry.popups.ContainsKey(nameof(PopupGacha)), 5f), "my cards replace the draws");
        // Leaving through another screen still has to run the close callback, and no more than
        // once.
        Assert.Equal(1, hidden);
    }
}
