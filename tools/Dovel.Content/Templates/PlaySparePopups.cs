/*
 * Builds two inactive popup trees and the animator controller that drives each of them. A caller
 * enumerates All for the trees and Controllers for the animations; the two sides meet through the
 * name constants, because an Animator component here is given only a controller name. Component
 * fields and clip tracks address children by path from the popup root, so a renamed child needs
 * the same change in both places. Clip events hand control back to code at set times, and the last
 * event of each long clip fires shortly before that clip ends.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// Two play popups that no screen opens today but whose classes are kept whole: the older start popup listing the
/// items in use and the deck's card skills, and the slate curtain of the rotation and pair forms. Child names are
/// the ones the popups bind; the events are the relay's handlers or the popup's own methods.
/// </summary>
public static class PlaySparePopups
{
    /// <summary>
    /// Goes both into the popup's Animator and into the controller built by ItemSkillAnimation, so
    /// the two stay linked only while they share this value.
    /// </summary>
    public const string ItemSkillController = "popup_ingame_item_skill";
    public const string SlateController = "popup_slate_ready";
    /// <summary>
    /// Text ids handed to Kit.Text beside the English wording. The card level passes 0 instead and
    /// carries just its sample text.
    /// </summary>
    public const int ItemsInUseText = 84050;
    public const int CardSkillsText = 84051;

    /// <summary>
    /// Trees are built while the caller enumerates, and a second enumeration builds new ones. A
    /// popup added here with a controller of its own needs that controller in Controllers too.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        yield return ItemSkill();
        yield return SlateReady();
    }

    public static IEnumerable<AnimatorController> Controllers()
    {
        yield return ItemSkillAnimation();
        yield return SlateAnimation();
    }

    // READY over a board of the items in use and the deck's cards, then GO! while the bonus time flies to the gauge
    // ("position" sits over it).
    public static Ui ItemSkill()
    {
        // Four slots but three different icons: the time icon stands in both the first and the
        // last slot, while adIconSprs below lists the three distinct sprites once.
        var itemIcons = new[] { "icon_add_time", "icon_combo_time", "icon_shield", "icon_add_time" };
        // The array serves twice: as the children of "board/item" and as the source of the "items"
        // paths, so slot count and paths cannot drift apart. Four slots of 110 with three gaps of
        // 16 take 488 of the row's 560.
        var itemSlots = itemIcons.Select((icon, i) => Ui.Object($"item_{i + 1}").Size(110, 110).Add(
            Kit.Image("base", "item_base", raycast: false).Size(104, 104),
            Kit.Image("icon", icon, raycast: false).Size(78, 78))).ToArray();
        // Both icons start without a sprite. Three slots of 150 with two gaps of 24 take 498 of
        // the row's 560, so a fourth would not fit at this size.
        var cardSlots = Enumerable.Range(1, 3).Select(i => Ui.Object($"card_{i}").Size(150, 150).Add(
            Kit.Image("base", "panel_item", sliced: true, raycast: false).Stretch(),
            Kit.Image("icon", null, raycast: false).Size(76, 76).At(-22, 20),
            Kit.Image("icon2", null, raycast: false).Size(56, 56).At(40, 34),
            Kit.Text("level", 0, "Lv.1", 28, Kit.TextDark, bestFit: true).Size(120, 40).At(0, -46))).ToArray();
        // Field values such as "board/item/item_1" are paths from this root and must follow the
        // nesting built in Add below. "gauge" and "position" share one anchor and offset, which
        // keeps the flight's target over the gauge; move them together.
        return Ui.Object("PopupIngameItemSkill").Stretch().Inactive().With("CanvasGroup")
            .With("Animator", ("controller", ItemSkillController)).With("AnimationEventScript")
            .With("PopupIngameItemSkill",
                ("imageBlackBg", "imageBlackBg"),
                ("items", itemSlots.Select((_, i) => $"board/item/item_{i + 1}").ToArray()),
                ("adIconSprs", new[] { "icon_add_time", "icon_combo_time", "icon_shield" }),
                ("cards", cardSlots.Select((_, i) => $"board/card/card_{i + 1}").ToArray()),
                ("rectTimeBonus", new[] { "time_bonus01", "time_bonus02" }), ("gaugeObj", "gauge"))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E142880", sliced: true, raycast: false).Stretch(-4, -4, -4, -4),
                Kit.Image("ready", "word_ready", raycast: false).Size(360, 120).At(0, 330),
                Kit.Image("go", "word_go", raycast: false).Size(260, 170).At(0, 330),
                Kit.Image("board", "panel_popup", sliced: true, raycast: false).Size(620, 460).At(0, -30).Add(
                    Kit.Text("item_title", ItemsInUseText, "Items in use", 32, "#A0522DFF", bestFit: true).Size(500, 46).At(0, 180),
                    Ui.Object("item").Size(560, 120).At(0, 100).With("HorizontalLayoutGroup", ("spacing", 16f)).Add(itemSlots),
                    Kit.Text("card_title", CardSkillsText, "Card skills", 32, "#A0522DFF", bestFit: true).Size(500, 46).At(0, 10),
                    Ui.Object("card").Size(560, 160).At(0, -90).With("HorizontalLayoutGroup", ("spacing", 24f)).Add(cardSlots)),
                Kit.Image("time_bonus01", "sparkle", raycast: false).Size(80, 80).Inactive(),
                Kit.Image("time_bonus02", "sparkle", raycast: false).Size(80, 80).Inactive(),
                Ui.Object("gauge").Anchor(0.5f, 0).Size(560, 40).At(30, PlayScreen.BottomHeight - 48).Inactive().Add(
                    Kit.Image("glow", "aura", "#9CE6FAC0", raycast: false).Size(640, 120)),
                Ui.Object("position").Anchor(0.5f, 0).At(30, PlayScreen.BottomHeight - 48));
    }

    // A silent full-screen curtain: it closes over the pictures, the caller's action runs while it is shut, and it
    // opens again and hides itself. "half" sweeps from the side, "full" closes from both edges.
    public static Ui SlateReady() =>
        Ui.Object("PopupSlateReady").Stretch().Inactive().With("CanvasGroup")
            .With("Animator", ("controller", SlateController)).With("AnimationEventScript")
            .With("PopupSlateReady", ("imageBlackBg", "imageBlackBg"), ("animatorRoot", ""))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E142800", sliced: true).Stretch(-4, -4, -4, -4),
                Ui.Object("AnimationRoot").Stretch().Add(
                    Kit.Image("left", "play_plate_dark", sliced: true, raycast: false).Anchor(0, 0.5f).Pivot(1, 0.5f).Size(380, 1400),
                    Kit.Image("right", "play_plate_dark", sliced: true, raycast: false).Anchor(1, 0.5f).Pivot(0, 0.5f).Size(380, 1400),
                    Kit.Image("sparkle", "sparkle_white", raycast: false).Size(120, 120).Inactive()));

    /// <summary>
    /// The board springs in by 0.4 s, holds until 1.3 s and is gone at 1.5 s, while the dimming
    /// lasts until 1.6 s. The dimming starts at 0.5 to match the 80 alpha in the image's colour
    /// (128 / 255). The hide event at 1.55 s comes after the board has faded, so a longer hold
    /// means moving that event and the clip length as well.
    /// </summary>
    private static AnimatorController ItemSkillAnimation() => Clips.Controller(ItemSkillController,
        [Clip("item_skill", 1.6f, false,
                [.. PlayAnimations.ReadyThenGo(),
                Track("board", AnimatedProperty.LocalScaleX, (0, 0.6f), (0.25f, 1.05f), (0.4f, 1f), (1.3f, 1f), (1.5f, 0.8f)),
                Track("board", AnimatedProperty.LocalScaleY, (0, 0.6f), (0.25f, 1.05f), (0.4f, 1f), (1.3f, 1f), (1.5f, 0.8f)),
                Track("board", AnimatedProperty.GraphicAlpha, (0, 0), (0.15f, 1), (1.3f, 1), (1.5f, 0)),
                Track("imageBlackBg", AnimatedProperty.GraphicAlpha, (0, 0.5f), (1.4f, 0.5f), (1.6f, 0))])
            .WithEvent(0.05f, "PopupIngameItemSkillSoundReady")
            .WithEvent(0.3f, "PopupIngameItemSkillSoundBuff")
            .WithEvent(0.85f, "PopupIngameItemSkillSoundGO")
            .WithEvent(1.55f, "PopupIngameItemSkillHide")],
        State("item_skill", "item_skill"));

    /// <summary>
    /// The plates rest just outside the screen: the left one has its right edge on the left border,
    /// the right one its left edge on the right border. Offset 0 is therefore open, and a positive
    /// shut distance moves a plate inwards.
    /// </summary>
    private static AnimatorController SlateAnimation()
    {
        // Both plates hold still from 0.35 s to 0.55 s, and ChangePoint at 0.45 s must stay inside
        // that hold, or the change would be seen. Shut distances of 380 and 380 bring each
        // 380-wide plate fully in from its own edge; 760 and 0 carry the left plate on to cover
        // 380 to 760 from the left border and leave the right one outside. The paired sparkle keys
        // 0.01 s apart make it switch on and off sharply.
        AnimationClip Close(string name, float leftShut, float rightShut) => Clip(name, 0.9f, false,
                Track("AnimationRoot/left", AnimatedProperty.AnchoredPositionX, (0, 0), (0.35f, leftShut), (0.55f, leftShut), (0.9f, 0)),
                Track("AnimationRoot/right", AnimatedProperty.AnchoredPositionX, (0, 0), (0.35f, -rightShut), (0.55f, -rightShut), (0.9f, 0)),
                Track("AnimationRoot/sparkle", AnimatedProperty.Active, (0, 0), (0.34f, 0), (0.35f, 1), (0.55f, 1), (0.56f, 0)),
                Track("AnimationRoot/sparkle", AnimatedProperty.Rotation, (0, 0), (0.35f, 0), (0.55f, 90)))
            .WithEvent(0.45f, "ChangePoint")
            .WithEvent(0.88f, "PopupSlateReadyEnd");
        // Takes the state names of PopupFrame but fades the whole root, where the shared
        // controller springs "AnimationRoot". Show leads on to Idle; "half" and "full" name no
        // following state and rely on their end event to finish the popup.
        return PlayAnimations.Triggered(SlateController,
            [
                Clip(PopupFrame.Show, 0.1f, false, Track("", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.1f, 1))),
                Clip(PopupFrame.Idle, 0.1f, false, Track("", AnimatedProperty.CanvasGroupAlpha, (0, 1), (0.1f, 1))),
                Clip(PopupFrame.Hide, 0.1f, false, Track("", AnimatedProperty.CanvasGroupAlpha, (0, 1), (0.1f, 0))),
                Close("half", 760, 0), Close("full", 380, 380),
            ],
            (PopupFrame.Show, PopupFrame.Show, null, PopupFrame.Idle), (PopupFrame.Idle, PopupFrame.Idle, null, null),
            (PopupFrame.Hide, PopupFrame.Hide, null, null), ("half", "half", "half", null), ("full", "full", "full", null));
    }
}
