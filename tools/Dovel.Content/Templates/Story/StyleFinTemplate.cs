/*
 * Builds the finished-look popup in two halves that meet only through names. Create describes the
 * object tree and puts an Animator on its root; Controller makes the animation controller which
 * that Animator asks for by ControllerName. The clips reach objects by path from the root, such as
 * "character/AnimationRoot" or "Camera/flash", so renaming or moving an object in Create means
 * changing its tracks too. Setting the trigger "StyleFin" and later "PhotoShow" moves the animator
 * between states, and the second clip raises timed events during the camera sequence.
 */
using Dovel.Content.Art.Guest;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Story;

/// <summary>
/// "PopupStyleFin", the finished look: the guest in a burst of light, the name box, the album page the guest's
/// photo goes into (a camera flash freezes the guest, who flies into the photo), then the reward card panel. The
/// popup's own animator plays "StyleFin" and "PhotoShow", whose events call the popup's steps.
/// </summary>
public static class StyleFinTemplate
{
    /// <summary>
    /// Both the Animator field in Create and the controller built in Controller take their name
    /// from here, so the reference and the thing it refers to stay equal.
    /// </summary>
    public const string ControllerName = "stylefin_animator";

    /// <summary>
    /// Child order is drawing order. The transparent full-screen "Text_next" covers the guest and
    /// camera to catch taps, while "StyleName" and "Reward_Card" follow it so that their own
    /// buttons lie above it. Parts the clips fade in start at alpha 0, whereas the two panels start
    /// inactive, and no clip here turns them on. The backdrop's margins of -4 make it 8 larger than
    /// the popup in each direction, 4 past each edge. "AnimationRoot" rests at scale 1.2, the value
    /// at which "StyleFin" ends and "PhotoShow" begins.
    /// </summary>
    public static Ui Create() =>
        Ui.Object("PopupStyleFin").Stretch().Inactive()
            .With("Animator", ("controller", ControllerName))
            .With("PopupStyleFin", ("imageBlackBg", "imageBlackBg"))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E1428B8", sliced: true).Stretch(-4, -4, -4, -4),
                Kit.Image("light", "fin_rays", raycast: false).Size(1000, 1000).At(0, 160).With("CanvasGroup", ("alpha", 0f)),
                Ui.Object("StyleFin").Stretch().With("CanvasGroup", ("alpha", 0f)).Add(
                    Kit.Image("s1", "salon_sparkle", raycast: false).Size(90, 90).At(-230, 420),
                    Kit.Image("s2", "salon_sparkle", raycast: false).Size(60, 60).At(240, 360),
                    Kit.Image("s3", "salon_sparkle", raycast: false).Size(70, 70).At(-260, -60),
                    Kit.Image("s4", "salon_sparkle", raycast: false).Size(100, 100).At(250, 40)),
                AlbumTemplates.Page("PhotoFilm", buttons: false).At(0, 60).With("CanvasGroup", ("alpha", 0f)),
                Ui.Object("character").At(0, 140).With("CanvasGroup").Add(
                    Ui.Object("AnimationRoot").Scale(1.2f, 1.2f).Add(GuestArt.Character("SkeletonCharacter"))),
                Ui.Object("Camera").At(0, -360).With("CanvasGroup", ("alpha", 0f)).Add(
                    Kit.Image("icon", "fin_camera", raycast: false).Size(160, 120),
                    Kit.Image("flash", "white", raycast: false).Size(1600, 2600).With("CanvasGroup", ("alpha", 0f))),
                Kit.Image("Text_next", null, "#00000000").Stretch().With("Button").Add(
                    Kit.Text("text", 62104, "Tap to continue", 34, Kit.TextLight, bestFit: true, outline: "#00000088").Anchor(0.5f, 0).Size(600, 60).At(0, 110)),
                Kit.Image("StyleName", "panel_popup", sliced: true).Size(600, 340).At(0, -330).Inactive().Add(
                    Kit.Text("title", 12257, "Name this look", 32, Kit.TextDark, bestFit: true).Size(500, 60).At(0, 110),
                    Ui.Object("NameBox").Add(
                        Kit.InputField("InputField", "", 500, 72).At(0, 10),
                        Kit.Button("btn", "btn_green", "OK", 220, 90, captionId: 12001).At(0, -100))),
                RewardCardPanel());

    /// <summary>The card-reward panel: title, the card's picture with its new mark, name, two skill lines and the buttons.</summary>
    private static Ui RewardCardPanel() =>
        Kit.Image("Reward_Card", "panel_popup", sliced: true).Size(620, 900).At(0, 0).Inactive().With("RewardCard").Add(
            Kit.Image("ribbon", "panel_header", sliced: true, raycast: false).Anchor(0.5f, 1).Size(440, 96).At(0, -10).Add(
                Kit.Text("TextTitle", 0, "", 40, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(40, 18, 40, 12)),
            Ui.Object("card").At(0, 120).Add(
                Ui.Object("CardUI").Add(Ui.Object("card").Add(
                    Kit.Image("frame", "panel_inner", sliced: true, raycast: false).Size(330, 430),
                    Kit.Image("Image", null, raycast: false).Size(300, 400))),
                Kit.Image("new", "badge_new", raycast: false).Size(96, 56).At(140, 190)),
            Kit.Text("Text", 0, "", 36, Kit.TextDark, bestFit: true).Size(540, 56).At(0, -140),
            Ui.Object("ability").At(0, -230).Add(Skill("ability_box", 0), Skill("ability_box1", -64)),
            Ui.Object("btn").At(0, -370).Add(
                Kit.Button("btn_mycard", "btn_sky", "My Cards", 240, 92, captionId: 12209).At(-130, 0),
                Kit.Button("btn_ok", "btn_green", "OK", 240, 92, captionId: 12001).At(130, 0)));

    /// <summary>
    /// The row's name is a parameter because Ui.Add throws when two siblings share one; the names
    /// inside may repeat, as each row is its own parent. Rows are 58 high and placed at 0 and -64,
    /// which leaves a gap of 6. The text is stretched over the row and then cut by 190, so in a row
    /// of 540 it is 350 wide, and the shift of -20 starts it 75 from the left edge, past the icon,
    /// which ends at 56.
    /// </summary>
    private static Ui Skill(string name, float y) =>
        Kit.Image(name, "panel_item", sliced: true, raycast: false).Size(540, 58).At(0, y).Add(
            Ui.Object("ui_circle_icon").Anchor(0, 0.5f).At(34, 0).Add(Kit.Image("skill_icon", null, raycast: false).Size(44, 44)),
            Kit.Text("ability_text", 0, "", 22, Kit.TextDark, "MiddleLeft", bestFit: true).Anchors(0, 0, 1, 1).Size(-190, -8).At(-20, 0),
            Kit.Text("text_percent", 0, "", 26, Kit.TextDark, "MiddleRight", bestFit: true).Anchor(1, 0.5f).Size(110, 48).At(-66, 0));

    /// <summary>"StyleFin" lights the guest up; "PhotoShow" flashes the camera and flies the guest into the new photo.</summary>
    public static AnimatorController Controller()
    {
        // "PhotoShow" starts the rays, sparkles and guest scale at the values where "StyleFin"
        // leaves them (1, 1 and 1.2), so playing them in that order gives no jump. Its events are
        // tied to the keys around them: "CharacterStop" at 0.55 falls on the flash's peak,
        // "StartMoveCharacter" at 0.82 comes just after the flash has faded and the shrink has
        // begun at 0.8, and "StartCardAni" at 1.05 follows the guest's alpha reaching 0 at 1.0.
        // Retiming a key therefore means moving its event as well.
        var controller = Clips.Controller(ControllerName,
            [
                Clip("FinIdle", 0.1f, false, Track("PhotoFilm", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.1f, 0f))),
                Clip("StyleFin", 1.0f, false,
                    Track("light", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.5f, 1f)),
                    Track("light", AnimatedProperty.Rotation, (0, 0f), (1.0f, 15f)),
                    Track("StyleFin", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.4f, 1f)),
                    Track("character/AnimationRoot", AnimatedProperty.LocalScaleX, (0, 0.8f), (0.45f, 1.28f), (0.7f, 1.2f)),
                    Track("character/AnimationRoot", AnimatedProperty.LocalScaleY, (0, 0.8f), (0.45f, 1.28f), (0.7f, 1.2f))),
                Clip("PhotoShow", 1.6f, false,
                    Track("PhotoFilm", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.3f, 1f)),
                    Track("light", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.3f, 0.35f)),
                    Track("StyleFin", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.3f, 0f)),
                    Track("Camera", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.2f, 1f), (1.2f, 1f), (1.5f, 0f)),
                    Track("Camera/flash", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.5f, 0f), (0.55f, 0.9f), (0.8f, 0f)),
                    Track("character/AnimationRoot", AnimatedProperty.LocalScaleX, (0, 1.2f), (0.8f, 1.2f), (0.9f, 0.3f)),
                    Track("character/AnimationRoot", AnimatedProperty.LocalScaleY, (0, 1.2f), (0.8f, 1.2f), (0.9f, 0.3f)),
                    Track("character", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.9f, 1f), (1.0f, 0f)))
                    .WithEvent(0.55f, "CharacterStop")
                    .WithEvent(0.82f, "StartMoveCharacter")
                    .WithEvent(1.05f, "StartCardAni"),
            ],
            State("FinIdle", "FinIdle"),
            State("StyleFin", "StyleFin"),
            State("PhotoShow", "PhotoShow"));
        // One string serves as both the trigger's name and the target state's name, so each entry
        // must match a state declared above. "FinIdle" is left out, so no trigger leads back to
        // it.
        foreach (var trigger in new[] { "StyleFin", "PhotoShow" })
        {
            // The condition below refers to the parameter by name, so the parameter has to be on
            // the controller under exactly that name.
            controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
            // Hanging the transition on any state, rather than on one source state, lets
            // "PhotoShow" start whether or not "StyleFin" was played first.
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = trigger,
                conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }],
            });
        }
        return controller;
    }
}
