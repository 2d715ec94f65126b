using Dovel.App;
using Dovel.Data;
using Dovel.Economy;
using Dovel.Engine.Input;
using Dovel.Foundation;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The coin bank on the built game: its views, a clear's fill, the take-out and the close.</summary>
public sealed class CoinBankTests : PlayTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private static MyInfo.AccountProperties Stored()
    {
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        return stored;
    }

    // The event runs to the end of a far day and every player may see it.
    private static void EventOpen(bool open)
    {
        RemoteServiceManager.Activate(new Dictionary<E_REMOTE_CONFIG, int> { [E_REMOTE_CONFIG.is_coin_bank] = open ? 20991231 : 20200101 });
        GameConfig.coin_bank_stage = 0;
        GlobalManager.Instance.isLoadCoinBankEventTIme = false;
    }

    private PopupCoinBank WaitForBank()
    {
        Assert.True(Host.RunUntil(() => Registry.currentPopup is PopupCoinBank, 20f), "the coin bank opens: " + string.Join("\n", Errors));
        return (PopupCoinBank)Registry.currentPopup!;
    }

    private PopupCoinBank OpenByButton(int bank)
    {
        Account.coinBankCurrentcoin = bank;
        PopupCoinBank.OpenByButton(null);
        var popup = WaitForBank();
        Host.Advance(0.5f);
        return popup;
    }

    private static string State(PopupCoinBank bank) => bank.ani!.GetCurrentStateInfo(0).Name;

    private static bool TakeOutOffered(PopupCoinBank bank) => bank.canvas_takeOut1!.Alpha == 1f && bank.canvas_takeOut2!.Alpha == 1f;

    public static TheoryData<int, string, bool> ButtonViews => new()
    {
        { 3000, "coin_full_idle", true },
        { 2999, "coin_make_idle", true },
        { 1000, "coin_make_idle", true },
        { 999, "coin_idle", false },
        { 0, "coin_idle", false },
    };

    [Theory]
    [MemberData(nameof(ButtonViews))]
    public void From_a_button_the_bank_rests_in_the_view_of_its_amount(int bank, string view, bool offered)
    {
        Assert.Equal((1000, 3000), (GameConfig.coin_bank_min, GameConfig.coin_bank_max));
        var popup = OpenByButton(bank);
        Assert.Equal(view, State(popup));
        Assert.Equal(offered, TakeOutOffered(popup));
        Assert.Equal(string.Format("{0:N0}/{1:N0}", bank, 3000), popup.text_coin_current!.Text);
        Assert.Equal(bank == 3000, popup.obj_full!.ActiveSelf);
        var word = QVDataManager.Instance.GetstringtableRow(PopupCoinBank.TAKE_OUT_STRING_ID)!.GetLocalString();
        Assert.Equal((word, word), (popup.text_takeOut1?.Text, popup.text_takeOut2?.Text));
        Assert.Equal(string.Format(QVDataManager.Instance.GetstringtableRow(PopupCoinBank.MIN_STRING_ID)!.GetLocalString(), "1,000"),
            popup.obj_normal!.Find("text_off/text_2")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text);
    }

    [Fact]
    public void A_clear_that_overfills_the_bank_banks_at_once_counts_up_with_the_drops_and_rests_full()
    {
        Assert.Equal(50, GameConfig.coin_bank_star);
        Account.coinBankCurrentcoin = 2950;
        PopupCoinBank.OpenByGameClear(2, null);
        var popup = WaitForBank();
        // Banked and saved before any clip has played: a close mid-fill loses nothing.
        Assert.Equal(3000, Stored().coinBankCurrentcoin);
        Assert.Equal((2, 1, 2), (popup.ani!.GetInteger("coin_change_full"), popup.ani.GetInteger("coin_over_count"), popup.ani.GetInteger("coin_get_count")));
        Assert.Equal("2,950/3,000", popup.text_coin_current!.Text);
        Assert.True(Host.RunUntil(() => popup.text_coin_current.Text == "3,000/3,000", 3f), "the first drop reaches the cap");
        Assert.True(Host.RunUntil(() => State(popup) == "coin_full_idle", 5f), "the bank rests full after its clip");
        Assert.Equal(3000, Account.coinBankCurrentcoin);
        Assert.True(TakeOutOffered(popup));
    }

    [Fact]
    public void A_fill_of_no_stars_sets_no_count_and_the_bank_is_unchanged()
    {
        Account.coinBankCurrentcoin = 1200;
        PopupCoinBank.OpenByGameClear(0, null);
        var popup = WaitForBank();
        Assert.Equal(0, popup.ani!.GetInteger("coin_get_count"));
        Assert.True(Host.RunUntil(() => State(popup) == "coin_make_idle", 5f));
        Assert.Equal(1200, Account.coinBankCurrentcoin);
    }

    [Fact]
    public void Taking_out_fills_the_coins_up_to_their_cap_and_empties_the_bank_all_the_same()
    {
        GameConfig.max_coin = 10000;
        Account.coin = 9000;
        var popup = OpenByButton(1500);
        Host.Click(popup.btn_takeOut!.SceneObject);
        Assert.Equal((10000, 0), (Account.coin, Account.coinBankCurrentcoin));
        Assert.Equal((10000, 0), (Stored().coin, Stored().coinBankCurrentcoin));
        Assert.Equal("1,500", popup.text_coin_open!.Text);
        Assert.True(Host.RunUntil(() => popup.obj_coin_open!.ActiveSelf && popup.text_coin_current!.Text == "0/3,000", 3f));
        Assert.Equal("10000", LobbyUI.Instance!.text_coin!.Text);
        // A second press takes nothing more.
        popup.OnClickBtnTakeOut();
        Assert.Equal(10000, Account.coin);
    }

    [Fact]
    public void Below_the_minimum_nothing_is_taken_out_even_where_a_clip_leaves_the_button_shown()
    {
        var popup = OpenByButton(999);
        popup.ani!.Enabled = false;
        popup.canvas_takeOut1!.Alpha = 1f;
        popup.canvas_takeOut2!.Alpha = 1f;
        var coins = Account.coin;
        popup.OnClickBtnTakeOut();
        Assert.Equal((coins, 999), (Account.coin, Account.coinBankCurrentcoin));
    }

    [Fact]
    public void The_close_plays_its_clip_hides_half_a_second_later_and_the_back_key_in_between_does_nothing_more()
    {
        var closed = 0;
        Account.coinBankCurrentcoin = 1200;
        PopupCoinBank.OpenByButton(() => closed++);
        var popup = WaitForBank();
        Host.Advance(0.5f);
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.True(Loading.isBlock);
        Assert.Equal("popup_close", State(popup));
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupCoinBank>() is null, 2f), "the bank closes");
        Assert.Equal(1, closed);
        Assert.False(Loading.isBlock);
    }

    [Fact]
    public void Inside_its_event_a_clear_fills_the_bank_from_the_clear_popup_and_the_bank_pays_out_after_the_event_has_ended()
    {
        var now = new DateTime(2099, 12, 31, 23, 0, 0);
        QVDate.DeviceClock = () => now;
        try
        {
            SkipTutorials();
            EventOpen(true);
            // A new event day starts with an empty bank; this one already holds some.
            Assert.True(GlobalManager.Instance.IsCoinBankEvent);
            Assert.Equal(0, Account.coinBankCurrentcoin);
            Account.coinBankCurrentcoin = 950;
            StartStage(false, 1);
            PlayToClear();
            var bank = WaitForBank();
            var clear = Registry.Get<Dovel.Lobby.PopupGameClear>()!;
            Assert.Equal(950 + clear.ClearStar * GameConfig.coin_bank_star, Account.coinBankCurrentcoin);

            // The window closes while the bank is open: what is banked still comes out.
            now = now.AddHours(2);
            Assert.False(GlobalManager.Instance.IsCoinBankEvent);
            Assert.True(Host.RunUntil(() => TakeOutOffered(bank), 6f), "the bank rests with its take-out shown");
            var coins = Account.coin;
            var banked = Account.coinBankCurrentcoin;
            bank.OnClickBtnTakeOut();
            Assert.Equal(coins + banked, Account.coin);
            Assert.Equal(0, Account.coinBankCurrentcoin);
            // Closed, the bank hands back to the clear results.
            Assert.True(Host.RunUntil(() => bank.closeCanvasGroup!.Alpha == 1f, 3f));
            bank.OnClickBtnClose();
            Assert.True(Host.RunUntil(() => Registry.currentPopup is Dovel.Lobby.PopupGameClear { IsBackAllowed: true } or PopupGiftBox, 20f), "the results go on");
        }
        finally { QVDate.DeviceClock = () => DateTime.Now; }
    }

    [Fact]
    public void Outside_its_event_a_clear_leaves_the_bank_closed_and_untouched()
    {
        SkipTutorials();
        EventOpen(false);
        Assert.False(GlobalManager.Instance.IsCoinBankEvent);
        Account.coinBankCurrentcoin = 900;
        StartStage(false, 1);
        PlayToClear();
        Assert.True(Host.RunUntil(() => Registry.currentPopup is Dovel.Lobby.PopupGameClear { IsBackAllowed: true } or PopupGiftBox, 20f));
        Assert.Null(Registry.Get<PopupCoinBank>());
        Assert.Equal(900, Account.coinBankCurrentcoin);
        Assert.False(LobbyUI.Instance!.btn_coin_bank!.SceneObject.ActiveSelf);
    }
}
