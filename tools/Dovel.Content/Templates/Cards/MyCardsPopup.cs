/*
 * Builds the popup of owned cards as a tree of named Ui nodes, with no animator of its own. Create
 * stacks the filter openers, the card grid, the deck bar and the overlays, and the private methods
 * each supply one part. The deck bar is made of separate layers, the pockets, the invisible
 * presses and the swap rings, which line up only because they share the pocket and face constants.
 * Empty pockets and unfiltered openers are the starting look; the filled, selected and filtered
 * looks are built inactive beside them.
 */
namespace Dovel.Content.Templates.Cards;

/// <summary>
/// My cards: the filter openers, the deck bar (deck buttons, three pockets with the card and its skill lines, the
/// change indicator of a full deck), the two-column grid and the card panel.
/// </summary>
public static class MyCardsPopup
{
    /// <summary>
    /// SwapHint heads the swap overlay built by Change; EmptyPocketHint stands in each pocket's
    /// card_off look.
    /// </summary>
    public const int SwapHint = 74011, EmptyPocketHint = 85001;
    /// <summary>
    /// Size of a grid cell only; the faces in the deck bar have their own FaceWidth and FaceHeight.
    /// </summary>
    private const float CellWidth = 170, CellHeight = 226;

    /// <summary>
    /// From top to bottom the bands just clear each other: openers 372 to 436, deck buttons 306 to
    /// 366, deck bar -37 to 303, and the grid's well from -43 down. Making one taller means moving
    /// its neighbours.
    /// </summary>
    public static Ui Create() =>
        CardScreenParts.Screen("PopupPhotoCard", CardScreenParts.Tab.MyCards, [],
            Ui.Object("TopUI").Stretch().Add(
                Ui.Object("category").Size(680, 64).At(0, 404).Add(SkillOpener(), GradeOpener(), CardScreenParts.OwnedOpener(236, 0))),
            Ui.Object("RightUI").Stretch().Add(
                Kit.Image("well", "panel_inner", sliced: true, raycast: false).Size(690, 582).At(0, -334),
                Kit.ScrollList("scrollView", 680, 570, CardScreenParts.GridRow("CardItem", "Card01", "Card02", CellWidth, CellHeight,
                    name => CardScreenParts.CardCell(name, CellWidth, CellHeight)), 6).At(0, -334)),
            // After the grid, so that a full deck's change indicator dims it too.
            Ui.Object("LeftUI").Stretch().Add(DeckButtons(), Pockets(), SlotButtons(), Change()),
            CardScreenParts.MiniPopup(withInfo: true),
            Filter());

    /// <summary>
    /// Has two looks: "default" and, while inactive, the direct child "icon". A second "icon" sits
    /// inside "default", so a lookup must use the right level. The value's text is a child of the
    /// icon and hides with it; its x of 94 from an icon at -72 comes to 22, the same place as the
    /// default caption.
    /// </summary>
    private static Ui SkillOpener() =>
        Kit.Image("skill", "bar_currency", sliced: true).Size(210, 60).At(-230, 0).With("Button").Add(
            Ui.Object("default").Stretch().Add(
                Kit.Image("icon", "icon_filter", raycast: false).Size(44, 44).At(-72, 0),
                Kit.Text("text", CardScreenParts.SkillWord, "Skill", 26, Kit.TextLight, bestFit: true, outline: "#00000066").Size(130, 46).At(22, 0)),
            Kit.Image("icon", "skill_score", raycast: false).Size(46, 46).At(-72, 0).Inactive().Add(
                Kit.Text("text", 0, "", 26, Kit.TextLight, bestFit: true, outline: "#00000066").Size(130, 46).At(94, 0)));

    /// <summary>
    /// Same two looks as the skill opener, but here the direct child "icon" is a plain holder with
    /// a star and a text side by side, not an image itself.
    /// </summary>
    private static Ui GradeOpener() =>
        Kit.Image("grade", "bar_currency", sliced: true).Size(190, 60).At(0, 0).With("Button").Add(
            Ui.Object("default").Stretch().Add(
                Kit.Image("icon", "star_icon", raycast: false).Size(44, 44).At(-62, 0),
                Kit.Text("text", CardScreenParts.GradeWord, "Grade", 26, Kit.TextLight, bestFit: true, outline: "#00000066").Size(110, 46).At(22, 0)),
            Ui.Object("icon").Stretch().Inactive().Add(
                Kit.Image("star", "star_icon", raycast: false).Size(44, 44).At(-30, 0),
                Kit.Text("text", 0, "", 30, Kit.TextLight, bestFit: true, outline: "#00000066").Size(50, 46).At(22, 0)));

    private static Ui DeckButtons()
    {
        // Anchor and pivot are both on the left, so x 24 is the title's left edge and not its
        // centre.
        var deck = Ui.Object("card_deck").Size(680, 60).At(0, 336).Add(
            Kit.Text("title", CardScreenParts.DeckWord, "Deck", 30, Kit.TextDark, "MiddleLeft", bestFit: true).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(170, 50).At(24, 0));
        // The x runs -40, 70, 180, 290. The fourth button ends at 338 and the bar at 340, so a
        // fifth would not fit at this spacing. The digit is a Label without a word id, and
        // deck_click, the selection frame, starts inactive and reaches 6 past the button.
        for (var d = 1; d <= 4; d++)
            deck.Add(Kit.Image($"btn_deck{d}", "btn_pink", sliced: true).Size(96, 56).At(-40 + (d - 1) * 110, 0).With("Button").With("CanvasGroup").Add(
                Kit.Label("n", d.ToString(), 30, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(8, 4, 8, 4),
                Kit.Image("deck_click", "card_select", sliced: true, raycast: false).Stretch(-6, -6, -6, -6).Inactive()));
        return deck;
    }

    // The deck bar: three pockets side by side filling the plate, each a box of its own whether a card is in it or
    // not; a card in a pocket shows its face, name and skill lines, an empty pocket a well the size of the face.
    public const float PocketWidth = 214, PocketHeight = 316, PocketStep = 224, DeckBarY = 133;
    /// <summary>
    /// Used by Pockets, SlotButtons and Change alike, so that face, press and ring stay aligned.
    /// With FaceY 70 the face covers -6 to 146 inside a pocket that reaches from -158 to 158.
    /// </summary>
    private const float FaceWidth = 116, FaceHeight = 152, FaceY = 70;

    /// <summary>
    /// Each pocket holds both looks, card_off active and card_on inactive, over a box that stays.
    /// Whoever fills a pocket has to switch both.
    /// </summary>
    private static Ui Pockets()
    {
        // The outer pockets sit at -224 and 224 and are 214 wide, so they reach 331 to each side,
        // within the bar's 345.
        var inner = Ui.Object("inner").Size(690, 340).At(0, DeckBarY).Add(
            Kit.Image("plate", "ready_board_d", sliced: true, raycast: false).Stretch(-6, -6, -6, -6));
        // Under the face, which ends at -6, the name covers -33 to -7 and the two skill boxes -92
        // to -34 and -152 to -94, six above the pocket's lower edge. There is no room for a taller
        // line without changing these offsets.
        for (var i = 1; i <= 3; i++)
            inner.Add(Ui.Object($"card_pocket{i}").Size(PocketWidth, PocketHeight).At((i - 2) * PocketStep, 0).Add(
                Kit.Image("box", "panel_inner", sliced: true, raycast: false).Stretch(),
                Ui.Object("card_off").Stretch().Add(
                    Kit.Image("well", "card_empty", sliced: true, raycast: false).Size(FaceWidth, FaceHeight).At(0, FaceY),
                    Kit.Image("plus", "btn_plus", raycast: false).Size(56, 56).At(0, FaceY),
                    Kit.Text("text", EmptyPocketHint, "Pick a card below", 22, CardScreenParts.Soft, bestFit: true).Size(186, 84).At(0, -76)),
                Ui.Object("card_on").Stretch().Inactive().Add(
                    Ui.Object("card").Size(FaceWidth, FaceHeight).At(0, FaceY).Add(CardFace.Create("CardUI", FaceWidth, FaceHeight, "star_card_gold", button: false)),
                    Kit.Text("card_text", 0, "", 22, Kit.TextDark, bestFit: true).Size(200, 26).At(0, -20),
                    Ui.Object("ability").Stretch().Add(Skill("ability_box", -63), Skill("ability_box1", -123)))));
        return inner;
    }

    /// <summary>
    /// The icon and percentage hang from the top corners and the description lies along the bottom.
    /// Its anchors span the full width, so the size of -14 is relative: 204 - 14 = 190, which
    /// leaves 7 at each side. skill_icon is built with no sprite.
    /// </summary>
    private static Ui Skill(string name, float y) =>
        Kit.Image(name, "panel_item", sliced: true, raycast: false).Size(204, 58).At(0, y).Add(
            Ui.Object("ui_circle_icon").Anchor(0, 1).At(19, -15).Add(Kit.Image("skill_icon", null, raycast: false).Size(26, 26)),
            Kit.Text("text_percent", 0, "", 22, CardScreenParts.Pink, "MiddleRight", bestFit: true).Anchor(1, 1).Pivot(1, 0.5f).Size(150, 26).At(-10, -15),
            Kit.Text("ability_text", 0, "", 16, Kit.TextDark, "MiddleLeft", bestFit: true).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(-14, 32).At(0, 2));

    // Invisible presses over the three pockets' cards.
    private static Ui SlotButtons()
    {
        // Has the same size and centre as the "inner" bar in Pockets, so the same offsets hit the
        // same places.
        var slots = Ui.Object("btn_slots").Size(690, 340).At(0, DeckBarY);
        // Each press is 156 by 168, which is 20 wider than the face at each side and 8 taller at
        // each end; the name and skill lines below stay outside it. The presses don't depend on
        // card_on or card_off, so they cover empty pockets too.
        for (var i = 1; i <= 3; i++)
            slots.Add(Kit.Image($"btn_slot{i}", "white", "#00000000").Size(FaceWidth + 40, FaceHeight + 16).At((i - 2) * PocketStep, FaceY).With("Button"));
        return slots;
    }

    // A full deck's choice of the card to swap out: the dim catcher cancels, a pocket's ring picks it.
    private static Ui Change()
    {
        // Comes last in LeftUI, so while it is active its background lies over the deck buttons
        // and slot presses and takes their clicks. The hint doesn't catch presses, so one on it
        // reaches the background and cancels as well.
        var change = Ui.Object("card_change").Stretch().Inactive().Add(
            Kit.Image("btn_background", "white", "#1E142880").Stretch(-4, -4, -4, -4).With("Button"),
            Kit.Image("hint", "panel_header", sliced: true, raycast: false).Size(560, 76).At(0, 346).Add(
                Kit.Text("text", SwapHint, "Pick the card to swap out", 28, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(30, 14, 30, 14)));
        // The parent here is stretched over the screen and not the deck bar, so the bar's own
        // offset must be added: 133 + 70 = 203, where the slot presses use FaceY alone. The rings
        // are added after the background so that they receive the press first.
        for (var i = 1; i <= 3; i++)
            change.Add(Kit.Image($"card_{i}", "card_select", sliced: true).Size(FaceWidth + 16, FaceHeight + 16).At((i - 2) * PocketStep, DeckBarY + FaceY).With("Button").Add(
                Kit.Image("swap", "fusion_arrow", raycast: false).Size(44, 34).At(0, -(FaceHeight / 2 + 22))));
        return change;
    }

    /// <summary>
    /// Builds the three lists that belong to the three openers and hands them to one filter layer.
    /// </summary>
    private static Ui Filter()
    {
        // The centre follows from the edges: at 220 with height 300 the top is at 370, just below
        // the openers' 372, and at -120 with width 440 the left edge is -340, that of the opener
        // row.
        var skills = Kit.Image("skill_list", "panel_inner", sliced: true).Size(440, 300).At(-120, 220);
        (string Name, int Word, string Text, string? Icon)[] skillChoices =
        [
            ("all", CardScreenParts.AllWord, "All", null), ("score", 15201, "Score", "skill_score"), ("time", 15202, "Time", "skill_time"),
            ("shield", 15203, "Shield", "skill_shield"), ("combo", 15204, "Combo", "skill_combo"), ("speed", 15205, "Speed", "skill_speed"),
            ("scratch", 15207, "Scratch", "skill_scratch"), ("focus", 15206, "Focus", "skill_focus"),
        ];
        // The choices are laid out in array order, not by word id; focus has a lower id than
        // scratch but comes after it.
        for (var i = 0; i < skillChoices.Length; i++)
        {
            var c = skillChoices[i];
            // Even indexes go left and odd ones right, and i / 2 is an integer division that gives
            // the row: index 5 lands at 106, 108 - 2 * 72 = -36. The eight choices end at -108; a
            // ninth would fall at -180, outside the panel's half height of 150.
            skills.Add(CardScreenParts.Choice(c.Name, c.Word, c.Text, c.Icon, 200).At(i % 2 == 0 ? -106 : 106, 108 - i / 2 * 72));
        }
        // At 256 with height 228 this list also has its top at 370, so a change of height needs a
        // new centre.
        var grades = Kit.Image("grade_list", "panel_inner", sliced: true).Size(440, 228).At(0, 256);
        // Takes the upper left cell, which is why the odd star counts below start on the right.
        grades.Add(CardScreenParts.Choice("all", CardScreenParts.AllWord, "All", null, 200).At(-106, 72));
        for (var g = 1; g <= 5; g++)
        {
            var choice = Kit.Image($"star{g}", "panel_item", sliced: true).Size(200, 64).With("Button");
            // Centres the row of stars: three sit at -30, 0 and 30, two at -15 and 15. The 2f
            // matters, since an integer division would put two stars at 0 and 30.
            for (var k = 0; k < g; k++) choice.Add(Kit.Image($"s{k}", "star_icon", raycast: false).Size(30, 30).At((k - (g - 1) / 2f) * 30, 0));
            // Odd grades go right and even ones left, and the added 72 lifts an odd grade by one
            // row to sit beside its neighbour: star1 is at 72 next to "all", star2 and star3 share
            // 0, star4 and star5 share -72.
            grades.Add(choice.At(g % 2 == 1 ? 106 : -106, 72 - (g + 1) / 2 * 72 + (g % 2 == 1 ? 72 : 0)));
        }
        return CardScreenParts.FilterLayer(skills, grades, CardScreenParts.OwnedList(236, 286));
    }
}
