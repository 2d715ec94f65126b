/*
 * Builds the item shop popup inside the common PopupFrame, with the currency bar beside the
 * content. Create lays out the category buttons and two lists that occupy the same place:
 * package_item with three rows and the all-item pack, and ad_package_item, hidden at first, with
 * the free row above three ordinary ones. Stack works out the vertical positions from the row
 * heights, so the row builders set a size but no place of their own. Rows, icons and tags carry
 * fixed object names.
 */
namespace Dovel.Content.Templates;

/// <summary>
/// The item shop: five category buttons over the rows of one category, the pre-stage items beside the all-item
/// pack, hint and stop beside the free row paid by an advert.
/// </summary>
public static class ItemShopPopup
{
    public const int ItemShopTitle = 56110;
    /// <summary>
    /// Caption of the first category; the others follow by index, so the five use 56111 to 56115.
    /// </summary>
    private const int FirstCategoryName = 56111;
    private const string Pink = "#D43E76FF";

    /// <summary>
    /// The order matters: the index sets both the button's place and its caption id, so inserting
    /// an entry in the middle shifts the captions of those after it.
    /// </summary>
    private static readonly (string Button, string Box, string Icon, string Name)[] Categories =
    [
        ("btn_addTime", "timebonus_box", "icon_add_time", "Time"),
        ("btn_shield", "shield_box", "icon_shield", "Shield"),
        ("btn_addComboTime", "easy_box", "icon_combo_time", "Combo"),
        ("btn_hint", "hint_box", "icon_hint", "Hint"),
        ("btn_freeze", "stop_box", "icon_stop", "Stop"),
    ];

    // The row icons by the names the shop looks up, in goods order.
    private static readonly (string Name, string Icon)[] RowIcons =
    [
        ("timebonus_item", "icon_add_time"), ("shield_item", "icon_shield"), ("easycombo_item", "icon_combo_time"),
        ("hint_item", "icon_hint"), ("stop_item", "icon_stop"),
    ];

    /// <summary>
    /// Range takes a start and a count: the hidden list gets package_base2 to package_base4,
    /// because its free row is already package_base1. Row names therefore repeat between the two
    /// lists and are unique only within one.
    /// </summary>
    public static Ui Create() =>
        PopupFrame.Create("PopupItemShop",
            Ui.Object("item_base").Stretch().Add(
                Kit.Panel("frame", 680, 960, "Item Shop", ItemShopTitle).At(0, -60),
                Kit.IconButton("x_btn", "btn_close", 84).At(296, 392),
                Ui.Object("menu").Size(640, 130).At(0, 230).Add(Categories.Select(CategoryButton).ToArray()),
                Kit.Text("text", 0, "", 26, "#8A6A5AFF", bestFit: true).Size(600, 44).At(0, 138),
                Stack("package_item", [.. Enumerable.Range(0, 3).Select(i => ItemRow($"package_base{i + 1}")), AllItemPack()]),
                Stack("ad_package_item", [FreeRow(), Kit.Image("line", "white", "#C9A27E99", sliced: true, raycast: false).Size(540, 4),
                    .. Enumerable.Range(2, 3).Select(i => ItemRow($"package_base{i}"))]).Inactive()),
            CurrencyBar.Create())
        .Inactive().With("PopupItemShop", ("imageBlackBg", "imageBlackBg"));

    /// <summary>
    /// Buttons are 118 wide and 128 apart, so x runs from -256 to 256 with gaps of 10 and the five
    /// fit the menu's 640. The icon is added after the box, which keeps it visible when the click
    /// face inside the box is switched on.
    /// </summary>
    private static Ui CategoryButton((string Button, string Box, string Icon, string Name) category, int index)
    {
        // The shop writes the chosen category's name in white and the others' in a warm orange: the others stand on the
        // light face and the chosen one on the orange, so that both read.
        var button = Kit.Image(category.Button, "tab_on", sliced: true).Size(118, 124).At(-256 + index * 128, 0).With("Button").Add(
            Ui.Object(category.Box).Stretch().Add(
                Kit.Image("click", "tab_off", sliced: true, raycast: false).Stretch().Inactive(),
                Kit.Text("text", FirstCategoryName + index, category.Name, 22, Kit.TextLight, bestFit: true, outline: "#7A3F1466").Size(108, 30).At(0, -42)),
            Kit.Image("icon", category.Icon, raycast: false).Size(70, 70).At(0, 14));
        // Matched against the Button names in Categories; renaming one there would drop its badge
        // without any error.
        if (category.Button is "btn_hint" or "btn_freeze")
            button.Add(Kit.Image("new_icon", "badge_new", raycast: false).Size(42, 42).At(46, 50).Inactive());
        return button;
    }

    // Rows stacked from the top of the list area, 10 units apart.
    private static Ui Stack(string name, Ui[] rows)
    {
        // Distance from the top of the list to the next row's top edge.
        var y = 0f;
        foreach (var row in rows)
        {
            // Anchor and pivot both at the top centre make -y the row's upper edge whatever its
            // height; a position set earlier is replaced.
            row.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -y);
            // Reads the height given by Size, so a row has to be sized before it gets here. Three
            // rows of 112 and the pack of 196 start at 0, 122, 244 and 366 and end at 562, inside
            // the 620 of the list.
            y += row.Model.Size.Y + 10;
        }
        return Ui.Object(name).Size(620, 620).At(0, -210).Add(rows);
    }

    /// <summary>
    /// The five pictures lie on the same spot, so one row layout can serve any of the goods by
    /// showing a single picture.
    /// </summary>
    private static Ui Icons() =>
        Ui.Object("itemshop_base").Size(100, 100).At(-220, 0).Add(
            RowIcons.Select(i => Kit.Image(i.Name, i.Icon, raycast: false).Size(92, 92)).ToArray());

    /// <summary>
    /// The price is a sibling of the button face, not its child, so its x is counted from the row:
    /// 212 with a width of 104 starts at 160, just right of the coin, which ends at 159.
    /// </summary>
    private static Ui ItemRow(string name) =>
        Kit.Image(name, "panel_item", sliced: true).Size(600, 112).With("Button").Add(
            Icons(),
            Kit.Text("text", 0, "x 1", 38, Pink, "MiddleLeft", bestFit: true, outline: "#FFFFFFFF").Pivot(0, 0.5f).Size(200, 54).At(-150, 0),
            Kit.Image("pay_base", "btn_green", sliced: true, raycast: false).Size(176, 80).At(190, 0).Add(
                Kit.Image("coin", "icon_coin", raycast: false).Size(42, 42).At(-52, 2)),
            Kit.Text("pay_text", 0, "0", 32, Kit.TextLight, bestFit: true, outline: "#00000055").Size(104, 48).At(212, 2),
            Tag());

    /// <summary>
    /// Has no coin, so the word is centred on the button face at 190 instead of being moved right.
    /// </summary>
    private static Ui FreeRow() =>
        Kit.Image("package_base1", "panel_item", sliced: true).Size(600, 112).With("Button").Add(
            Icons(),
            Kit.Image("ad_mark", "btn_orange", sliced: true, raycast: false).Size(64, 36).At(-190, -36).Add(
                Kit.Label("text", "AD", 20, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(6, 4, 6, 4)),
            Kit.Text("text", 0, "x 1", 38, Pink, "MiddleLeft", bestFit: true, outline: "#FFFFFFFF").Pivot(0, 0.5f).Size(200, 54).At(-150, 0),
            Kit.Image("pay_base", "btn_sky", sliced: true, raycast: false).Size(176, 80).At(190, 0),
            Kit.Text("pay_text", ShopPopups.FreeWord, "Free", 32, Kit.TextLight, bestFit: true, outline: "#00000055").Size(150, 48).At(190, 2));

    /// <summary>
    /// Items 70 wide stand 78 apart, and the last ends at 107, just short of the button face that
    /// begins at 112. The second At replaces the tag's default place, which is meant for the lower
    /// rows.
    /// </summary>
    private static Ui AllItemPack() =>
        Kit.Image("all_item_pack", "panel_item", sliced: true).Size(600, 196).With("Button").Add(
            Ui.Object("package_base").Stretch().Add(
                // The name starts right of the sale tag on the corner.
                Kit.Text("text", 0, "All-Item Pack", 32, Pink, "MiddleLeft", bestFit: true, outline: "#FFFFFFFF").Pivot(0, 0.5f).Size(380, 46).At(-190, 60),
                PackItem("timebonus", "icon_add_time", -240),
                PackItem("shield", "icon_shield", -162),
                PackItem("easycombo", "icon_combo_time", -84),
                PackItem("hint", "icon_hint", -6),
                PackItem("stop", "icon_stop", 72)),
            Kit.Image("pay_base", "btn_green", sliced: true, raycast: false).Size(176, 84).At(200, -30).Add(
                Kit.Image("coin", "icon_coin", raycast: false).Size(42, 42).At(-52, 2)),
            Kit.Text("pay_text", 0, "0", 32, Kit.TextLight, bestFit: true, outline: "#00000055").Size(104, 50).At(222, -28),
            Tag().At(-250, 64));

    private static Ui PackItem(string name, string icon, float x) =>
        Kit.Image(name, icon, raycast: false).Size(70, 70).At(x, -22).Add(
            Kit.Text("text", 0, "x1", 24, Kit.TextLight, bestFit: true, outline: "#5A3A2EFF").Size(60, 30).At(14, -34));

    /// <summary>
    /// Hidden at first. At -262 with a width of 96 it reaches -310 before the tilt, 10 past the
    /// left edge of a row 600 wide.
    /// </summary>
    private static Ui Tag() =>
        Kit.Image("sale_tag", "btn_pink", sliced: true, raycast: false).Size(96, 60).At(-262, 36).Rotation(-8).Inactive().Add(
            Kit.Text("text", 0, "20%", 22, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Size(82, 28).At(0, 9),
            Kit.Text("sale_text", 0, "OFF", 15, Kit.TextLight, bestFit: true).Size(82, 20).At(0, -13));
}
