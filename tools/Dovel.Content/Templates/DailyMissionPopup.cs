/*
 * Builds the tabbed mission popup as a tree of Ui objects, and the two animator controllers for
 * its card reveal and its final reward. Create joins the daily page, the special page and the
 * reveal panel, the last two starting inactive, and small helpers for gauges, card faces and state
 * buttons are shared between the rows. Texts, gauges and states are only placeholders in the tree:
 * each state's variant is built in advance and the unused ones start inactive. Animator and
 * FinalAnimator both go through Triggered, and their clips find objects by path, so object names
 * in the tree and in the tracks must change together.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The mission popup with two tabs: the day's missions under their all-claimed box, and the special missions, a list
/// of card-paying rows under the final card, with the panel that reveals a card when it is claimed.
/// </summary>
public static class DailyMissionPopup
{
    /// <summary>
    /// Given to PlainPopup in Create and to the controller built by Animator, so the popup and its
    /// clips refer to one name.
    /// </summary>
    public const string Controller = "daily_mission_popup";
    public const string FinalController = "daily_mission_final";
    private const int Title = LobbyScreen.EventMission;
    private const int DailyTab = 83004, SpecialTab = 83005, GetCardWord = 83008;
    /// <summary>
    /// These point at the constants in MissionPopups, so the state words here stay the same as the
    /// ones used there.
    /// </summary>
    private const int ClaimWord = MissionPopups.ClaimWord, DoneWord = MissionPopups.DoneWord, InProgressWord = MissionPopups.InProgressWord;
    private const int OkWord = 12001, MyCardsWord = 15022, NewCardTitle = 44006;
    /// <summary>
    /// Sets both the number of rows and the height of the scrolled content. With 8 rows the content
    /// is 8 * 150 + 6 = 1206 high, and the last row ends at 1196, so changing this number keeps the
    /// list and its scroll range in step.
    /// </summary>
    private const int SpecialRows = 8;
    private const string Pink = "#D43E76FF", Brown = "#A94D12FF";

    /// <summary>
    /// The daily page is the one that starts active. The reveal stays a sibling of "base", outside
    /// both pages, so hiding a page does not hide it. The clips in Animator reach it as
    /// "card_open/card_compose", so those two names and their nesting must stay.
    /// </summary>
    public static Ui Create() =>
        PopupFrame.PlainPopup("PopupDailyMission", Controller, [("dailyAllCompleteImg", "btn_gray")],
            Kit.Panel("frame", 680, 1080, "Missions", Title).At(0, -30),
            Kit.IconButton("btn_close", "btn_close", 84).At(300, 470),
            Ui.Object("base").Stretch().Add(
                Tab("text_default_daily", DailyTab, "Daily", -156),
                Tab("text_default_simkung", SpecialTab, "Special", 156),
                Daily(),
                Special().Inactive()),
            CardOpen().Inactive());

    /// <summary>
    /// The selected look is a second picture, "select", stretched over the plain one and inactive
    /// at first. Its raycast is off, so a tap still reaches the button on the tab itself. Tabs 300
    /// wide at x -156 and 156 leave a gap of 12 between them.
    /// </summary>
    private static Ui Tab(string name, int captionId, string caption, float x) =>
        Kit.Image(name, "tab_off", sliced: true).Size(300, 78).At(x, 340).With("Button").Add(
            Kit.Image("select", "tab_on", sliced: true, raycast: false).Stretch().Inactive(),
            Kit.Text("text", captionId, caption, 30, Kit.TextDark, bestFit: true).Size(260, 48));

    /// <summary>
    /// The fill is a horizontally filled image inset by 5 inside the frame, so progress is shown
    /// through fillAmount from 0 to 1 and not by resizing. The label's object name is a parameter
    /// because the callers use different ones. Its font size is 0.7 of the height, cut to a whole
    /// number: a height of 36 gives 25.2 and so 25.
    /// </summary>
    private static Ui Gauge(string name, string fill, string label, float width, float height, float fillAmount = 0f) =>
        Ui.Object(name).Size(width, height).Add(
            Kit.Image("frame", "gauge_frame", sliced: true, raycast: false).Stretch(),
            Ui.Object("gauge_full").Stretch(5, 5, 5, 5).With("Image",
                ("sprite", fill), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", fillAmount), ("raycastTarget", false)),
            Kit.Text(label, 0, "0/1", (int)(height * 0.7f), Kit.TextLight, bestFit: true, outline: "#5A3A2EFF").Stretch(6, 2, 6, 2));

    /// <summary>
    /// The rows are 150 high and placed 162 apart, which leaves 12 between them. The box above ends
    /// at y 32 and the first row begins at 3.
    /// </summary>
    private static Ui Daily() =>
        Ui.Object("DailyMission").Stretch().Add(
            Kit.Text("text_time", 0, "", 26, Brown, bestFit: true).Size(560, 40).At(0, 272),
            Ui.Object("list").Stretch().Add(
                AllClaimedBox().At(0, 132),
                DailyRow("list_box1").At(0, -72),
                DailyRow("list_box2").At(0, -234),
                DailyRow("list_box3").At(0, -396)));

    /// <summary>
    /// The whole box is the button, and its plate, coin and texts sit on top of it. "text_reward"
    /// is a child of "text_coin_num", so its offset adds to the parent's: 212 - 22 = 190 and 22 -
    /// 52 = -30, which centres it on the plate across and puts it below the coin line. Hiding or
    /// moving the coin count takes the reward word with it.
    /// </summary>
    private static Ui AllClaimedBox() =>
        Kit.Image("box", "panel_item", sliced: true).Size(600, 200).With("Button").With("Animator", ("controller", MissionPopups.BoxController)).Add(
            Kit.Image("effect", "panel_inner", "#FFB3D1AA", sliced: true, raycast: false).Stretch(-8, -8, -8, -8).Inactive(),
            Kit.Text("text", 0, "", 28, Kit.TextDark, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(360, 44).At(-280, 56),
            Gauge("gauge", "gauge_fill_pink", "gauge_text", 340, 36).At(-110, -4),
            Kit.Text("text_num", 0, "0/3", 24, Kit.TextLight, bestFit: true, outline: "#5A3A2EFF").Size(120, 32).At(-110, -4),
            Kit.Image("plate", "btn_orange", sliced: true, raycast: false).Size(196, 132).At(190, -8),
            Kit.Image("coin", "icon_coin", raycast: false).Size(44, 44).At(146, 22),
            Kit.Text("text_coin_num", 0, "x200", 28, Kit.TextLight, bestFit: true, outline: Brown).Size(96, 40).At(212, 22).Add(
                Kit.Text("text_reward", 0, "", 28, Kit.TextLight, bestFit: true, outline: Brown).Size(176, 52).At(-22, -52)),
            Kit.Text("text_clear", MissionPopups.AllDoneText, "All done for today!", 24, Kit.TextLight, bestFit: true, outline: Brown).Size(176, 90).At(190, -8).Inactive());

    // As the daily missions' rows: the line over the whole row, the gauge, the coins and the state under it.
    private static Ui DailyRow(string name) =>
        Kit.Image(name, "panel_item", sliced: true).Size(600, 150).Add(
            Kit.Text("text", 0, "", 26, Kit.TextDark, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(560, 44).At(-280, 36),
            Ui.Object("gauge").Size(280, 32).At(-140, -30).With("CanvasGroup").Add(
                Kit.Image("frame", "gauge_frame", sliced: true, raycast: false).Stretch(),
                Ui.Object("gauge_full").Stretch(5, 5, 5, 5).With("Image",
                    ("sprite", "gauge_fill_sky"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0f), ("raycastTarget", false))),
            Kit.Text("text_num", 0, "0/3", 22, Kit.TextLight, bestFit: true, outline: "#5A3A2EFF").Size(110, 30).At(-140, -30),
            Kit.Image("coin", "icon_coin", raycast: false).Size(40, 40).At(24, -30),
            Kit.Text("text_coin", 0, "x100", 26, Brown, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(80, 38).At(48, -30),
            MissionPopups.StateButton("box_off", "btn_gray", "In progress", InProgressWord, button: false).At(MissionPopups.StateX, -30),
            Kit.Image("box_on", "panel_inner", sliced: true, raycast: false).Size(MissionPopups.StateWidth + 16, MissionPopups.StateHeight + 16).At(MissionPopups.StateX, -30).Inactive().Add(
                MissionPopups.StateButton("btn", "btn_green", "Claim", ClaimWord, button: true),
                MissionPopups.StateButton("btn_clear", "btn_sky", "Done", DoneWord, button: false).Inactive()));

    // A card face: the picture in its frame, the grade stars under it and the skill icons on its corner, by the paths
    // the rows look them up at ("card/card_image", "star", "card_ability").
    private static Ui[] Card(float x, float y, float width, float height)
    {
        // Sizes inside the card are written for a width of 84 and scaled from there. The final
        // card, 112 wide, gets 1.33, so an 18 wide star becomes 24; a row's card, 76 wide, gets
        // about 0.9. The height does not enter the scale, so callers choose a fitting one.
        var s = width / 84f;
        var stars = Ui.Object("star").Size(width + 10, 20 * s).At(x, y - height / 2 - 12 * s);
        // Star 3 is the middle, so stars 1 to 5 stand at -2 to 2 steps of 16 units. Each is 18
        // wide, so neighbours overlap by 2 units before scaling. All five are built active.
        for (var i = 1; i <= 5; i++) stars.Add(Kit.Image($"star{i}", "star_card_gold", raycast: false).Size(18 * s, 18 * s).At((i - 3) * 16 * s, 0));
        // The three parts are returned side by side, not under one parent, and callers spread them
        // into the row. That is why every position includes the card's own x and y: moving the
        // card means changing the arguments, not one object.
        return
        [
            Ui.Object("card").Size(width, height).At(x, y).Add(
                Kit.Image("card_image", "white", raycast: false).Stretch(6 * s, 7 * s, 6 * s, 6 * s),
                Kit.Image("frame", "card_frame", sliced: true, raycast: false).Stretch()),
            stars,
            Ui.Object("card_ability").Size(26 * s, 56 * s).At(x - width / 2 + 16 * s, y + height / 2 - 34 * s).Add(
                Kit.Image("skill_icon1", "skill_score", raycast: false).Size(26 * s, 26 * s).At(0, 14 * s),
                Kit.Image("skill_icon2", "skill_time", raycast: false).Size(26 * s, 26 * s).At(0, -14 * s)),
        ];
    }

    // The three buttons of a special row: in progress, claim and taken.
    private static Ui[] Buttons(float x, float y, float width, float height, int getId, string getText) =>
    [
        MissionPopups.StateButton("btn_default", "btn_gray", "In progress", InProgressWord, button: false, width, height).At(x, y),
        MissionPopups.StateButton("btn_get", "btn_green", getText, getId, button: true, width, height).At(x, y).Inactive(),
        MissionPopups.StateButton("btn_clear", "btn_sky", "Done", DoneWord, button: false, width, height).At(x, y).Inactive(),
    ];

    /// <summary>
    /// The scroll view finds its parts by the paths "viewPort" and "viewPort/content", so these
    /// names must match the children built below it. The content hangs from the top edge of the
    /// viewport and takes its full width, and its fixed height gives the range to scroll. The view
    /// covers y -545 to 45 and the final reward 66 to 286, so the two do not touch.
    /// </summary>
    private static Ui Special() =>
        Ui.Object("SimkungMission").Stretch().Add(
            Ui.Object("RightUI").Stretch().Add(FinalReward().At(0, 176)),
            Ui.Object("LeftUI").Stretch().Add(
                Ui.Object("scrollView").Size(620, 590).At(0, -250)
                    .With("ScrollView", ("viewport", "viewPort"), ("content", "viewPort/content"), ("vertical", true), ("horizontal", false))
                    .Add(Ui.Object("viewPort").Stretch().With("RectMask").Add(
                        Ui.Object("content").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, SpecialRows * 150 + 6).Add(SpecialList())))));

    private static Ui[] SpecialList()
    {
        var rows = new Ui[SpecialRows];
        // Rows hang from the top of the content by their upper edge. The first starts at -6, the
        // second at -156 and the eighth at -1056; with a row height of 140 the step of 150 leaves
        // 10 between them. Names count from 1 while the index counts from 0.
        for (var i = 0; i < SpecialRows; i++) rows[i] = SpecialRow($"special_box{i + 1}").Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -6 - i * 150);
        return rows;
    }

    /// <summary>
    /// Each changing part is built in every version at one spot: two bases, two gauges and three
    /// buttons. At first the plain base, the empty gauge and "btn_default" are active. Both gauges
    /// name their label "text_num", which stays clear because each label has its own gauge as
    /// parent.
    /// </summary>
    private static Ui SpecialRow(string name) =>
        Ui.Object(name).Size(590, 140).Add(
            [
                Kit.Image("default_base", "panel_item", sliced: true, raycast: false).Stretch(),
                Kit.Image("clear_base", "panel_inner", "#D8F3D2FF", sliced: true, raycast: false).Stretch().Inactive(),
                .. Card(-236, 10, 76, 100),
                // The line over the row right of the card, the gauge and the state button under it.
                Kit.Text("text", 0, "", 22, Kit.TextDark, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(460, 56).At(-182, 30),
                Gauge("gauge_default", "gauge_fill_sky", "text_num", 250, 30).At(-57, -34),
                Gauge("gauge_clear", "gauge_fill_green", "text_num", 250, 30, 1f).At(-57, -34).Inactive(),
                .. Buttons(197, -34, MissionPopups.StateWidth, 60, ClaimWord, "Claim"),
            ]);

    /// <summary>
    /// The Animator sits on this object, so "btn_get" has to stay its direct child for the pulse in
    /// FinalAnimator to find it. The label in "gauge_default" is called "text" here, unlike in
    /// SpecialRow, so a path taken from a special row does not fit this one.
    /// </summary>
    private static Ui FinalReward() =>
        Kit.Image("base", "panel_item", "#FFF4D6FF", sliced: true).Size(600, 220).With("Animator", ("controller", FinalController)).Add(
            [
                .. Card(-214, 8, 112, 150),
                Kit.Text("text", 0, "", 26, Pink, "MiddleLeft", bestFit: true, outline: "#FFFFFFFF").Pivot(0, 0.5f).Size(400, 44).At(-140, 70),
                Gauge("gauge_default", "gauge_fill_pink", "text", 380, 36).At(50, 16),
                Gauge("gauge_clear", "gauge_fill_green", "text_num", 380, 36, 1f).At(50, 16).Inactive(),
                .. Buttons(50, -56, 230, 72, GetCardWord, "Get the card"),
            ]);

    /// <summary>
    /// The ability text runs from x -166 to 104 and the percentage from 104 to 224, aligned right,
    /// so they meet without overlapping. Widening one means narrowing the other.
    /// </summary>
    private static Ui AbilityBox(string name, float y) =>
        Kit.Image(name, "panel_item", sliced: true, raycast: false).Size(480, 68).At(0, y).Add(
            Kit.Image("ui_circle_icon", "panel_inner", sliced: true, raycast: false).Size(56, 56).At(-204, 0).Add(
                Kit.Image("skill_icon", "skill_score", raycast: false).Size(44, 44)),
            Kit.Text("ability_text", 0, "", 22, Kit.TextDark, "MiddleLeft", bestFit: true).Pivot(0, 0.5f).Size(270, 56).At(-166, 0),
            Kit.Text("text_percent", 0, "", 24, Pink, "MiddleRight", bestFit: true).Pivot(1, 0.5f).Size(120, 44).At(224, 0));

    private static Ui CardOpen()
    {
        // The card's lower edge is at 110 - 160 = -50 and the 36 high stars begin at -56, just
        // below it. Unlike in Card, they stand 40 apart and do not overlap.
        var stars = Ui.Object("star").Size(220, 40).At(0, -74);
        for (var i = 1; i <= 5; i++) stars.Add(Kit.Image($"star{i}", "star_card_gold", raycast: false).Size(36, 36).At((i - 3) * 40, 0));
        // The dim background is beside "card_compose" and not inside it, so the scaling in the
        // "reward" clip springs the panel while the background keeps covering the screen.
        return Ui.Object("card_open").Stretch().Add(
            Kit.Image("bg", "bg_dim", "#1E1428B0", sliced: true).Stretch(-4, -4, -4, -4),
            Ui.Object("card_compose").Size(560, 820).At(0, -20).Add(
                Kit.Panel("panel", 560, 820, "New Card!", NewCardTitle),
                Kit.Image("heart_particle", "glow_round", raycast: false).Size(460, 460).At(0, 110),
                Kit.Image("card", "white", raycast: false).Size(240, 320).At(0, 110).Add(
                    Kit.Image("frame", "card_frame", sliced: true, raycast: false).Stretch(-6, -6, -6, -6),
                    Ui.Object("card_ability").Size(40, 80).At(-96, 116).Add(
                        Kit.Image("skill_icon1", "skill_score", raycast: false).Size(38, 38).At(0, 20),
                        Kit.Image("skill_icon2", "skill_time", raycast: false).Size(38, 38).At(0, -20))),
                stars,
                Kit.Text("title_text", 0, "", 34, Pink, bestFit: true, outline: "#FFFFFFFF").Size(480, 48).At(0, -118),
                Ui.Object("ability").Stretch().Add(AbilityBox("ability_box", -186), AbilityBox("ability_box1", -262)),
                Kit.Button("btn_card", "btn_sky", "My Cards", 210, 84, captionId: MyCardsWord).At(-116, -350),
                Kit.Button("btn", "btn_green", "OK", 210, 84, captionId: OkWord).At(116, -350)));
    }

    /// <summary>The card reveal springs the panel in and the glow behind the card turns slowly.</summary>
    public static AnimatorController Animator() => Triggered(Controller,
        Clip("idle", 0.1f, false),
        Clip("reward", 0.5f, false,
            Track("card_open/card_compose", AnimatedProperty.LocalScaleX, (0, 0.6f), (0.3f, 1.08f), (0.5f, 1f)),
            Track("card_open/card_compose", AnimatedProperty.LocalScaleY, (0, 0.6f), (0.3f, 1.08f), (0.5f, 1f))),
        Clip("reward_glow", 8f, true,
            Track("card_open/card_compose/heart_particle", AnimatedProperty.Rotation, (0, 0f), (8f, 360f))));

    /// <summary>The final card's claim button breathes while it can be claimed.</summary>
    public static AnimatorController FinalAnimator() => Triggered(FinalController,
        Clip("idle", 0.1f, false),
        Clip("reward", 0.9f, true,
            Track("btn_get", AnimatedProperty.LocalScaleX, (0, 1f), (0.45f, 1.06f), (0.9f, 1f)),
            Track("btn_get", AnimatedProperty.LocalScaleY, (0, 1f), (0.45f, 1.06f), (0.9f, 1f))),
        null);

    // States "idle" and "reward" entered by triggers of those names; a third clip, when given, follows "reward".
    private static AnimatorController Triggered(string name, AnimationClip idle, AnimationClip reward, AnimationClip? after)
    {
        // With no third clip the list holds two, so no null entry reaches the controller.
        AnimationClip[] clips = after is null ? [idle, reward] : [idle, reward, after];
        // The third state takes its name from its clip and is entered only as the follower of
        // "reward". In Animator the 0.5 long spring leads into the turning "reward_glow"; in
        // FinalAnimator nothing follows, and the looping pulse runs until "idle" is triggered.
        AnimatorState[] states = after is null
            ? [State("idle", "idle"), State("reward", "reward")]
            : [State("idle", "idle"), State("reward", "reward", next: after.name), State(after.name, after.name)];
        // Written with the class name to tell this factory method from the Controller string of
        // this class.
        var controller = Clips.Controller(name, clips, states);
        // Each string serves as parameter, condition and target state at once, so the states above
        // must keep exactly these names. The transitions start from any state, which lets "idle"
        // stop a running loop and "reward" begin again.
        foreach (var trigger in new[] { "idle", "reward" })
        {
            controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = trigger,
                conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }],
            });
        }
        return controller;
    }
}
