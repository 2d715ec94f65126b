/*
 * Builds the heart shop popup as a tree of named objects, laid out with fixed offsets. Create puts
 * the dimmed background first, then the top bar, the panel with the rows from Rows, and the advert
 * strip from FreeHeart. The price, row and sale tag pieces come from ShopPopups, and the counters
 * run on the controller of CurrencyBar, which GameTemplates stores in the archive.
 */
using Dovel.Content.Art;

namespace Dovel.Content.Templates;

/// <summary>
/// The small heart shop: its own heart counter with the countdown and coin counter on top, the three heart packs in
/// a panel and the free heart per advert below it.
/// </summary>
public static class HeartShopPopup
{
    public const int Title = 83001;
    private const int FreeHeartLine = 83002;
    private const int FreeWord = ShopPopups.FreeWord;

    /// <summary>
    /// The popup starts inactive. The panel is 680 high in a box of 640 and sits 20 below its
    /// centre, so their top edges meet at 320 and the extra 40 hangs out at the bottom.
    /// </summary>
    public static Ui Create() =>
        Ui.Object("PopupHeartShop").Stretch().With("CanvasGroup").Inactive().Add(
            Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
            TopBar(),
            Ui.Object("item_base").Size(660, 640).At(0, 100).Add(
                // Deeper than the box, so the last pack keeps a margin above the frame's border.
                Kit.Panel("heart_base", 660, 680, "Heart Shop", Title).At(0, -20).Add(
                    Kit.IconButton("x_btn", "btn_close", 84).At(292, 302),
                    Ui.Object("heart_item").Size(620, 480).At(0, -30).Add(Rows().ToArray()))),
            FreeHeart().At(0, -420))
        .With("PopupHeartShop", ("imageBlackBg", "imageBlackBg"));

    /// <summary>
    /// Needs at least three entries in ShopArt.HeartPacks and three consecutive caption ids from
    /// HeartPackNames on, since both are indexed by k.
    /// </summary>
    private static IEnumerable<Ui> Rows()
    {
        // Object names count from 1 while k counts from 0: heart_item1 to heart_item3 stand at
        // 164, 0 and -164.
        for (var k = 0; k < 3; k++)
            yield return ShopPopups.Row($"heart_item{k + 1}", 150, ShopArt.HeartPacks[k], ShopPopups.HeartPackNames + k, "1 Heart")
                .At(0, 164 - k * 164)
                .Add([.. ShopPopups.Price("btn_green", "150", coin: true, captionId: 0), ShopPopups.SaleTag()]);
    }

    // The free heart: the heart picture and the advert button both start it.
    private static Ui FreeHeart() =>
        Kit.Image("btn_ad", "panel_item", sliced: true, raycast: false).Size(620, 150).Add(
            Kit.Image("ad_icon", "icon_heart").Size(104, 104).At(-220, 0).With("Button").Add(
                Kit.Image("ad_mark", "btn_orange", sliced: true, raycast: false).Size(64, 36).At(24, -44).Add(
                    Kit.Label("text", "AD", 20, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(6, 4, 6, 4))),
            Kit.Text("text", FreeHeartLine, "Watch an ad for 1 free heart", 26, "#8A6A5AFF", "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(250, 90).At(-150, 0),
            Kit.Button("ad_free", "btn_sky", "Free", 176, 84, captionId: FreeWord).At(200, 0));

    /// <summary>
    /// Anchored to both upper corners with a width of 0, so the bar takes its parent's full width
    /// and hangs 14 below the top edge.
    /// </summary>
    private static Ui TopBar() =>
        Ui.Object("TopUI").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 120).At(0, -14).Add(
            Kit.Image("bar", "bar_currency", sliced: true, raycast: false).Stretch(12, 12, 12, 12),
            HeartCounter().At(-160, 0),
            CoinCounter().At(170, 0));

    /// <summary>
    /// Starts hidden. Callers choose only x, as the height of 38 is fixed.
    /// </summary>
    private static Ui Tag(string name, string text, float x) =>
        Kit.Image(name, "btn_pink", sliced: true, raycast: false).Size(84, 32).At(x, 38).Inactive().Add(
            Kit.Label("text", text, 18, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(8, 4, 8, 4));

    private static Ui HeartCounter() =>
        Ui.Object("Top_heart").Size(300, 72).With("Animator", ("controller", CurrencyBar.ControllerName)).Add(
            Kit.Image("base", "bar_currency", sliced: true, raycast: false).Size(250, 58).At(20, 0),
            Kit.Text("text", 0, "00:00", 28, Kit.TextLight, bestFit: true, outline: "#00000066").Size(170, 46).At(40, 0),
            Kit.Image("icon", "icon_heart", raycast: false).Size(76, 76).At(-110, 2).Add(
                Kit.Text("count", 0, "5", 30, Kit.TextLight, bestFit: true, outline: "#A0283CFF").Size(56, 44).At(0, -2)),
            Tag("event_tag", "SALE", -96));

    /// <summary>
    /// The tags are 84 wide, so at -96 and 0 they cover -138 to -54 and -42 to 42, and both can
    /// show at once without touching.
    /// </summary>
    private static Ui CoinCounter() =>
        Ui.Object("Top_coin").Size(300, 72).With("Animator", ("controller", CurrencyBar.ControllerName)).Add(
            Kit.Image("coin_base", "bar_currency", sliced: true).Size(250, 58).At(20, 0).With("Button").Add(
                Kit.Image("btn_plus", "btn_plus", raycast: false).Size(44, 44).At(98, 0)),
            Kit.Text("text", 0, "0", 28, Kit.TextLight, bestFit: true, outline: "#00000066").Size(150, 46).At(20, 0),
            Kit.Image("icon", "icon_coin").Size(76, 76).At(-110, 2).With("Button"),
            Tag("event_tag", "EVENT", -96),
            Tag("bonus_tag", "BONUS", 0));
}
