using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The currency bar "TopUI" that screens and popups carry at their top: hearts (count on the icon, time to the next
/// heart on the label), coins and star tickets. Each counter is a set "heartSet", "coinSet", "ticketSet" with its
/// pulse animator, a frame button holding the label and the plus, an icon button, and (hearts, coins) a sale tag.
/// </summary>
public static class CurrencyBar
{
    public const string ControllerName = "top_ui_scale";
    public const string Trigger = "scale";
    private const string Idle = "top_ui_idle";

    /// <summary>The bar, stretched along the top edge of its parent.</summary>
    public static Ui Create() =>
        Ui.Object("TopUI").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(-24, 96).At(0, -14)
            .With("TopUIManager",
                ("heartSet", Set("heartSet", withIconText: true, withTag: true)),
                ("coinSet", Set("coinSet", withIconText: false, withTag: true)),
                ("ticketSet", Set("ticketSet", withIconText: false, withTag: false)))
            .Add(
                Kit.Image("bg", "bar_currency", "#FFFFFFFF", sliced: true, raycast: false).Stretch(),
                Counter("heartSet", "icon_heart", heart: true, tag: "SALE").At(-228, 0),
                Counter("coinSet", "icon_coin", heart: false, tag: "EVENT").At(0, 0),
                Counter("ticketSet", "icon_ticket", heart: false, tag: null).At(228, 0));

    // The set's field values: paths from the bar's object.
    private static Dictionary<string, object?> Set(string name, bool withIconText, bool withTag) => new()
    {
        ["base_ani"] = name,
        ["move_btns"] = new[] { $"{name}/frame", $"{name}/icon" },
        ["icon_txt"] = withIconText ? $"{name}/icon/icon_txt" : null,
        ["label_txt"] = $"{name}/frame/label_txt",
        ["tag_obj"] = withTag ? $"{name}/tag" : null,
    };

    // A thumb needs 88 x 88 units: each button reaches past its art with a clear hit area, the frame's up to the
    // next counter's icon and the icon's over the frame's left end (both open the same shop).
    private static Ui HitArea(float width, float height, float x) => Kit.Image("hit", null, "#00000000").Size(width, height).At(x, 0);

    private static Ui Counter(string name, string icon, bool heart, string? tag)
    {
        var iconButton = Kit.Image("icon", icon).Size(70, 70).At(-83, 2).With("Button").Add(HitArea(88, 88, 3));
        if (heart)
            iconButton.Add(
                Kit.Text("icon_txt", 0, "5", 30, Kit.TextLight, bestFit: true, outline: "#A0283CFF").Size(56, 44).At(0, -2),
                Kit.Label("infinity", "∞", 44, Kit.TextLight, bestFit: true, outline: "#A0283CFF").Size(60, 52).At(0, 0).Inactive());
        var set = Ui.Object(name).Size(222, 72).With("Animator", ("controller", ControllerName)).Add(
            Kit.Image("frame", "bar_currency", sliced: true).Size(184, 58).At(12, 0).With("Button").Add(
                HitArea(188, 92, -4),
                // Between the icon and the plus with a margin to each, wide enough for the largest count at a readable size.
                Kit.Text("label_txt", 0, "0", 28, Kit.TextLight, bestFit: true, outline: "#00000066").Size(84, 46).At(-2, 0),
                Kit.Image("btn_plus", "btn_plus", raycast: false).Size(44, 44).At(70, 0)),
            iconButton);
        if (tag is not null)
            set.Add(Kit.Image("tag", "btn_pink", sliced: true, raycast: false).Size(84, 32).At(-72, 38).Inactive().Add(
                Kit.Label("text", tag, 18, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(8, 4, 8, 4)));
        return set;
    }

    /// <summary>The counter's pulse: a still idle, and a quick swell on the trigger "scale" from whatever plays.</summary>
    public static AnimatorController Controller()
    {
        var controller = Clips.Controller(ControllerName,
            [
                Clip(Trigger, 0.3f, false,
                    Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.12f, 1.18f), (0.3f, 1f)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.12f, 1.18f), (0.3f, 1f))),
            ],
            new AnimatorState { name = Idle },
            State(Trigger, Trigger, next: Idle));
        controller.parameters.Add(new AnimatorParameter { name = Trigger, type = AnimatorParameterType.Trigger });
        controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
        {
            to = Trigger,
            canTransitionToSelf = true,
            conditions = [new AnimatorCondition { parameter = Trigger, mode = ConditionMode.If }],
        });
        return controller;
    }
}
