using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The small shared templates of play that start-up loads once: the combo banner (cloned under the check canvas,
/// popping in on the trigger "combo" with the count in "combo_number"), the flying found-mark "Eff_Move" and the
/// scratch stamp "ScratchItem" that uncovers the scratch forms' picture where it lies.
/// </summary>
public static class PlayEffects
{
    public const string ComboControllerName = "combo_animator";
    public const string ComboTrigger = "combo";
    private const string Idle = "combo_idle";

    public static IEnumerable<Ui> All()
    {
        yield return Combo();
        yield return EffMove();
        yield return ScratchItem();
    }

    // Hidden (group alpha 0) until the trigger pops it in, holds it a moment and fades it out again.
    private static Ui Combo() =>
        Ui.Object("combo").Size(360, 150).At(0, 260).With("CanvasGroup", ("alpha", 0f))
            .With("Animator", ("controller", ComboControllerName)).Add(
                Kit.Label("combo_text", "COMBO", 54, Kit.TextLight, outline: "#A94D12FF").Size(360, 70).At(0, -34),
                Kit.Label("combo_number", "0", 72, "#FFC41FFF", outline: "#6B432AFF").Size(360, 86).At(0, 40));

    private static Ui EffMove() =>
        Kit.Image("Eff_Move", "star_icon", raycast: false).Size(56, 56);

    private static Ui ScratchItem() =>
        Ui.Object("ScratchItem").Tag("scratch").Size(0.6f, 0.6f)
            .With("SpriteMask", ("sprite", "star_on"))
            .With("BoxCollider2D", ("size", new System.Numerics.Vector2(0.6f, 0.6f)));

    /// <summary>The banner's idle (hidden) state and its pop on "combo", restartable from any state.</summary>
    public static AnimatorController ComboController()
    {
        var controller = Controller(ComboControllerName,
            [
                Clip(ComboTrigger, 0.9f, false,
                    Track("", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.08f, 1f), (0.65f, 1f), (0.9f, 0f)),
                    Track("", AnimatedProperty.LocalScaleX, (0, 0.6f), (0.12f, 1.15f), (0.24f, 1f)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 0.6f), (0.12f, 1.15f), (0.24f, 1f))),
            ],
            new AnimatorState { name = Idle },
            State(ComboTrigger, ComboTrigger, next: Idle));
        controller.parameters.Add(new AnimatorParameter { name = ComboTrigger, type = AnimatorParameterType.Trigger });
        controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
        {
            to = ComboTrigger,
            canTransitionToSelf = true,
            conditions = [new AnimatorCondition { parameter = ComboTrigger, mode = ConditionMode.If }],
        });
        return controller;
    }
}
