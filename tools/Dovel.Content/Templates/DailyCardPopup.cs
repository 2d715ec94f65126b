/*
 * Builds the nine-card daily bonus popup as a tree of Ui objects, and the two animator controllers
 * that move it. Create lays out the board, the grid of cards and the reward letter, while
 * CardAnimator and LetterAnimator return the controllers for a card and for the letter. The two
 * sides meet only through strings: the controller name given to an Animator in the tree, and the
 * object paths in the clip tracks, which start below the object holding that Animator. Renaming or
 * re-nesting an animated object therefore means changing its track paths too.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The daily bonus "PopupCard": nine face-down cards on a table cloth, each flipping face up on the integer
/// "iState" 2, and the reward letter "letter_open" that slides in with the first reward ("open") or the second
/// ("ad"), each slip with the goods' icon, name and count, with OK, the advert button and the cross.
/// </summary>
public static class DailyCardPopup
{
    /// <summary>
    /// Read both by the Animator in Card and by CardAnimator, so the tree and the controller keep
    /// the same name when it changes.
    /// </summary>
    public const string CardController = "daily_card_flip";
    public const string LetterController = "daily_card_letter";
    public const int Title = 14620, Prompt = 14621, OneMore = 14622, Ok = 12001;

    public static Ui Create()
    {
        var table = Ui.Object("table").Stretch();
        var root = new List<Ui>
        {
            Kit.Panel("board", 660, 1000, "Daily Bonus", Title).At(0, 0),
            Kit.Text("prompt", Prompt, "Pick a card and flip it!", 32, Kit.TextDark, bestFit: true).Size(580, 56).At(0, 330),
        };
        // Rows and columns count from 1 and go into the names, from card_1_1 at the top left to
        // card_3_3 at the bottom right. Columns 1, 2, 3 give x -190, 0, 190 and rows 1, 2, 3 give
        // y 150, -90, -330, which leaves 30 between the 160 wide cards and 20 between the 220 high
        // ones.
        for (var row = 1; row <= 3; row++)
            for (var column = 1; column <= 3; column++)
                root.Add(Card($"card_{row}_{column}").At((column - 2) * 190, 150 - (row - 1) * 240));
        root.Add(Letter());
        root.Add(Kit.IconButton("button_X", "btn_close", 80).At(296, 466).Inactive());
        return PopupFrame.PlainPopup("PopupCard", [], [.. root]);
    }

    // The card's button stays on the card face up too: after an advert any card may be flipped again.
    private static Ui Card(string name) =>
        Ui.Object(name).Size(160, 220).Add(
            Ui.Object("Root").Stretch().With("Animator", ("controller", CardController)).Add(
                Ui.Object("card").Stretch().Add(
                    Kit.Image("card_1", "card_back", sliced: true).Stretch().With("Button").Add(
                        Kit.Image("front", "icon_gift", raycast: false).Size(110, 110).At(0, 6).Inactive()))));

    private static Ui Letter()
    {
        // A slip starts inactive at y 40; the letter clips switch it on and end at that same
        // height.
        static Ui Slip(string name, float x) =>
            Ui.Object(name).Size(300, 330).At(x, 40).Inactive().Add(
                Kit.Image("letter", "panel_inner", sliced: true, raycast: false).Stretch().Add(
                    Kit.Image("glow", "star_on", "#FFFFFF66", raycast: false).Size(200, 200).At(0, 54),
                    Kit.Image("item", "icon_coin", raycast: false).Size(136, 136).At(0, 54),
                    Kit.Text("text_name", 0, "", 30, "#A0522DFF", bestFit: true).Size(260, 46).At(0, -72),
                    Kit.Text("text_num", 0, "x1", 38, Kit.TextDark, bestFit: true).Size(240, 50).At(0, -122)));
        return Ui.Object("letter_open").Stretch().With("Animator", ("controller", LetterController)).With("CanvasGroup").Add(
            Kit.Image("shade", "bg_dim", "#1E142899", sliced: true).Stretch(),
            Ui.Object("letter").Stretch().Add(Slip("letter_1", -160), Slip("letter_2", 160)),
            Ui.Object("button").Size(640, 110).At(0, -230).Add(
                Kit.Button("button_ad", "btn_orange", "One More", 260, 96, captionId: OneMore).At(-140, 0).Add(
                    Kit.Image("ad_icon", "icon_photo_card", raycast: false).Size(48, 48).Anchor(0, 1).At(20, -8)),
                Kit.Button("button_close", "btn_green", "OK", 260, 96, captionId: Ok).At(140, 0)));
    }

    /// <summary>The card: face down until "iState" is 2, then a quick flip that swaps the back for the face.</summary>
    public static AnimatorController CardAnimator()
    {
        // At 0.15 the card is scaled to zero width, and both the sprite swap and the front icon
        // change at that moment, so neither is seen to jump. Move one of these keys and the others
        // must follow. The sprite track's key values stay 0 because its pictures come from
        // WithSprites, one name for each key.
        var controller = Controller(CardController,
            [
                Clip("card_back", 0.1f, false,
                    Track("card/card_1", AnimatedProperty.ImageSprite, (0, 0)).WithSprites("card_back"),
                    Track("card/card_1/front", AnimatedProperty.Active, (0, 0))),
                Clip("card_flip", 0.3f, false,
                    Track("card", AnimatedProperty.LocalScaleX, (0, 1f), (0.15f, 0f), (0.3f, 1f)),
                    Track("card/card_1", AnimatedProperty.ImageSprite, (0, 0), (0.15f, 0)).WithSprites("card_back", "ready_box_h"),
                    Track("card/card_1/front", AnimatedProperty.Active, (0, 0), (0.15f, 1))),
            ],
            State("back", "card_back"), State("open", "card_flip"));
        controller.parameters.Add(new AnimatorParameter { name = "iState", type = AnimatorParameterType.Int });
        // The test is for equality, so an "iState" of 1 or 3 does not flip the card. No transition
        // here leads back to "back".
        controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
        {
            to = "open",
            conditions = [new AnimatorCondition { parameter = "iState", mode = ConditionMode.Equals, threshold = 2 }],
        });
        return controller;
    }

    /// <summary>The letter: "open" brings in the first slip, "ad" the second beside it.</summary>
    public static AnimatorController LetterAnimator()
    {
        // The slip rises from the given height, overshoots to 60 at 0.25 and settles at 40.
        static AnimationTrack[] SlideIn(string slip, float from) =>
        [
            Track(slip, AnimatedProperty.Active, (0, 1)),
            Track(slip, AnimatedProperty.AnchoredPositionY, (0, from), (0.25f, 60f), (0.4f, 40f)),
        ];
        // A lone first slip is centred at x 0. The second clip puts the first at -160 and the new
        // one at 160, so the 300 wide slips stand 20 apart, and it switches the first on again so
        // that it does not rely on "open" having played.
        var controller = Controller(LetterController,
            [
                Clip("letter_idle", 0.1f, false),
                Clip("letter_first", 0.4f, false, [.. SlideIn("letter/letter_1", -400), Track("letter/letter_1", AnimatedProperty.AnchoredPositionX, (0, 0f), (0.4f, 0f))]),
                Clip("letter_second", 0.4f, false,
                    [.. SlideIn("letter/letter_2", -400), Track("letter/letter_1", AnimatedProperty.Active, (0, 1)),
                     Track("letter/letter_1", AnimatedProperty.AnchoredPositionX, (0, -160f), (0.4f, -160f)),
                     Track("letter/letter_2", AnimatedProperty.AnchoredPositionX, (0, 160f), (0.4f, 160f))]),
            ],
            State("idle", "letter_idle"), State("open", "letter_first"), State("ad", "letter_second"));
        // Both names are also states in the list above, so rename them together.
        RewardPopups.Triggers(controller, "open", "ad");
        return controller;
    }
}
