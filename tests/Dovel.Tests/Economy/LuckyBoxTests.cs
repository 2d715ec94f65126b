/*
 * Drives the lucky-box popup inside the running lobby and checks the draw, the grant, the saved
 * account and how the popup closes. A test sets the box count through Open, presses the popup's
 * own buttons, and lets host time pass the opening animation before it expects another press to
 * count. Account and table are reached through singletons, so what a test writes there is what the
 * popup reads. Where the outcome matters, FixedDraw replaces the random source for the length of a
 * using block.
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Input;
using Dovel.Engine.Timing;
using Dovel.Foundation.Widgets;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The lucky boxes on the built game: opened one at a time from the lobby, each to a weighted content granted at once.</summary>
public sealed class LuckyBoxTests : LobbyTest
{
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private static QVData_coinRandomBox Table => QVDataManager.Instance.GetcoinRandomBoxDatabase();

    /// <summary>
    /// Shows the popup with the given number of boxes. The count is written before the lobby
    /// refresh, because the refresh shows or hides the box button from it.
    /// </summary>
    private PopupLuckyBox Open(int boxes)
    {
        Account.randomBoxCount = boxes;
        Root.LobbyUI!.GetComponent<Dovel.Lobby.LobbyUI>()!.UpdateLobbyUI();
        WaitForIdleLobby();
        // With no box the lobby hides its button, so the zero case calls the handler directly
        // instead of clicking.
        if (boxes > 0) Host.Click(Root.LobbyUI.Find("AnimationRoot/EventUI/event_list/1_randombox")!);
        else Dovel.Lobby.LobbyUI.Instance!.OnClickBtnRandomBox();
        Assert.True(StepUntil(() => Registry.IsShow<PopupLuckyBox>()), "the lucky box opens");
        Settle();
        Host.Advance(0.5f);
        return Registry.Get<PopupLuckyBox>()!;
    }

    private void PressBack()
    {
        Host.PressKey(Key.Escape);
        Host.Step();
    }

    private static string Shown(PopupLuckyBox popup, int display) =>
        popup.rewardTypeObjList[display].Find("text_num")!.GetComponent<QVText>()!.Text;

    /// <summary>
    /// The rates 50, 30 and 20 add up to 50, 80 and 100, and a draw equal to a running sum stays
    /// with the row that reached it: 50 gives row 1, 51 gives row 2, 80 still row 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    [InlineData(99, 3)]
    public void The_draw_gives_the_boundary_to_the_earlier_row(int draw, int expected)
    {
        var rows = new[] { new QVData_coinRandomBoxRow { id = 1, rate = 50 }, new QVData_coinRandomBoxRow { id = 2, rate = 30 }, new QVData_coinRandomBoxRow { id = 3, rate = 20 } };
        Assert.Equal(expected, WeightedPick.PickAt(rows, r => r.rate, draw)!.id);
    }

    [Fact]
    public void With_one_box_the_first_press_opens_it_to_its_weighted_content_and_the_second_closes()
    {
        // Kept so the last line can put the shared account back; starting from 1 makes the
        // expected sum plain.
        var hearts = Account.heart;
        Account.heart = 1;
        var popup = Open(1);
        Assert.Equal("x1", popup.text_luckybox_count!.Text);
        Assert.Equal("Open", popup.text_btn!.Text);
        var heartRow = Table.listcoinRandomBoxRow.First(r => r.goods_id == 102);
        // Sum of the rates ahead of the heart row. A draw equal to it would still give the row
        // before, so one more is the first draw that hits hearts.
        var before = Table.listcoinRandomBoxRow.TakeWhile(r => r != heartRow).Sum(r => r.rate);
        using (RandomSource.Use(new FixedDraw(before + 1))) Host.Click(popup.btn_box!.SceneObject);

        Assert.Same(heartRow, popup.rewardInfo);
        Assert.Equal(0, Account.randomBoxCount);
        Assert.Equal(1 + heartRow.count, Account.heart);
        Assert.Equal("OK", popup.text_btn.Text);
        Assert.True(popup.rewardTypeObjList[1].ActiveSelf);
        Assert.Equal(new[] { false, true, false, false, false, false, false }, popup.rewardTypeObjList.Select(d => d.ActiveSelf));
        Assert.Equal($"x{heartRow.count}", Shown(popup, 1));
        // A fresh instance filled from storage shows that the spent box and the hearts were saved,
        // not only changed in memory.
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.Equal((0, 1 + heartRow.count), (stored.randomBoxCount, stored.heart));
        // The lobby follows: no box left hides its button.
        Assert.False(Root.LobbyUI!.Find("AnimationRoot/EventUI/event_list/1_randombox")!.ActiveSelf);

        // While the box opens every press is refused.
        Host.Click(popup.btn_ok!.SceneObject);
        Host.Click(popup.btn_close!.SceneObject);
        Assert.True(popup.SceneObject.ActiveSelf);
        // Lets the opening finish, after which presses count again; with no box left the next one
        // closes.
        Host.Advance(1.6f);
        Assert.True(popup.rewardTypeObjList[1].ActiveInHierarchy);
        Host.Click(popup.btn_ok.SceneObject);
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupLuckyBox>(), 5f));
        Assert.Equal(1 + heartRow.count, Account.heart);
        Account.heart = hearts;
    }

    [Fact]
    public void Boxes_open_one_by_one_and_the_count_on_the_box_keeps_the_number_the_player_came_with()
    {
        var coins = Account.coin = 100;
        var popup = Open(3);
        // A draw of 0 falls in the first row, so both openings grant the same content.
        using (RandomSource.Use(new FixedDraw(0)))
        {
            Host.Click(popup.btn_box!.SceneObject);
            Host.Advance(1.6f);
            // A box is still left, so this same button opens the second one instead of closing.
            Host.Click(popup.btn_ok!.SceneObject);
        }
        var first = Table.listcoinRandomBoxRow[0];
        Assert.Equal(1, Account.randomBoxCount);
        Assert.Equal(Math.Min(coins + 2 * first.count, GameConfig.max_coin), Account.coin);
        Assert.Equal("x3", popup.text_luckybox_count!.Text);
        Assert.Equal("Open", popup.text_btn!.Text);
        Assert.Equal($"x{first.count}", Shown(popup, 0));
    }

    [Fact]
    public void With_no_box_the_first_press_closes_without_a_draw()
    {
        var popup = Open(0);
        Host.Click(popup.btn_ok!.SceneObject);
        Assert.Null(popup.rewardInfo);
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupLuckyBox>(), 5f));
        Assert.Equal(0, Account.randomBoxCount);
    }

    [Fact]
    public void An_empty_table_spends_no_box_and_closes()
    {
        var popup = Open(2);
        // Cleared only after the popup is up, so the press meets a table with nothing to draw.
        Table.listcoinRandomBoxRow.Clear();
        Host.Click(popup.btn_box!.SceneObject);
        Assert.Equal(2, Account.randomBoxCount);
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupLuckyBox>(), 5f));
    }

    [Fact]
    public void A_content_of_other_goods_spends_the_box_grants_nothing_and_shows_nothing()
    {
        Table.listcoinRandomBoxRow.Clear();
        // As the only row it is picked whatever the draw.
        Table.listcoinRandomBoxRow.Add(new QVData_coinRandomBoxRow { id = 1, goods_id = 401, count = 3, rate = 10 });
        var stars = Account.Star;
        var popup = Open(2);
        Host.Click(popup.btn_box!.SceneObject);
        Assert.Equal((1, stars), (Account.randomBoxCount, Account.Star));
        Assert.All(popup.rewardTypeObjList, d => Assert.False(d.ActiveSelf));
        var stored = new MyInfo.AccountProperties();
        stored.LoadData();
        Assert.Equal(1, stored.randomBoxCount);
    }

    [Fact]
    public void The_back_key_waits_a_moment_and_a_half_after_each_opening()
    {
        var popup = Open(2);
        Host.Click(popup.btn_box!.SceneObject);
        // 1.35 s is still inside the wait, so back is ignored; 0.3 s more makes 1.65 s, past the
        // second and a half.
        Host.Advance(1.35f);
        PressBack();
        Assert.True(popup.SceneObject.ActiveSelf);
        Host.Advance(0.3f);
        PressBack();
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupLuckyBox>(), 5f));
        // Back closes the popup and leaves the second box unopened.
        Assert.Equal(1, Account.randomBoxCount);
    }

    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// Only the two-bound Next is fixed. The upper bound is exclusive, so a value of 100 with
        /// bounds 0 and 100 gives 99; an empty range makes Clamp throw.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
    }
}
