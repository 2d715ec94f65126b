using Dovel.Content.Art.Guest;
using Dovel.Content.Art.Salon;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Story;

/// <summary>
/// "PopupHairTalk", the salon dialogue: the salon room, Dovel's picture on the left, the guest (dress-up character
/// or flat picture) on the right, the text box with its two name tags, the typewriter and its "more" mark, a tap area
/// over the whole screen and the skip button. Its animator "hairtalk_animator" brings the speaking side forward and
/// sends the guest to the style room, whose clip calls the relay's "PopupHairTalkStyleRoom".
/// </summary>
public static class HairTalkTemplate
{
    public const string ControllerName = "hairtalk_animator";
    private const string Idle = "TalkIdle", StyleRoom = "StyleRoom", StyleFin = "StyleFin";
    private const float BoxY = -430, BoxHidden = -900;
    private const int SkipText = 12037;

    public static Ui Create() =>
        Ui.Object("PopupHairTalk").Stretch().Inactive()
            .With("PopupHairTalk", ("npcSprs", SalonArt.DialoguePictures))
            .Add(Ui.Object("AnimationRoot").Stretch()
                .With("Animator", ("controller", ControllerName))
                .With("AnimationEventScript")
                .Add(
                    Kit.Image("bg", "salon_bg", raycast: true).Stretch(),
                    Ui.Object("target").At(560, 40),
                    Ui.Object("character").Stretch().Add(
                        Ui.Object("leftCharacter").At(-160, 40).With("CanvasGroup").Add(
                            Kit.Image("dovel_dialogue_1", "dovel_smile", raycast: false).Size(SalonPeople.Width, SalonPeople.Height)),
                        Ui.Object("character (1)").At(170, 0).With("CanvasGroup").Add(
                            Kit.Image("dovel_dialogue", "rosa", raycast: false).Size(SalonPeople.Width, SalonPeople.Height).At(0, 40),
                            GuestArt.Character("SkeletonCharacter", scale: 115f).At(0, -40))),
                    Ui.Object("tap").Stretch().With("Image", ("color", "#00000000"), ("raycastTarget", true)).With("Button"),
                    Kit.Image("TextBox", "panel_popup", sliced: true, raycast: false).Anchor(0.5f, 0.5f).Size(680, 300).At(0, BoxY).Add(
                        Tag("nametag_left", -200),
                        Tag("nametag_right", 200),
                        Ui.Object("text_talk").Stretch(40, 46, 40, 56)
                            .With("QVText", ("text", ""), ("fontSize", 32), ("color", Kit.TextDark), ("alignment", "UpperLeft"),
                                ("bestFit", false), ("richText", false), ("raycastTarget", false), ("stringTableId", 0))
                            .With("ScriptRead", ("button", "AnimationRoot/tap"), ("nextIcon", "AnimationRoot/TextBox/next")),
                        Kit.Image("next", "talk_next", raycast: false).Size(40, 34).Anchor(1, 0).At(-48, 36).Inactive(),
                        Ui.Object("btn").Inactive().Add(
                            Kit.Button("btn_1", "btn_green", "Yes", 200, 84, captionId: 12003).At(-120, -200),
                            Kit.Button("btn_2", "btn_gray", "No", 200, 84, captionId: 12004).At(120, -200))),
                    Kit.Button("btn_skip", "btn_sky", "Skip", 180, 76, captionId: SkipText).Anchor(1, 1).At(-120, -70).Inactive(),
                    Kit.Image("finish_rays", "fin_rays", raycast: false).Size(900, 900).At(0, 120).With("CanvasGroup", ("alpha", 0f)),
                    Kit.Image("finish_sparkle", "salon_sparkle", raycast: false).Size(120, 120).At(150, 300).With("CanvasGroup", ("alpha", 0f))));

    private static Ui Tag(string name, float x) =>
        Kit.Image(name, "nametag", sliced: true, raycast: false).Anchor(0.5f, 1).Size(220, 60).At(x, 8).With("CanvasGroup").Add(
            Kit.TypedText("text", 28, Kit.TextLight, "#A2285888").Stretch(14, 6, 14, 6));

    /// <summary>
    /// The dialogue's states: a speaker comes forward ("TalkNpc" left, "TalkUesr" right), a pose before leaving
    /// ("TalkNpcOk", "TalkUesrOk") from which "styleroom" sends the text box away and starts the walk, and "stylefin"
    /// lights the room for the finished look. The "Ok" poses last long enough for the finish to be seen.
    /// </summary>
    public static AnimatorController Controller()
    {
        AnimationTrack Box(float y0, float y1, float t = 0.25f) => Track("TextBox", AnimatedProperty.AnchoredPositionY, (0, y0), (t, y1));
        AnimationTrack TagAlpha(string tag, float a0, float a1) => Track($"TextBox/{tag}", AnimatedProperty.CanvasGroupAlpha, (0, a0), (0.15f, a1));
        AnimationTrack Hop(string who) => Track($"character/{who}", AnimatedProperty.LocalScaleY, (0, 1f), (0.1f, 1.04f), (0.25f, 1f));
        // Both sides stay opaque (a see-through dress-up guest would show its layers through each other); the speaker
        // is told by its name tag and its hop.
        AnimationTrack Opaque(string who) => Track($"character/{who}", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.25f, 1f));
        var controller = Clips.Controller(ControllerName,
            [
                Clip(Idle, 0.1f, false, Box(BoxY, BoxY, 0.1f), TagAlpha("nametag_left", 1, 1), TagAlpha("nametag_right", 1, 1)),
                Clip(PopupHairTalkStates.TalkNpc, 0.25f, false, Box(BoxY, BoxY), TagAlpha("nametag_left", 0, 1), TagAlpha("nametag_right", 1, 0),
                    Hop("leftCharacter"), Opaque("leftCharacter"), Opaque("character (1)")),
                Clip(PopupHairTalkStates.TalkUser, 0.25f, false, Box(BoxY, BoxY), TagAlpha("nametag_left", 1, 0), TagAlpha("nametag_right", 0, 1),
                    Hop("character (1)"), Opaque("leftCharacter"), Opaque("character (1)")),
                Clip(PopupHairTalkStates.TalkNpcOk, 0.8f, false, Box(BoxY, BoxY), Opaque("leftCharacter"), Opaque("character (1)")),
                Clip(PopupHairTalkStates.TalkUserOk, 0.8f, false, Box(BoxY, BoxY), Opaque("leftCharacter"), Opaque("character (1)")),
                Clip(StyleRoom, 0.6f, false, Box(BoxY, BoxHidden, 0.3f),
                    Track("character/leftCharacter", AnimatedProperty.CanvasGroupAlpha, (0, 1f), (0.3f, 0f), (0.5f, 0f), (0.6f, 1f)))
                    .WithEvent(0.3f, "PopupHairTalkStyleRoom"),
                Clip(StyleFin, 0.8f, false, Box(BoxY, BoxHidden, 0.3f),
                    Track("finish_rays", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.4f, 1f)),
                    Track("finish_rays", AnimatedProperty.Rotation, (0, 0f), (0.8f, 20f)),
                    Track("finish_sparkle", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.3f, 1f), (0.8f, 0.6f))),
            ],
            State(Idle, Idle),
            State(PopupHairTalkStates.TalkNpc, PopupHairTalkStates.TalkNpc),
            State(PopupHairTalkStates.TalkUser, PopupHairTalkStates.TalkUser),
            WithTriggers(State(PopupHairTalkStates.TalkNpcOk, PopupHairTalkStates.TalkNpcOk)),
            WithTriggers(State(PopupHairTalkStates.TalkUserOk, PopupHairTalkStates.TalkUserOk)),
            State(StyleRoom, StyleRoom),
            State(StyleFin, StyleFin));
        controller.parameters.Add(new AnimatorParameter { name = "styleroom", type = AnimatorParameterType.Trigger });
        controller.parameters.Add(new AnimatorParameter { name = "stylefin", type = AnimatorParameterType.Trigger });
        return controller;
    }

    private static AnimatorState WithTriggers(AnimatorState state)
    {
        state.transitions.Add(Trigger("styleroom", StyleRoom));
        state.transitions.Add(Trigger("stylefin", StyleFin));
        return state;
    }

    private static AnimatorTransition Trigger(string trigger, string to) =>
        new() { to = to, conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }] };
}

/// <summary>The dialogue's animator state names as the dialogue plays them.</summary>
internal static class PopupHairTalkStates
{
    public const string TalkNpc = "TalkNpc", TalkUser = "TalkUesr", TalkNpcOk = "TalkNpcOk", TalkUserOk = "TalkUesrOk";
}
