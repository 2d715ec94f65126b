using Dovel.Content.Art.Cards;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The card a draw or a fusion gives ("gacha_open"): a night sky, the grade's light turning behind the card, a burst
/// of sparkles, the five grade stars (each pops in with a ping and sparkles when lit), the name, the face with its
/// "new" mark and the two skill lines, over the screen's own buttons.
/// </summary>
public static class CardResult
{
    public const string StarController = "card_result_star";
    public const float FaceWidth = 300, FaceHeight = 400, StarSpacing = 84;

    /// <summary>The result object with <paramref name="buttons"/> (the screen's "btn") below the card.</summary>
    public static Ui Create(Ui buttons) =>
        Ui.Object("gacha_open").Stretch().Inactive().Add(
            Kit.Image("bg", GachaArt.OpenSkies[0], raycast: false).Stretch(-4, -4, -4, -4),
            Kit.Image("light", GachaArt.GradeLights[0], raycast: false).Size(820, 820).At(0, 80),
            Sparkles("burst", 46, 520, 1.1f).At(0, 80),
            Ui.Object("card").Stretch().Add(
                Stars().At(0, 412),
                Kit.Text("text", 0, "", 44, Kit.TextLight, bestFit: true, outline: "#4A2D1CCC").Size(600, 64).At(0, 334),
                Ui.Object("card1").Size(FaceWidth, FaceHeight).At(0, 80).Add(
                    CardFace.Create("CardUI", FaceWidth, FaceHeight, button: false),
                    Kit.Image("new", "badge_new", raycast: false).Size(84, 84).At(FaceWidth / 2 + 28, FaceHeight / 2 - 4).Rotation(-12).Inactive()),
                Ui.Object("ability").Size(620, 200).At(0, -222).With("CanvasGroup").Add(
                    SkillLine("ability_box").At(0, 48),
                    SkillLine("ability_box1").At(0, -48))),
            buttons);

    private static Ui Stars()
    {
        var row = Ui.Object("star").Size(440, 90);
        for (var i = 1; i <= 5; i++)
            row.Add(Kit.Image($"star{i}", "star_on", raycast: false).Size(76, 76).At((i - 3) * StarSpacing, 0).Inactive()
                .With("Animator", ("controller", StarController)).With("AnimationEventScript")
                .Add(Sparkles("spark", 12, 260, 0.6f)));
        return row;
    }

    /// <summary>One skill line: the skill's icon in a circle, its description and its value.</summary>
    public static Ui SkillLine(string name) =>
        Kit.Image(name, "panel_inner", sliced: true, raycast: false).Size(600, 84).Add(
            Kit.Image("ui_circle_icon", "glow_round", "#FFFFFFFF", raycast: false).Size(76, 76).At(-250, 0).Add(
                Kit.Image("skill_icon", "skill_score", raycast: false).Size(60, 60)),
            Kit.Text("ability_text", 0, "", 26, Kit.TextDark, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(360, 64).At(-200, 0),
            Kit.Text("text_percent", 0, "", 30, "#D43E76FF", "MiddleRight", bestFit: true, outline: "#FFFFFFFF").Pivot(1, 0.5f).Size(130, 60).At(280, 0));

    /// <summary>A burst of sparkles when its object is shown.</summary>
    public static Ui Sparkles(string name, int burst, float speed, float lifetime) =>
        Ui.Object(name).Size(10, 10).With("ParticleEmitter",
            ("sprite", GachaArt.Sparkle), ("burst", burst), ("emissionRate", 0f), ("lifetime", lifetime), ("speed", speed),
            ("gravity", 120f), ("startSize", 34f), ("endSize", 6f), ("duration", 0.1f), ("loop", false),
            ("startColor", "#FFFFFFFF"), ("endColor", "#FFE08A00"));

    /// <summary>A lit star: it drops in large, settles with a bounce and pings.</summary>
    public static AnimatorController StarAnimator() => Controller(StarController,
        [
            Clip("star_pop", 0.3f, false,
                Track("", AnimatedProperty.LocalScaleX, (0, 2.2f), (0.16f, 0.86f), (0.3f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 2.2f), (0.16f, 0.86f), (0.3f, 1f)),
                Track("", AnimatedProperty.GraphicAlpha, (0, 0f), (0.1f, 1f), (0.3f, 1f)))
                .WithEvent(0.12f, "PopupGameClearSoundStar"),
        ],
        State("star_pop", "star_pop"));
}
