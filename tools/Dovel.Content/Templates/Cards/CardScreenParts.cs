using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Cards;

/// <summary>
/// What the three card screens are built of: the full-screen frame with its back button, title and help mark, the
/// tabs between the screens, the owned filter, the grid row of two cards, and the card panel layer with the panel
/// of an owned card (level gauge, skill values now and next, level-up and equip) and of a card not owned.
/// </summary>
public static class CardScreenParts
{
    public const int SkillWord = 74001, GradeWord = 74002, DeckWord = 74003, LevelUpWord = 74004, CloseWord = 74005;
    public const int LevelWord = 74013, MaxLevelWord = 74014;
    public const int MyCardsTitle = 15022, CollectionTitle = 15012, FusionTitle = 15007, AllWord = 15002, OwnedWord = 15003;
    public const string PanelController = "card_equip_levelup";
    public const string Pink = "#D43E76FF", Soft = "#8A6A5AFF";

    public enum Tab { MyCards, Collection, Fusion }

    /// <summary>A card screen of class <paramref name="className"/> over the whole screen.</summary>
    public static Ui Screen(string className, Tab current, (string Field, object? Value)[] fields, params Ui[] content) =>
        PopupFrame.Create(className,
            [
                Kit.Image("bg", "white", "#FCE9D8FF", sliced: true).Stretch(-4, -4, -4, -4),
                Kit.Image("board", "panel_popup", sliced: true, raycast: false).Stretch(12, 14, 12, 150),
                Title(current),
                Tabs(current),
                .. content,
            ])
        .Inactive().With(className, [("imageBlackBg", "imageBlackBg"), .. fields]);

    // The back button carries the title, and the title its help mark, as the screens look them up.
    private static Ui Title(Tab current) =>
        Kit.IconButton("title_box", "btn_back", 84).At(-300, 578).Add(
            Kit.Text("title_text", current switch { Tab.MyCards => MyCardsTitle, Tab.Collection => CollectionTitle, _ => FusionTitle }, "",
                    44, Kit.TextDark, bestFit: true, outline: "#FFFFFFFF").Size(400, 64).At(300, 0).Add(
                Kit.IconButton("Question", "icon_question", 60).At(236, 0)));

    private static Ui Tabs(Tab current)
    {
        (string Name, Tab Tab, string Icon, int Caption, string Text)[] tabs =
        [
            ("btn_mycard", Tab.MyCards, "menu_mycard", MyCardsTitle, "My Cards"),
            ("btn_collection", Tab.Collection, "icon_photo_card", CollectionTitle, "Collection"),
            ("btn_composite", Tab.Fusion, "fusion_arrow", FusionTitle, "Fusion"),
        ];
        var list = Ui.Object("toggleList").Size(680, 84).At(0, 480);
        for (var i = 0; i < tabs.Length; i++)
        {
            var on = tabs[i].Tab == current;
            var tab = Kit.Image(tabs[i].Name, on ? "tab_on" : "tab_off", sliced: true).Size(214, 80).At((i - 1) * 226, 0).With("Button").Add(
                Kit.Image("icon", tabs[i].Icon, raycast: false).Size(46, 46).At(-72, 2),
                Kit.Text("text", tabs[i].Caption, tabs[i].Text, 28, on ? Kit.TextLight : Kit.TextDark, bestFit: true,
                    outline: on ? "#A0522D88" : null).Size(140, 46).At(22, 0));
            list.Add(tab);
        }
        return Ui.Object("MenuUI").Stretch().Add(list);
    }

    /// <summary>The owned filter's opener: its label "text" says which view shows.</summary>
    public static Ui OwnedOpener(float x, float y) =>
        Kit.Image("total", "bar_currency", sliced: true).Size(190, 60).At(x, y).With("Button").Add(
            Kit.Image("icon", "icon_filter", raycast: false).Size(44, 44).At(-66, 0),
            Kit.Text("text", OwnedWord, "Owned", 26, Kit.TextLight, bestFit: true, outline: "#00000066").Size(118, 46).At(20, 0));

    /// <summary>The owned filter's list "get_list": the whole table or the owned cards.</summary>
    public static Ui OwnedList(float x, float y, int getWord = OwnedWord) =>
        Kit.Image("get_list", "panel_inner", sliced: true).Size(220, 170).At(x, y).Add(
            Choice("all", AllWord, "All", null).At(0, 38),
            Choice("get", getWord, "Owned", null).At(0, -38));

    /// <summary>One choice of a filter list: a plate with an optional icon and its word.</summary>
    public static Ui Choice(string name, int word, string text, string? icon, float width = 190) =>
        Kit.Image(name, "panel_item", sliced: true).Size(width, 64).With("Button").Add(icon is null
            ? [Kit.Text("text", word, text, 26, Kit.TextDark, bestFit: true).Stretch(12, 6, 12, 6)]
            : [Kit.Image("icon", icon, raycast: false).Size(42, 42).Anchor(0, 0.5f).At(32, 0),
               Kit.Text("text", word, text, 24, Kit.TextDark, bestFit: true).Stretch(58, 6, 10, 6)]);

    /// <summary>The filter layer: a full-screen catcher that closes it, over the given lists.</summary>
    public static Ui FilterLayer(params Ui[] lists) =>
        Kit.Image("filter", "white", "#1E14283A").Stretch(-4, -4, -4, -4).With("Button").Inactive().Add(lists);

    /// <summary>A grid row (a cell of the recycling list) holding two card cells side by side.</summary>
    public static Ui GridRow(string component, string cell0, string cell1, float cellWidth, float cellHeight, Func<string, Ui> cell) =>
        Ui.Object("row").Size(680, cellHeight + 16).With(component).Add(
            cell(cell0).At(-cellWidth / 2 - 40, 0),
            cell(cell1).At(cellWidth / 2 + 40, 0));

    /// <summary>
    /// A grid cell of my cards and the collection: the empty well under the card face, which is a button with a
    /// canvas group, its copies in a box, the in-deck ring and the new mark.
    /// </summary>
    public static Ui CardCell(string name, float width, float height) =>
        Ui.Object(name).Size(width, height).Add(
            Kit.Image("card_empty", "card_empty", sliced: true, raycast: false).Stretch(),
            CardFace.Inner("card", width, "star_card_gold", CountBox(), NewMark(width))
                .With("Image", ("color", "#00000000")).With("Button").With("CanvasGroup"));

    /// <summary>The copies box at the card's lower right, its one child the label.</summary>
    public static Ui CountBox() =>
        Kit.Image("num_box", "btn_pink", sliced: true, raycast: false).Anchor(1, 0).Size(64, 34).At(-20, 44).Add(
            Kit.Text("text", 0, "x1", 20, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Stretch(6, 3, 6, 3));

    public static Ui NewMark(float width) =>
        Kit.Image("new_icon", "badge_new", raycast: false).Anchor(0, 1).Size(width * 0.42f, width * 0.24f).At(width * 0.16f, -4).Inactive();

    /// <summary>The card panel layer: a dimmed catcher and the panels over it.</summary>
    public static Ui MiniPopup(bool withInfo) =>
        Ui.Object("mini_popup").Stretch().Inactive().Add(
            Kit.Image("bg", "bg_dim", "#1E1428A8", sliced: true).Stretch(-4, -4, -4, -4),
            Ui.Object("AnimationRoot").Stretch().Add(withInfo ? [EquipPanel(), InfoPanel()] : [EquipPanel()]));

    private static Ui PanelBase(string name) =>
        Kit.Image(name, "panel_popup", sliced: true).Size(640, 980).At(0, -10).Add(
            Kit.IconButton("x_btn", "btn_close", 80).At(276, 446));

    // The face on the left, name, stars and copies on the right, then the level and skill lines.
    private static Ui Head(float faceWidth) =>
        CardFace.Create("CardUI", faceWidth, faceWidth * 4 / 3, "star_card_gold", true, CountBox()).At(-150, 250);

    private static Ui InfoHead(params Ui[] extra)
    {
        var stars = Ui.Object("star").Size(240, 40);
        for (var i = 1; i <= 5; i++) stars.Add(Kit.Image($"star{i}", "star_icon", raycast: false).Size(38, 38).At((i - 3) * 44, 0));
        return Ui.Object("info").Stretch().Add([
            Kit.Text("card_text", 0, "", 34, Kit.TextDark, bestFit: true).Size(290, 84).At(130, 340),
            stars.At(130, 262),
            .. extra,
        ]);
    }

    // A line of the panel: icon (skill lines), label, the value now and, after an arrow, the next value.
    private static Ui Line(string name, float y, bool skill, int labelId = 0, bool next = true) =>
        Ui.Object(name).Size(580, 96).At(0, y).Add(
            Kit.Image("ability_box", "panel_item", sliced: true, raycast: false).Stretch().Add([
                .. skill
                    ? new[] { Ui.Object("skill_icon").Anchor(0, 0.5f).At(44, 0).Add(Kit.Image("icon_image", "skill_score", raycast: false).Size(56, 56)) }
                    : new[] { Kit.Text("label", labelId, "Level", 26, Soft, "MiddleLeft", bestFit: true).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(170, 44).At(22, 0) },
                Kit.Text("ability_text", 0, "", 22, Kit.TextDark, "MiddleLeft", bestFit: true).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(skill ? 250 : 0, 76).At(82, 0),
                Kit.Text("text_percent", 0, "", 30, Pink, "MiddleRight", bestFit: true, outline: "#FFFFFFFF").Anchor(1, 0.5f).Pivot(1, 0.5f).Size(next ? 110 : 200, 56).At(next ? -140 : -24, 0),
                .. next
                    ? new[]
                    {
                        Kit.Image("arrow", "fusion_arrow", raycast: false).Anchor(1, 0.5f).Size(30, 24).At(-118, 0),
                        Kit.Text("num", 0, "", 30, "#339B2CFF", "MiddleRight", bestFit: true, outline: "#FFFFFFFF").Anchor(1, 0.5f).Pivot(1, 0.5f).Size(96, 56).At(-14, 0),
                    }
                    : [],
            ]));

    /// <summary>The panel of an owned card ("card_equip") with the level-up animator.</summary>
    public static Ui EquipPanel() =>
        PanelBase("card_equip").With("Animator", ("controller", PanelController)).Add(
            Head(250),
            InfoHead(
                Line("ability1", 10, false, LevelWord),
                Line("ability2", -100, true),
                Line("ability3", -210, true),
                Kit.Image("Max_ability", "panel_inner", sliced: true, raycast: true).Size(604, 344).At(0, -100).Inactive().Add(
                    Line("ability1", 110, false, MaxLevelWord, next: false),
                    Line("ability2", 0, true, next: false),
                    Line("ability3", -110, true, next: false))),
            Ui.Object("gauge_base").Size(290, 44).At(130, 196).Add(
                Kit.Image("frame", "gauge_frame", sliced: true, raycast: false).Stretch(),
                Ui.Object("full").Stretch(4, 4, 4, 4).With("Image", ("sprite", "gauge_fill_orange"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0.1f), ("raycastTarget", false)).Add(
                    Ui.Object("full_light").Stretch().With("Image", ("sprite", "gauge_fill_pink"), ("color", "#FFFFFF00"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0.1f), ("raycastTarget", false))),
                Kit.Text("text", 0, "Lv.1", 26, Kit.TextLight, bestFit: true, outline: "#00000088").Stretch(8, 2, 8, 2)),
            Kit.Button("btn(1)", "btn_sky", "Equip", 250, 104, captionId: 15028).At(-140, -380),
            Kit.Image("btn", "btn_green", sliced: true).Size(270, 104).At(140, -380).With("Button").Add(
                Ui.Object("default").Stretch().Add(
                    Kit.Text("caption", LevelUpWord, "Level Up", 28, Kit.TextLight, bestFit: true, outline: "#00000055").Size(220, 40).At(0, 20),
                    Kit.Image("coin", "icon_coin", raycast: false).Size(38, 38).At(-60, -20),
                    Kit.Text("num", 0, "100", 28, Kit.TextLight, bestFit: true, outline: "#00000055").Size(130, 38).At(16, -20)),
                Ui.Object("max").Stretch().Inactive().Add(
                    Kit.Image("plate", "card_max", raycast: false).Size(150, 64))));

    /// <summary>The panel of a card not owned ("card_info"): the same head and skill lines, read only.</summary>
    public static Ui InfoPanel() =>
        PanelBase("card_info").Inactive().Add(
            Head(250),
            InfoHead(
                Line("ability1", 10, false, LevelWord, next: false),
                Line("ability2", -100, true, next: false),
                Line("ability3", -210, true, next: false)),
            Kit.Button("btn", "btn_sky", "Close", 270, 104, captionId: CloseWord).At(0, -380));

    /// <summary>The panel's level-up: a springy "up" with the gauge lighting, and a golden "max".</summary>
    public static AnimatorController PanelAnimator() =>
        Clips.Controller(PanelController,
            [
                Clip("card_equip_idle", 0.1f, false,
                    Track("CardUI", AnimatedProperty.LocalScaleX, (0, 1), (0.1f, 1)),
                    Track("CardUI", AnimatedProperty.LocalScaleY, (0, 1), (0.1f, 1))),
                Clip("card_equip_up", 0.5f, false,
                    Track("CardUI", AnimatedProperty.LocalScaleX, (0, 1), (0.15f, 1.1f), (0.35f, 0.98f), (0.5f, 1)),
                    Track("CardUI", AnimatedProperty.LocalScaleY, (0, 1), (0.15f, 1.1f), (0.35f, 0.98f), (0.5f, 1)),
                    Track("gauge_base/full/full_light", AnimatedProperty.GraphicAlpha, (0, 0), (0.15f, 1), (0.5f, 0))),
                Clip("card_equip_max", 0.9f, false,
                    Track("CardUI", AnimatedProperty.LocalScaleX, (0, 1), (0.2f, 1.18f), (0.5f, 0.96f), (0.9f, 1)),
                    Track("CardUI", AnimatedProperty.LocalScaleY, (0, 1), (0.2f, 1.18f), (0.5f, 0.96f), (0.9f, 1)),
                    Track("CardUI", AnimatedProperty.Rotation, (0, 0), (0.2f, -4), (0.45f, 4), (0.9f, 0)),
                    Track("gauge_base/full/full_light", AnimatedProperty.GraphicAlpha, (0, 0), (0.2f, 1), (0.6f, 1), (0.9f, 0))),
            ],
            State("card_equip_idle", "card_equip_idle"),
            State("card_equip_up", "card_equip_up", next: "card_equip_idle"),
            State("card_equip_max", "card_equip_max", next: "card_equip_idle"))
        .WithTriggers(("up", "card_equip_up"), ("max", "card_equip_max"));
}
