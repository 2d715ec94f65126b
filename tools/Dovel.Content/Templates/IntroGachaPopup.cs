/*
 * Builds the popup for the first card draw as one object tree with two animators, and the two
 * controllers that drive them. Create joins the intro under AnimationRoot, the draw under
 * gacha_card, whose last stage comes from Result, and the notice from Gift. IntroAnimator plays a
 * single clip, while DrawAnimator has a waiting, a flipping and a result state that switch three
 * parts of the draw on and off. Tracks address objects by their path below the object holding the
 * animator, so names in the tree and in the clips have to change together.
 */
using Dovel.Content.Art.Cards;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The first card draw "PopupIntroGacha": an intro where a welcome line and a fan of card backs come up with a
/// camera flash; then one premium card to tap, its flip (the back and the front carry the draw's name in Korean or
/// in the player's other language), the tutorial card with hearts and its skills, and the notice of the gift
/// ticket reserved for tomorrow.
/// </summary>
public static class IntroGachaPopup
{
    /// <summary>
    /// Each name is used three times: by the Animator in the tree, by the controller built below,
    /// and as the key under which GameTemplates stores that controller.
    /// </summary>
    public const string IntroController = "intro_gacha_intro", DrawController = "intro_gacha_draw";
    /// <summary>
    /// Caption ids, passed along with an English text at each use. Ok serves two buttons, the one
    /// under the drawn card and the one on the gift notice; both are called btn_ok and differ only
    /// by their parents.
    /// </summary>
    public const int Welcome = 73022, Skip = 73021, Prompt = 73020, GiftTitle = 73023, GiftText = 73024, DrawName = 73025, DrawButton = 73026, Ok = 12001;
    /// <summary>
    /// Written with Kit.Label, which takes no caption id, so this text stays Korean whatever the
    /// language; its counterpart text_en goes through the DrawName caption.
    /// </summary>
    private const string KoreanName = "첫 카드 뽑기";
    /// <summary>
    /// Seconds. Within the draw clip, Flip is when the card is edge-on, Open when the result
    /// replaces it, and DrawEnd the clip's length. The clips also hold plain keys placed between
    /// these, such as 0.9 between Flip and Open and 1.5 between Open and DrawEnd, so moving a
    /// constant means moving those too: an Open of 0.8 would come before the 0.9 key.
    /// </summary>
    private const float IntroLength = 3.2f, Flip = 0.6f, Open = 1.2f, DrawEnd = 1.8f;

    /// <summary>
    /// Later siblings lie over earlier ones, which is why the middle card comes last in the fan,
    /// the flash after the cards, and the skip button after the flash. The fan is laid out in the
    /// pose the intro clip ends on: y -20, side cards at -150 and 150, turned by 14 and -14.
    /// Changing that pose here has no lasting effect unless the clip's last keys change as well.
    /// The flash starts with alpha 0 and is raised only by its track.
    /// </summary>
    public static Ui Create() =>
        Ui.Object("PopupIntroGacha").Stretch().Inactive().With("PopupIntroGacha", ("imageBlackBg", "imageBlackBg")).Add(
            Kit.Image("imageBlackBg", "bg_dim", "#1E1428FF", sliced: true).Stretch(-4, -4, -4, -4),
            Ui.Object("AnimationRoot").Stretch().With("Animator", ("controller", IntroController)).With("AnimationEventScript").Add(
                Kit.Image("bg", GachaArt.OpenSkies[1], raycast: true).Stretch(-4, -4, -4, -4),
                Kit.Text("welcome", Welcome, "Welcome!", 40, Kit.TextLight, bestFit: true, outline: "#4A2D1CCC").Size(620, 70).At(0, 330),
                Ui.Object("fan").Size(10, 10).At(0, -20).Add(
                    Kit.Image("left", GachaArt.KindBacks[0], raycast: false).Size(200, 275).At(-150, -20).Rotation(14),
                    Kit.Image("right", GachaArt.KindBacks[1], raycast: false).Size(200, 275).At(150, -20).Rotation(-14),
                    Kit.Image("middle", GachaArt.KindBacks[2], raycast: false).Size(220, 302)),
                Kit.Image("flash", "white", "#FFFFFF00", raycast: false).Stretch(-4, -4, -4, -4),
                Kit.Image("skip_box", "btn_gray", sliced: true).Size(170, 64).Anchor(1, 1).At(-110, -70).With("Button").Add(
                    Kit.Text("text", Skip, "Skip", 28, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(14, 8, 14, 8))),
            DrawPart(),
            Gift());

    // The draw part: the card to tap, its flip and the result.
    private static Ui DrawPart() =>
        Ui.Object("gacha_card").Stretch().With("Animator", ("controller", DrawController)).With("AnimationEventScript").Add(
            // Over the intro for the whole draw.
            Kit.Image("backdrop", GachaArt.OpenSkies[1], raycast: true).Stretch(-4, -4, -4, -4),
            Ui.Object("bg_mask").Stretch().With("RectMask").Add(
                Kit.Image("bg", GachaArt.OpenSkies[1], raycast: true).Stretch(-4, -4, -4, -4),
                Kit.Text("prompt", Prompt, "Tap the card!", 36, Kit.TextLight, bestFit: true, outline: "#4A2D1CCC").Size(620, 60).At(0, 350),
                Ui.Object("3_card").Size(300, 520).At(0, -10).Add(
                    Kit.Image("glow", GachaArt.GradeLights[3], raycast: false).Size(620, 620).At(0, 60),
                    Kit.Image("card_image", GachaArt.KindBacks[2]).Size(260, 357).At(0, 60).With("Button").Add(Names(-150)),
                    Ui.Object("button").Size(300, 100).At(0, -200).Add(
                        Kit.Button("button", "btn_pink", "Draw!", 240, 92, captionId: DrawButton)))),
            Ui.Object("card_direct").Stretch().Inactive().Add(
                Ui.Object("card").Size(260, 357).At(0, 50).Add(
                    Kit.Image("back", GachaArt.KindBacks[2], raycast: false).Stretch().Add(Names(-150)),
                    Kit.Image("front", "card_frame", sliced: true, raycast: false).Stretch().Inactive().Add(
                        [Kit.Image("light", GachaArt.GradeLights[2], raycast: false).Size(240, 240), .. Names(-150)]),
                    CardResult.Sparkles("burst", 40, 480, 1f))),
            Result());

    // The draw's name on a card, in Korean for Korean players and in the player's own language otherwise.
    private static Ui[] Names(float y) =>
    [
        Kit.Image("text_kr", "btn_gray", "#4A2D1CAA", sliced: true, raycast: false).Size(220, 48).At(0, y).Add(
            Kit.Label("text", KoreanName, 26, Kit.TextLight, bestFit: true).Stretch(10, 6, 10, 6)),
        Kit.Image("text_en", "btn_gray", "#4A2D1CAA", sliced: true, raycast: false).Size(220, 48).At(0, y).Add(
            Kit.Text("text", DrawName, "First Card Draw", 26, Kit.TextLight, bestFit: true).Stretch(10, 6, 10, 6)),
    ];

    /// <summary>
    /// Starts inactive and is switched on by the draw controller. Portrait, stars, name and skill
    /// lines share the parent called card so that one scale track makes them grow together, while
    /// the shine and the button stay outside it. The button's parent carries a CanvasGroup because
    /// the clips fade it through CanvasGroupAlpha.
    /// </summary>
    private static Ui Result()
    {
        // Placed relative to the portrait it is added to below. The portrait reaches 184 above its
        // centre, so the row at 250 floats over the card; its top at 280 stays just under the
        // name, whose box begins at 286.
        var stars = Ui.Object("star").Size(300, 60).At(0, 250);
        // Names count from 1, and star3 is the middle: x runs -108, -54, 0, 54, 108. Stars 52 wide
        // thus stand 2 apart and fill 268 of the row's 300.
        for (var i = 1; i <= 5; i++) stars.Add(Kit.Image($"star{i}", "star_icon", raycast: false).Size(52, 52).At((i - 3) * 54, 0));
        // The hearts come before the portrait among the children, so they rise from behind it; 6 a
        // second living 1.6 seconds keeps about ten in the air. The level plate, its text and
        // max_icon share one spot at the upper right corner, with max_icon hidden at first, as
        // new_icon is.
        return Ui.Object("gacha_open").Stretch().Inactive().Add(
            Kit.Image("shine", GachaArt.GradeLights[3], raycast: false).Size(820, 820).At(0, 120),
            Ui.Object("card").Stretch().Add(
                Ui.Object("heart_particle").Size(10, 10).At(0, 110).With("ParticleEmitter",
                    ("sprite", "icon_heart"), ("loop", true), ("emissionRate", 6f), ("lifetime", 1.6f), ("speed", 250f),
                    ("direction", 90f), ("spread", 160f), ("gravity", 40f), ("startSize", 38f), ("endSize", 20f),
                    ("startColor", "#FFFFFFFF"), ("endColor", "#FFFFFF00")),
                Kit.Image("card_image", "white", raycast: false).Size(276, 368).At(0, 110).Add(
                    Kit.Image("frame", "card_frame", sliced: true, raycast: false).Stretch(-12, -12, -12, -12),
                    // At the lower corner, clear of the level plate and the portrait's face.
                    Kit.Image("heart_idle", "icon_heart", raycast: false).Size(70, 70).At(134, -176).Rotation(12),
                    stars,
                    Kit.Text("text", 0, "", 44, Kit.TextLight, bestFit: true, outline: "#4A2D1CCC").Size(600, 64).At(0, 318),
                    Ui.Object("card_ability").Stretch().Add(
                        Kit.Image("skill_icon1", "skill_score", raycast: false).Size(54, 54).Anchor(0, 1).At(40, -40),
                        Kit.Image("skill_icon2", "skill_time", raycast: false).Size(54, 54).Anchor(0, 1).At(40, -98),
                        // On the frame's top edge, above the portrait's hair.
                        Kit.Image("plate", "card_level_plate", sliced: true, raycast: false).Size(100, 40).Anchor(1, 1).At(-66, 0),
                        Kit.Text("text_level", 0, "Lv.1", 24, Kit.TextLight, bestFit: true).Size(88, 34).Anchor(1, 1).At(-66, 0),
                        Kit.Image("max_icon", "card_max", raycast: false).Size(100, 42).Anchor(1, 1).At(-66, 0).Inactive(),
                        Kit.Image("new_icon", "badge_new", raycast: false).Size(84, 84).Anchor(0, 0).At(30, 30).Inactive())),
                Ui.Object("ability").Size(620, 200).At(0, -220).Add(
                    CardResult.SkillLine("ability_box").At(0, 46),
                    CardResult.SkillLine("ability_box1").At(0, -46))),
            Ui.Object("btn").Size(300, 110).At(0, -440).With("CanvasGroup").Add(
                Kit.Button("btn_ok", "btn_green", "OK", 240, 96, captionId: Ok)));
    }

    // The notice of the ticket waiting for tomorrow.
    private static Ui Gift() =>
        Ui.Object("GiftReservation").Stretch().Inactive().Add(
            Kit.Image("shade", "bg_dim", "#1E1428B0", sliced: true).Stretch(-4, -4, -4, -4),
            Kit.Panel("panel", 600, 560, "Gift Reserved!", GiftTitle).At(0, 20).Add(
                Kit.Image("glow", "glow_round", raycast: false).Size(260, 260).At(0, 40),
                Kit.Image("ticket", "icon_premium_ticket", raycast: false).Size(170, 170).At(0, 40),
                Kit.Text("text", GiftText, "Come back tomorrow!", 28, Kit.TextDark, bestFit: true).Size(520, 100).At(0, -96)),
            Ui.Object("btn").Size(300, 110).At(0, -176).Add(
                Kit.Button("btn_ok", "btn_green", "OK", 240, 96, captionId: Ok)));

    /// <summary>The intro: the welcome line and the fan of cards rise, a camera flash, then a change of picture.</summary>
    public static AnimatorController IntroAnimator() => Controller(IntroController,
        [
            Clip("intro", IntroLength, false,
                Track("welcome", AnimatedProperty.GraphicAlpha, (0, 0f), (0.5f, 1f)),
                Track("fan", AnimatedProperty.AnchoredPositionY, (0, -700f), (0.9f, -10f), (1.1f, -20f)),
                Track("fan/left", AnimatedProperty.Rotation, (0, 0f), (1.1f, 0f), (1.5f, 14f)),
                Track("fan/right", AnimatedProperty.Rotation, (0, 0f), (1.1f, 0f), (1.5f, -14f)),
                Track("fan/left", AnimatedProperty.AnchoredPositionX, (0, 0f), (1.1f, 0f), (1.5f, -150f)),
                Track("fan/right", AnimatedProperty.AnchoredPositionX, (0, 0f), (1.1f, 0f), (1.5f, 150f)),
                Track("flash", AnimatedProperty.GraphicAlpha, (0, 0f), (1.8f, 0f), (1.9f, 0.85f), (2.4f, 0f)),
                Track("fan/middle", AnimatedProperty.LocalScaleX, (0, 1f), (2.4f, 1f), (2.7f, 1.12f), (IntroLength, 1f)),
                Track("fan/middle", AnimatedProperty.LocalScaleY, (0, 1f), (2.4f, 1f), (2.7f, 1.12f), (IntroLength, 1f)))
                .WithEvent(0.1f, "PopupIntroGachaFadeInSound")
                .WithEvent(1.85f, "PopupIntroGachaPhotoSound")
                .WithEvent(2.4f, "PopupIntroGachaImageChangeSound"),
        ],
        State("intro", "intro"));

    /// <summary>The draw: the card bobs until tapped; "get" flips it and shows the result.</summary>
    public static AnimatorController DrawAnimator()
    {
        // Every state sets the Active flag of bg_mask, card_direct and gacha_open, so none relies
        // on what the state before left behind. In "get" the flipping card takes over from the
        // tapped one at the same size and resting place: -10 + 60 gives the 50 used in
        // card_direct. Its width shrinks to 0 at 0.6, where back and front swap unseen and the
        // sound event fires, then opens again by 1.2. There the result appears at scale 0.6,
        // overshoots to 1.06 and settles at 1.8, while the button fades in from 1.5. "result"
        // repeats those end values and loops.
        var controller = Controller(DrawController,
            [
                Clip("wait", 1.6f, true,
                    Track("bg_mask", AnimatedProperty.Active, (0, 1)),
                    Track("card_direct", AnimatedProperty.Active, (0, 0)),
                    Track("gacha_open", AnimatedProperty.Active, (0, 0)),
                    Track("bg_mask/3_card/card_image", AnimatedProperty.AnchoredPositionY, (0, 60f), (0.8f, 76f), (1.6f, 60f)),
                    Track("bg_mask/3_card/glow", AnimatedProperty.Rotation, (0, 0f), (1.6f, 22.5f))),
                Clip("get", DrawEnd, false,
                    Track("bg_mask", AnimatedProperty.Active, (0, 0)),
                    Track("card_direct", AnimatedProperty.Active, (0, 1), (Open, 0)),
                    Track("gacha_open", AnimatedProperty.Active, (0, 0), (Open, 1)),
                    Track("card_direct/card", AnimatedProperty.LocalScaleX, (0, 1f), (Flip, 0f), (0.9f, 1.1f), (Open, 1f)),
                    Track("card_direct/card", AnimatedProperty.LocalScaleY, (0, 1f), (Flip, 1.1f), (Open, 1f)),
                    Track("card_direct/card/back", AnimatedProperty.Active, (0, 1), (Flip, 0)),
                    Track("card_direct/card/front", AnimatedProperty.Active, (0, 0), (Flip, 1)),
                    Track("gacha_open/card", AnimatedProperty.LocalScaleX, (Open, 0.6f), (1.5f, 1.06f), (DrawEnd, 1f)),
                    Track("gacha_open/card", AnimatedProperty.LocalScaleY, (Open, 0.6f), (1.5f, 1.06f), (DrawEnd, 1f)),
                    Track("gacha_open/btn", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (1.5f, 0f), (DrawEnd, 1f)))
                    .WithEvent(Flip, "SoundGetLimitedCard"),
                Clip("result", 8f, true,
                    Track("bg_mask", AnimatedProperty.Active, (0, 0)),
                    Track("card_direct", AnimatedProperty.Active, (0, 0)),
                    Track("gacha_open", AnimatedProperty.Active, (0, 1)),
                    Track("gacha_open/shine", AnimatedProperty.Rotation, (0, 0f), (8f, 45f)),
                    Track("gacha_open/btn", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (8f, 1f))),
            ],
            State("wait", "wait"), State("get", "get", next: "result"), State("result", "result"));
        // "wait" loops and names no next state, so it does not run on into "get" by itself. The
        // string passed here is the name of that state and has to follow if it is renamed.
        RewardPopups.Triggers(controller, "get");
        return controller;
    }
}
