/*
 * Describes the daily mission popup as a tree of Ui objects, together with the looping animation
 * of its top box. Mission() composes the whole popup: the frame and panel, then the all-claimed
 * box, then three identical rows, each stacking its state faces on one spot with just the
 * in-progress face active. The tree holds starting values such as "0/3", empty gauges and inactive
 * parts, so progress has to be written into it by object name once it is live. All() yields the
 * popup but not its animation: BoxAnimator() has to be collected separately, and the two meet
 * through the controller name in BoxController.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>The daily missions: the all-claimed box over the day's three mission rows and the time to the reset.</summary>
public static class MissionPopups
{
    /// <summary>
    /// Caption ids travel to Kit beside an English literal, as 56121 does with "Claim". Texts that
    /// start empty or hold a number, like "0/3", are given 0 instead.
    /// </summary>
    public const int MissionTitle = 56120;
    public const int ClaimWord = 56121;
    public const int DoneWord = 56122;
    public const int InProgressWord = 56123;
    public const int AllDoneText = 56124;
    private const int SpecialWord = 83005;
    /// <summary>
    /// Captions text_reward, which starts inactive, while CompleteEveryText captions the sibling
    /// that starts visible. They sit at (0, -26) and (0, -28) on the same plate, so showing one
    /// means hiding the other or the lines overlap.
    /// </summary>
    private const int ClaimRewardText = 15042;
    private const int CompleteEveryText = 15054;
    /// <summary>
    /// Used both for the box's Animator property and for the controller built in BoxAnimator(), so
    /// the two cannot drift apart. The clip and state inside that controller repeat the same word
    /// as separate literals, which a change here does not touch.
    /// </summary>
    public const string BoxController = "mission_box_pulse";
    private const string Pink = "#D43E76FF";

    /// <summary>
    /// Runs lazily: every enumeration builds a new tree.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        yield return Mission();
    }

    /// <summary>
    /// The rows are 150 high and stand 162 apart (-20, -182, -344), which leaves 12 between
    /// neighbours; a taller row needs a wider step. The tree is returned inactive, so nothing shows
    /// until the popup is switched on.
    /// </summary>
    public static Ui Mission() =>
        PopupFrame.Create("PopupMission",
            Kit.Panel("base", 660, 940, "Daily Missions", MissionTitle).At(0, -20).Add(
                Kit.IconButton("btn_close", "btn_close", 84).At(292, 432),
                Kit.Text("time_text", 0, "", 26, "#A94D12FF", "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(330, 40).At(-290, 318),
                // The way to the special missions, whose popup shows the day's missions beside them.
                Kit.Button("btn_special", "btn_pink", "Special", 220, 64, captionId: SpecialWord).At(180, 318).Add(
                    Kit.Image("icon", "event_special", raycast: false).Size(70, 70).At(-112, 4)),
                Ui.Object("DailyMission").Stretch().Add(
                    AllClaimedBox().At(0, 176),
                    MissionRow("list_box1").At(0, -20),
                    MissionRow("list_box2").At(0, -182),
                    MissionRow("list_box3").At(0, -344))))
        .Inactive().With("PopupMission", ("imageBlackBg", "imageBlackBg"), ("dailyAllCompleteImg", "btn_gray"));

    /// <summary>
    /// The Button sits on the box itself and the images inside have raycast off, so a tap anywhere
    /// on the box counts. Progress is drawn by fillAmount from 0 to 1, one mission of three being
    /// about 0.33. Two nested objects are both called "btn", the holder and its plate, so the
    /// plate's path is btn/btn.
    /// </summary>
    private static Ui AllClaimedBox() =>
        Kit.Image("box", "panel_item", sliced: true).Size(600, 200).With("Button").With("Animator", ("controller", BoxController)).Add(
            Kit.Image("effect", "panel_inner", "#FFB3D1AA", sliced: true, raycast: false).Stretch(-8, -8, -8, -8).Inactive(),
            Kit.Text("text", 0, "", 28, Kit.TextDark, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(360, 44).At(-280, 56),
            Kit.Image("gauge", "gauge_frame", sliced: true, raycast: false).Size(340, 36).At(-110, -4).Add(
                Ui.Object("gauge_full").Stretch(5, 5, 5, 5).With("Image",
                    ("sprite", "gauge_fill_pink"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0f), ("raycastTarget", false))),
            Kit.Text("text_num", 0, "0/3", 24, Kit.TextLight, bestFit: true, outline: "#5A3A2EFF").Size(120, 32).At(-110, -4),
            Kit.Text("text_clear_box", AllDoneText, "All done for today!", 26, Pink, bestFit: true).Size(340, 40).At(-110, -56).Inactive(),
            Ui.Object("btn").Size(200, 150).At(190, -8).Add(
                Kit.Image("light", "glow_round", raycast: false).Size(260, 260).Inactive(),
                Kit.Image("btn", "btn_orange", sliced: true, raycast: false).Size(196, 132).Add(
                    Kit.Image("coin", "icon_coin", raycast: false).Size(44, 44).At(-44, 30),
                    Kit.Text("text_coin_num", 0, "x150", 28, Kit.TextLight, bestFit: true, outline: "#A94D12FF").Size(96, 40).At(22, 30),
                    Kit.Text("text_reward", ClaimRewardText, "Claim Reward!", 24, Kit.TextLight, bestFit: true, outline: "#A94D12FF").Size(176, 44).At(0, -26).Inactive(),
                    // Inside the plate's gloss: the longest language takes two lines there.
                    Kit.Text("text", CompleteEveryText, "Complete every mission to claim", 18, Kit.TextLight, bestFit: true, outline: "#A94D12FF").Size(160, 60).At(0, -28))),
            Kit.Image("misson_take", "star_on", raycast: false).Size(76, 76).At(270, 74).Inactive());

    // The mission's line over the whole row, and under it the gauge, the coins and the state button.
    private static Ui MissionRow(string name) =>
        Kit.Image(name, "panel_item", sliced: true).Size(600, 150).With("MissionBox").Add(
            Kit.Text("text", 0, "", 26, Kit.TextDark, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(560, 44).At(-280, 36),
            Ui.Object("gauge").Size(280, 32).At(-140, -30).Add(
                Kit.Image("frame", "gauge_frame", sliced: true, raycast: false).Stretch(),
                Ui.Object("gauge_full").Stretch(5, 5, 5, 5).With("Image",
                    ("sprite", "gauge_fill_sky"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0f), ("raycastTarget", false)),
                Ui.Object("gauge_done").Stretch(5, 5, 5, 5).Inactive().With("Image",
                    ("sprite", "gauge_fill_green"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 1f), ("raycastTarget", false))),
            Kit.Text("text_num", 0, "0/3", 22, Kit.TextLight, bestFit: true, outline: "#5A3A2EFF").Size(110, 30).At(-140, -30),
            Ui.Object("box").Size(120, 44).At(60, -30).Add(
                Kit.Image("coin", "icon_coin", raycast: false).Size(40, 40).At(-36, 0),
                Kit.Text("text_coin", 0, "x100", 26, "#A94D12FF", "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(80, 38).At(-12, 0)),
            Ui.Object("btn").Size(StateWidth, StateHeight).At(StateX, -30).Add(
                StateButton("btn_off", "btn_gray", "In progress", InProgressWord, button: true),
                StateButton("btn_clear", "btn_green", "Claim", ClaimWord, button: true).Inactive(),
                StateButton("btn_done", "btn_sky", "Done", DoneWord, button: false).Inactive()));

    /// <summary>Where a row's state button sits and how large it is: wide enough for every state's caption at full size.</summary>
    public const float StateWidth = 176, StateHeight = 68, StateX = 202;

    /// <summary>
    /// A mission row's state (in progress, claim or done): the three share one caption size, so that a state never reads
    /// smaller than the one before it.
    /// </summary>
    public static Ui StateButton(string name, string sprite, string caption, int captionId, bool button, float width = StateWidth, float height = StateHeight)
    {
        // The button flag also decides raycast, so a face without a Button, such as "btn_done",
        // does not catch touches either.
        var face = Kit.Image(name, sprite, sliced: true, raycast: button).Size(width, height).Add(
            Kit.Text("text", captionId, caption, StateCaptionSize, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(10, 10, 10, 6));
        return button ? face.With("Button") : face;
    }

    /// <summary>
    /// Each state's caption starts from this size, but bestFit can still shrink one that outgrows
    /// its plate; StateWidth therefore has to stay wide enough for the longest caption.
    /// </summary>
    public const int StateCaptionSize = 26;

    /// <summary>The claimable box breathes while its animator is on.</summary>
    public static AnimatorController BoxAnimator() => Clips.Controller(BoxController,
        [
            Clip("mission_box_pulse", 0.9f, true,
                Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.45f, 1.03f), (0.9f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.45f, 1.03f), (0.9f, 1f))),
        ],
        State("mission_box_pulse", "mission_box_pulse"));
}
