/*
 * Plays the daily card popup through the built game, comparing the account's counters with the
 * texts on the popup's letters. A test that needs a later day writes its PrefStore values first,
 * then calls OpenToCards, which installs the settings, opens the scene and returns the live popup.
 * From there Tap flips a card by index and Back sends the Escape key. The tests read
 * MyInfo.Instance.account afresh after start-up, so the checks see the state that the game itself
 * loaded.
 */
using Dovel.App;
using Dovel.Economy;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Sdk;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The daily card flip as start-up opens it, from a fresh data folder.</summary>
public sealed class DailyCardTests : GameTest
{
    /// <summary>
    /// Settings, language and content path go in before GameScene.Open, since start-up depends on
    /// them. The popup is looked up only after the title is clicked and the loading block has
    /// lifted. On return the cards are active and the lobby is still hidden.
    /// </summary>
    private PopupCard OpenToCards()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string> { ["ads.outcome"] = "yes", ["ads.seconds"] = "0" });
        Application.SystemLanguage = SystemLanguage.English;
        Application.ContentPath = GameContentFolder.Folder;
        Assert.NotNull(GameScene.Open());
        var root = GlobalManager.Instance;
        Assert.True(StepUntil(() => root.isLoadComplete, 20));
        Host.Click(root.PopupTitle!.Find("background")!);
        Assert.True(Host.RunUntil(() => !Dovel.Framework.Loading.Loading.isBlock, 5f));
        var card = Dovel.Framework.Popup.PopupSingleton.Instance.Get<PopupCard>()!;
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.False(root.LobbyUI!.ActiveSelf);
        return card;
    }

    /// <summary>
    /// The extra second lets the flip play out, so callers can assert on the letters straight after
    /// the tap.
    /// </summary>
    private void Tap(PopupCard card, int index)
    {
        Host.Click(card.cardBtnList[index].SceneObject);
        Host.Advance(1f);
    }

    private void Back()
    {
        Host.PressKey(Key.Escape);
        Host.Step();
    }

    [Fact]
    public void The_first_start_flips_a_premium_ticket_ends_the_first_day_and_a_second_tap_changes_nothing()
    {
        var card = OpenToCards();
        var account = MyInfo.Instance.account;
        // Before a flip there is no way out: Escape leaves the popup open and the close button is
        // hidden.
        Back();
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.False(card.btn_close!.SceneObject.ActiveSelf);

        Tap(card, 4);
        Assert.Equal(1, account.premium_ticket);
        Assert.Equal(1, PrefStore.GetInt(PopupCard.NEW_TITLE_KEY, 0));
        Assert.Equal(1, account.specialDailyBouns);
        Assert.Equal(("Premium Ticket", "x1"), (card.text_letter1_name!.Text, card.text_letter1_count!.Text));
        Assert.True(card.btn_ad!.SceneObject.ActiveSelf);
        Assert.True(card.btn_ok!.SceneObject.ActiveSelf);

        // A different card is tapped this time, so the flip is used up for the whole popup and not
        // just for card 4.
        Tap(card, 2);
        Assert.Equal(1, account.premium_ticket);
        Assert.Equal(1, account.specialDailyBouns);

        // The advert allows one more flip, any card, the one face up too; it lands in the second letter. (An ad-free
        // account is answered yes at once.)
        account.ad_remove_user = true;
        Host.Click(card.btn_ad.SceneObject);
        // The OK button disappearing is the sign that the advert was answered and the extra flip
        // is open; a tap before that would come too early.
        Assert.True(StepUntil(() => !card.btn_ok.SceneObject.ActiveSelf, 5));
        Tap(card, 4);
        // The total goes from 1 to 2, yet the second letter reads x1, because a letter shows what
        // its own flip gave.
        Assert.Equal(2, account.premium_ticket);
        Assert.Equal(("Premium Ticket", "x1"), (card.text_letter2_name!.Text, card.text_letter2_count!.Text));
        Assert.False(card.btn_ad.SceneObject.ActiveSelf);

        Back();
        PassFirstDraw();
        Assert.True(Host.RunUntil(() => GlobalManager.Instance.LobbyUI!.ActiveSelf, 5f));
    }

    [Fact]
    public void A_later_days_flip_names_the_goods_it_gave_on_the_letter_with_its_count()
    {
        // The first-flip mark is already set and the last bonus day lies in the past, so the cards
        // open without the first-start ticket rule. These values must be stored before the scene
        // opens.
        PrefStore.SetInt(PopupCard.NEW_TITLE_KEY, 1);
        PrefStore.SetInt("DailyBonus", 20200101);
        PrefStore.SetInt("heart", 0);
        var card = OpenToCards();
        // Each good is paired with a function instead of a value, so the same entry can be read
        // before and after the tap.
        var account = MyInfo.Instance.account;
        (string Name, Func<int> Held)[] goods =
        [
            ("Coins", () => account.coin), ("Hearts", () => account.heart), ("Extra Time", () => account.addTime),
            ("Shield", () => account.shield), ("Easy Combo", () => account.addComboTime), ("Hint", () => account.hint),
            ("Stop", () => account.stop), ("Premium Ticket", () => account.premium_ticket),
        ];
        var before = goods.Select(g => g.Held()).ToArray();
        Tap(card, 3);
        // Single makes two checks at once: it throws if no good changed and also if more than one
        // did. If the shield count rose by 2, the letter would have to read "Shield" and "x2".
        var given = goods.Select((g, i) => (g.Name, Gained: g.Held() - before[i])).Single(g => g.Gained != 0);
        Assert.Equal((given.Name, $"x{given.Gained}"), (card.text_letter1_name!.Text, card.text_letter1_count!.Text));
    }

    [Fact]
    public void A_start_on_the_same_day_goes_straight_to_the_lobby_and_keeps_what_the_flip_gave()
    {
        var card = OpenToCards();
        Tap(card, 0);
        Host.Click(card.btn_ok!.SceneObject);
        PassFirstDraw();
        Assert.True(Host.RunUntil(() => GlobalManager.Instance.LobbyUI!.ActiveSelf, 5f));
        var tickets = MyInfo.Instance.account.premium_ticket;

        // A restart is imitated by destroying the root objects. ToArray copies the list first,
        // because destroying a root may change the list being walked.
        foreach (var root in Host.Scene.Roots.ToArray()) Dovel.Engine.Scene.SceneObject.Destroy(root);
        Host.Step();
        Assert.NotNull(GameScene.Open());
        var again = GlobalManager.Instance;
        Assert.True(StepUntil(() => again.isLoadComplete, 20));
        Assert.False(again.isFirstDay);
        Host.Click(again.PopupTitle!.Find("background")!);
        // There is no wait here, unlike on the first start: the title click alone must show the
        // lobby, and no card popup may be registered.
        Assert.True(again.LobbyUI!.ActiveSelf);
        Assert.Null(Dovel.Framework.Popup.PopupSingleton.Instance.Get<PopupCard>());
        Assert.Equal(tickets, MyInfo.Instance.account.premium_ticket);
    }
}
