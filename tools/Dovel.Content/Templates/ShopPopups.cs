/*
 * Builds the shop popup, the fly-to-counter effect and the animator controller that drives the
 * effect. Shop fills three panels with rows from HeartRows, CoinRows and PackageRows; Panel stacks
 * them by height, while Row, Price and SaleTag supply the common parts. HeartEffect and
 * EffectAnimator belong together: the controller's name and the object paths in its tracks must
 * match the tree, or the clips have nothing to move. All yields the UI trees only, so the
 * controller has to be fetched through EffectAnimator.
 */
using Dovel.Content.Art;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The main shop (hearts, coins and packages on three tabs) and the fly-to-counter effect that carries a bought pack
/// to its counter.
/// </summary>
public static class ShopPopups
{
    public const int ShopTitle = 56101;
    public const int HeartsTab = 56102;
    public const int CoinsTab = 56103;
    public const int PackagesTab = 56104;
    /// <summary>
    /// The price caption of the free heart row; coins and packages use GetWord there instead.
    /// </summary>
    public const int FreeWord = 56105;
    public const int FreeHeartTitle = 56106;
    public const int SoldOutWord = 56107;
    public const int GetWord = 56108;
    public const int ShopInformation = 56109;
    /// <summary>
    /// First of three consecutive ids: the heart rows add 0 to 2, giving 55111 to 55113, so the
    /// table entries must stay in pack order.
    /// </summary>
    internal const int HeartPackNames = 55111;
    /// <summary>
    /// First of five consecutive ids, 55101 to 55105, one for each coin row in order.
    /// </summary>
    private const int CoinPackNames = 55101;
    /// <summary>
    /// First of three consecutive ids, 55181 to 55183, for the package descriptions.
    /// </summary>
    private const int PackageDescriptions = 55181;

    /// <summary>
    /// Ties the "Animator" in HeartEffect to the controller from EffectAnimator; both read this
    /// constant, so they cannot drift apart.
    /// </summary>
    public const string EffectController = "heart_effect";
    private const string Pink = "#D43E76FF";

    /// <summary>
    /// Evaluated lazily, with each popup built as the caller reaches it. The heart shop popup comes
    /// from its own class but is handed out here with the shop's templates.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        yield return Shop();
        yield return HeartEffect();
        yield return HeartShopPopup.Create();
    }

    /// <summary>
    /// All three panels and the lit "btn_on" of each tab start inactive, so the template itself
    /// selects no tab; choosing one means showing a panel and lighting its tab together. The panels
    /// occupy the same place, so two shown at once would overlap. In the heart panel the order of
    /// the list is the order on screen: three packs, a thin dividing line, then the free heart.
    /// </summary>
    public static Ui Shop() =>
        PopupFrame.Create("PopupShop",
            Kit.Panel("base", 680, 1060, "Shop", ShopTitle).At(0, -70),
            Kit.IconButton("title_box", "btn_close", 84).At(296, 430),
            Ui.Object("MenuUI").Stretch().Add(
                Ui.Object("toggleList").Size(640, 80).At(0, 290).Add(
                    Tab("btn_heart", "icon_heart", HeartsTab, "Hearts", -212).Add(
                        Kit.Image("new_icon", "badge_new", raycast: false).Size(44, 44).At(88, 30).Inactive()),
                    Tab("btn_coin", "icon_coin", CoinsTab, "Coins", 0),
                    Tab("btn_package", "icon_premium_ticket", PackagesTab, "Packages", 212))),
            Ui.Object("RightUI").Stretch().Add(
                Panel("heart",
                    [.. HeartRows(), Kit.Image("line_heartshop", "white", "#C9A27E99", sliced: true, raycast: false).Size(560, 4), FreeHeartRow()]),
                Panel("coin", CoinRows().ToArray()),
                Panel("package", PackageRows().ToArray()),
                // Both lines sit between the lists' last row and the frame's border.
                Kit.Text("lucky_box_text", 0, "", 24, "#A94D12FF", bestFit: true).Size(600, 30).At(0, -512).Inactive(),
                Kit.Text("imformation_text", ShopInformation, "Coins and packages are gifts here.", 21, "#8A6A5AFF", bestFit: true).Size(600, 28).At(0, -541)),
            CurrencyBar.Create())
        .Inactive().With("PopupShop", ("imageBlackBg", "imageBlackBg"));

    /// <summary>
    /// The lit face covers the plain one and is added before the icon and caption, so these stay
    /// visible on top of it. Tabs are 200 wide and 212 apart, leaving 12 units between them. The
    /// tab is returned so that a caller can add to it, as Shop does with the heart tab's
    /// "new_icon".
    /// </summary>
    private static Ui Tab(string name, string icon, int captionId, string caption, float x) =>
        Kit.Image(name, "tab_off", sliced: true).Size(200, 78).At(x, 0).With("Button").Add(
            Kit.Image("btn_on", "tab_on", sliced: true, raycast: false).Stretch().Inactive(),
            Kit.Image("icon", icon, raycast: false).Size(50, 50).At(-62, 2),
            Kit.Text("text", captionId, caption, 28, Kit.TextDark, bestFit: true).Size(118, 46).At(24, 0));

    // A tab's panel: its rows stacked from the top, 14 units apart, in the list the shop looks them up in.
    private static Ui Panel(string name, Ui[] rows)
    {
        // Distance from the panel's top to the next row's top edge, counted downwards. With three
        // 150-high hearts the rows start at 0, 164 and 328, the 4-high line at 492 and the free
        // heart at 510.
        var y = 0f;
        foreach (var row in rows)
        {
            // Read from the row's own model, so a row must have been given its size before it is
            // passed in.
            var height = row.Model.Size.Y;
            // Anchor and pivot both go to the top centre, so the offset measures from top edge to
            // top edge and rows of different heights need no half-height correction. The sign
            // flips because y grows upwards.
            row.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -y);
            y += height + 14;
        }
        // The height is fixed and "content" stretches to it instead of growing with the rows.
        // Hearts end at 660, packages at 724 and coins at 5 x 134 + 4 x 14 = 726, all within 740;
        // a sixth coin row would end at 874, past the bottom.
        return Ui.Object(name).Size(640, 740).At(0, -140).Inactive().Add(
            Ui.Object("scrollView").Stretch().Add(
                Ui.Object("viewPort").Stretch().Add(
                    Ui.Object("content").Stretch().Add(rows))));
    }

    private static IEnumerable<Ui> HeartRows()
    {
        // Names count from 1 while pictures and ids count from 0: k = 2 gives "heart_shop_base3",
        // the third picture and id 55113. ShopArt.HeartPacks needs at least three entries, or the
        // index throws.
        for (var k = 0; k < 3; k++)
            yield return Row($"heart_shop_base{k + 1}", 150, ShopArt.HeartPacks[k], HeartPackNames + k, "1 Heart")
                .With("HeartItem")
                .Add([.. Price("btn_green", "150", coin: true, captionId: 0), SaleTag()]);
    }

    /// <summary>
    /// Continues the numbering of the paid rows as "heart_shop_base4" and carries the same
    /// "HeartItem", but has no sale tag. The explicit icon size makes the single heart a 104
    /// square; without it Row would derive 153 by 129 from the height.
    /// </summary>
    private static Ui FreeHeartRow() =>
        Row("heart_shop_base4", 150, "icon_heart", FreeHeartTitle, "Free Heart", "x 1", iconSize: 104)
            .With("HeartItem")
            .Add([.. Price("btn_sky", "Free", coin: false, captionId: FreeWord),
                Kit.Image("ad_mark", "btn_orange", sliced: true, raycast: false).Size(64, 36).At(-196, -44).Add(
                    Kit.Label("text", "AD", 20, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(6, 4, 6, 4))]);

    private static IEnumerable<Ui> CoinRows()
    {
        // Needs five entries in ShopArt.CoinPacks. At 134 high these rows are lower than the heart
        // rows so that five fit in the panel. The lucky box mark starts hidden, as does the sale
        // tag.
        for (var k = 0; k < 5; k++)
            yield return Row($"coin_shop_base{k + 1}", 134, ShopArt.CoinPacks[k], CoinPackNames + k, "Coins")
                .With("CoinItem")
                .Add([.. Price("btn_green", "Get", coin: false, captionId: GetWord), SaleTag(),
                    Kit.Image("lucky_box", "btn_orange", sliced: true, raycast: false).Size(96, 40).At(-100, -42).Inactive().Add(
                        Kit.Image("icon", "lucky_box_small", raycast: false).Size(34, 34).At(-26, 2),
                        Kit.Text("text", 0, "1", 22, Kit.TextLight, bestFit: true, outline: "#00000055").Size(40, 32).At(18, 0))]);
    }

    // A goods row: the pack picture, its name, the count label "text" and, added by the caller, the price and tag.
    internal static Ui Row(string name, float height, string picture, int nameId, string nameText, string count = "x 1", float iconSize = 0) =>
        Kit.Image(name, "panel_item", sliced: true).Size(620, height).With("Button").Add(
            Kit.Image("icon", picture, raycast: false).Size(iconSize > 0 ? iconSize : height * 1.02f, iconSize > 0 ? iconSize : height * 0.86f).At(-220, 0),
            Kit.Text("name", nameId, nameText, 26, "#8A6A5AFF", "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(250, 38).At(-130, 24),
            Kit.Text("text", 0, count, 38, Pink, "MiddleLeft", bestFit: true, outline: "#FFFFFFFF").Pivot(0, 0.5f).Size(230, 54).At(-130, -20));

    // The price on its button plate, the row's children "pay_base" and "pay_text": a coin icon and the amount, or a
    // word of the table.
    internal static Ui[] Price(string sprite, string text, bool coin, int captionId)
    {
        // Spans 112 to 288 across the row, inside the right edge at 310.
        var basePlate = Kit.Image("pay_base", sprite, sliced: true, raycast: false).Size(176, 84).At(200, 0);
        // A child of the plate, so its offset counts from the plate's centre: 200 - 52 = 148 in
        // the row, covering 126 to 170.
        if (coin) basePlate.Add(Kit.Image("coin", "icon_coin", raycast: false).Size(44, 44).At(-52, 2));
        // The text is the plate's sibling and uses the row's coordinates. Beside a coin it is 104
        // wide at 222, covering 170 to 274, so it starts just where the coin ends; without one it
        // is 150 wide and centred on the plate. It follows the plate in the array so that it is
        // drawn over it.
        return [basePlate, Kit.Text("pay_text", captionId, text, 32, Kit.TextLight, bestFit: true, outline: "#00000055").Size(coin ? 104 : 150, 50).At(coin ? 222 : 200, 2)];
    }

    // The row's tag on its upper left corner: the percent over the word.
    internal static Ui SaleTag() =>
        Kit.Image("sale_tag", "btn_pink", sliced: true, raycast: false).Size(104, 64).At(-262, 44).Rotation(-8).Inactive().Add(
            Kit.Text("text", 0, "20%", 24, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Size(88, 30).At(0, 10),
            Kit.Text("sale_text", 0, "OFF", 16, Kit.TextLight, bestFit: true).Size(88, 22).At(0, -14));

    /// <summary>
    /// Packages skip Row and Price because they have a sold-out look. Each row holds two
    /// backgrounds and two price words, with the sold-out ones inactive; switching a row means
    /// swapping both pairs. Here "pay_text" is the parent of the plate and the words, whereas in
    /// Price it is the text itself, beside the plate.
    /// </summary>
    private static IEnumerable<Ui> PackageRows()
    {
        // One picture for each pass of the loop below; another package needs an entry here, a
        // description id and room in the panel.
        string[] pictures = ["pack_coin_3", "pack_heart_3", "pack_coin_5"];
        for (var k = 0; k < 3; k++)
            yield return Kit.Image($"package_shop_base{k + 1}", null, "#00000000").Size(620, 232).With("Button").With("PackageItem").Add(
                Kit.Image("shop_base", "panel_item", sliced: true, raycast: false).Stretch(),
                Kit.Image("shop_base_soldout", "panel_inner", "#B9B2A9FF", sliced: true, raycast: false).Stretch().Inactive(),
                Kit.Image("icon", pictures[k], raycast: false).Size(200, 170).At(-196, 0),
                Ui.Object("package_name").Size(360, 50).At(100, 70).Add(
                    Kit.Text("text", 0, "Package", 34, Pink, "MiddleLeft", bestFit: true, outline: "#FFFFFFFF").Stretch()),
                Kit.Text("desc", PackageDescriptions + k, "", 22, "#8A6A5AFF", "UpperLeft", bestFit: true).Size(360, 64).At(100, 12),
                Ui.Object("pay_text").Size(200, 80).At(180, -66).Add(
                    Kit.Image("pay_base", "btn_green", sliced: true, raycast: false).Stretch(),
                    Kit.Text("pay", GetWord, "Get", 32, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(14, 10, 14, 8),
                    Kit.Text("soldout", SoldOutWord, "Sold out", 30, "#6F6860FF", bestFit: true).Stretch(14, 10, 14, 8).Inactive()),
                SaleTag());
    }

    /// <summary>The fly-to-counter effect: the pack picture springs up, then its heart or three coins fly off.</summary>
    public static Ui HeartEffect() =>
        Ui.Object("PopupHeartEffect").Stretch().With("CanvasGroup").Add(
            Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
            Ui.Object("AnimationRoot").Stretch().With("Animator", ("controller", EffectController)).With("AnimationEventScript").Add(
                Ui.Object("heart_icon").Size(300, 300).At(0, 60).Inactive().Add(
                    Kit.Image("glow", "glow_round", raycast: false).Size(420, 420),
                    Kit.Image("heart_case", ShopArt.HeartPacks[0], raycast: false).Size(300, 255),
                    Kit.Image("heart", "icon_heart", raycast: false).Size(100, 100)),
                Ui.Object("coin_icon").Size(300, 300).At(0, 60).Inactive().Add(
                    Kit.Image("glow", "glow_round", raycast: false).Size(420, 420),
                    Kit.Image("coin_case", ShopArt.CoinPacks[0], raycast: false).Size(300, 255),
                    Kit.Image("coin_2", "icon_coin", raycast: false).Size(80, 80).Inactive(),
                    Kit.Image("coin_1", "icon_coin", raycast: false).Size(80, 80).Inactive(),
                    Kit.Image("coin", "icon_coin", raycast: false).Size(80, 80))))
        .Inactive().With("PopupHeartEffect", ("imageBlackBg", "imageBlackBg"),
            ("heartImageList", ShopArt.HeartPacks), ("coinImageList", ShopArt.CoinPacks));

    /// <summary>
    /// The effect's clips: the pack springs in, the flight starts at 0.45 s (the heart or coins take 0.5 s) and the
    /// picture fades; the free heart plays the heart clip. The states are entered by their triggers.
    /// </summary>
    public static AnimatorController EffectAnimator()
    {
        // Makes both purchase clips from one timeline, with the icon, the one to hide and the
        // picture to fade swapped. The other icon is switched off explicitly because a clip may
        // follow the opposite one directly. The flight event at 0.45 s comes just before the
        // picture starts to fade at 0.5 s; a flight of 0.5 s ends at 0.95 s, within the 1.2 s
        // clip. Only the pack and its glow fade, so the heart or coins stay visible while they
        // fly.
        AnimationClip Show(string name, string icon, string other, string picture) =>
            Clip(name, 1.2f, false,
                Track(icon, AnimatedProperty.Active, (0, 1), (1.2f, 1)),
                Track(other, AnimatedProperty.Active, (0, 0), (1.2f, 0)),
                Track(icon, AnimatedProperty.LocalScaleX, (0, 0.3f), (0.2f, 1.12f), (0.32f, 1f), (1.2f, 1f)),
                Track(icon, AnimatedProperty.LocalScaleY, (0, 0.3f), (0.2f, 1.12f), (0.32f, 1f), (1.2f, 1f)),
                Track($"{icon}/{picture}", AnimatedProperty.GraphicAlpha, (0, 1), (0.5f, 1), (0.9f, 0), (1.2f, 0)),
                Track($"{icon}/glow", AnimatedProperty.GraphicAlpha, (0, 0), (0.2f, 1), (0.5f, 1), (0.8f, 0), (1.2f, 0)))
            .WithEvent(0.45f, "PopupHeartEffectMove");
        // The idle clip hides both icons. "heart" and "ad" are separate states on the same clip,
        // so an edit to it changes both. No state names a next one, so a finished clip does not
        // lead back to idle by itself.
        var controller = Clips.Controller(EffectController,
            [
                Clip("effect_idle", 0.1f, false,
                    Track("heart_icon", AnimatedProperty.Active, (0, 0), (0.1f, 0)),
                    Track("coin_icon", AnimatedProperty.Active, (0, 0), (0.1f, 0))),
                Show("heart_get_show", "heart_icon", "coin_icon", "heart_case"),
                Show("coin_get_show", "coin_icon", "heart_icon", "coin_case"),
            ],
            State("effect_idle", "effect_idle"),
            State("heart", "heart_get_show"),
            State("ad", "heart_get_show"),
            State("coin", "coin_get_show"));
        // Each name must be both a trigger and a state above; a new trigger without its state
        // would leave a transition with no target.
        foreach (var trigger in new[] { "heart", "ad", "coin" })
        {
            controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
            // Starting from any state lets a coin purchase follow a heart at once, with no return
            // to idle in between. The trigger's name doubles as the target state's name.
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = trigger,
                conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }],
            });
        }
        return controller;
    }
}
