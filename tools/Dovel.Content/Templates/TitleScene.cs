using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The game's one scene, "DovelScene": the root object with its canvases (screens, combo banner, touch block,
/// popups, spinner), the company-logo panel "PopupCI" and the title panel "PopupTitle" with the children the start-up looks
/// up: "background" (the tap area), "title/kr_title_logo", "title/en_title_logo", "title/JP_title_logo", "gauge"
/// with "gauge/full_gauge" and "gauge/text_tip", and the touch prompt "text".
/// </summary>
public static class TitleScene
{
    public const string Name = "DovelScene";
    public const string ControllerName = "title_animator";
    public const string IntroState = "title_intro";
    public const string LoadingState = "title_loading";
    public const string TouchState = "title_touch";

    private const float LogoY = 330;
    private const float IntroSeconds = 0.9f;

    public static Ui Create() =>
        Ui.Object(Name).Stretch().With("GlobalManager",
                ("mainCanvas", "MainCanvas"), ("checkCanvas", "CheckCanvas"), ("loadingCanvas", "LoadingCanvas"),
                ("PopupCI", "MainCanvas/PopupCI"), ("PopupTitle", "MainCanvas/PopupTitle"),
                ("TouchBlockPopup", "TouchBlockPopup"), ("jpFont", "font_jp"),
                ("clockSpriteList", Enumerable.Range(0, 10).Select(d => $"clock_{d}").ToArray()),
                ("checkObjectPool", "CheckCanvas/checkObjectPool"), ("scratchTextObj", "CheckCanvas/scratch_text"))
            .Add(
                Ui.Object("MainCanvas").Stretch().With("Canvas", ("sortOrder", 0)).Add(Title(), CompanyLogo()),
                // Play's markers and the scratch prompt draw over the play screen; the screen switch shows them with it.
                Ui.Object("CheckCanvas").Stretch().With("Canvas", ("sortOrder", 5)).Add(
                    Ui.Object("checkObjectPool").Stretch().Inactive(),
                    Kit.Text("scratch_text", PlayPopups.ScratchPromptText, "Scratch the cover!", 36, "#FFFFFFFF", bestFit: true, outline: "#5A3A2ECC")
                        .Anchor(0.5f, 1).Size(560, 64).At(0, -470).Inactive()),
                // Above the title and the screens, below the popups that open while it is up.
                Kit.Image("TouchBlockPopup", null, "#00000000").Stretch().With("Canvas", ("sortOrder", 8)).Inactive(),
                // The popup registry: every popup is its child, above the screens, below the touch block and spinner.
                Ui.Object("PopupCanvas").Stretch().With("Canvas", ("sortOrder", 10)).With("PopupSingleton"),
                Ui.Object("LoadingCanvas").Stretch().With("Canvas", ("sortOrder", 100)));

    private static Ui CompanyLogo() =>
        Kit.Image("PopupCI", "white", "#FFF8EEFF", sliced: true).Stretch().With("PopupCI").Add(
            Kit.Image("logo", "logo_studio").Size(360, 400).At(0, 20),
            Ui.Object("BG_comiva").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(-80, 120).At(0, 60).Add(
                Kit.Text("text", 0, "", 24, "#8A6A55FF", bestFit: true).Stretch()));

    private static Ui Title() =>
        Ui.Object("PopupTitle").Stretch().With("Animator", ("controller", ControllerName)).Inactive().Add(
            Kit.Image("background", "title_bg").Stretch().With("Button"),
            Ui.Object("title").Size(600, 400).At(0, LogoY).With("CanvasGroup").Add(
                TitleLogo("kr_title_logo", "틀린 그림 찾기"),
                TitleLogo("en_title_logo", "Spot the Difference"),
                TitleLogo("JP_title_logo", "まちがい探し")),
            Kit.Image("gauge", "gauge_frame", sliced: true).Size(520, 52).Anchor(0.5f, 0).At(0, 190).With("CanvasGroup").Add(
                Ui.Object("full_gauge").Stretch(6, 6, 6, 6).With("Image",
                    ("sprite", "gauge_fill_green"), ("type", "Filled"), ("fillAmount", 0f), ("raycastTarget", false)),
                Text("text_tip", "", 26, Kit.TextLight, "#5A3A2ECC").Size(660, 90).At(0, -80)),
            Text("text", "", 44, Kit.TextLight, "#A0522DFF").Size(640, 80).Anchor(0.5f, 0).At(0, 210));

    // The game's name over a ribbon with the subtitle in the logo's language.
    private static Ui TitleLogo(string name, string subtitle) =>
        Ui.Object(name).Stretch().Add(
            Kit.Image("logo", "logo_dovel").Size(600, 282).At(0, 50),
            Kit.Image("ribbon", "panel_header", sliced: true).Size(460, 84).At(0, -130).Add(
                Kit.Label("subtitle", subtitle, 40, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(34, 20, 34, 4)));

    // A label the game fills from the string table.
    private static Ui Text(string name, string text, int size, string color, string outline)
    {
        var label = Kit.Label(name, text, size, color, bestFit: true, outline: outline);
        label.Model.Components[0].Type = "QVText";
        return label;
    }

    /// <summary>
    /// The title's animation: the logo springs in while the gauge fades up (the chain starts when this has played),
    /// the logo then floats gently, and the trigger "show" adds the pulsing touch prompt.
    /// </summary>
    public static AnimatorController Controller()
    {
        var controller = Clips.Controller(ControllerName,
            [
                Clip(IntroState, IntroSeconds, false,
                    Track("title", AnimatedProperty.LocalScaleX, (0, 0.4f), (0.45f, 1.08f), (0.65f, 0.97f), (IntroSeconds, 1f)),
                    Track("title", AnimatedProperty.LocalScaleY, (0, 0.4f), (0.45f, 1.08f), (0.65f, 0.97f), (IntroSeconds, 1f)),
                    Track("title", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.3f, 1f)),
                    Track("gauge", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.5f, 0f), (IntroSeconds, 1f))),
                Clip(LoadingState, 2.4f, true, Float()),
                Clip(TouchState, 1.2f, true,
                    Float(1.2f),
                    Track("text", AnimatedProperty.GraphicAlpha, (0, 1f), (0.6f, 0.55f), (1.2f, 1f)),
                    Track("text", AnimatedProperty.LocalScaleX, (0, 1f), (0.6f, 1.05f), (1.2f, 1f)),
                    Track("text", AnimatedProperty.LocalScaleY, (0, 1f), (0.6f, 1.05f), (1.2f, 1f))),
            ],
            State(IntroState, IntroState, next: LoadingState),
            State(LoadingState, LoadingState),
            State(TouchState, TouchState));
        controller.parameters.Add(new AnimatorParameter { name = "show", type = AnimatorParameterType.Trigger });
        controller.layers[0].states[1].transitions.Add(new AnimatorTransition
        {
            to = TouchState,
            conditions = [new AnimatorCondition { parameter = "show", mode = ConditionMode.If }],
        });
        return controller;
    }

    private static AnimationTrack Float(float seconds = 2.4f) =>
        Track("title", AnimatedProperty.AnchoredPositionY, (0, LogoY), (seconds / 2, LogoY + 12), (seconds, LogoY));
}
