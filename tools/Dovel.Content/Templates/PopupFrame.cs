using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The standard popup: a full-screen dimming background "imageBlackBg" and the content holder
/// "AnimationRoot", animated by the shared controller with the states "popup_animator_show",
/// "popup_animator_idle" and "popup_animator_hide".
/// </summary>
public static class PopupFrame
{
    public const string ControllerName = "popup_animator";
    public const string Show = "popup_animator_show";
    public const string Idle = "popup_animator_idle";
    public const string Hide = "popup_animator_hide";
    private const float DimAlpha = 0.62f;

    /// <summary>The popup root named <paramref name="name"/>; the popup class and its content go under "AnimationRoot".</summary>
    public static Ui Create(string name, params Ui[] content) => Create(name, Ui.Object("AnimationRoot"), content);

    private static Ui Create(string name, Ui animationRoot, Ui[] content) =>
        Ui.Object(name).Stretch().With("CanvasGroup").With("Animator", ("controller", ControllerName)).Add(
            Kit.Image("imageBlackBg", "bg_dim", $"#1E1428{(int)(DimAlpha * 255):X2}", sliced: true).Stretch(-4, -4, -4, -4),
            animationRoot.Stretch().With("CanvasGroup").Add(content));

    /// <summary>
    /// A plain popup whose content has clips of its own: "AnimationRoot" carries an animator of
    /// <paramref name="contentController"/> (its tracks animate the content, never the root itself, which the
    /// shared open owns) and the relay of its clips' events.
    /// </summary>
    public static Ui PlainPopup(string className, string contentController, (string Field, object? Value)[] fields, params Ui[] content) =>
        Create(className, Ui.Object("AnimationRoot").With("Animator", ("controller", contentController)).With("AnimationEventScript"), content)
            .Inactive().With(className, [("imageBlackBg", "imageBlackBg"), .. fields]);

    /// <summary>
    /// A game popup of class <paramref name="className"/> in the standard frame, its dimming background and animator
    /// wired to the class's fields, plus <paramref name="fields"/>. It is saved inactive: the registry's first show
    /// wakes it, so a popup made without being shown neither appears nor blocks input.
    /// </summary>
    public static Ui Popup(string className, (string Field, object? Value)[] fields, params Ui[] content) =>
        Create(className, content).Inactive().With(className, [("imageBlackBg", "imageBlackBg"), ("animatorRoot", ""), .. fields]);

    /// <summary>
    /// The same for a popup class without the animated show and hide: its animator still springs the content in
    /// once, but the class is not told about it.
    /// </summary>
    public static Ui PlainPopup(string className, (string Field, object? Value)[] fields, params Ui[] content) =>
        Create(className, content).Inactive().With(className, [("imageBlackBg", "imageBlackBg"), .. fields]);

    /// <summary>
    /// The shared controller: a springy open, a still idle and a quick close. The dimming is the popup's own fade, so
    /// no state touches it. The idle is a short still pose: a show's end is waited for through the state it hands
    /// over to, and a long idle would hold the touch block up for its whole length.
    /// </summary>
    public static AnimatorController Controller() => Clips.Controller(ControllerName,
        [
            Clip(Show, 0.3f, false,
                Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 0.7f), (0.18f, 1.06f), (0.3f, 1f)),
                Track("AnimationRoot", AnimatedProperty.LocalScaleY, (0, 0.7f), (0.18f, 1.06f), (0.3f, 1f)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.12f, 1f))),
            Clip(Idle, 0.05f, false,
                Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 1f), (0.05f, 1f)),
                Track("AnimationRoot", AnimatedProperty.LocalScaleY, (0, 1f), (0.05f, 1f)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.05f, 1f))),
            Clip(Hide, 0.2f, false,
                Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 1f), (0.2f, 0.82f)),
                Track("AnimationRoot", AnimatedProperty.LocalScaleY, (0, 1f), (0.2f, 0.82f)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.2f, 0f))),
        ],
        State(Show, Show, next: Idle),
        State(Idle, Idle),
        State(Hide, Hide));
}
