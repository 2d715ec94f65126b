/*
 * Builds the card fusion popup as a tree of named Ui nodes and the three animator controllers that
 * move it. Create assembles the screen from the slots, the card grid, the fusion overlay and the
 * result, then attaches the main animator to the content holder. The controllers are built by
 * separate calls and find their nodes by name only, so a node and its track path must change
 * together. In the main controller the "compose" trigger plays the fusion clip, whose state leads
 * on to the looping result, and "idle" hides both overlays again.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Cards;

/// <summary>
/// Card fusion: three material slots over the fusion button and its price, the list of cards that can give a copy,
/// the fusion clip (the three faces swirl into the ring) and the result with its stars and skills.
/// </summary>
public static class ComposePopup
{
    /// <summary>
    /// FuseWord captions the button in Slots, and HintWord belongs to the hint text left of the
    /// owned filter in Create.
    /// </summary>
    public const int FuseWord = 74006, HintWord = 74012;
    /// <summary>
    /// Each name is used twice, on the node that carries the Animator and in the method that builds
    /// the controller: MainController on AnimationRoot, SlotController on LeftUI and
    /// ButtonController on the fusion button. The carrying node decides where track paths begin, so
    /// main paths start with compose_open or gacha_open and slot paths with card_slot. Moving an
    /// Animator to another node would break its paths.
    /// </summary>
    public const string MainController = "compose_main", SlotController = "compose_slots", ButtonController = "compose_button";
    /// <summary>
    /// Shared by the grid row and Cell; the width also goes to the card face and its new mark, so
    /// these scale together.
    /// </summary>
    private const float CellWidth = 170, CellHeight = 226;

    /// <summary>
    /// The fusion overlay and the result follow the slots and the grid so that they draw over them.
    /// WithMainAnimator has to come last, because it looks for a child that Screen has already put
    /// into the popup. The owned list's y of 286 is 118 below its opener's row at 404.
    /// </summary>
    public static Ui Create() =>
        CardScreenParts.Screen("PopupCompose", CardScreenParts.Tab.Fusion, [("gradeLightSprites", Art.Cards.GachaArt.GradeLights)],
            Ui.Object("TopUI").Stretch().Add(
                Ui.Object("category").Size(680, 64).At(0, 404).Add(
                    Kit.Text("hint", HintWord, "", 24, CardScreenParts.Soft, "MiddleLeft", bestFit: true).Size(440, 56).At(-110, 0),
                    CardScreenParts.OwnedOpener(236, 0))),
            Slots(),
            Ui.Object("RightUI").Stretch().Add(
                Kit.Image("well", "panel_inner", sliced: true, raycast: false).Size(690, 612).At(0, -312),
                Kit.ScrollList("scrollView", 680, 600, CardScreenParts.GridRow("ComposeCardItem", "CardItem_0", "CardItem_1", CellWidth, CellHeight, Cell), 6).At(0, -312)),
            CardScreenParts.FilterLayer(CardScreenParts.OwnedList(236, 286, getWord: 15005)),
            FusionClip(),
            Result(),
            CardScreenParts.MiniPopup(withInfo: false))
        .WithMainAnimator();

    // The main animator and the relay of its events live on the content holder.
    private static Ui WithMainAnimator(this Ui popup)
    {
        // Searches direct children only, and First throws when none is called AnimationRoot, so a
        // renamed or more deeply nested holder stops the build here.
        var root = popup.Model.Children.First(c => c.Name == "AnimationRoot");
        // The child found above is a model node and not a Ui, so the component is added to its
        // list directly and the field value is converted to JSON by hand, where other nodes use
        // With.
        root.Components.Add(new Engine.Templates.TemplateComponent { Type = "Animator", Fields = { ["controller"] = Ui.ToJson(MainController) } });
        // Sits on the same node as the Animator to pass on clip events, here
        // PopupComposePlayStarAni, which compose_fusion raises at 1.8 s, its very end.
        root.Components.Add(new Engine.Templates.TemplateComponent { Type = "AnimationEventScript" });
        return popup;
    }

    /// <summary>
    /// Fills card_slot in layers, wells first, then glows, cards and the button, because later
    /// children draw on top. The loops all use the same x, (i - 2) * 210, which gives -210, 0 and
    /// 210, and they must keep agreeing for a card to cover its well.
    /// </summary>
    private static Ui Slots()
    {
        var slot = Ui.Object("card_slot").Size(690, 300).At(0, 196).Add(
            Kit.Image("plate", "ready_board_d", sliced: true, raycast: false).Stretch(-6, 30, -6, -6));
        // The wells stay active, so a slot whose card is hidden shows its empty frame. At 150 wide
        // and 210 apart they leave gaps of 60.
        for (var i = 1; i <= 3; i++)
            slot.Add(Kit.Image($"well_{i}", "card_empty", sliced: true, raycast: false).Size(150, 200).At((i - 2) * 210, 40));
        // A glow is 230 square behind a 150 by 200 card, so it shows 40 at each side and 15 above
        // and below. It starts inactive; SlotAnimator switches it on by the name glow_1 to glow_3.
        for (var i = 1; i <= 3; i++)
            slot.Add(Kit.Image($"glow_{i}", "glow_round", "#FFD86EFF", raycast: false).Size(230, 230).At((i - 2) * 210, 40).Inactive());
        // Inactive until the slot is filled. The face itself takes no press (button: false); the
        // small close button is added after it, so it lies on top in the upper right corner.
        for (var i = 1; i <= 3; i++)
            slot.Add(Ui.Object($"card_{i}").Size(150, 200).At((i - 2) * 210, 40).Inactive().Add(
                CardFace.Create("CardUI", 150, 200, "star_card_gold", button: false),
                Ui.Object("card_click").Anchor(1, 1).Size(56, 56).At(-4, -4).Add(Kit.IconButton("button", "btn_close", 52))));
        // ButtonAnimator keys alpha and scale on the button, which is why it carries a
        // CanvasGroup: one value dims plate, caption, coin and price together, 0.55 when idle and
        // 1 when open. At y -118 and 96 high its top is at -70, ten below the cards' lower edge at
        // -60.
        slot.Add(Kit.Image("button", "btn_orange", sliced: true).Size(300, 96).At(0, -118).With("Button")
            .With("Animator", ("controller", ButtonController)).With("CanvasGroup").Add(
                Kit.Text("caption", FuseWord, "Fuse", 30, Kit.TextLight, bestFit: true, outline: "#00000055").Size(130, 50).At(-66, 0),
                Kit.Image("coin", "icon_coin", raycast: false).Size(40, 40).At(24, 0),
                Kit.Text("text_coin", 0, "0", 30, Kit.TextLight, bestFit: true, outline: "#00000055").Size(90, 46).At(92, 0)));
        // The Animator sits on LeftUI, one level above card_slot, as SlotAnimator's paths
        // "card_slot/glow_1" and so on require.
        return Ui.Object("LeftUI").Stretch().With("Animator", ("controller", SlotController)).Add(slot);
    }

    /// <summary>
    /// The root's transparent image gives the Button an area to press without drawing anything.
    /// card_empty lies behind the face as a sibling, so hiding or fading "card" reveals the frame.
    /// The CanvasGroup belongs to "card" and not to the cell, so its alpha affects the face, count,
    /// new mark and check plate but leaves the frame as it is.
    /// </summary>
    private static Ui Cell(string name) =>
        Ui.Object(name).Size(CellWidth, CellHeight).With("Image", ("color", "#00000000")).With("Button").Add(
            Kit.Image("card_empty", "card_empty", sliced: true, raycast: false).Stretch(),
            CardFace.Inner("card", CellWidth, "star_card_gold",
                Kit.Image("num_box", "btn_pink", sliced: true, raycast: false).Anchor(1, 0).Size(70, 34).At(-22, 44).Add(
                    Kit.Text("text", 0, "x1", 20, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Stretch(6, 3, 6, 3)),
                CardScreenParts.NewMark(CellWidth),
                Kit.Image("num_check", "btn_green", sliced: true, raycast: false).Size(130, 44).At(0, 0).Inactive().Add(
                    Kit.Text("text", 0, "", 22, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(8, 4, 8, 4)))
                .With("CanvasGroup"));

    // The three material faces gather into the ring over a dimmed screen.
    private static Ui FusionClip()
    {
        // A stretched holder that adds the "card" step to the paths compose_open/card/card_1 to
        // card_3 used by MainAnimator.
        var cards = Ui.Object("card").Stretch();
        // The start positions repeat the first X keys of MainAnimator, so the faces don't jump
        // when the clip begins. Their y of 60 is also the centre of ring and flash, so moving X to
        // 0 is enough to bring them into the middle of the ring.
        for (var i = 1; i <= 3; i++)
            cards.Add(Ui.Object($"card_{i}").Size(150, 200).At((i - 2) * 210, 60).Add(
                Ui.Object("card").Stretch().Add(CardFace.Create("CardUI", 150, 200, "star_card_gold", button: false))));
        // The order is dim, ring, faces, flash, so the flash can cover the rest while the result
        // takes over. The CanvasGroup is what the clip's alpha track fades in from 0 to 1 over the
        // first 0.2 s.
        return Ui.Object("compose_open").Stretch().Inactive().With("CanvasGroup").Add(
            Kit.Image("bg", "bg_dim", "#1E1428D0", sliced: true).Stretch(-4, -4, -4, -4),
            Kit.Image("ring", "fusion_ring", raycast: false).Size(560, 560).At(0, 60),
            cards,
            Kit.Image("flash", "glow_round", "#FFFFFFFF", raycast: false).Size(700, 700).At(0, 60));
    }

    // The same result as a draw's, with the fusion's one OK.
    private static Ui Result() =>
        CardResult.Create(Ui.Object("btn").Stretch().With("CanvasGroup").Add(
            Kit.Button("btn_ok", "btn_green", "OK", 280, 100, captionId: 12001).At(0, -470)));

    /// <summary>
    /// The fusion clip: the faces swirl into the ring, a flash, then the result fades in and its star reveal starts
    /// through the relay; "idle" puts both away.
    /// </summary>
    public static AnimatorController MainAnimator()
    {
        // Collected before the clip is built and spread into its track list below: three tracks
        // for each of three faces, nine in all.
        var faces = new List<AnimationTrack>();
        // Counts from 1 because the number is part of the node name that FusionClip gives each
        // face.
        for (var i = 1; i <= 3; i++)
        {
            // Addresses the outer card_1 to card_3 node, not the "card" inside it, so the whole
            // face moves and shrinks as one.
            var path = $"compose_open/card/card_{i}";
            // Must match the x in FusionClip: -210, 0 and 210. For the middle face the X track
            // therefore stays at 0 and only its scale changes.
            var x = (i - 2) * 210f;
            // Holds the place until 0.5 s, then slides to the centre by 1.1 s, while the flash,
            // rising from 1.0 s to 1.25 s, is already covering the faces.
            faces.Add(Track(path, AnimatedProperty.AnchoredPositionX, (0, x), (0.5f, x), (1.1f, 0)));
            // Swells slightly during the hold, then shrinks to a fifth: a 150 by 200 face ends at
            // 30 by 40.
            faces.Add(Track(path, AnimatedProperty.LocalScaleX, (0, 1), (0.5f, 1.05f), (1.1f, 0.2f)));
            // Repeats the keys of the X scale; different values would distort the card on its way
            // in.
            faces.Add(Track(path, AnimatedProperty.LocalScaleY, (0, 1), (0.5f, 1.05f), (1.1f, 0.2f)));
        }
        // The handover is timed around the flash: it is full from 1.25 s, gacha_open turns on at
        // 1.45 s underneath it, and compose_open turns off at 1.5 s. The result's card holds scale
        // 0.4 until 1.45 s, overshoots to 1.1 and settles at 1 by 1.8 s. compose_result has no
        // trigger and is entered as the fusion state's next; it repeats the end values of both
        // active flags and turns the light a full 360 degrees, so its loop has no visible seam.
        return Clips.Controller(MainController,
            [
                Clip("compose_idle", 0.1f, false,
                    Track("compose_open", AnimatedProperty.Active, (0, 0), (0.1f, 0)),
                    Track("gacha_open", AnimatedProperty.Active, (0, 0), (0.1f, 0))),
                Clip("compose_fusion", 1.8f, false,
                    [
                        Track("compose_open", AnimatedProperty.Active, (0, 1), (1.45f, 1), (1.5f, 0), (1.8f, 0)),
                        Track("compose_open", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.2f, 1), (1.8f, 1)),
                        Track("compose_open/ring", AnimatedProperty.Rotation, (0, 0), (1.4f, 200)),
                        Track("compose_open/flash", AnimatedProperty.GraphicAlpha, (0, 0), (1.0f, 0), (1.25f, 1), (1.45f, 1)),
                        Track("gacha_open", AnimatedProperty.Active, (0, 0), (1.4f, 0), (1.45f, 1), (1.8f, 1)),
                        Track("gacha_open/light", AnimatedProperty.LocalScaleX, (0, 0.3f), (1.45f, 0.3f), (1.8f, 1)),
                        Track("gacha_open/light", AnimatedProperty.LocalScaleY, (0, 0.3f), (1.45f, 0.3f), (1.8f, 1)),
                        Track("gacha_open/card/card1", AnimatedProperty.LocalScaleX, (0, 0.4f), (1.45f, 0.4f), (1.65f, 1.1f), (1.8f, 1)),
                        Track("gacha_open/card/card1", AnimatedProperty.LocalScaleY, (0, 0.4f), (1.45f, 0.4f), (1.65f, 1.1f), (1.8f, 1)),
                        .. faces,
                    ])
                    .WithEvent(1.8f, "PopupComposePlayStarAni"),
                Clip("compose_result", 12f, true,
                    Track("compose_open", AnimatedProperty.Active, (0, 0), (12f, 0)),
                    Track("gacha_open", AnimatedProperty.Active, (0, 1), (12f, 1)),
                    Track("gacha_open/light", AnimatedProperty.Rotation, (0, 0), (12f, 360))),
            ],
            State("compose_idle", "compose_idle"),
            State("compose_fusion", "compose_fusion", next: "compose_result"),
            State("compose_result", "compose_result"))
        .WithTriggers(("compose", "compose_fusion"), ("idle", "compose_idle"));
    }

    /// <summary>The slot glows follow the filled slots: "off", "show1", "show2", "show3".</summary>
    public static AnimatorController SlotAnimator()
    {
        // Lights the first "lit" glows: with 2, glow_1 and glow_2 get Active 1 and glow_3 gets 0.
        // Each clip keys all three glows, so slots can empty as well as fill without leaving an
        // old glow on. The alpha tracks run for unlit glows too, where the inactive node hides
        // them, and glows already lit start again from 0.3 at each change.
        AnimationClip Show(string name, int lit) => Clip(name, 0.3f, false,
            [.. Enumerable.Range(1, 3).Select(i => Track($"card_slot/glow_{i}", AnimatedProperty.Active, (0, i <= lit ? 1 : 0), (0.3f, i <= lit ? 1 : 0))),
             .. Enumerable.Range(1, 3).Select(i => Track($"card_slot/glow_{i}", AnimatedProperty.GraphicAlpha, (0, 0.3f), (0.3f, 0.85f)))]);
        // States carry the names of their clips, while the triggers are shorter and follow the
        // number of filled slots: "off" for none, "show1" to "show3" for one to three.
        return Clips.Controller(SlotController,
                [Show("slots_off", 0), Show("slots_show1", 1), Show("slots_show2", 2), Show("slots_show3", 3)],
                State("slots_off", "slots_off"), State("slots_show1", "slots_show1"), State("slots_show2", "slots_show2"), State("slots_show3", "slots_show3"))
            .WithTriggers(("off", "slots_off"), ("show1", "slots_show1"), ("show2", "slots_show2"), ("show3", "slots_show3"));
    }

    /// <summary>The fusion button: dim and still until three slots are filled, then bright and breathing.</summary>
    public static AnimatorController ButtonAnimator() =>
        Clips.Controller(ButtonController,
            [
                Clip("composebtnidle", 0.1f, false,
                    Track("", AnimatedProperty.CanvasGroupAlpha, (0, 0.55f), (0.1f, 0.55f)),
                    Track("", AnimatedProperty.LocalScaleX, (0, 1), (0.1f, 1)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 1), (0.1f, 1))),
                Clip("composebtnopen", 1.2f, true,
                    Track("", AnimatedProperty.CanvasGroupAlpha, (0, 1), (1.2f, 1)),
                    Track("", AnimatedProperty.LocalScaleX, (0, 1), (0.6f, 1.06f), (1.2f, 1)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 1), (0.6f, 1.06f), (1.2f, 1))),
            ],
            State("composebtnidle", "composebtnidle"),
            State("composebtnopen", "composebtnopen"));
}
