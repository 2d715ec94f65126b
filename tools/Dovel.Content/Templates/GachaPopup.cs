/*
 * Builds the card draw popup as a tree of Ui objects, and the controller that takes it from the
 * menu through the reveal to the result. Create places the menu, the flying card and the result
 * together under "AnimationRoot", and the clips made by RevealAnimator decide which of them is
 * active. Triggers start the menu or one of two reveal states, and both reveals lead on to the
 * result state. Track paths start below "AnimationRoot" and must match the names given in the
 * tree.
 */
using Dovel.Content.Art.Cards;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The card draw "PopupGacha": the four draw cards on a festive wall (free, stars, coins, premium) under the
/// popup's own currency bar; the reveal, where the kind's card back flies in, shakes in its light and flips over
/// into the result; and the result with its grade stars and the re-draw, OK and my-cards buttons.
/// </summary>
public static class GachaPopup
{
    /// <summary>
    /// Ties the Animator on "AnimationRoot" to the controller returned by RevealAnimator.
    /// </summary>
    public const string ControllerName = "gacha_animator";
    /// <summary>
    /// Reveal and RevealAgain are two states over the same clip, "gacha_reveal", so a first draw
    /// and a repeated one look alike but can be told apart by state name.
    /// </summary>
    public const string Idle = "GachaIdle", Reveal = "GachaShow", RevealAgain = "GachaOneMore", Result = "GachaShowidle";
    public const int Title = 73002, FreeTitle = 73003, StarTitle = 73004, CoinTitle = 73005, PremiumTitle = 73006;
    /// <summary>
    /// The first three draw cards show NormalGrades and the fourth shows PremiumGrades.
    /// </summary>
    public const int NormalGrades = 73007, PremiumGrades = 73008, Rates = 73010, OneMore = 73011, Ok = 12001, MyCards = 15022;

    // The reveal's beats: the card flies in, shakes, flips into the result; the stars start; the buttons fade in.
    private const float FlyEnd = 0.55f, ShakeEnd = 1.15f, Flip = 1.4f, StarsStart = 1.7f, ButtonsStart = 2.0f, RevealEnd = 2.4f;

    /// <summary>
    /// The popup starts inactive, and its component gets the dim background by path and three sets
    /// of sprites by name. The background lies outside "AnimationRoot", so no clip touches it.
    /// AnimationEventScript sits on the same object as the Animator whose reveal clip carries the
    /// two events. The cards in the menu are 320 by 470, placed 344 apart across and 490 apart
    /// down, which leaves gaps of 24 and 20.
    /// </summary>
    public static Ui Create() =>
        Ui.Object("PopupGacha").Stretch().Inactive()
            .With("PopupGacha", ("imageBlackBg", "imageBlackBg"), ("cardSprites", GachaArt.KindBacks),
                ("openBGSprites", GachaArt.OpenSkies), ("gradeLightSprites", GachaArt.GradeLights))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E1428A0", sliced: true).Stretch(-4, -4, -4, -4),
                Ui.Object("AnimationRoot").Stretch().With("Animator", ("controller", ControllerName)).With("AnimationEventScript").Add(
                    Kit.Image("menu_bg", GachaArt.Room, raycast: true).Stretch(-4, -4, -4, -4),
                    Kit.Image("title", "panel_header", sliced: true, raycast: false).Size(440, 84).At(0, 458).Add(
                        Kit.Text("text", Title, "Card Draw", 38, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(40, 14, 40, 12)),
                    Kit.IconButton("btn_close", "btn_close", 80).At(306, 458),
                    Ui.Object("text").Size(240, 56).At(0, 382).Add(
                        Kit.Image("icon", "btn_sky", sliced: true, raycast: false).Size(220, 52).Add(
                            Kit.Text("label", Rates, "Draw Rates", 24, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(16, 8, 16, 8),
                            Kit.Image("btn", null, "#00000000").Size(236, 88).With("Button"))),
                    Ui.Object("card_btn").Stretch().With("CanvasGroup").Add(
                        DrawCard("ad_card", -172, 100, GachaArt.FreeBack, FreeTitle, NormalGrades, FreeButton()),
                        DrawCard("1_card", 172, 100, GachaArt.KindBacks[0], StarTitle, NormalGrades, PriceButton("btn_sky", "icon_ticket", "10")),
                        DrawCard("2_card", -172, -390, GachaArt.KindBacks[1], CoinTitle, NormalGrades,
                            PriceButton("btn_orange", "icon_coin", "1,000").Add(SaleTag())),
                        DrawCard("3_card", 172, -390, GachaArt.KindBacks[2], PremiumTitle, PremiumGrades, PremiumButton(),
                            Kit.Text("text_possess", 0, "", 24, Kit.TextDark, bestFit: true, outline: "#FFFFFFFF").Size(240, 34).At(0, -58))),
                    Direct(),
                    CardResult.Create(ResultButtons()),
                    CurrencyBar.Create()));

    // One draw card: its name above the card picture (tappable), the grades it gives on the card, and its button.
    private static Ui DrawCard(string name, float x, float y, string back, int titleId, int gradesId, Ui button, Ui? below = null)
    {
        // The holder is called "button" and so is the button put into it, which makes the path
        // "button/button". The holder also gives the optional extra line a place beside the
        // button, so that line moves with it without being part of the tap area.
        var holder = Ui.Object("button").Size(300, 100).At(0, -168).Add(button);
        // Only the premium card passes something here, its "text_possess" line.
        if (below is not null) holder.Add(below);
        // The picture has a button of its own besides the one in the holder, so a draw card has
        // two places to tap. The glow and the band have raycast off and do not take taps from it.
        return Ui.Object(name).Size(320, 470).At(x, y).Add(
            Kit.Image("glow", "glow_round", "#FFFFFFB0", raycast: false).Size(330, 330).At(0, 46),
            Kit.Text("title", titleId, "Draw", 32, Kit.TextDark, bestFit: true, outline: "#FFFFFFFF").Size(300, 46).At(0, 218),
            Kit.Image("card_image", back).Size(208, 286).At(0, 44).With("Button").Add(
                Kit.Image("band", "btn_gray", "#4A2D1C99", sliced: true, raycast: false).Size(176, 40).At(0, -110).Add(
                    Kit.Text("text", gradesId, "★1–3", 22, Kit.TextLight, bestFit: true).Stretch(10, 4, 10, 4))),
            holder);
    }

    /// <summary>
    /// The outer object is named "button" and its caption "text", as in FreeButton and
    /// PremiumButton, so the same paths fit all four draw cards. The price is plain text with
    /// caption id 0.
    /// </summary>
    private static Ui PriceButton(string sprite, string icon, string price) =>
        Kit.Image("button", sprite, sliced: true).Size(240, 86).With("Button").Add(
            Kit.Image("icon", icon, raycast: false).Size(54, 54).At(-76, 2),
            Kit.Text("text", 0, price, 34, Kit.TextLight, bestFit: true, outline: "#00000055").Size(140, 52).At(20, 2));

    /// <summary>
    /// An "AD" mark takes the place of the currency icon, at the same offset of -76, so the word
    /// "Free" lines up with the prices on the other buttons.
    /// </summary>
    private static Ui FreeButton() =>
        Kit.Image("button", "btn_green", sliced: true).Size(240, 86).With("Button").Add(
            Kit.Image("ad_mark", "btn_orange", sliced: true, raycast: false).Size(64, 38).At(-76, 2).Add(
                Kit.Label("text", "AD", 20, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(6, 4, 6, 4)),
            Kit.Text("text", ShopPopups.FreeWord, "Free", 34, Kit.TextLight, bestFit: true, outline: "#00000055").Size(140, 52).At(20, 2));

    // The premium price: a ticket while the player has one, else coins.
    private static Ui PremiumButton() =>
        Kit.Image("button", "btn_pink", sliced: true).Size(240, 86).With("Button").Add(
            Kit.Text("text", 0, "3,000", 34, Kit.TextLight, bestFit: true, outline: "#00000055").Size(140, 52).At(20, 2).Add(
                Kit.Image("coin_icon", "icon_coin", raycast: false).Size(54, 54).At(-96, 0)),
            Kit.Image("ticket_icon", "icon_premium_ticket", raycast: false).Size(72, 72).At(0, 2).Inactive(),
            SaleTag());

    /// <summary>
    /// Starts inactive wherever it is used: on the coin draw, the premium draw and the re-draw
    /// button. The last of these calls At again, to place the tag at -100, 56 on its taller button.
    /// </summary>
    private static Ui SaleTag() =>
        Kit.Image("event_tag", "btn_pink", sliced: true, raycast: false).Size(92, 44).At(-104, 40).Rotation(-10).Inactive().Add(
            Kit.Label("text", "SALE", 20, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Stretch(8, 4, 8, 4));

    // The reveal: the night sky and the card back that flies in, trailing sparkles, before the flip.
    private static Ui Direct() =>
        Ui.Object("card_direct").Stretch().Inactive().Add(
            Kit.Image("blur", GachaArt.OpenSkies[0], raycast: true).Stretch(-4, -4, -4, -4),
            Ui.Object("card").Size(300, 412).At(0, 80).Add(
                Kit.Image("glow", GachaArt.GradeLights[2], raycast: false).Size(640, 640),
                Ui.Object("trail").Size(10, 10).With("ParticleEmitter",
                    ("sprite", GachaArt.Sparkle), ("loop", true), ("emissionRate", 26f), ("lifetime", 0.8f), ("speed", 180f),
                    ("gravity", 60f), ("startSize", 26f), ("endSize", 4f), ("startColor", "#FFF4C6FF"), ("endColor", "#FFFFFF00")),
                Ui.Object("mask").Stretch().With("RectMask").Add(
                    Kit.Image("Image", GachaArt.KindBacks[0], raycast: false).Stretch())));

    // Below the card: one more (with the price of the same draw again), OK, and my cards.
    private static Ui ResultButtons()
    {
        // The icon is a child of the price text, so its offset counts from the text's centre at x
        // 18. With a number it stands at 18 - 76 = -58, just left of the text box; without one it
        // stands at 18 - 18 = 0, in the middle of the button. The three prices share one spot on
        // the button, so only one can be read at a time.
        static Ui Price(string name, string icon, bool withText) =>
            Kit.Text(name, 0, withText ? "10" : "", 26, Kit.TextLight, bestFit: true, outline: "#00000055").Size(110, 36).At(18, -26).Add(
                Kit.Image("icon", icon, raycast: false).Size(40, 40).At(withText ? -76 : -18, 0));
        // One more carries its caption over the price: taller and wider than a one-line button, so both keep clear of
        // its rim; OK stands as tall beside it.
        return Ui.Object("btn").Size(600, 240).At(-50, -430).With("CanvasGroup").Add(
            Kit.Image("btn_onemore", "btn_orange", sliced: true).Size(240, 124).At(-79, -50).With("Button").Add(
                Kit.Text("caption", OneMore, "One More", 30, Kit.TextLight, bestFit: true, outline: "#00000055").Size(196, 42).At(0, 24),
                Price("text_card1", "icon_ticket", true),
                Price("text_card2", "icon_coin", true),
                Price("text_card3", "icon_premium_ticket", false),
                SaleTag().At(-100, 56)),
            Kit.Button("btn_ok", "btn_green", "OK", 210, 124, captionId: Ok).At(164, -50),
            // The popup leaves the my-cards button to the template: the button calls it by name.
            Kit.Image("btn_mycard", "btn_sky", sliced: true).Size(250, 78).At(50, -162)
                .With("Button", ("onClickCalls", new[] { new Dictionary<string, object?> { ["target"] = "/", ["component"] = "PopupGacha", ["method"] = "OnClickMyCard" } }))
                .Add(Kit.Text("text", MyCards, "My Cards", 30, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(18, 12, 18, 10)));
    }

    /// <summary>
    /// The menu, the reveal (played again by a re-draw), and the result it settles in. The reveal fires the star
    /// reveal and a fanfare, and ends with OK at full size and the buttons fully shown, exactly.
    /// </summary>
    public static AnimatorController RevealAnimator()
    {
        // Gives the six menu objects one Active key at time 0, on or off together. Every clip
        // includes this set, so each state shows the right screen whichever state came before it.
        // A new menu object needs a track here, or it stays visible over the reveal and the
        // result.
        AnimationTrack[] Show(bool menu) =>
        [
            Track("menu_bg", AnimatedProperty.Active, (0, menu ? 1 : 0)),
            Track("title", AnimatedProperty.Active, (0, menu ? 1 : 0)),
            Track("btn_close", AnimatedProperty.Active, (0, menu ? 1 : 0)),
            Track("text", AnimatedProperty.Active, (0, menu ? 1 : 0)),
            Track("card_btn", AnimatedProperty.Active, (0, menu ? 1 : 0)),
            // The counters belong to the menu: they are redrawn when the player comes back to it.
            Track("TopUI", AnimatedProperty.Active, (0, menu ? 1 : 0)),
        ];
        // The two cards are made to look like one at Flip, 1.4. The flying card reaches zero width
        // just as "card_direct" goes off and "gacha_open" comes on, and "card1" grows from zero
        // width at the same height scale of 1.08. Tracks that begin at Flip have nothing to show
        // earlier, because "gacha_open" is still inactive. Equal keys at 0 and ButtonsStart hold
        // the buttons hidden until 2.0. Times such as 0.75, 1.7 and 2.3 are plain numbers that do
        // not follow the constants, so check their order when a constant changes.
        var reveal = Clip("gacha_reveal", RevealEnd, false,
            [
                .. Show(false),
                Track("card_direct", AnimatedProperty.Active, (0, 1), (Flip, 0)),
                Track("gacha_open", AnimatedProperty.Active, (0, 0), (Flip, 1)),
                Track("card_direct/blur", AnimatedProperty.GraphicAlpha, (0, 0f), (0.3f, 1f)),
                Track("card_direct/card", AnimatedProperty.AnchoredPositionY, (0, -820f), (FlyEnd, 100f), (0.75f, 80f)),
                Track("card_direct/card", AnimatedProperty.Rotation, (0, -28f), (FlyEnd, 6f), (0.75f, 0f), (0.85f, -5f), (0.95f, 5f), (1.05f, -4f), (ShakeEnd, 0f)),
                Track("card_direct/card", AnimatedProperty.LocalScaleY, (0, 0.6f), (FlyEnd, 1.05f), (0.75f, 1f), (ShakeEnd, 1.08f), (Flip, 1.08f)),
                Track("card_direct/card", AnimatedProperty.LocalScaleX, (0, 0.6f), (FlyEnd, 1.05f), (0.75f, 1f), (ShakeEnd, 1.08f), (Flip, 0f)),
                Track("card_direct/card/glow", AnimatedProperty.GraphicAlpha, (0, 0f), (FlyEnd, 0.4f), (ShakeEnd, 1f)),
                Track("card_direct/card/glow", AnimatedProperty.Rotation, (0, 0f), (Flip, 50f)),
                Track("gacha_open/light", AnimatedProperty.Rotation, (Flip, 0f), (RevealEnd, 40f)),
                Track("gacha_open/light", AnimatedProperty.LocalScaleX, (Flip, 0.3f), (1.7f, 1.1f), (RevealEnd, 1f)),
                Track("gacha_open/light", AnimatedProperty.LocalScaleY, (Flip, 0.3f), (1.7f, 1.1f), (RevealEnd, 1f)),
                Track("gacha_open/card/card1", AnimatedProperty.LocalScaleX, (Flip, 0f), (1.58f, 1.12f), (1.7f, 1f)),
                Track("gacha_open/card/card1", AnimatedProperty.LocalScaleY, (Flip, 1.08f), (1.58f, 1.12f), (1.7f, 1f)),
                Track("gacha_open/card/text", AnimatedProperty.GraphicAlpha, (Flip, 0f), (1.6f, 0f), (1.8f, 1f)),
                Track("gacha_open/card/ability", AnimatedProperty.CanvasGroupAlpha, (Flip, 0f), (1.7f, 0f), (ButtonsStart, 1f)),
                Track("gacha_open/btn", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (ButtonsStart, 0f), (RevealEnd, 1f)),
                Track("gacha_open/btn/btn_ok", AnimatedProperty.LocalScaleX, (0, 0.4f), (ButtonsStart, 0.4f), (2.3f, 1.08f), (RevealEnd, 1f)),
                Track("gacha_open/btn/btn_ok", AnimatedProperty.LocalScaleY, (0, 0.4f), (ButtonsStart, 0.4f), (2.3f, 1.08f), (RevealEnd, 1f)),
            ])
            .WithEvent(Flip, "GachaAnimationEffectSound")
            .WithEvent(StarsStart, "PopupGachaPlayStarAni");
        // The idle clip switches off both the flying card and the result, so the menu can be
        // entered from any point, and fades the draw cards in over 0.2. The result clip starts the
        // light at 40 degrees, where the reveal left it, so the change of state does not show; it
        // then turns 180 degrees in 30 seconds. Its flat tracks for the buttons' alpha and the OK
        // scale hold the values the reveal ended on.
        var controller = Controller(ControllerName,
            [
                Clip("gacha_idle", 0.3f, false,
                [
                    .. Show(true),
                    Track("card_direct", AnimatedProperty.Active, (0, 0)),
                    Track("gacha_open", AnimatedProperty.Active, (0, 0)),
                    Track("card_btn", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.2f, 1f)),
                ]),
                reveal,
                // A slow turn of the light: half a turn per loop suits every grade's number of rays.
                Clip("gacha_result", 30f, true,
                [
                    .. Show(false),
                    Track("card_direct", AnimatedProperty.Active, (0, 0)),
                    Track("gacha_open", AnimatedProperty.Active, (0, 1)),
                    Track("gacha_open/light", AnimatedProperty.Rotation, (0, 40f), (30f, 220f)),
                    Track("gacha_open/btn", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (30f, 1f)),
                    Track("gacha_open/btn/btn_ok", AnimatedProperty.LocalScaleX, (0, 1f), (30f, 1f)),
                    Track("gacha_open/btn/btn_ok", AnimatedProperty.LocalScaleY, (0, 1f), (30f, 1f)),
                ]),
            ],
            State(Idle, "gacha_idle"),
            State(Reveal, "gacha_reveal", next: Result),
            State(RevealAgain, "gacha_reveal", next: Result),
            State(Result, "gacha_result"));
        // The trigger names differ from the state names, so this list is the only link between
        // them; note the space in "one more". The result state has no trigger and is reached only
        // as the follower of a reveal. A re-draw thus goes from the result by "one more" to
        // RevealAgain and back to the result.
        foreach (var (trigger, state) in new[] { ("show", Reveal), ("one more", RevealAgain), ("open", Idle) })
        {
            controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
            // Starting from any state, a trigger also works in the middle of a reveal: "open" then
            // cuts it short and returns to the menu.
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = state,
                conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }],
            });
        }
        return controller;
    }
}
