/*
 * Builds trees of Ui nodes that describe popups; nothing here opens one or runs play. Mission,
 * time-over and failure share AnimatedFrame, continue and pause go through PopupFrame.Popup, and
 * the other four put their roots together by hand. All hands the trees out one at a time, and the
 * small helpers (Slot, Bubble, Particles, Toggle) make the parts that repeat. The components find
 * their children through path strings written beside the tree, so a renamed or moved node needs
 * its path changed too. The class keeps no state, so the builders can run in any order.
 */
namespace Dovel.Content.Templates;

/// <summary>
/// The popups around play: the mission banner, the "ready, go" start popup, the first-play tutorial, the praise
/// between pictures, the clear banner with its time bonus, the time-over banner, the continue offer, the failure
/// banner and the pause popup. Child names are the ones the popups bind.
/// </summary>
public static class PlayPopups
{
    // String-table rows of the template texts.
    public const int TutorialNormalText = 51001;
    /// <summary>
    /// This row and the next two each feed one Bubble in Tutorial, in the groups "scratch", "speed"
    /// and "style". The id travels with an English text written at the call, so a change of wording
    /// touches both the row and that text.
    /// </summary>
    public const int TutorialScratchText = 51002;
    public const int TutorialSpeedText = 51003;
    public const int TutorialStyleText = 51004;
    public const int ScratchPromptText = 51005;
    public const int ContinueTitleText = 51006;
    /// <summary>
    /// Only the caption "Left to find" comes from this row. The count sits in a separate node,
    /// "mission_O_num", which is given id 0 and the sample text "X 3", so the row's text needs no
    /// number in it.
    /// </summary>
    public const int PiecesLeftText = 51007;
    public const int TimeBonusText = 51008;
    public const int StageFailedText = 51009;
    public const int MapLoadFailedText = 51010;
    /// <summary>
    /// Just the word above the number in Pause; the stage number itself is the separate node
    /// "number_text".
    /// </summary>
    public const int StageWordText = 51011;
    /// <summary>
    /// Despite the name, the tutorial shows this row with the caption "Tap to start", so wording
    /// that speaks of closing would not match the place where it appears.
    /// </summary>
    public const int TapToCloseText = 51012;
    /// <summary>
    /// From here on the rows are private and serve the templates below, while the 51xxx rows can
    /// also be used by other classes. Each id is passed next to an English caption, so changing a
    /// number here points the label at another row and leaves the caption in the code as it was.
    /// </summary>
    private const int PausedTitle = 12074;
    private const int StageClearText = 12075;
    private const int TimesUpText = 12076;
    private const int ResumeText = 12010;
    private const int RetryText = 12007;
    private const int HomeText = 12008;
    private const int ContinueText = 12012;
    private const int WatchAdText = 12017;
    private const int MusicText = 12101;
    private const int SoundText = 12102;

    /// <summary>
    /// An iterator: each builder runs only when the caller asks for the next item, and a second
    /// enumeration runs them all again. A popup added to this class must also be yielded here, or
    /// callers that go through All will not receive it.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        yield return GameMission();
        yield return ReadyGo();
        yield return Tutorial();
        yield return ImageConvert();
        yield return TimeBonus();
        yield return TimeOver();
        yield return Continue();
        yield return GameFailed();
        yield return Pause();
        // Flattens the spare popups into the same sequence, so the caller sees one list.
        // PlaySparePopups.All is not called until the nine above have been taken.
        foreach (var popup in PlaySparePopups.All()) yield return popup;
    }

    // A popup root of the standard frame with its own animator controller; the relay sits on the animated object.
    private static Ui AnimatedFrame(string className, string controller, (string, object?)[] fields, params Ui[] content) =>
        Ui.Object(className).Stretch().Inactive().With("CanvasGroup").With("Animator", ("controller", controller)).With("AnimationEventScript")
            .With(className, [("imageBlackBg", "imageBlackBg"), ("animatorRoot", ""), .. fields])
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
                Ui.Object("AnimationRoot").Stretch().With("CanvasGroup").Add(content));

    /// <summary>
    /// AnimatedFrame puts the content under "AnimationRoot", which is why the paths start there
    /// although the tree below starts at "banner". Offsets with Anchor(0.5f, 1) count from the
    /// banner's top edge: the icon, 130 high with its centre 30 above the edge, ends 35 below it,
    /// and the mode name, 60 high and centred 72 below, starts at 42, so they clear each other by
    /// 7. Both texts have id 0 and hold only a sample or nothing until they are filled in.
    /// </summary>
    public static Ui GameMission() =>
        AnimatedFrame("PopupGameMission", PlayAnimations.Mission,
            [("modeName", "AnimationRoot/banner/mode_name"), ("info_dec", "AnimationRoot/banner/info_dec"),
             ("img_mode_icon", "AnimationRoot/banner/mode_icon"),
             ("iconSprs", new[] { "mode_focus", "mode_normal", "mode_scratch", "mode_speed" })],
            Kit.Image("banner", "panel_popup", sliced: true).Size(640, 330).At(0, 80).Add(
                Kit.Image("ribbon", "ribbon_clear", sliced: true, raycast: false).Anchor(0.5f, 1).Size(460, 110).At(0, -6),
                Kit.Image("mode_icon", "mode_normal", raycast: false).Anchor(0.5f, 1).Size(130, 130).At(0, 30),
                Kit.Text("mode_name", 0, "Normal Mode", 44, "#FFFFFFFF", bestFit: true, outline: "#A0522DCC").Anchor(0.5f, 1).Size(380, 60).At(0, -72),
                Kit.Text("info_dec", 0, "", 34, Kit.TextDark, bestFit: true).Stretch(40, 40, 40, 140)));

    // READY then GO! over a light veil; the used items line up below and nod in turn, and the bonus-time items fly
    // to the time gauge ("position" sits over it).
    public static Ui ReadyGo()
    {
        // One list drives both the bound "items" paths and the slot nodes, so names and order
        // cannot drift apart: "item_1" gives the path "item/inner/item_1" and the node "item_1".
        // The fourth slot starts with the same icon as the first and is the one "adItemImgs"
        // points into.
        var slots = new[] { ("item_1", "icon_add_time"), ("item_2", "icon_combo_time"), ("item_3", "icon_shield"), ("item_4", "icon_add_time") };
        // There is no "AnimationRoot" here: the animator and its relay sit on the root, so paths
        // begin directly at children such as "item". "gauge" and "position" must match the time
        // gauge of PlayScreen, which hangs 48 below the top of a bottom panel 300 high; measured
        // from the bottom that is 300 - 48 = 252, with the same x of 30. Moving that gauge means
        // moving both of these. The four slots take 4 x 120 = 480 of the row's 600 width, with no
        // spacing.
        return Ui.Object("PopupReadyGo").Stretch().Inactive().With("CanvasGroup").With("Animator", ("controller", PlayAnimations.ReadyGo)).With("AnimationEventScript")
            .With("PopupReadyGo",
                ("ani", ""), ("itemUIObj", "item"), ("layout", "item/inner"),
                ("items", slots.Select(s => "item/inner/" + s.Item1).ToArray()),
                ("adItemImgs", new[] { "item/inner/item_4/light1", "item/inner/item_4/icon", "item/inner/item_4/light1_front" }),
                ("lightSprs", new[] { "aura", "aura", "aura" }),
                ("iconSprs", new[] { "icon_add_time", "icon_combo_time", "icon_shield" }),
                ("frontSprs", new[] { "sparkle_white", "sparkle_white", "sparkle_white" }),
                ("rectTimeBonus", new[] { "time_bonus01", "time_bonus02" }), ("gaugeObj", "gauge"))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E142859", sliced: true, raycast: false).Stretch(-4, -4, -4, -4),
                Kit.Image("ready", "word_ready", raycast: false).Size(360, 120).At(0, 120),
                Kit.Image("go", "word_go", raycast: false).Size(260, 170).At(0, 120),
                Ui.Object("item").Size(600, 150).At(0, -90).Inactive().Add(
                    Kit.Image("plate", "play_plate_dark", sliced: true, raycast: false).Stretch(),
                    Ui.Object("inner").Stretch().With("HorizontalLayoutGroup", ("spacing", 0f)).Add(slots.Select(s => Slot(s.Item1, s.Item2)).ToArray())),
                Kit.Image("time_bonus01", "sparkle", raycast: false).Size(80, 80).Inactive(),
                Kit.Image("time_bonus02", "sparkle", raycast: false).Size(80, 80).Inactive(),
                Ui.Object("gauge").Anchor(0.5f, 0).Size(560, 40).At(30, PlayScreen.BottomHeight - 48).Inactive().Add(
                    Kit.Image("glow", "aura", "#9CE6FAC0", raycast: false).Size(640, 120)),
                Ui.Object("position").Anchor(0.5f, 0).At(30, PlayScreen.BottomHeight - 48));
    }

    /// <summary>
    /// The name becomes a path segment in ReadyGo, and the child names "light1" and "icon" are
    /// bound there for the fourth slot, so neither can be renamed here alone.
    /// </summary>
    private static Ui Slot(string name, string icon)
    {
        // Every slot has its own animator and event relay, which lets one item nod while the
        // others stay still.
        var slot = Ui.Object(name).Size(120, 120).With("Animator", ("controller", PlayAnimations.ReadyGoItem)).With("AnimationEventScript").Add(
            Kit.Image("light1", "aura", "#FFF6C0A0", raycast: false).Size(150, 150),
            Kit.Image("base", "item_base", raycast: false).Size(110, 110),
            Kit.Image("icon", icon, raycast: false).Size(84, 84));
        // Only the fourth slot gets this front sparkle, because "adItemImgs" binds
        // "item/inner/item_4/light1_front". The result of Add is dropped and slot is returned, so
        // this relies on Add changing the node in place.
        if (name == "item_4") slot.Add(Kit.Image("light1_front", "sparkle_white", raycast: false).Size(40, 40).At(34, 34));
        return slot;
    }

    // One overlay per tutorial; the hand points where the player should act.
    public static Ui Tutorial() =>
        Ui.Object("PopupIngameTutorial").Stretch().Inactive().With("Animator", ("controller", PlayAnimations.Tutorial))
            .With("PopupIngameTutorial", ("backgroundBG", "black"), ("btnBackGround", "black"),
                ("normalObj", "normal"), ("text_speed_count", "speed/ingame_clock/clock/text"))
            .Add(
                Kit.Image("black", "bg_dim", "#1E1428A0", sliced: true).Stretch(-4, -4, -4, -4).With("Button", ("pressedTint", "#FFFFFFFF")),
                Ui.Object("normal").Size(10, 10).Inactive().Add(
                    Kit.Image("ring", "mark_hint", raycast: false).Size(150, 150),
                    Kit.Image("hand", "tutorial_hand", raycast: false).Pivot(0.3f, 1).Size(100, 118).At(10, -20),
                    Bubble(TutorialNormalText, "Found it? Tap it!", -170)),
                Ui.Object("scratch").Size(10, 10).At(0, 180).Inactive().Add(
                    Kit.Image("cover", "mode_scratch", raycast: false).Size(150, 150),
                    Kit.Image("hand", "tutorial_hand", raycast: false).Pivot(0.3f, 1).Size(100, 118).At(0, -10),
                    Bubble(TutorialScratchText, "Rub the cover away, then tap what you find!", -200)),
                Ui.Object("speed").Size(10, 10).At(0, 300).Inactive().Add(
                    Ui.Object("ingame_clock").Size(150, 150).Add(
                        Kit.Image("clock", "clock_base", raycast: false).Size(150, 150).Add(
                            Kit.Text("text", 0, "", 54, "#FFFFFFFF", outline: "#A22B58FF").Size(110, 70).At(0, -6))),
                    Kit.Image("hand", "tutorial_hand", raycast: false).Pivot(0.3f, 1).Size(100, 118).At(60, -60),
                    Bubble(TutorialSpeedText, "Every picture has its own clock. Be quick!", -220)),
                // The hand on the style room's middle item box, the bubble above the room's own hint line.
                Ui.Object("style").Size(10, 10).At(0, -300).Inactive().Add(
                    Kit.Image("hand", "tutorial_hand", raycast: false).Pivot(0.3f, 1).Size(100, 118),
                    Bubble(TutorialStyleText, "Pick the style you like!", 220)),
                Kit.Text("tap", TapToCloseText, "Tap to start", 30, "#FFFFFFFF", bestFit: true, outline: "#00000088").Anchor(0.5f, 0).Size(500, 50).At(0, 360));

    /// <summary>
    /// The y is measured from the centre of the tutorial's own 10 x 10 group, not from the screen:
    /// in "scratch", which sits at 180, a y of -200 puts the bubble at -20 on the popup. Negative
    /// values place it below the hand; "style" passes 220 to put it above. The insets leave the
    /// text 460 x 90 of the 520 x 130 bubble.
    /// </summary>
    private static Ui Bubble(int textId, string text, float y) =>
        Kit.Image("bubble", "panel_popup", sliced: true, raycast: false).Size(520, 130).At(0, y).Add(
            Kit.Text("text", textId, text, 34, Kit.TextDark, bestFit: true).Stretch(30, 20, 30, 20));

    /// <summary>
    /// Unlike its neighbours this one has no dim background, and its images all have raycast off.
    /// The five praise sprites are choices for the one "text" image, which starts on the first.
    /// There are only three particle nodes for those five words, growing from 18 to 26 to 44
    /// pieces, and all start inactive, so one has to be switched on to be seen.
    /// </summary>
    public static Ui ImageConvert() =>
        Ui.Object("PopupImageConvert").Stretch().Inactive()
            .With("PopupImageConvert", ("commentImgList", new[] { "praise_good", "praise_great", "praise_excellent", "praise_awesome", "praise_fantastic" }))
            .Add(Ui.Object("AnimationRoot").Size(720, 400).At(0, 140).With("Animator", ("controller", PlayAnimations.Praise)).Add(
                Kit.Image("aura", "aura", raycast: false).Size(520, 520),
                Particles("good_particle", "sparkle_white", 18, 240f),
                Particles("great_particle", "sparkle", 26, 300f),
                Particles("big_star_particle", "sparkle", 44, 420f),
                Kit.Image("text", "praise_good", raycast: false).Size(420, 130)));

    /// <summary>
    /// With an emission rate of 0 and no loop, the pieces come from the single burst and not from a
    /// stream. The callers vary only sprite, count and speed; lifetime, gravity and the shrink from
    /// 40 to 8 are common to all three effects.
    /// </summary>
    private static Ui Particles(string name, string sprite, int burst, float speed) =>
        Ui.Object(name).Size(10, 10).Inactive().With("ParticleEmitter",
            ("sprite", sprite), ("burst", burst), ("emissionRate", 0f), ("lifetime", 0.9f), ("speed", speed), ("gravity", -260f),
            ("startSize", 40f), ("endSize", 8f), ("duration", 0.2f), ("loop", false));

    // The clear ribbon over the pictures with the time-bonus line; its animator's idle clip times the count.
    public static Ui TimeBonus() =>
        Ui.Object("PopupTimebonus").Stretch().Inactive().With("PopupTimebonus", ("imageBlackBg", "imageBlackBg")).Add(
            Kit.Image("imageBlackBg", "bg_dim", "#1E142870", sliced: true, raycast: true).Stretch(-4, -4, -4, -4),
            Ui.Object("AnimationRoot").Stretch().With("CanvasGroup").With("Animator", ("controller", PlayAnimations.TimeBonus)).With("AnimationEventScript").Add(
                Kit.Image("aura", "aura", "#FFF6C0C0", raycast: false).Size(640, 640).At(0, 160),
                Kit.Image("ribbon", "ribbon_clear", sliced: true, raycast: false).Size(600, 170).At(0, 160).Add(
                    // Dark on the pale gold: a light face there drowns in the ribbon's shine.
                    Kit.Text("title", StageClearText, "Stage Clear!", 54, "#8A4304FF", bestFit: true, outline: "#FFF8E0FF").Size(440, 80).At(0, 12),
                    Ui.Object("bonus").Size(420, 70).At(0, -120).Add(
                        Kit.Image("plate", "play_plate", sliced: true, raycast: false).Stretch(),
                        Kit.Image("clock", "icon_add_time", raycast: false).Size(60, 60).At(-160, 0),
                        Kit.Text("text", TimeBonusText, "Time Bonus", 34, Kit.TextDark, bestFit: true).Size(300, 50).At(30, 0)))));

    /// <summary>
    /// The empty field list leaves the component with just the two bindings AnimatedFrame adds, so
    /// the names inside the ribbon are not bound here. The clock is meant to stick out: centred 110
    /// above the middle of a ribbon 180 high, it spans 50 to 170 while the ribbon ends at 90.
    /// </summary>
    public static Ui TimeOver() =>
        AnimatedFrame("PopupTimeOver", PlayAnimations.TimeOver, [],
            Kit.Image("ribbon", "ribbon_timeover", sliced: true, raycast: false).Size(620, 180).At(0, 160).Add(
                Kit.Image("clock", "icon_add_time", raycast: false).Size(120, 120).At(0, 110),
                Kit.Text("title", TimesUpText, "Time's Up!", 60, "#FFFFFFFF", bestFit: true, outline: "#9E1F2BFF").Size(460, 90).At(0, 6)));

    // The offer: pieces left, the seconds it gives, its own countdown, and continue for coins, for an advert, or close.
    public static Ui Continue() =>
        PopupFrame.Popup("PopupContinue", [],
            // Deep enough to hold the buttons and the coins under Continue inside its border.
            Kit.Panel("popup_base", 620, 740, "Keep playing?", ContinueTitleText).At(0, 0).Add(
                Ui.Object("clockbase").Size(520, 200).At(0, 170).Add(
                    Kit.Image("clock", "clock_base", raycast: false).Size(170, 170).At(-150, 0),
                    Kit.Text("add_time", 0, "+15s", 66, "#FF639AFF", bestFit: true, outline: "#FFFFFFFF").Size(260, 100).At(100, 30),
                    Kit.Image("gauge", "gauge_track", sliced: true, raycast: false).Size(300, 36).At(100, -52).Add(
                        Ui.Object("full_gauge").Stretch(4, 4, 4, 4).With("Image",
                            ("sprite", "gauge_fill_orange"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 1f), ("raycastTarget", false)))),
                Ui.Object("mission").Size(520, 110).At(0, -10).Add(
                    Kit.Image("plate", "panel_inner", sliced: true, raycast: false).Stretch(),
                    Ui.Object("mission_text").Stretch().Add(
                        Kit.Text("label", PiecesLeftText, "Left to find", 32, Kit.TextDark, "MiddleLeft", bestFit: true).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(300, 50).At(30, 0),
                        Kit.Text("mission_O_num", 0, "X 3", 48, "#D43E76FF", bestFit: true).Anchor(1, 0.5f).Pivot(1, 0.5f).Size(160, 70).At(-30, 0)))),
            Ui.Object("button").Size(620, 300).At(0, -330).Add(
                Kit.IconButton("button_close", "btn_close", 84).At(262, 630),
                Ui.Object("button").Stretch().Add(
                    Kit.Button("button_continue", "btn_green", "Continue", 270, 110, captionId: ContinueText).At(-146, 130).Add(
                        Kit.Image("coin", "icon_coin", raycast: false).Size(50, 50).At(-70, -70),
                        Kit.Label("coinCount", "300", 32, "#2F6E22FF", "MiddleLeft", bestFit: true, outline: "#FFFFFFFF").Size(120, 44).At(10, -70)),
                    Kit.Button("button_ad", "btn_sky", "Watch Ad", 270, 110, captionId: WatchAdText).At(146, 130))));

    /// <summary>
    /// Uses the same ribbon size and position as TimeOver, so the two banners appear in the same
    /// place; a change to one layout usually belongs in both.
    /// </summary>
    public static Ui GameFailed() =>
        AnimatedFrame("PopupGameFailed", PlayAnimations.Failed, [],
            Kit.Image("ribbon", "ribbon_fail", sliced: true, raycast: false).Size(620, 180).At(0, 160).Add(
                Kit.Text("title", StageFailedText, "Stage Failed", 56, "#FFFFFFFF", bestFit: true, outline: "#6F6860FF").Size(460, 90).At(0, 6)));

    /// <summary>
    /// The stage word and the toggles are children of the panel, while the number and the three
    /// buttons are its siblings, so moving the panel leaves those behind. Retry and Home are 250
    /// wide with centres 270 apart, which leaves a gap of 20. Mind the names: "btn_sound" carries
    /// the Music caption and "btn_eff_sound" the Sound one.
    /// </summary>
    public static Ui Pause() =>
        PopupFrame.Popup("PopupPause", [],
            Kit.Panel("base", 600, 720, "Paused", PausedTitle).At(0, 40).Add(
                Kit.Text("stage_word", StageWordText, "STAGE", 32, "#A0522DFF", bestFit: true).Size(240, 44).At(0, 220),
                Toggle("btn_sound", MusicText, "Music", -140),
                Toggle("btn_eff_sound", SoundText, "Sound", 140)),
            Kit.Text("number_text", 0, "1", 84, "#FF639AFF", bestFit: true, outline: "#FFFFFFFF").Size(300, 110).At(0, 180),
            Kit.Button("btn_continue", "btn_green", "Resume", 400, 110, captionId: ResumeText).At(0, -110),
            Kit.Button("btn_again", "btn_sky", "Retry", 250, 100, captionId: RetryText).At(-135, -240),
            Kit.Button("btn_home", "btn_orange", "Home", 250, 100, captionId: HomeText).At(135, -240));

    /// <summary>
    /// The plate itself is the button, and the two switch images have raycast off so that they do
    /// not take the tap from it. "bg" (off) and "check" (on) fill the same area and both start
    /// active: the template stores no setting, and hiding "check" leaves the off picture showing.
    /// </summary>
    private static Ui Toggle(string name, int captionId, string caption, float x) =>
        Kit.Image(name, "panel_item", sliced: true).Size(240, 150).At(x, 40).With("Button").Add(
            Kit.Text("label", captionId, caption, 30, Kit.TextDark, bestFit: true).Size(200, 40).At(0, 42),
            Ui.Object("circle").Size(90, 56).At(0, -20).Add(
                Kit.Image("bg", "toggle_off", raycast: false).Stretch(),
                Kit.Image("check", "toggle_on", raycast: false).Stretch()));
}
