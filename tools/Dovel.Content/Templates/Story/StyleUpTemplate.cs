using Dovel.Content.Art.Guest;
using Dovel.Content.Art.Salon;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Story;

/// <summary>
/// "PopupStyleUp", the style room: the guest under the room's title, three step marks, three item boxes and the
/// select button (the choice view), the finished view with its next button, a full-screen next tap, and the video
/// screen that plays the styling clip.
/// </summary>
public static class StyleUpTemplate
{
    public const string ControllerName = "styleup_animator";
    public const string CharControllerName = "styleup_char_animator";
    private const string Root = "AnimationRoot";
    /// <summary>The width of the caption over the room's floor, which keeps it clear of the plant at the room's right edge.</summary>
    public const float HintWidth = 480;

    public static Ui Create() =>
        Ui.Object("PopupStyleUp").Stretch().Inactive()
            .With("PopupStyleUp",
                ("baseAni", Root), ("styleUpObj", $"{Root}/styleUp"), ("finishiObj", $"{Root}/finish"), ("finishiBox", $"{Root}/finish/finishBox"),
                ("stepObjs", Enumerable.Range(1, 3).Select(i => $"{Root}/styleUp/steps/step{i}").ToArray()),
                ("selectBoxs", Enumerable.Range(0, 3).Select(i => $"{Root}/styleUp/boxes/box{i}").ToArray()),
                ("itemIcons", Enumerable.Range(0, 3).Select(i => $"{Root}/styleUp/boxes/box{i}/icon").ToArray()),
                ("selectBoxSprs", new[] { "style_box", "style_box_pick" }),
                ("charAni", $"{Root}/charView"), ("charEff", $"{Root}/charView/charEff"),
                ("character", $"{Root}/charView/guest/SkeletonCharacter"),
                ("selectBtn", $"{Root}/styleUp/btn_select"), ("nextBtn", $"{Root}/finish/btn_next"), ("nextBgBtn", $"{Root}/nextBg"),
                ("videoManager", $"{Root}/video"),
                ("hairSprites", SalonArt.IconNames(1).ToArray()), ("dressSprites", SalonArt.IconNames(2).ToArray()), ("accSprites", SalonArt.IconNames(3).ToArray()))
            .Add(Ui.Object(Root).Stretch().With("Animator", ("controller", ControllerName)).Add(
                Kit.Image("bg", "styleroom_bg").Stretch(),
                Kit.Image("title", "panel_header", sliced: true, raycast: false).Anchor(0.5f, 1).Size(420, 96).At(0, -70).Add(
                    Kit.Text("text", 62101, "Style Room", 38, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(40, 18, 40, 12)),
                Ui.Object("charView").At(0, 120).With("Animator", ("controller", CharControllerName)).Add(
                    Kit.Image("charEff", "fin_rays", raycast: false).Size(720, 720).At(0, 60).Inactive(),
                    Ui.Object("guest").Add(GuestArt.Character("SkeletonCharacter"))),
                Ui.Object("styleUp").Stretch().Add(
                    Ui.Object("steps").Anchor(0.5f, 1).At(0, -190).Add(Step(1, -110, "style_step_hair"), Step(2, 0, "style_step_dress"), Step(3, 110, "style_step_acc")),
                    // Between the shelf and the plant of the room's picture: a longer caption shrinks rather than run into the pot.
                    Kit.Text("hint", 62102, "Pick one to try it on!", 30, Kit.TextDark, bestFit: true).Size(HintWidth, 50).At(0, -200),
                    Ui.Object("boxes").At(0, -340).Add(Box(0, -225), Box(1, 0), Box(2, 225)),
                    Kit.Button("btn_select", "btn_pink", "Style it!", 320, 104, captionId: 62103).At(0, -530)),
                Kit.Image("nextBg", null, "#00000000").Stretch().With("Button").Inactive(),
                Ui.Object("finish").Stretch().Inactive().Add(
                    Kit.Image("finishBox", "panel_popup", sliced: true, raycast: false).Size(520, 130).At(0, -330).Add(
                        Kit.Text("text", 62105, "Looking great!", 40, Kit.TextDark, bestFit: true).Stretch(30, 20, 30, 20)),
                    Kit.Button("btn_next", "btn_green", "Next", 300, 104, captionId: 21007).At(0, -530)),
                Ui.Object("video").Stretch()
                    .With("VideoPlayer")
                    .With("VideoManager", ("VideoPlayer", $"{Root}/video"), ("Background", $"{Root}/video/Background"), ("Screen", $"{Root}/video/Background/frame/Screen"))
                    .Add(Kit.Image("Background", "bg_dim", "#1E1428D0", sliced: true).Stretch(-4, -4, -4, -4).Inactive().Add(
                        // The square clip fills the frame up to an even border on every side: the frame's face stands
                        // a little above its middle (its lip and shadow hang below), and so does the clip.
                        Kit.Image("frame", "panel_popup", sliced: true, raycast: false).Size(600, 600).At(0, 40).Add(
                            Kit.Image("Screen", null, raycast: false).Size(532, 532).At(0, 6)),
                        Kit.Image("salon_sparkle", "salon_sparkle", raycast: false).Size(90, 90).At(250, 320)))));

    private static Ui Step(int n, float x, string sprite) =>
        Ui.Object($"step{n}").At(x, 0).Add(
            Kit.Image("check", "style_step_check", raycast: false).Size(112, 112).Inactive(),
            Kit.Image("mark", sprite, raycast: false).Size(88, 88));

    private static Ui Box(int k, float x) =>
        Kit.Image($"box{k}", "style_box").Size(196, 196).At(x, 0).With("Button").Add(
            Kit.Image("icon", null, raycast: false).Size(148, 120));

    /// <summary>The room's views: "styleFinshow" pops the finished view in after the clip, "styleFin1" brings the look form in.</summary>
    public static AnimatorController Controller() => Clips.Controller(ControllerName,
        [
            Clip("styleIdle", 0.1f, false, Track("finish", AnimatedProperty.LocalScaleX, (0, 1f), (0.1f, 1f))),
            Clip(PopupStyleUpStates.FinShow, 0.45f, false,
                Track("finish", AnimatedProperty.LocalScaleX, (0, 0.6f), (0.3f, 1.06f), (0.45f, 1f)),
                Track("finish", AnimatedProperty.LocalScaleY, (0, 0.6f), (0.3f, 1.06f), (0.45f, 1f)),
                Track("charView", AnimatedProperty.LocalScaleY, (0, 1f), (0.2f, 1.06f), (0.45f, 1f))),
            Clip(PopupStyleUpStates.FinLook, 0.4f, false,
                Track("finish", AnimatedProperty.AnchoredPositionY, (0, -300f), (0.4f, 0f)),
                Track("charView", AnimatedProperty.LocalScaleX, (0, 0.9f), (0.4f, 1f)),
                Track("charView", AnimatedProperty.LocalScaleY, (0, 0.9f), (0.4f, 1f))),
        ],
        State("styleIdle", "styleIdle"),
        State(PopupStyleUpStates.FinShow, PopupStyleUpStates.FinShow),
        State(PopupStyleUpStates.FinLook, PopupStyleUpStates.FinLook));

    /// <summary>The guest's little hop when an item is tried on.</summary>
    public static AnimatorController CharController() => Clips.Controller(CharControllerName,
        [
            Clip("CharIdle", 0.1f, false, Track("guest", AnimatedProperty.LocalScaleY, (0, 1f), (0.1f, 1f))),
            Clip(PopupStyleUpStates.CharShow, 0.35f, false,
                Track("guest", AnimatedProperty.LocalScaleX, (0, 1f), (0.12f, 1.06f), (0.35f, 1f)),
                Track("guest", AnimatedProperty.LocalScaleY, (0, 1f), (0.12f, 0.95f), (0.25f, 1.04f), (0.35f, 1f))),
        ],
        State("CharIdle", "CharIdle"),
        State(PopupStyleUpStates.CharShow, PopupStyleUpStates.CharShow));
}

internal static class PopupStyleUpStates
{
    public const string CharShow = "PopupStyleShow", FinShow = "styleFinshow", FinLook = "styleFin1";
}
