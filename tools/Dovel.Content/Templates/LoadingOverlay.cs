using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The shared template "loading": the full-screen touch block "touchBlock" (an invisible cover that takes
/// every press) and the network spinner "spinner" (a soft dimming cover with the turning dot ring), both
/// hidden until the game shows them.
/// </summary>
public static class LoadingOverlay
{
    public const string Name = "loading";
    public const string SpinnerControllerName = "loading_spinner_animator";
    public const string SpinState = "loading_spinner_spin";

    // Ten dots: one step of the ring per tenth of a second reads as the classic ticking spinner.
    private const int Dots = 10;
    private const float Turn = 1f;

    public static Ui Create() =>
        Ui.Object(Name).Stretch().With("LoadingManager", ("_touchBlock", "touchBlock"), ("_popup", "spinner")).Add(
            Kit.Image("touchBlock", null, "#00000000").Stretch().Inactive(),
            Kit.Image("spinner", null, "#1E142840").Stretch().Inactive().Add(
                Kit.Image("icon", "loading_spinner").Size(104, 104).With("Animator", ("controller", SpinnerControllerName))));

    /// <summary>One looping state that turns the dot ring a dot further every tenth of its turn.</summary>
    public static AnimatorController SpinnerController()
    {
        var keys = Enumerable.Range(0, Dots + 1).Select(i => (i * Turn / Dots, -360f * i / Dots)).ToArray();
        var spin = Track("", AnimatedProperty.Rotation, keys);
        spin.interpolation = Interpolation.Constant;
        return Controller(SpinnerControllerName, [Clip(SpinState, Turn, true, spin)], State(SpinState, SpinState));
    }
}
