using Dovel.Engine.Timing;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Foundation;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Data;

public class EconomyTableTests : GameTest
{
    private sealed record Weighted(string Name, int rate);

    private static readonly Weighted[] TenTwentyThirty = [new("first", 10), new("second", 20), new("third", 30)];

    [Theory]
    [InlineData(0, "first")]
    [InlineData(10, "first")]
    [InlineData(11, "second")]
    [InlineData(30, "second")]
    [InlineData(31, "third")]
    [InlineData(59, "third")]
    public void The_pick_subtracts_before_it_tests_so_the_first_row_wins_one_draw_value_more(int draw, string expected) =>
        Assert.Equal(expected, WeightedPick.PickAt(TenTwentyThirty, w => w.rate, draw)!.Name);

    [Fact]
    public void Draws_cover_zero_up_to_the_total_and_a_lone_row_of_weight_1_always_wins()
    {
        using (RandomSource.Use(new HighestDraw()))
            Assert.Equal("third", WeightedPick.Pick(TenTwentyThirty, w => w.rate)!.Name);
        Assert.Equal("only", WeightedPick.Pick([new Weighted("only", 1)], w => w.rate)!.Name);
        Assert.Equal("zero", WeightedPick.Pick([new Weighted("zero", 0), new Weighted("one", 0)], w => w.rate)!.Name);
        Assert.Null(WeightedPick.Pick(Array.Empty<Weighted>(), w => w.rate));
    }

    [Fact]
    public void The_daily_card_flip_never_gives_hearts_to_a_player_with_unlimited_hearts()
    {
        var data = TableFixture.LoadGame();
        var pool = data.GetadsDatabase();
        MyInfo.Instance.account.unlimited_heart = true;
        using (RandomSource.Use(new Random(7)))
            for (var i = 0; i < 500; i++) Assert.NotEqual(102, pool.GetRewardCardOpen()!.goods_id);

        MyInfo.Instance.account.unlimited_heart = false;
        var heartRow = data.GetAlladsRow().First(r => r.goods_id == 102);
        var before = data.GetAlladsRow().TakeWhile(r => r != heartRow).Sum(r => r.rate);
        using (RandomSource.Use(new FixedDraw(before + 1)))
            Assert.Same(heartRow, pool.GetRewardCardOpen());
    }

    [Fact]
    public void A_card_flip_pool_of_hearts_alone_gives_an_unlimited_heart_player_no_row_instead_of_drawing_for_ever()
    {
        var fixture = new TableFixture().With("ads", "ads",
            """{"id":81000,"goods_id":102,"count":1,"rate":500}""", """{"id":81001,"goods_id":102,"count":2,"rate":500}""");
        var data = TableFixture.LoadGame(fixture);
        MyInfo.Instance.account.unlimited_heart = true;
        Assert.Null(data.GetadsDatabase().GetRewardCardOpen());
    }

    [Fact]
    public void The_lucky_box_draws_over_every_row_and_the_ready_booster_over_its_own_range()
    {
        var fixture = new TableFixture()
            .With("coinRandomBox", "coinRandomBox", """{"id":1,"goods_id":101,"count":100,"rate":1}""", """{"id":2,"goods_id":301,"count":1,"rate":3}""")
            .With("ads", "ads", """{"id":81000,"goods_id":101,"count":50,"rate":5}""", """{"id":85001,"goods_id":201,"count":1,"rate":5}""");
        var data = TableFixture.LoadGame(fixture);
        using (RandomSource.Use(new HighestDraw()))
        {
            Assert.Equal(2, data.GetcoinRandomBoxDatabase().GetRewardLuckyOpen()!.id);
            Assert.Equal(85001, data.GetadsDatabase().GetRewardReadyBooster()!.id);
        }
    }

    [Fact]
    public void Shop_offers_of_one_goods_come_by_ascending_id_and_bundles_by_type_in_list_order()
    {
        var fixture = new TableFixture()
            .With("shop", "shop", """{"id":5,"sell_goods_id":101}""", """{"id":3,"sell_goods_id":101}""",
                """{"id":7,"sell_goods_id":102}""", """{"id":9,"sell_goods_id":101}""")
            .With("package", "package", """{"id":20,"type":2001}""", """{"id":10,"type":2002}""", """{"id":5,"type":2001}""");
        var data = TableFixture.LoadGame(fixture);
        var shop = data.GetshopDatabase();

        Assert.Equal([3, 5, 9], shop.GetShopDataListByGoodsID(101).Select(r => r.id));
        Assert.Same(shop.listshopRow, shop.GetShopList());
        Assert.Equal(102, shop.GetShopByID(7)!.sell_goods_id);
        Assert.Null(shop.GetShopByID(8));
        Assert.Equal([20, 5], data.GetpackageDatabase().getPackageListByType(2001).Select(r => r.id));
    }

    private sealed class HighestDraw : Random
    {
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }

    private sealed class FixedDraw(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
    }
}
