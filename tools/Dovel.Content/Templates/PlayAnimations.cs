/*
 * Builds, as plain data, the animator controllers that move the play screen and its popups, and
 * hands them out through All(). A controller is a set of clips, whose tracks key one property of
 * an object found by path ("" being the animated object itself), plus the states that play them.
 * Triggered() makes those that jump between states on a named trigger; the rest go straight to
 * Clips.Controller and run from their first state along "next" links, or wait for a state to be
 * played by name. Paths, triggers, states and event names are bare strings that must match the
 * templates and the handlers exactly, since nothing here checks them.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The animator controllers of the play screen and its popups. States are reached by triggers from any state; the
/// events named here are the animation-event relay's handlers (or a popup's own method) and fire at the moment a
/// player should feel them: the end of a picture change opens input, the banner's hold ends it, the clear count
/// starts when its idle clip begins.
/// </summary>
public static class PlayAnimations
{
    /// <summary>
    /// These constants are the names the controllers are built under, so a template refers to a
    /// controller through the constant. State and trigger names are separate strings inside each
    /// controller.
    /// </summary>
    public const string PictureChange = "play_picture_change";
    /// <summary>
    /// Animates just the alpha, leaving position free for other code to set. The first and last
    /// keys are both 1, so the loop has no visible seam.
    /// </summary>
    public const string FocusWindow = "play_focus_window";
    public const string Gauge = "play_gauge";
    public const string Score = "play_score";
    public const string HintButton = "play_hint_button";
    /// <summary>
    /// Its default state is the looping frost, so the freeze shows as soon as the animator runs,
    /// without a trigger. The "off" trigger plays the thaw once; its event comes at 0.38 of 0.4 s,
    /// when the frost is almost clear, and no state follows.
    /// </summary>
    public const string Freeze = "play_freeze";
    /// <summary>
    /// A step moves both labels by 34: time_before from 0 to 34 while fading out, time_after from
    /// -34 to 0 while fading in. Neither state leads on by itself, so the clock_idle trigger is
    /// what puts time_before back at 0 and visible; its text must hold the new second by then, or
    /// the old one reappears.
    /// </summary>
    public const string SpeedClock = "play_speed_clock";
    /// <summary>
    /// The cover reaches full strength at 0.15 s and full height at 0.3 s, then starts to fade at
    /// 0.4 s. It is therefore complete just from 0.3 to 0.4 s, and a change meant to be hidden
    /// beneath it has to fall in that window.
    /// </summary>
    public const string ScratchCover = "play_scratch_cover";
    public const string Marker = "play_marker";
    public const string MarkerHint = "play_marker_hint";
    public const string TargetCell = "play_target_cell";
    public const string Combo = "play_combo";
    /// <summary>
    /// Has a single clip that does not loop: if the flight lasts longer than 0.6 s, the sparkle
    /// travels on at its last scale, 0.7, half of the 1.4 it began with.
    /// </summary>
    public const string FoundFlight = "play_found_flight";
    /// <summary>
    /// Show leads to idle, whose event falls 0.35 + 1.55 = 1.9 s after the start. No state leads to
    /// hide, so the handler of that event has to play it by name. The states use the shared
    /// PopupFrame names, as do those of TimeOver and Failed.
    /// </summary>
    public const string Mission = "popup_game_mission";
    /// <summary>
    /// One state runs the whole banner, so its order lives in the clip's times: the ready sound at
    /// 0.05 s, the items at 0.2, the go sound at 0.85, the bonus flights at 0.9 and the hide at
    /// 1.55. Moving a key of the words means moving the matching event too.
    /// </summary>
    public const string ReadyGo = "popup_ready_go";
    public const string ReadyGoItem = "popup_ready_go_item";
    public const string Tutorial = "popup_ingame_tutorial";
    /// <summary>
    /// The waiting state holds the text and aura at alpha 0, so nothing shows before a trigger.
    /// Both praise clips also end at alpha 0, which is why they need no state after them: the
    /// finished praise rests unseen until the next trigger restarts one.
    /// </summary>
    public const string Praise = "popup_image_convert";
    /// <summary>
    /// The three states chain without outside help: show until 0.5 s, idle until 2.1, hide until
    /// 2.55, with the hide event at about 2.53. The count begins with the idle clip, so a longer
    /// count needs a longer idle clip or the ribbon leaves while numbers still run.
    /// </summary>
    public const string TimeBonus = "popup_timebonus";
    /// <summary>
    /// The shake dies out within 0.4 s of the idle clip and the rest is reading time. The hide
    /// event falls 0.4 + 1.15 = 1.55 s after the start, and the hide state, having no state that
    /// leads to it, must then be played by name.
    /// </summary>
    public const string TimeOver = "popup_timeover";
    /// <summary>
    /// Unlike the mission and time-over banners, its clips raise no event. The banner is in place
    /// at 0.45 s of a 1.8 s show clip, leaving 1.35 s to read it; shortening that clip takes the
    /// time straight from the reader.
    /// </summary>
    public const string Failed = "popup_game_failed";

    /// <summary>Seconds the picture change takes; input opens at its end.</summary>
    public const float PictureChangeSeconds = 0.6f;

    /// <summary>Every controller of play, by name.</summary>
    public static IEnumerable<AnimatorController> All()
    {
        // The sequence is lazy and builds new controllers on every enumeration. A controller added
        // to this class is left out until it gets its own yield here.
        yield return PictureChangeController();
        yield return FocusWindowController();
        yield return GaugeController();
        yield return ScoreController();
        yield return HintController();
        yield return FreezeController();
        yield return SpeedClockController();
        yield return ScratchCoverController();
        yield return MarkerController();
        yield return MarkerHintController();
        yield return TargetCellController();
        yield return ComboController();
        yield return FoundFlightController();
        yield return MissionController();
        yield return ReadyGoController();
        yield return ReadyGoItemController();
        yield return TutorialController();
        yield return PraiseController();
        yield return TimeBonusController();
        yield return TimeOverController();
        yield return FailedController();
        // Flattened into the same sequence, after the controllers of this class, so the caller
        // sees one list.
        foreach (var controller in PlaySparePopups.Controllers()) yield return controller;
    }

    /// <summary>A controller whose states are entered by their triggers from any state; the first state is the default.</summary>
    internal static AnimatorController Triggered(string name, AnimationClip[] clips, params (string State, string Clip, string? Trigger, string? Next)[] states)
    {
        // The array keeps the order of the arguments, and that order carries meaning: whichever
        // state is written first is the one the animator starts in. "Next" becomes the state's own
        // follow-up, separate from the triggers added below.
        var controller = Clips.Controller(name, clips, states.Select(s => State(s.State, s.Clip, s.Next)).ToArray());
        // Runs after the controller exists, because it adds to the parameter list and the first
        // layer that Clips.Controller has set up.
        foreach (var (state, _, trigger, _) in states)
        {
            // A state without a trigger can be entered just as the default or as another state's
            // "next"; "score_idle" is both.
            if (trigger is null) continue;
            // Declares each parameter once. Two states may name the same trigger: the second finds
            // it declared and adds its transition alone.
            if (controller.parameters.All(p => p.name != trigger))
                controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
            // Leaves from any state, including the target itself, so a trigger fired again
            // restarts a running clip. A second "scale" 0.2 s into the 0.4 s score pop begins the
            // pop afresh instead of being lost.
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = state,
                canTransitionToSelf = true,
                conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }],
            });
        }
        return controller;
    }

    /// <summary>
    /// Holds a value through a clip with two equal keys, at 0 and at the clip's length. Its main
    /// use is to make a clip state a property outright, so that whatever the previous clip left
    /// there is overwritten. The length passed should equal the clip's own.
    /// </summary>
    private static AnimationTrack Still(string path, AnimatedProperty property, float value, float length) =>
        Track(path, property, (0, value), (length, value));

    // The two images of a picture cross-fade: the one coming to the front waits beneath at full strength while its
    // pieces are laid on it, and the one leaving (its pieces already gone) fades out over it and is hidden at the
    // end, so no piece is ever drawn over a half-clear picture. The end raises the relay's "ChangeImage". The
    // "_idle" forms are the same change for the camera form's remnant.
    private static AnimatorController PictureChangeController()
    {
        const float t = PictureChangeSeconds;
        // With t = 0.6 the leaving image is clear at 0.48 s, the event fires at 0.58, and the
        // image is switched off at 0.6. The key at t - 0.01 keeps Active at 1 until the last
        // hundredth, so the switch-off cannot cut into the fade. The event sits just inside the
        // clip, and at that moment the leaving image is still active though already invisible.
        AnimationClip Change(string name, string incoming, string outgoing) => Clip(name, t, false,
                Track($"ScaleControl/{incoming}", AnimatedProperty.Active, (0, 1), (t, 1)),
                Still($"ScaleControl/{incoming}", AnimatedProperty.GraphicAlpha, 1, t),
                Track($"ScaleControl/{outgoing}", AnimatedProperty.GraphicAlpha, (0, 1), (t * 0.8f, 0), (t, 0)),
                Track($"ScaleControl/{outgoing}", AnimatedProperty.Active, (0, 1), (t - 0.01f, 1), (t, 0)))
            .WithEvent(t - 0.02f, "ChangeImage");
        // "refresh" brings change_image in and "refresh_change" brings orignal_image in, so
        // successive pictures have to alternate between the two triggers; repeating one would fade
        // out the image that is already hidden. No state has a "next", so the finished change
        // holds until another trigger. The spelling "orignal_image" is part of the path and has to
        // match the object's name.
        return Triggered(PictureChange,
            [
                Clip("picture_idle", 0.1f, false),
                Change("refresh", "change_image", "orignal_image"),
                Change("refresh_change", "orignal_image", "change_image"),
                Change("refresh_idle", "change_image", "orignal_image"),
                Change("refresh_change_idle", "orignal_image", "change_image"),
            ],
            ("picture_idle", "picture_idle", null, null),
            ("refresh", "refresh", "refresh", null),
            ("refresh_change", "refresh_change", "refresh_change", null),
            ("refresh_idle", "refresh_idle", "refresh_idle", null),
            ("refresh_change_idle", "refresh_change_idle", "refresh_change_idle", null));
    }

    // The window's rim breathes gently; where it stands follows the pointer.
    private static AnimatorController FocusWindowController() => Clips.Controller(FocusWindow,
        [Clip("focus_breathe", 2f, true, Track("", AnimatedProperty.GraphicAlpha, (0, 1f), (1f, 0.92f), (2f, 1f)))],
        State("focus_breathe", "focus_breathe"));

    /// <summary>
    /// Both states have triggers, since the hurry clip loops and stops just when "Idle" is fired.
    /// The idle clip writes scale 1 on both axes, which undoes a pulse caught halfway, for example
    /// at 1.12 in height. The colour track's zeros carry nothing: WithColors supplies white, a
    /// light red at 0.3 s and white again.
    /// </summary>
    private static AnimatorController GaugeController() => Triggered(Gauge,
        [
            Clip("gauge_idle", 0.2f, false, Still("", AnimatedProperty.LocalScaleX, 1, 0.2f), Still("", AnimatedProperty.LocalScaleY, 1, 0.2f)),
            Clip("gauge_hurry", 0.6f, true,
                Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.3f, 1.04f), (0.6f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.3f, 1.12f), (0.6f, 1f)),
                Track("gauge_bar", AnimatedProperty.GraphicColor, (0, 0), (0.3f, 0), (0.6f, 0)).WithColors("#FFFFFFFF", "#FF9A9AFF", "#FFFFFFFF")),
        ],
        ("Idle", "gauge_idle", "Idle", null),
        ("Hurry_up", "gauge_hurry", "Hurry_up", null));

    /// <summary>
    /// The pop ends at scale 1, the size it started from, and then falls back to "score_idle" by
    /// itself. That idle clip has no tracks, so the return causes no jump.
    /// </summary>
    private static AnimatorController ScoreController() => Triggered(Score,
        [
            Clip("score_idle", 0.1f, false),
            Clip("score_scale", 0.4f, false,
                Track("score_text", AnimatedProperty.LocalScaleX, (0, 1f), (0.15f, 1.35f), (0.4f, 1f)),
                Track("score_text", AnimatedProperty.LocalScaleY, (0, 1f), (0.15f, 1.35f), (0.4f, 1f))),
        ],
        ("score_idle", "score_idle", null, null),
        ("scale", "score_scale", "scale", "score_idle"));

    /// <summary>
    /// The trigger called "Idle" starts the wiggle, while the resting state is "hint_still". The
    /// swings shrink (14, -12, 9, -6, 3, 0) and both rotation and scale end at rest values, so
    /// falling back to the empty still clip shows no snap.
    /// </summary>
    private static AnimatorController HintController() => Triggered(HintButton,
        [
            Clip("hint_still", 0.1f, false),
            Clip("hint_wiggle", 0.8f, false,
                Track("", AnimatedProperty.Rotation, (0, 0), (0.1f, 14), (0.25f, -12), (0.4f, 9), (0.55f, -6), (0.7f, 3), (0.8f, 0)),
                Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.2f, 1.12f), (0.8f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.2f, 1.12f), (0.8f, 1f))),
        ],
        ("hint_still", "hint_still", null, null),
        ("Idle", "hint_wiggle", "Idle", "hint_still"));

    // Frost spreads over the stop button while the clock stands still; the thaw ends the freeze with "FrozenAniOff".
    private static AnimatorController FreezeController() => Triggered(Freeze,
        [
            Clip("frozen", 1.2f, true,
                Track("", AnimatedProperty.GraphicAlpha, (0, 0.85f), (0.6f, 1f), (1.2f, 0.85f)),
                Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.6f, 1.05f), (1.2f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.6f, 1.05f), (1.2f, 1f))),
            Clip("thaw", 0.4f, false,
                Track("", AnimatedProperty.GraphicAlpha, (0, 1f), (0.4f, 0f)),
                Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.4f, 1.4f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.4f, 1.4f)))
                .WithEvent(0.38f, "FrozenAniOff"),
        ],
        ("frozen", "frozen", null, null),
        ("off", "thaw", "off", null));

    // "before" shows the second now, "after" the next; a step slides the one out and the other in.
    private static AnimatorController SpeedClockController() => Triggered(SpeedClock,
        [
            Clip("clock_idle", 0.2f, false,
                Still("time_before", AnimatedProperty.AnchoredPositionY, 0, 0.2f), Still("time_before", AnimatedProperty.CanvasGroupAlpha, 1, 0.2f),
                Still("time_after", AnimatedProperty.CanvasGroupAlpha, 0, 0.2f)),
            Clip("clock_move", 0.3f, false,
                Track("time_before", AnimatedProperty.AnchoredPositionY, (0, 0), (0.3f, 34)),
                Track("time_before", AnimatedProperty.CanvasGroupAlpha, (0, 1), (0.25f, 0), (0.3f, 0)),
                Track("time_after", AnimatedProperty.AnchoredPositionY, (0, -34), (0.3f, 0)),
                Track("time_after", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.2f, 1), (0.3f, 1)),
                Track("", AnimatedProperty.LocalScaleX, (0, 1), (0.1f, 1.08f), (0.3f, 1)),
                Track("", AnimatedProperty.LocalScaleY, (0, 1), (0.1f, 1.08f), (0.3f, 1))),
        ],
        ("clock_idle", "clock_idle", "clock_idle", null),
        ("clock_move", "clock_move", "clock_move", null));

    // The fresh cover sweeps down over the next picture.
    private static AnimatorController ScratchCoverController() => Triggered(ScratchCover,
        [
            Clip("cover_still", 0.1f, false),
            Clip("cover_change", 0.5f, false,
                Track("Image", AnimatedProperty.GraphicAlpha, (0, 0), (0.15f, 1), (0.4f, 1), (0.5f, 0)),
                Track("Image", AnimatedProperty.LocalScaleY, (0, 0.2f), (0.3f, 1f), (0.5f, 1f))),
        ],
        ("cover_still", "cover_still", null, null),
        ("change", "cover_change", "change", "cover_still"));

    // The found ring pops and stays; the miss cross and the shield shake and end out of sight (the marker goes back
    // to the pool still showing).
    private static AnimatorController MarkerController()
    {
        // Every clip writes Active for all three marks, not just its own, so a reused marker
        // cannot show the mark of its previous use beside the new one. The ring ends at full alpha
        // and scale 1 and stays; the cross and shield fade between 0.7 and 0.9 s but remain
        // active. "check_idle" has no trigger and no state leading to it, so it serves purely as
        // the starting state.
        var controller = Triggered(Marker,
            [
                Clip("check_idle", 0.1f, false, Still("mark_o", AnimatedProperty.Active, 0, 0.1f), Still("mark_x", AnimatedProperty.Active, 0, 0.1f), Still("mark_shield", AnimatedProperty.Active, 0, 0.1f)),
                Clip("check_O_show", 0.35f, false,
                    Still("mark_o", AnimatedProperty.Active, 1, 0.35f), Still("mark_x", AnimatedProperty.Active, 0, 0.35f), Still("mark_shield", AnimatedProperty.Active, 0, 0.35f),
                    Track("mark_o", AnimatedProperty.LocalScaleX, (0, 0.2f), (0.2f, 1.2f), (0.35f, 1f)),
                    Track("mark_o", AnimatedProperty.LocalScaleY, (0, 0.2f), (0.2f, 1.2f), (0.35f, 1f)),
                    Track("mark_o", AnimatedProperty.GraphicAlpha, (0, 0), (0.1f, 1), (0.35f, 1))),
                Clip("check_X_show", 0.9f, false,
                    Still("mark_x", AnimatedProperty.Active, 1, 0.9f), Still("mark_o", AnimatedProperty.Active, 0, 0.9f), Still("mark_shield", AnimatedProperty.Active, 0, 0.9f),
                    Track("mark_x", AnimatedProperty.LocalScaleX, (0, 1.6f), (0.15f, 0.9f), (0.25f, 1f), (0.9f, 1f)),
                    Track("mark_x", AnimatedProperty.LocalScaleY, (0, 1.6f), (0.15f, 0.9f), (0.25f, 1f), (0.9f, 1f)),
                    Track("mark_x", AnimatedProperty.Rotation, (0, 0), (0.3f, 0), (0.38f, 12), (0.46f, -12), (0.54f, 8), (0.62f, 0), (0.9f, 0)),
                    Track("mark_x", AnimatedProperty.GraphicAlpha, (0, 0), (0.08f, 1), (0.7f, 1), (0.9f, 0))),
                Clip("check_shield_show", 0.9f, false,
                    Still("mark_shield", AnimatedProperty.Active, 1, 0.9f), Still("mark_o", AnimatedProperty.Active, 0, 0.9f), Still("mark_x", AnimatedProperty.Active, 0, 0.9f),
                    Track("mark_shield", AnimatedProperty.LocalScaleX, (0, 0.4f), (0.2f, 1.25f), (0.35f, 1f), (0.9f, 1.1f)),
                    Track("mark_shield", AnimatedProperty.LocalScaleY, (0, 0.4f), (0.2f, 1.25f), (0.35f, 1f), (0.9f, 1.1f)),
                    Track("mark_shield", AnimatedProperty.GraphicAlpha, (0, 0), (0.1f, 1), (0.7f, 1), (0.9f, 0))),
            ],
            ("check_idle", "check_idle", null, null),
            ("check_O_show", "check_O_show", "o", null),
            ("check_X_show", "check_X_show", "x", null),
            ("check_shield_show", "check_shield_show", "shield", null));
        // Triggered() declares parameters of the trigger type alone, so a Bool has to be added to
        // the finished controller.
        controller.parameters.Add(new AnimatorParameter { name = "hideMode", type = AnimatorParameterType.Bool });
        return controller;
    }

    /// <summary>
    /// Each pulse switches its own ring on and the other off, so moving between "hint" and
    /// "gameover" never leaves both rings showing. Both loop until the other trigger arrives. The
    /// idle clip has no tracks and leaves the rings as the template set them.
    /// </summary>
    private static AnimatorController MarkerHintController() => Triggered(MarkerHint,
        [
            Clip("hint_idle", 0.1f, false),
            Clip("hint_pulse", 0.7f, true,
                Still("hint_ring", AnimatedProperty.Active, 1, 0.7f), Still("gameover_ring", AnimatedProperty.Active, 0, 0.7f),
                Track("hint_ring", AnimatedProperty.LocalScaleX, (0, 0.9f), (0.35f, 1.15f), (0.7f, 0.9f)),
                Track("hint_ring", AnimatedProperty.LocalScaleY, (0, 0.9f), (0.35f, 1.15f), (0.7f, 0.9f)),
                Track("hint_ring", AnimatedProperty.Rotation, (0, 0), (0.7f, -45))),
            Clip("gameover_pulse", 0.6f, true,
                Still("gameover_ring", AnimatedProperty.Active, 1, 0.6f), Still("hint_ring", AnimatedProperty.Active, 0, 0.6f),
                Track("gameover_ring", AnimatedProperty.LocalScaleX, (0, 1f), (0.3f, 1.2f), (0.6f, 1f)),
                Track("gameover_ring", AnimatedProperty.LocalScaleY, (0, 1f), (0.3f, 1.2f), (0.6f, 1f)),
                Track("gameover_ring", AnimatedProperty.GraphicAlpha, (0, 1f), (0.3f, 0.6f), (0.6f, 1f))),
        ],
        ("hint_idle", "hint_idle", null, null),
        ("hint", "hint_pulse", "hint", null),
        ("gameover", "gameover_pulse", "gameover", null));

    /// <summary>
    /// Scales the whole cell, not a child, and returns to idle after one 0.4 s pop. Peak and timing
    /// are close to the score's pop, but the keys are separate and have to be changed separately.
    /// </summary>
    private static AnimatorController TargetCellController() => Triggered(TargetCell,
        [
            Clip("cell_idle", 0.1f, false),
            Clip("cell_check", 0.4f, false,
                Track("", AnimatedProperty.LocalScaleX, (0, 1f), (0.15f, 1.25f), (0.4f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 1f), (0.15f, 1.25f), (0.4f, 1f))),
        ],
        ("cell_idle", "cell_idle", null, null),
        ("check", "cell_check", "check", "cell_idle"));

    /// <summary>
    /// The hidden state writes alpha 0, which keeps the combo out of sight before its first
    /// trigger. The show clip also ends at alpha 0, so the return does not flash. A new combo
    /// during the old one starts over: alpha, scale and the 40-unit rise all begin from their first
    /// keys.
    /// </summary>
    private static AnimatorController ComboController() => Triggered(Combo,
        [
            Clip("combo_hidden", 0.1f, false, Still("", AnimatedProperty.CanvasGroupAlpha, 0, 0.1f)),
            Clip("combo_show", 0.9f, false,
                Track("", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.08f, 1), (0.7f, 1), (0.9f, 0)),
                Track("", AnimatedProperty.LocalScaleX, (0, 0.5f), (0.15f, 1.2f), (0.3f, 1f), (0.9f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 0.5f), (0.15f, 1.2f), (0.3f, 1f), (0.9f, 1f)),
                Track("", AnimatedProperty.AnchoredPositionY, (0, 0), (0.9f, 40))),
        ],
        ("combo_hidden", "combo_hidden", null, null),
        ("combo", "combo_show", "combo", "combo_hidden"));

    // The sparkle of a found piece shrinks a little as it flies; the flight itself is a tween.
    private static AnimatorController FoundFlightController() => Clips.Controller(FoundFlight,
        [Clip("flight", 0.6f, false,
            Track("", AnimatedProperty.LocalScaleX, (0, 1.4f), (0.6f, 0.7f)),
            Track("", AnimatedProperty.LocalScaleY, (0, 1.4f), (0.6f, 0.7f)),
            Track("", AnimatedProperty.Rotation, (0, 0), (0.6f, 180)))],
        State("flight", "flight"));

    // The banner drops in, holds long enough to read and raises its own hide.
    private static AnimatorController MissionController() => Clips.Controller(Mission,
        [
            Clip(PopupFrame.Show, 0.35f, false,
                Track("AnimationRoot", AnimatedProperty.AnchoredPositionY, (0, 500), (0.25f, -20), (0.35f, 0)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.15f, 1))),
            Clip(PopupFrame.Idle, 1.6f, false, Still("AnimationRoot", AnimatedProperty.AnchoredPositionY, 0, 1.6f))
                .WithEvent(1.55f, "PopupGameMissionHide"),
            Clip(PopupFrame.Hide, 0.3f, false,
                Track("AnimationRoot", AnimatedProperty.AnchoredPositionY, (0, 0), (0.3f, -600)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 1), (0.3f, 0))),
        ],
        State(PopupFrame.Show, PopupFrame.Show, next: PopupFrame.Idle),
        State(PopupFrame.Idle, PopupFrame.Idle),
        State(PopupFrame.Hide, PopupFrame.Hide));

    /// <summary>"READY" springs in and pops away, then "GO!" springs in and fades: the start of play's banner, shared
    /// with the older item-and-skill start.</summary>
    internal static AnimationTrack[] ReadyThenGo() =>
    [
        Track("ready", AnimatedProperty.LocalScaleX, (0, 0.3f), (0.2f, 1.15f), (0.35f, 1f), (0.75f, 1f), (0.85f, 1.3f)),
        Track("ready", AnimatedProperty.LocalScaleY, (0, 0.3f), (0.2f, 1.15f), (0.35f, 1f), (0.75f, 1f), (0.85f, 1.3f)),
        Track("ready", AnimatedProperty.GraphicAlpha, (0, 0), (0.1f, 1), (0.75f, 1), (0.85f, 0)),
        Track("go", AnimatedProperty.LocalScaleX, (0, 0), (0.8f, 0), (1.0f, 1.25f), (1.15f, 1f), (1.6f, 1.05f)),
        Track("go", AnimatedProperty.LocalScaleY, (0, 0), (0.8f, 0), (1.0f, 1.25f), (1.15f, 1f), (1.6f, 1.05f)),
        Track("go", AnimatedProperty.GraphicAlpha, (0, 0), (0.8f, 0), (0.9f, 1), (1.4f, 1), (1.6f, 0))
    ];

    // "READY" springs in with the items nodding, then "GO!" with the bonus flights; the hide event comes once the
    // gauge charge (0.65 s after the banner) has had time to finish.
    private static AnimatorController ReadyGoController() => Clips.Controller(ReadyGo,
        [Clip("ready_go", 1.6f, false,
                [.. ReadyThenGo(), Track("imageBlackBg", AnimatedProperty.GraphicAlpha, (0, 0.35f), (1.4f, 0.35f), (1.6f, 0))])
            .WithEvent(0.05f, "PopupIngameItemSkillSoundReady")
            .WithEvent(0.2f, "PopupReadyGoItemAni")
            .WithEvent(0.85f, "PopupIngameItemSkillSoundGO")
            .WithEvent(0.9f, "PopupReadyGoMoveEff")
            .WithEvent(1.55f, "PopupReadyHide")],
        State("ready_go", "ready_go"));

    /// <summary>
    /// Neither state has a trigger or a "next", so an item waits at scale 0.8 until "item_show" is
    /// played by name. That clip starts from the same 0.8, so there is no jump, then overshoots to
    /// 1.3 and settles at 1. The paths are empty because the controller sits on a single item,
    /// which lets items start at different moments.
    /// </summary>
    private static AnimatorController ReadyGoItemController() => Clips.Controller(ReadyGoItem,
        [
            Clip("item_wait", 0.1f, false, Still("", AnimatedProperty.LocalScaleX, 0.8f, 0.1f), Still("", AnimatedProperty.LocalScaleY, 0.8f, 0.1f)),
            Clip("item_show", 0.45f, false,
                Track("", AnimatedProperty.LocalScaleX, (0, 0.8f), (0.2f, 1.3f), (0.45f, 1f)),
                Track("", AnimatedProperty.LocalScaleY, (0, 0.8f), (0.2f, 1.3f), (0.45f, 1f)))
                .WithEvent(0.02f, "PopupIngameItemSkillSoundBuff"),
        ],
        State("item_wait", "item_wait"),
        State("item_show", "item_show"));

    private static AnimatorController TutorialController()
    {
        // Builds one looping hint. "shown" picks the visible panel and also forms the hand's path,
        // so it must be one of the four panel names; any other word would turn all panels off and
        // animate a missing hand. For "scratch", that panel and "tap" are on, and the hand dips 18
        // by 0.3 s, is back at 0.6, slides 60 sideways by 0.9 and returns by 1.2. For the other
        // panels the sideways keys stay at 0.
        AnimationClip Part(string name, string shown) => Clip(name, 1.2f, true,
            Still("normal", AnimatedProperty.Active, shown == "normal" ? 1 : 0, 1.2f),
            Still("scratch", AnimatedProperty.Active, shown == "scratch" ? 1 : 0, 1.2f),
            Still("speed", AnimatedProperty.Active, shown == "speed" ? 1 : 0, 1.2f),
            Still("style", AnimatedProperty.Active, shown == "style" ? 1 : 0, 1.2f),
            // The style hint lets touches through to the items: picking one is what closes it, so it asks for no tap.
            Still("tap", AnimatedProperty.Active, shown == "style" ? 0 : 1, 1.2f),
            Track($"{shown}/hand", AnimatedProperty.AnchoredPositionY, (0, 0), (0.3f, -18), (0.6f, 0), (1.2f, 0)),
            Track($"{shown}/hand", AnimatedProperty.AnchoredPositionX, (0, 0), (0.6f, 0), (0.9f, shown == "scratch" ? 60 : 0), (1.2f, 0)));
        // Panel, trigger and state share one word per hint, while the clip adds "tutorial_" to it.
        // A hint loops until another trigger replaces it, and as each clip sets every panel, hints
        // can follow one another in any order.
        return Triggered(Tutorial,
            [Clip("tutorial_wait", 0.1f, false), Part("tutorial_normal", "normal"), Part("tutorial_scratch", "scratch"), Part("tutorial_speed", "speed"), Part("tutorial_style", "style")],
            ("tutorial_wait", "tutorial_wait", null, null),
            ("normal", "tutorial_normal", "normal", null),
            ("scratch", "tutorial_scratch", "scratch", null),
            ("speed", "tutorial_speed", "speed", null),
            ("style", "tutorial_style", "style", null));
    }

    // A small praise pops and fades in a second; a big one spins its aura a little longer.
    private static AnimatorController PraiseController() => Triggered(Praise,
        [
            Clip("praise_wait", 0.05f, false, Still("text", AnimatedProperty.GraphicAlpha, 0, 0.05f), Still("aura", AnimatedProperty.GraphicAlpha, 0, 0.05f)),
            Clip("praise_small", 1.0f, false,
                Track("text", AnimatedProperty.LocalScaleX, (0, 0.3f), (0.18f, 1.15f), (0.3f, 1f), (1.0f, 1f)),
                Track("text", AnimatedProperty.LocalScaleY, (0, 0.3f), (0.18f, 1.15f), (0.3f, 1f), (1.0f, 1f)),
                Track("text", AnimatedProperty.GraphicAlpha, (0, 0), (0.1f, 1), (0.8f, 1), (1.0f, 0)),
                Track("aura", AnimatedProperty.GraphicAlpha, (0, 0), (0.15f, 0.8f), (0.8f, 0.6f), (1.0f, 0)),
                Track("aura", AnimatedProperty.Rotation, (0, 0), (1.0f, 40))),
            Clip("praise_big", 1.3f, false,
                Track("text", AnimatedProperty.LocalScaleX, (0, 2.2f), (0.2f, 0.9f), (0.32f, 1.1f), (0.45f, 1f), (1.3f, 1.05f)),
                Track("text", AnimatedProperty.LocalScaleY, (0, 2.2f), (0.2f, 0.9f), (0.32f, 1.1f), (0.45f, 1f), (1.3f, 1.05f)),
                Track("text", AnimatedProperty.GraphicAlpha, (0, 0), (0.12f, 1), (1.1f, 1), (1.3f, 0)),
                Track("aura", AnimatedProperty.GraphicAlpha, (0, 0), (0.2f, 1), (1.1f, 0.7f), (1.3f, 0)),
                Track("aura", AnimatedProperty.LocalScaleX, (0, 0.6f), (0.3f, 1.3f), (1.3f, 1.4f)),
                Track("aura", AnimatedProperty.LocalScaleY, (0, 0.6f), (0.3f, 1.3f), (1.3f, 1.4f)),
                Track("aura", AnimatedProperty.Rotation, (0, 0), (1.3f, 90))),
        ],
        ("praise_wait", "praise_wait", null, null),
        ("small", "praise_small", "small", null),
        ("big", "praise_big", "big", null));

    // The clear ribbon lands with its sound; its idle clip is the time the bonus takes to count (its start begins the
    // count, the score pulses), and the hide event comes only after the count has ended.
    private static AnimatorController TimeBonusController() => Clips.Controller(TimeBonus,
        [
            Clip("timebonus_show", 0.5f, false,
                Track("ribbon", AnimatedProperty.LocalScaleX, (0, 0.2f), (0.3f, 1.1f), (0.5f, 1f)),
                Track("ribbon", AnimatedProperty.LocalScaleY, (0, 0.2f), (0.3f, 1.1f), (0.5f, 1f)),
                Track("", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.15f, 1)))
                .WithEvent(0.1f, "PopupTimeBonusSound"),
            Clip("timebonus_idle", 1.6f, false,
                Track("ribbon/bonus", AnimatedProperty.LocalScaleX, (0, 1f), (0.8f, 1.08f), (1.6f, 1f)),
                Track("ribbon/bonus", AnimatedProperty.LocalScaleY, (0, 1f), (0.8f, 1.08f), (1.6f, 1f)))
                .WithEvent(0f, "PopupTimeBonusAnimation")
                .WithEvent(0.3f, "PopupTimeBonusScaleAni"),
            Clip("timebonus_hide", 0.45f, false,
                Track("", AnimatedProperty.CanvasGroupAlpha, (0, 1), (0.25f, 1), (0.45f, 0)),
                Track("ribbon", AnimatedProperty.AnchoredPositionY, (0, 0), (0.45f, 80)))
                .WithEvent(0.43f, "PopupTimeBonusHide"),
        ],
        State("timebonus_show", "timebonus_show", next: "timebonus_idle"),
        State("timebonus_idle", "timebonus_idle", next: "timebonus_hide"),
        State("timebonus_hide", "timebonus_hide"));

    // The banner slams in, shakes, holds and hides itself.
    private static AnimatorController TimeOverController() => Clips.Controller(TimeOver,
        [
            Clip(PopupFrame.Show, 0.4f, false,
                Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 2.2f), (0.25f, 0.92f), (0.4f, 1f)),
                Track("AnimationRoot", AnimatedProperty.LocalScaleY, (0, 2.2f), (0.25f, 0.92f), (0.4f, 1f)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.15f, 1))),
            Clip(PopupFrame.Idle, 1.2f, false,
                Track("AnimationRoot", AnimatedProperty.Rotation, (0, 0), (0.1f, 3), (0.2f, -3), (0.3f, 2), (0.4f, 0), (1.2f, 0)))
                .WithEvent(1.15f, "PopupTimeOverHide"),
            Clip(PopupFrame.Hide, 0.25f, false, Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 1), (0.25f, 0))),
        ],
        State(PopupFrame.Show, PopupFrame.Show, next: PopupFrame.Idle),
        State(PopupFrame.Idle, PopupFrame.Idle),
        State(PopupFrame.Hide, PopupFrame.Hide));

    // The show clip is what the banner waits for: it drops in and stays readable for its length.
    private static AnimatorController FailedController() => Clips.Controller(Failed,
        [
            Clip(PopupFrame.Show, 1.8f, false,
                Track("AnimationRoot", AnimatedProperty.AnchoredPositionY, (0, 300), (0.3f, -15), (0.45f, 0), (1.8f, 0)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 0), (0.2f, 1), (1.8f, 1))),
            Clip(PopupFrame.Idle, 0.05f, false),
            Clip(PopupFrame.Hide, 0.3f, false, Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 1), (0.3f, 0))),
        ],
        State(PopupFrame.Show, PopupFrame.Show, next: PopupFrame.Idle),
        State(PopupFrame.Idle, PopupFrame.Idle),
        State(PopupFrame.Hide, PopupFrame.Hide));

    /// <summary>Gives a colour track its keys' colours in order.</summary>
    private static AnimationTrack WithColors(this AnimationTrack track, params string[] colors)
    {
        // Stops at the shorter of the two lists: surplus colours are ignored, and surplus keys
        // keep the colour they had. It changes the keys of the given track in place.
        for (var i = 0; i < track.keys.Count && i < colors.Length; i++) track.keys[i].color = colors[i];
        // Hands back the same track, so the call can stand inline in a clip's list of tracks.
        return track;
    }
}
