/*
 * Drives the animator frame by frame through a headless host and checks what it writes to scene
 * objects, which state it reports and which events it raises. The constructor builds a popup
 * holding AnimationRoot and a button, and Attach puts an animator with a JSON controller on the
 * popup. Host.Step then advances time, and results are read from the button, from the state info
 * or from the probe's journal. Frames last 0.025 s unless a test sets another length, so the step
 * counts below follow from the clip lengths.
 */
using System.Globalization;
using Dovel.Engine.Animation;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Engine.Tests.TestSupport;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.Animation;

/// <summary>
/// xUnit creates a new instance for each test case, so host, popup and journal start fresh.
/// Log.ConsoleEnabled is static and stays off afterwards.
/// </summary>
public class AnimatorTests
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject popup = new("popup");
    private readonly SceneObject button;
    private readonly EventProbe probe;

    public AnimatorTests()
    {
        Log.ConsoleEnabled = false;
        button = new SceneObject("button");
        // The middle object is reachable just through button.Parent. Its name matters: track paths
        // such as "AnimationRoot/button" are resolved from the popup, which carries the animator.
        button.SetParent(new SceneObject("AnimationRoot"));
        button.Parent!.SetParent(popup);
        button.AddComponent<Image>();
        button.AddComponent<CanvasGroup>();
        probe = popup.AddComponent<EventProbe>();
    }

    /// <summary>
    /// Idle is listed first and is the state the animator starts in. Go leaves by exit time after
    /// its 0.2 s clip, while Tapped has no way out of its own. The any-state transition needs state
    /// == 2, so it stays quiet in tests that leave that parameter alone.
    /// </summary>
    private const string Machine = """
        { "name": "machine",
          "parameters": [ { "name": "go", "type": "Trigger" }, { "name": "state", "type": "Int" } ],
          "clips": [
            { "name": "idle", "length": 1, "loop": true },
            { "name": "go", "length": 0.2, "events": [ { "time": 0, "function": "Hit", "argument": "go starts" } ] } ],
          "layers": [ { "name": "Base", "states": [
            { "name": "Idle", "clip": "idle", "transitions": [ { "to": "Go", "conditions": [ { "parameter": "go", "mode": "If" } ] } ] },
            { "name": "Go", "clip": "go", "transitions": [ { "to": "Idle", "hasExitTime": true } ] },
            { "name": "Tapped", "clip": "go" } ],
            "anyStateTransitions": [ { "to": "Tapped", "conditions": [ { "parameter": "state", "mode": "Equals", "threshold": 2 } ] } ] } ] }
        """;

    /// <summary>
    /// No Play call is needed: once the controller is set, stepping the host runs its default
    /// state.
    /// </summary>
    private Animator Attach(string controllerJson)
    {
        var animator = popup.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromJson(controllerJson);
        return animator;
    }

    /// <summary>
    /// The state refers to clip "a", so the clip passed in must have that name. With no transitions
    /// the state stays current after its clip ends, which lets NormalizedTime climb past 1. The
    /// doubled dollar sign makes single braces plain JSON and {{clip}} the inserted part.
    /// </summary>
    private static string OneState(string clip) => $$"""
        { "name": "one", "clips": [ {{clip}} ], "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": "a" } ] } ] }
        """;

    [Theory]
    [InlineData("LocalScaleX", 0.7f, 1f)]
    [InlineData("AnchoredPositionY", -1200f, 0.3f)]
    [InlineData("Rotation", 0f, 33.3f)]
    [InlineData("GraphicAlpha", 0f, 1f)]
    [InlineData("CanvasGroupAlpha", 0.001f, 1f)]
    [InlineData("ImageFillAmount", 0.1f, 0.9f)]
    public void A_state_played_to_its_end_writes_its_last_keys_exactly_and_reads_above_1(string property, float from, float to)
    {
        var animator = Attach(OneState($$"""
            { "name": "a", "length": 0.31, "tracks": [ { "path": "AnimationRoot/button", "property": "{{property}}",
              "keys": [ { "time": 0, "value": {{F(from)}} }, { "time": 0.13, "value": {{F((from + to) / 3)}} }, { "time": 0.31, "value": {{F(to)}} } ] } ] }
            """));
        // Six frames reach 0.15 s, between the keys at 0.13 and 0.31, and 0.15 / 0.31 is about
        // 0.48.
        host.Step(6);
        Assert.NotEqual(to, Read(property));
        Assert.InRange(animator.GetCurrentStateInfo().NormalizedTime, 0.4f, 0.6f);

        // Thirteen frames in total reach 0.325 s, past the 0.31 s end. The value must equal the
        // last key exactly, without a tolerance, so an interpolation that runs on or stops a
        // rounding error short fails here.
        host.Step(7);
        Assert.Equal(to, Read(property));
        var info = animator.GetCurrentStateInfo();
        // A state answers both to its short name and to the name prefixed with its layer.
        Assert.True(info.IsName("A") && info.IsName("Base.A"));
        Assert.True(info.NormalizedTime > 1f);
        Assert.Equal(0.31f, info.Length);
    }

    /// <summary>
    /// The last arm catches ImageFillAmount and also names not listed, so a new property in the
    /// theory needs its own arm or it reads the fill amount.
    /// </summary>
    private float Read(string property) => property switch
    {
        "LocalScaleX" => button.Transform.LocalScale.X,
        "AnchoredPositionY" => button.Transform.AnchoredPosition.Y,
        "Rotation" => button.Transform.LocalRotation,
        "GraphicAlpha" => button.GetComponent<Image>()!.Alpha,
        "CanvasGroupAlpha" => button.GetComponent<CanvasGroup>()!.Alpha,
        _ => button.GetComponent<Image>()!.FillAmount,
    };

    [Fact]
    public void Colour_steps_active_and_a_state_without_tracks_still_counts_its_time()
    {
        var animator = Attach(OneState("""
            { "name": "a", "tracks": [
                { "path": "AnimationRoot/button", "property": "GraphicColor", "keys": [ { "time": 0, "color": "#000000FF" }, { "time": 0.2, "color": "#FF800040" } ] },
                { "path": "AnimationRoot", "property": "Active", "keys": [ { "time": 0, "value": 1 }, { "time": 0.1, "value": 0 } ] },
                { "path": "AnimationRoot/button", "property": "LocalScaleY", "interpolation": "Constant", "keys": [ { "time": 0, "value": 2 }, { "time": 0.15, "value": 3 } ] } ] }
            """));
        // At 0.05 s the Active track has not reached its 0 at 0.1 s. The Constant track holds 2,
        // where linear interpolation towards 3 at 0.15 s would already give about 2.33.
        host.Step(2);
        Assert.True(button.Parent!.ActiveSelf);
        Assert.Equal(2f, button.Transform.LocalScale.Y);
        // Twelve frames make 0.3 s. AnimationRoot went inactive at 0.1 s, yet the button below it
        // must still get its scale at 0.15 s and its colour at 0.2 s, because the animator sits on
        // the popup, which stays active. The clip gives no length, so its end comes from its last
        // key.
        host.Step(10);
        Assert.False(button.Parent!.ActiveSelf);
        Assert.Equal(3f, button.Transform.LocalScale.Y);
        Assert.Equal(Dovel.Engine.Graphics.Color.FromHex("#FF800040"), button.GetComponent<Image>()!.Color);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 1f);
    }

    // Frames are 0.025 s; the state is played before frame 1. Each event's argument is its time.
    [Theory]
    [InlineData(false, 0.5f, "0", 0.025f, 40, "1:0")]
    [InlineData(false, 0.5f, "0.26", 0.025f, 40, "11:0.26")]
    [InlineData(false, 0.5f, "0.5", 0.025f, 40, "20:0.5")]
    [InlineData(true, 0.49f, "0", 0.025f, 60, "1:0 20:0 40:0 59:0")]
    [InlineData(true, 0.49f, "0.3", 0.025f, 45, "12:0.3 32:0.3")]
    [InlineData(false, 0.5f, "0.05,0.1,0.2", 0.3f, 3, "1:0.05 1:0.1 1:0.2")]
    [InlineData(true, 0.25f, "0.02,0.1,0.2", 0.3f, 1, "1:0.02 1:0.1 1:0.2 1:0.02")]
    public void An_event_fires_once_per_pass_at_its_key_time(bool loop, float length, string times, float frameSeconds, int frames, string expected)
    {
        // An event fires in the first frame whose time reaches its key: 0.26 s lies between frame
        // 10 (0.25) and frame 11 (0.275), so frame 11. With a loop of 0.49 s, passes begin at 0,
        // 0.49, 0.98 and 1.47 s, which gives frames 1, 20, 40 and 59.
        var events = string.Join(",", times.Split(',').Select(t => $$"""{ "time": {{t}}, "function": "Hit", "argument": "{{t}}" }"""));
        var animator = Attach(OneState($$"""{ "name": "a", "length": {{F(length)}}, "loop": {{(loop ? "true" : "false")}}, "events": [ {{events}} ] }"""));
        // The 0.3 s frames test one step that crosses several keys, which must fire in time order.
        // In the 0.25 s loop the step also wraps to 0.05 s, so the event at 0.02 fires a second
        // time within frame 1.
        host.FrameSeconds = frameSeconds;
        host.Step(frames);
        Assert.Equal(expected, string.Join(" ", probe.Journal));
        Assert.Equal(loop, animator.GetCurrentStateInfo().Loop);
    }

    [Fact]
    public void A_trigger_takes_its_transition_fires_the_new_states_first_event_and_exit_time_leads_back()
    {
        var animator = Attach(Machine);
        host.Step(3);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));

        // Setting a trigger just marks it. The state changes when the next frame evaluates the
        // transitions.
        animator.SetTrigger("go");
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        // Frame 4 enters Go at time 0 and does not advance it further, and the event at time 0
        // fires in that same frame. Taking the transition uses up the trigger, so GetBool reads
        // false.
        host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Go"));
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal(["4:go starts"], probe.Journal);
        Assert.False(animator.GetBool("go"));

        // Eight frames of 0.025 s cover the 0.2 s clip, which is enough for the exit-time
        // transition back to Idle.
        host.Step(8);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));

        // The any-state transition applies from Idle although Idle lists no transition to Tapped.
        animator.SetInteger("state", 2);
        host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Tapped"));
    }

    [Fact]
    public void A_trigger_set_again_while_pending_does_not_restart_and_deactivation_drops_it()
    {
        var animator = Attach(Machine);
        host.Step();
        animator.SetTrigger("go");
        animator.SetTrigger("go");
        // The first of these frames enters Go at 0 and the next two bring it to 0.05 / 0.2 = 0.25.
        // Two SetTrigger calls count as one.
        host.Step(3);
        var before = animator.GetCurrentStateInfo().NormalizedTime;

        // Go has no transition on this trigger, so playback must simply go on and the start event
        // must not fire again.
        animator.SetTrigger("go");
        host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Go"));
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > before);
        Assert.Single(probe.Journal);

        // Deactivation has to drop the trigger left pending above, and one set while inactive must
        // not take effect either.
        popup.SetActive(false);
        animator.SetTrigger("go");
        popup.SetActive(true);
        // A surviving trigger would enter Go and be back in Idle within these 20 frames, so the
        // state name alone would not show it. The journal would, with a second entry.
        host.Step(20);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Single(probe.Journal);
    }

    [Fact]
    public void Reactivation_restarts_from_the_default_state_and_a_disabled_animator_freezes()
    {
        var animator = Attach(Machine);
        host.Step();
        animator.Play("Go");
        host.Step(2);
        // Ten frames are 0.25 s, longer than the whole Go clip, so an animator that kept running
        // would have changed state by then.
        animator.Enabled = false;
        var frozen = animator.GetCurrentStateInfo();
        host.Step(10);
        Assert.Equal(frozen, animator.GetCurrentStateInfo());
        // Enabling the component resumes where it stopped: 0.25 before, 0.375 after one more
        // frame. A restart would read lower.
        animator.Enabled = true;
        host.Step();
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > frozen.NormalizedTime);

        // Switching the object off and on, unlike the Enabled flag, resets to the default state at
        // time 0, and does so at once, before a frame runs.
        popup.SetActive(false);
        popup.SetActive(true);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void Play_reports_a_missing_state_and_current_clips_give_names_and_lengths()
    {
        using var log = new LogCapture();
        var animator = Attach(Machine);
        // The second argument is the normalized start time, so 0.5 begins halfway, and the state
        // info shows it without a frame in between.
        animator.Play("Go", 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal([("go", 0.2f)], animator.GetCurrentClips().Select(c => (c.name, c.length)));
        // A missing state is logged rather than thrown, and the current state keeps playing.
        animator.Play("Nowhere");
        Assert.Contains(log.Errors, e => e.Contains("no state 'Nowhere'"));
        Assert.True(animator.GetCurrentStateInfo().IsName("Go"));
    }

    [Fact]
    public void An_event_reaches_every_component_with_the_method_and_a_missing_receiver_is_logged()
    {
        using var log = new LogCapture();
        var second = popup.AddComponent<EventProbe>();
        // Count takes an int, so the text argument "3" has to be converted before the call. Nobody
        // matches no method on the popup's components and must end in a log entry naming both
        // function and clip.
        Attach(OneState("""
            { "name": "a", "length": 1, "events": [ { "time": 0.1, "function": "Count", "argument": "3" }, { "time": 0.2, "function": "Nobody" } ] }
            """));
        host.Step(10);
        Assert.Equal(["count 3"], probe.Journal);
        Assert.Equal(["count 3"], second.Journal);
        Assert.Contains(log.Errors, e => e.Contains("'Nobody'") && e.Contains("clip 'a'"));
    }

    [Fact]
    public void A_state_played_by_an_earlier_components_enable_hook_survives_the_animators_own_enable()
    {
        // While the popup is inactive no enable hook runs, so State can be set first. On
        // activation the hooks run in the order the components were added: PlayOnEnable starts Go,
        // and then the animator's own enable must not reset it to Idle.
        popup.SetActive(false);
        popup.AddComponent<PlayOnEnable>().State = "Go";
        var animator = Attach(Machine);
        popup.SetActive(true);
        Assert.True(animator.GetCurrentStateInfo().IsName("Go"));
    }

    [Fact]
    public void An_animator_with_nothing_to_play_reads_as_ended_so_waits_for_its_end_finish()
    {
        using var log = new LogCapture();
        // Building the controller directly bypasses FromJson, which would reject one without
        // layers. The fault then comes up in the animator itself, which logs it and reads as
        // ended, just as it does with no controller set. Code waiting for NormalizedTime to pass 1
        // would otherwise hang.
        var broken = new AnimatorController { name = "broken" };
        var animator = popup.AddComponent<Animator>();
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 1f);
        animator.Controller = broken;
        host.Step();
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 1f);
        Assert.Empty(animator.GetCurrentClips());
        Assert.Contains(log.Errors, e => e.Contains("'broken': no layers"));
    }

    private sealed class PlayOnEnable : Component
    {
        public string State = "";
        protected override void OnEnable() => GetComponent<Animator>()?.Play(State);
    }

    [Theory]
    [InlineData("""{ "name": "c", "layers": [] }""", "no layers")]
    [InlineData("""{ "name": "c", "layers": [ { "name": "L", "states": [ { "name": "A", "clip": "missing" } ] } ] }""", "state 'A': no clip 'missing'")]
    [InlineData("""{ "name": "c", "layers": [ { "name": "L", "states": [ { "name": "A", "transitions": [ { "to": "B", "hasExitTime": true } ] } ] } ] }""", "transition to 'B': no such state")]
    [InlineData("""{ "name": "c", "layers": [ { "name": "L", "states": [ { "name": "A", "transitions": [ { "to": "A" } ] } ] } ] }""", "neither an exit time nor a condition")]
    [InlineData("""{ "name": "c", "parameters": [ { "name": "n", "type": "Int" } ], "layers": [ { "name": "L", "states": [ { "name": "A", "transitions": [ { "to": "A", "conditions": [ { "parameter": "n", "mode": "If" } ] } ] } ] } ] }""", "does not fit the Int parameter 'n'")]
    [InlineData("""{ "name": "c", "clips": [ { "name": "a", "length": 0.5, "events": [ { "time": 0.7, "function": "F" } ] } ], "layers": [ { "name": "L", "states": [ { "name": "A" } ] } ] }""", "past the clip's length")]
    [InlineData("""{ "name": "c", "clips": [ { "name": "a", "tracks": [ { "property": "GraphicColor", "keys": [ { "time": 0, "color": "red" } ] } ] } ], "layers": [ { "name": "L", "states": [ { "name": "A" } ] } ] }""", "'red' is not a colour")]
    [InlineData("""{ "name": "c", "layers": [ { "name": "L", "states": [ { "name": "A", "speed": "fast" } ] } ] }""", "Animator controller:")]
    public void Bad_controller_data_is_an_error_naming_where(string json, string expected)
    {
        // Checks happen while loading, before an animator sees the data. Broken references,
        // conditions that do not fit the parameter type and events past the clip end share one
        // exception type with plain JSON type errors, such as a text speed, which carry the
        // "Animator controller:" prefix.
        var e = Assert.Throws<InvalidDataException>(() => AnimatorController.FromJson(json));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void The_json_form_reads_back_to_the_same_controller()
    {
        // Comparing the two JSON texts covers whatever ToJson writes without a field-by-field
        // comparison. Enums must be written by name, not by number.
        var controller = AnimatorController.FromJson(Machine);
        var again = AnimatorController.FromJson(controller.ToJson());
        Assert.Equal(controller.ToJson(), again.ToJson());
        Assert.Equal(AnimatorParameterType.Trigger, again.parameters[0].type);
        Assert.Contains("\"type\":\"Trigger\"", controller.ToJson());
    }

    [Fact]
    public void A_template_refers_to_the_controller_by_asset_name_and_clones_share_it_but_not_their_state()
    {
        // The resolver parses a new controller on each call, so Assert.Same holds just if the name
        // is resolved once for the template and not again for each clone. Current state and time
        // belong to the clone.
        var template = Template.Load("popup", """
            { "root": { "name": "popup", "components": [ { "type": "Animator", "fields": { "controller": "machine", "speed": 2 } } ] } }
            """, new ControllerAssets());
        var first = template.Instantiate().GetComponent<Animator>()!;
        var second = template.Instantiate().GetComponent<Animator>()!;
        Assert.Same(first.Controller, second.Controller);
        Assert.Equal(2f, second.Speed);
        first.Play("Go");
        host.Step();
        Assert.True(first.GetCurrentStateInfo().IsName("Go"));
        Assert.True(second.GetCurrentStateInfo().IsName("Idle"));
    }

    private sealed class ControllerAssets : IAssetResolver
    {
        public object? Resolve(Type type, string name) =>
            type == typeof(AnimatorController) && name == "machine" ? AnimatorController.FromJson(Machine, this) : null;
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the machine's culture; 33.3 written as
    /// "33,3" would break the JSON. The text also parses back to the same float, which the exact
    /// comparisons rely on.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
