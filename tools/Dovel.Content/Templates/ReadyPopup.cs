/*
 * Builds the tree of the stage-start popup and two animator controllers for parts of it. Create is
 * the entry: it makes the list's cell template, wires the theme sprites to the popup class through
 * PopupFrame.PlainPopup, and gathers the sections made by the private helpers. CellAnimator and
 * AdItemAnimator are separate calls whose results are tied to the tree by the controller name
 * constants and by child paths. Parts that depend on the player's state, such as stars, check
 * marks and bubbles, are saved inactive.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The ready popup "PopupReady": its own currency bar with the coin bank, the mode's stage list of "StageItem"
/// cells, the board with the chosen stage's Play button and mode icon, the deck slots with their skill bubbles and
/// deck buttons, the three pre-stage items and the free advert item, and the salon guest. The theme sprites come in
/// pairs: [0] hidden picture, [1] spot the difference.
/// </summary>
public static class ReadyPopup
{
    /// <summary>
    /// Named by the cell's Animator and by CellAnimator; a change on one side alone would leave the
    /// cell without its looks.
    /// </summary>
    public const string CellController = "ready_stage_cell";
    public const string AdItemController = "ready_ad_item";
    /// <summary>
    /// Caption ids passed next to the English wording. Texts whose content changes, such as the
    /// stage number or the price, pass 0 instead.
    /// </summary>
    public const int ComingSoonText = 14625, MyPositionText = 14626, DeckText = 14627, ItemsText = 14628,
        FreeText = 14629, CoinBankText = 14609;

    /// <summary>
    /// The result is inactive, because PlainPopup saves it so, and the sections below end up under
    /// "AnimationRoot", which matters for any path written from the popup root.
    /// </summary>
    public static Ui Create()
    {
        // Three looks (clear, current, locked) with two variants each, _d before _h, which is the
        // reverse of the pairs further down. ready_cell_current_d is therefore at 2 and
        // ready_cell_locked_h at 5; a new look has to be added as a whole pair to keep that
        // spacing.
        string[] cellBackgrounds = ["ready_cell_clear_d", "ready_cell_clear_h", "ready_cell_current_d", "ready_cell_current_h", "ready_cell_locked_d", "ready_cell_locked_h"];
        // One cell is built and handed to the scroll list as its template; the rows are not laid
        // out here.
        var cell = Cell(cellBackgrounds);
        // An array as second argument picks the PlainPopup overload without a content controller,
        // so "AnimationRoot" gets no animator or event relay of its own. Index 0 holds the _h
        // sprite and index 1 the _d one; the tree below is drawn with the _d set, so it shows
        // index 1 until the class swaps sprites. closetIconSprites repeats one sprite to stay a
        // pair that can be indexed like the others, while modeIconList is a list of four and not a
        // pair.
        return PopupFrame.PlainPopup("PopupReady",
            [
                ("modeIconList", new[] { "skill_score", "skill_focus", "skill_scratch", "skill_speed" }),
                ("boardSprites", new[] { "ready_board_h", "ready_board_d" }),
                ("cardOffSprites", new[] { "ready_slot_h", "ready_slot_d" }),
                ("iconBoxSprites", new[] { "ready_box_h", "ready_box_d" }),
                ("playButtonSprites", new[] { "btn_orange", "btn_sky" }),
                ("closetIconSprites", new[] { "menu_mycard", "menu_mycard" }),
                ("freeSprites", new[] { "ready_free_h", "ready_free_d" }),
                ("itemBubbleSprites", new[] { "ready_bubble_h", "ready_bubble_d" }),
                ("skillBubbleSprites", new[] { "ready_bubble_h", "ready_bubble_d" }),
                ("skillDecoSprites", new[] { "ready_deco_h", "ready_deco_d" }),
            ],
            TopBar(),
            Ui.Object("panel").Anchor(0.5f, 1).Size(680, 90).At(0, -150).Add(
                Kit.Image("Button", "btn_back", raycast: true).Anchor(0, 0.5f).Size(80, 80).At(46, 0).With("Button").Add(
                    Kit.Text("text", 0, "Spot the Difference", 36, Kit.TextLight, "MiddleLeft", bestFit: true, outline: "#6B432ACC").Anchor(1, 0.5f).Pivot(0, 0.5f).Size(440, 60).At(20, 0)),
                // The support offer, while one is rolled.
                Ui.Object("support").Anchor(1, 0.5f).Size(96, 96).At(-52, 0).With("SupportRewardButton").Add(
                    Kit.Image("button", "event_support").Stretch().With("Button"))),
            Kit.ScrollList("scrollView", 660, 300, cell, 8).At(0, 258)
                .With("RecyclingList", ("cellsPerLine", 1)),
            Inner(),
            Kit.Image("ComingSoon", "panel_header", sliced: true, raycast: false).Size(420, 70).At(0, 120).Inactive().Add(
                Kit.Text("text", ComingSoonText, "More stages soon!", 30, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(20, 8, 20, 6)),
            Ui.Object("SkillInfo").Stretch().Add(
                SkillBubble("card1", -210), SkillBubble("card2", 0), SkillBubble("card3", 210)));
    }

    /// <summary>
    /// Adds the coin bank to the shared currency bar. The outer object is the tap area, a clear
    /// image with the button, and the pictures inside ignore raycasts so that taps reach it. The
    /// animator sits one level lower on "coin_bank", so the motion does not move the tap area.
    /// </summary>
    private static Ui TopBar() =>
        CurrencyBar.Create().Add(
            Ui.Object("3_coinbank").Anchor(0, 0).Size(110, 110).At(70, -70).With("Image", ("color", "#00000000")).With("Button").Inactive().Add(
                Ui.Object("coin_bank").Size(110, 110).With("Animator", ("controller", LobbyScreen.CoinBankController)).Add(
                    Kit.Image("jar", "event_coinbank", raycast: false).Size(84, 84).At(0, 8),
                    Kit.Image("time_bg", "card_level_plate", sliced: true, raycast: false).Size(108, 28).At(0, -40),
                    Kit.Text("text_time", 0, "00:00:00", 18, Kit.TextLight, bestFit: true).Size(104, 26).At(0, -40))));

    // The stage cell: the background of its look, the number, up to three stars, the scissors of an episode row and
    // the gift mark of a stage with a gift.
    private static Ui Cell(string[] backgrounds)
    {
        // Created ahead of the cell so that the loop can fill it; Add changes the object in place,
        // which is why its result can be dropped there.
        var stars = Ui.Object("stage_star").Anchor(1, 0.5f).Size(130, 40).At(-90, 0);
        // Offsets come out as -40, 0 and 40: stars of 38 leave gaps of 2 and span 118 of the
        // holder's 130. They start hidden, so a cell with no result shows none.
        for (var i = 1; i <= 3; i++) stars.Add(Kit.Image($"full_star{i}", "star_on_small", raycast: false).Size(38, 38).At((i - 2) * 40, 0).Inactive());
        // The clear root image takes taps over the full 640 by 84 row, while the visible
        // background is the child "clear_btn" with raycasts off. That child starts with
        // backgrounds[2], the current _d look, and StageItem gets the same array for the others.
        // "stage_text" and "scissors" share one spot, so only one of them should be active at a
        // time.
        return Ui.Object("cell").Size(640, 84).With("Image", ("color", "#00000000")).With("Button")
            .With("Animator", ("controller", CellController))
            .With("StageItem", ("bgImgList", backgrounds))
            .Add(
                Kit.Image("clear_btn", backgrounds[2], sliced: true, raycast: false).Stretch(),
                Kit.Text("stage_text", 0, "1", 36, Kit.TextLight, bestFit: true, outline: "#6B432A99").Anchor(0, 0.5f).Size(120, 60).At(90, 0),
                stars,
                Kit.Image("scissors", "icon_scissors", raycast: false).Anchor(0, 0.5f).Size(60, 60).At(90, 0).Inactive(),
                Kit.Image("reward", "icon_gift", raycast: false).Anchor(1, 0.5f).Size(60, 60).At(-30, 0).Inactive());
    }

    /// <summary>
    /// The lower half of the popup; Deck and Items place themselves in the coordinates of this
    /// stretched holder. The mode icon is a child of the Play caption and moves with it: it sits
    /// 180 left of the caption's centre, and with half widths of 140 and 28 a gap of 12 remains.
    /// Changing the caption's width means changing that offset.
    /// </summary>
    private static Ui Inner() =>
        Ui.Object("inner").Stretch().Add(
            Kit.Image("base", "ready_board_d", sliced: true, raycast: false).Size(680, 760).At(0, -250),
            Kit.Button("my_position", "btn_gray", "Current Stage", 220, 70, captionId: MyPositionText).At(220, 96).Inactive(),
            Kit.Image("btn_play", "btn_sky", sliced: true).Size(420, 120).At(0, -560).With("Button").Add(
                Kit.Text("text", 0, "Stage 1", 40, Kit.TextLight, bestFit: true, outline: "#00000055").Size(280, 64).At(30, 6).Add(
                    Kit.Image("icon", "skill_score", raycast: false).Size(56, 56).At(-180, 0))),
            Deck(),
            Items(),
            // Inside the board's right border, clear of the third slot.
            Ui.Object("blur").Size(220, 320).At(218, -120).Add(
                Ui.Object("char1").Size(200, 300).Inactive().Add(Art.Guest.GuestArt.Character().Scale(0.5f, 0.5f)),
                Kit.Image("char2", "card_story_hana", raycast: false).Size(90, 120).At(-40, 100).Inactive(),
                Kit.Image("char2_1", "card_mochi_salon_star", raycast: false).Size(170, 228)));

    /// <summary>
    /// Puts the deck buttons and the three card slots into one stretched holder.
    /// </summary>
    private static Ui Deck()
    {
        // The row's centre at -90 leaves room for the guest on the right: the third slot ends at
        // -90 + 146 + 65 = 121, and the guest picture "char2_1" starts at 218 - 85 = 133.
        var slots = Ui.Object("card").Size(460, 190).At(-90, -70);
        // Slots stand at -146, 0 and 146, which leaves 16 between cards of 130. A slot holds two
        // layers of the same size: the empty look, a button with a plus, and the card face, which
        // stays hidden until there is a card to show.
        for (var i = 1; i <= 3; i++)
            slots.Add(Ui.Object($"card{i}").Size(130, 174).At((i - 2) * 146, 0).Add(
                Kit.Image("card_off", "ready_slot_d", sliced: true).Stretch().With("Button").Add(
                    Kit.Image("plus", "btn_plus", raycast: false).Size(56, 56)),
                CardFace.Create("CardUI", 130, 174, "star_icon").Inactive()));
        // The title is pinned to the left end of the row and the closet button to the right end;
        // the deck buttons are added between them by the loop below.
        var decks = Ui.Object("card_deck").Size(460, 70).At(-90, 60).Add(
            Kit.Text("title", DeckText, "Deck", 28, Kit.TextDark, "MiddleLeft", bestFit: true).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(110, 50).At(20, 0),
            Kit.Image("btn_closet", "white", "#B1D7CFFF", sliced: true).Anchor(1, 0.5f).Size(64, 64).At(-30, 0).With("Button").Add(
                Kit.Image("Image", "menu_mycard", raycast: false).Size(52, 52)));
        // Centres fall at -60, 8, 76 and 144, so buttons of 62 stand 6 apart. The digit is a plain
        // label because a number needs no text id. The "click" frame reaches 5 beyond the button
        // on all sides and starts hidden, so no deck looks chosen until code turns one on.
        for (var n = 1; n <= 4; n++)
            decks.Add(Kit.Image($"deck_{n}", "btn_pink", sliced: true).Size(62, 54).At(-60 + (n - 1) * 68, 0).With("Button").Add(
                Kit.Label("n", n.ToString(), 28, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(6, 4, 6, 4),
                Kit.Image("click", "card_select", sliced: true, raycast: false).Stretch(-5, -5, -5, -5).Inactive()));
        // Holder and slot row are both named "card", so from "inner" a slot is at
        // "card/card/card1" and a deck button at "card/card_deck/deck_1". Renaming either level
        // breaks such paths.
        return Ui.Object("card").Stretch().Add(decks, slots.Add());
    }

    private static Ui Items()
    {
        // The title's pivot is its top left corner, so the offset of 30 lifts it above the top
        // edge of the row, out of the way of the boxes.
        var items = Ui.Object("item").Size(640, 180).At(0, -330).Add(
            Kit.Text("title", ItemsText, "Items", 28, Kit.TextDark, "MiddleLeft", bestFit: true).Anchor(0, 1).Pivot(0, 1).Size(240, 44).At(20, 30));
        (string Name, string Icon)[] list = [("time_bonus_item", "icon_add_time"), ("shield_item", "icon_shield"), ("score_bonus_item", "icon_combo_time")];
        // Places the boxes at -240, -80 and 80; with a width of 140 they stand 20 apart.
        for (var i = 0; i < list.Length; i++)
            items.Add(Item(list[i].Name, list[i].Icon).At(-240 + i * 160, -10));
        // Takes the fourth step of the same spacing, -240 + 3 * 160 = 240, so the row spans 620 of
        // its 640. A fourth entry in the list above would land on this box.
        items.Add(AdItem().At(240, -10));
        return items;
    }

    /// <summary>
    /// Box and price plate are separate buttons, so choosing an item and buying it can be handled
    /// apart. There are two marks as well: "check_on" frames the box and "check_btn" sits on the
    /// price plate, and both start hidden, as does the sale tag.
    /// </summary>
    private static Ui Item(string name, string icon) =>
        Kit.Image(name, "ready_box_d", sliced: true).Size(140, 140).With("Button").Add(
            Kit.Image("icon", icon, raycast: false).Size(100, 100).At(0, 8),
            Kit.Image("check_on", "card_select", sliced: true, raycast: false).Stretch(-5, -5, -5, -5).Inactive(),
            Kit.Image("sale_tag", "btn_pink", sliced: true, raycast: false).Size(70, 28).At(-40, 62).Inactive().Add(
                Kit.Label("text", "SALE", 16, Kit.TextLight, bestFit: true).Stretch(6, 3, 6, 3)),
            Kit.Image("btn_Purchase", "bar_currency", sliced: true).Size(110, 44).At(0, -62).With("Button").Add(
                Kit.Text("text", 0, "0", 26, Kit.TextLight, bestFit: true, outline: "#00000066").Stretch(10, 4, 10, 4),
                Kit.Image("plus_btn", "btn_plus", raycast: false).Size(40, 40),
                Ui.Object("check_btn").Anchor(1, 0.5f).Size(36, 36).At(-4, 0).Inactive().Add(
                    Kit.Image("mark", "badge_dot", "#52BE3CFF", raycast: false).Stretch())),
            Bubble("info"));

    /// <summary>
    /// AdItemAnimator reaches the gift by the path "ad_image/gift", so those two names must stay.
    /// Here "check_on" is a holder, not a frame: its three pictures lie on the same spot and are
    /// hidden along with it, so showing a reward means activating both the holder and one picture.
    /// They use the same icons as the three items beside this box.
    /// </summary>
    private static Ui AdItem() =>
        Kit.Image("ad_item", "ready_box_d", sliced: true).Size(140, 140).With("Button").With("Animator", ("controller", AdItemController)).Add(
            Ui.Object("ad_image").Stretch().Add(
                Kit.Image("gift", "icon_gift", raycast: false).Size(96, 96).At(0, 10),
                Kit.Image("free_text", "ready_free_d", sliced: true, raycast: false).Size(96, 34).At(0, 48).Add(
                    Kit.Text("text", FreeText, "FREE", 20, Kit.TextLight, bestFit: true).Stretch(6, 3, 6, 3))),
            Kit.Image("btn_Purchase", "btn_orange", sliced: true).Size(110, 44).At(0, -62).With("Button").Add(
                Kit.Image("tv", "icon_photo_card", raycast: false).Size(34, 34)),
            Ui.Object("check_on").Stretch().Inactive().Add(
                Kit.Image("time_image", "icon_add_time", raycast: false).Size(96, 96).At(0, 8).Inactive(),
                Kit.Image("bonus_image", "icon_combo_time", raycast: false).Size(96, 96).At(0, 8).Inactive(),
                Kit.Image("shield_image", "icon_shield", raycast: false).Size(96, 96).At(0, 8).Inactive()),
            Bubble("info"));

    /// <summary>
    /// Starts hidden and empty. At 110 up and 64 high its lower edge is at 78, which is 8 above the
    /// top of the 140-high box it belongs to.
    /// </summary>
    private static Ui Bubble(string name) =>
        Kit.Image(name, "ready_bubble_d", sliced: true, raycast: false).Size(200, 64).At(0, 110).Inactive().Add(
            Kit.Text("text", 0, "", 24, Kit.TextDark, bestFit: true).Stretch(12, 10, 12, 6));

    // A deck slot's skill bubble above its slot: the box with two skill lines and a little pointer below.
    private static Ui SkillBubble(string name, float x) =>
        Ui.Object(name).Size(360, 80).At(x - 90, -240).Inactive().Add(
            Kit.Image("card", "ready_bubble_d", sliced: true, raycast: false).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(360, 80).At(-60, 0).Add(
                Kit.Image("item1", "skill_score", raycast: false).Anchor(0, 0.5f).Size(32, 32).At(24, 0),
                Label("skill1").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(200, 40).At(44, 0),
                Kit.Image("item2", "skill_time", raycast: false).Anchor(0, 0.5f).Size(32, 32).At(250, 0),
                Label("skill2").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(100, 40).At(284, 0)),
            Kit.Image("deco", "ready_deco_d", raycast: false).Size(30, 20).At(0, -48));

    /// <summary>
    /// Makes one line of a skill bubble: a left-aligned text with markup switched on.
    /// </summary>
    private static Ui Label(string name)
    {
        var label = Kit.Text(name, 0, "", 22, Kit.TextDark, "MiddleLeft");
        // Writes the field straight into the model of the first component, which relies on
        // Kit.Text putting its text component first; with another order the flag would land on the
        // wrong component.
        label.Model.Components[0].Fields["richText"] = Ui.ToJson(true);
        return label;
    }

    /// <summary>The cell's looks: plain, gently pulsing while selected, a bounce when just tapped.</summary>
    public static AnimatorController CellAnimator()
    {
        // The tracks use the empty path and so scale the whole cell. "plain" has a single key at
        // scale 1, which puts back a cell that leaves the pulse half way. The bounce runs once for
        // 0.25 s and hands over to "selected", whose loop starts at scale 1, where the bounce
        // ends, so there is no jump.
        var controller = Controller(CellController,
            [
                Clip("cell_plain", 0.1f, false, Track("", AnimatedProperty.LocalScaleX, (0, 1f)), Track("", AnimatedProperty.LocalScaleY, (0, 1f))),
                Clip("cell_selected", 1.2f, true,
                    Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.6f, 1.03f), (1.2f, 1f)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.6f, 1.03f), (1.2f, 1f))),
                Clip("cell_click", 0.25f, false,
                    Track("", AnimatedProperty.LocalScaleX, (0, 0.94f), (0.12f, 1.06f), (0.25f, 1f)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 0.94f), (0.12f, 1.06f), (0.25f, 1f))),
            ],
            State("plain", "cell_plain"), State("selected", "cell_selected"), State("click", "cell_click", next: "selected"));
        // Must carry the same name as the parameter in the conditions below, because transitions
        // refer to it by string.
        controller.parameters.Add(new AnimatorParameter { name = "state", type = AnimatorParameterType.Int });
        // Uses the shared helper for the tap, and the name given is that of the "click" state
        // above.
        RewardPopups.Triggers(controller, "click");
        // Links from any state, so a cell can change look whatever it is playing: state 0 leads to
        // "plain" and 1 to "selected". Another value matches neither condition. The links go into
        // the first layer, which the Controller call above must already have made.
        foreach (var (value, state) in new[] { (0, "plain"), (1, "selected") })
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = state,
                conditions = [new AnimatorCondition { parameter = "state", mode = ConditionMode.Equals, threshold = value }],
            });
        return controller;
    }

    /// <summary>The ad item's offer: a slow wobble of the gift while the advert is offered.</summary>
    public static AnimatorController AdItemAnimator() => Controller(AdItemController,
        [Clip("ad_offer", 1.4f, true, Track("ad_image/gift", AnimatedProperty.Rotation, (0, -6f), (0.7f, 6f), (1.4f, -6f)))],
        State("offer", "ad_offer"));
}
