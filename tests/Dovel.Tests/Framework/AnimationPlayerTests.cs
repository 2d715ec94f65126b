/*
 * Tests the helpers that play an animation and call back when it has ended, for animators, legacy
 * clips and particle systems. The waits are routines, so each is started on the Starter component
 * and moves on as Host runs frames. Controller builds the states and Animated puts them on a box,
 * while Count and the calls field record the callbacks. The tests check just before and just after
 * the expected end, and some let more time pass to catch a second call.
 */
using System.Collections;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Framework.Animation;
using Dovel.Tests.TestSupport;
using Dovel.Content.Templates;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Tests.Framework;

public class AnimationPlayerTests : GameTest
{
    /// <summary>
    /// Routines run on an object separate from the animated ones, so a test can hide either without
    /// hiding the other.
    /// </summary>
    private readonly Starter host;
    /// <summary>
    /// Plain callbacks add 1 and callbacks with a parameter add 10, so the sum tells which of them
    /// ran.
    /// </summary>
    private int calls;

    public AnimationPlayerTests() => host = new SceneObject("host").AddComponent<Starter>();

    /// <summary>Hosts routines, and starts one from its own per-frame step as game code does.</summary>
    private sealed class Starter : Component
    {
        public Func<IEnumerator>? startInUpdate;

        protected override void Update()
        {
            if (startInUpdate is not { } start) return;
            // Cleared before the start so that the routine is launched in one frame and not again
            // in the next.
            startInUpdate = null;
            StartRoutine(start());
        }
    }

    // "rest" loops for 1 s and takes the trigger "go" to "half"; "show" hands over to the looping "idle".
    private static AnimatorController Controller()
    {
        AnimationClip Scale(string name, float length, bool loop = false) =>
            Clip(name, length, loop, Track("", AnimatedProperty.LocalScaleX, (0, 0f), (length, 1f)));
        var rest = Clips.State("rest", "rest");
        // Only the trigger leads from "rest" to "half", so an animator that is left alone keeps
        // looping in "rest".
        rest.transitions.Add(new AnimatorTransition { to = "half", conditions = [new AnimatorCondition { parameter = "go", mode = ConditionMode.If }] });
        var controller = Clips.Controller("test",
            [Scale("rest", 1f, true), Scale("short", 0.01f), Scale("half", 0.5f), Scale("show", 0.2f), Scale("idle", 1f, true), Scale("spin", 1f, true)],
            rest, Clips.State("short", "short"), Clips.State("half", "half"), Clips.State("show", "show", next: "idle"), Clips.State("idle", "idle"), Clips.State("spin", "spin"));
        controller.parameters.Add(new AnimatorParameter { name = "go", type = AnimatorParameterType.Trigger });
        return controller;
    }

    private static Animator Animated(bool active = true)
    {
        var o = new SceneObject("box");
        o.SetActive(active);
        var animator = o.AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    private void Count() => calls++;

    /// <summary>
    /// "half" lasts 0.5 s, and the looping "spin" counts as ended after its first 1 s lap. "show"
    /// lasts 0.2 s and hands over to "idle", and the wait follows to that state's end: 0.2 + 1 =
    /// 1.2 s, between the checks at 1.15 and 1.3. The last second of time would reveal a repeated
    /// callback.
    /// </summary>
    [Theory]
    [InlineData("half", 0.45f, 0.6f)]
    [InlineData("spin", 0.95f, 1.1f)]
    [InlineData("show", 1.15f, 1.3f)]
    public void A_state_wait_calls_back_once_when_the_state_current_on_the_first_layer_passes_its_end(string state, float notYet, float done)
    {
        var animator = Animated();
        host.StartRoutine(AnimationPlayer.PlayAnimator(animator, state, Count));
        Assert.Equal(state, animator.GetCurrentStateInfo().Name);
        Host.Advance(notYet);
        Assert.Equal(0, calls);
        Host.Advance(done - notYet);
        Host.Advance(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_state_already_past_its_end_at_the_first_check_ends_the_wait_there_one_frame_after_the_start()
    {
        var animator = Animated();
        // Started from within a frame's update, so the first step covers only the start. By the
        // second, the 0.01 s state is already past its end, and the wait must not miss it.
        host.startInUpdate = () => AnimationPlayer.PlayAnimator(animator, "short", Count);
        Host.Step();
        Assert.Equal(0, calls);
        Host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_inactive_or_missing_animator_plays_nothing_and_its_wait_completes_a_frame_later()
    {
        var hidden = Animated(active: false);
        host.StartRoutine(AnimationPlayer.PlayAnimator(hidden, "half", Count));
        // A missing animator still completes its wait. Its 10 and the 1 from the hidden animator
        // make the 11 expected below.
        host.StartRoutine(AnimationPlayer.PlayAnimator<int>(null, "half", n => calls += n, 10));
        Assert.Equal(0, calls);
        Host.Step();
        Assert.Equal(11, calls);
        // Showing the box later finds it in "rest", so the request made while it was hidden was
        // dropped and not kept for later.
        hidden.SceneObject.SetActive(true);
        Assert.Equal("rest", hidden.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_trigger_wait_lasts_as_long_as_the_state_that_was_current_before_the_trigger()
    {
        var animator = Animated();
        Host.Step();
        host.StartRoutine(AnimationPlayer.PlayTrigger(animator, "go", Count));
        Host.Step();
        Assert.Equal("half", animator.GetCurrentStateInfo().Name);
        // "half" is current by now and lasts 0.5 s, yet nothing has been called after 0.9 s. The
        // length was taken from "rest", which lasts 1 s, so the callback comes soon after that.
        Host.Advance(0.9f);
        Assert.Equal(0, calls);
        Host.Advance(0.2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_does_nothing_until_started_and_stops_without_calling_back_when_its_host_is_hidden()
    {
        var animator = Animated();
        // The call only creates the routine. Its body, including the request to play, runs once a
        // host starts it, so the animator is still in "rest" a second later.
        var routine = AnimationPlayer.PlayAnimator(animator, "half", Count);
        Host.Advance(1f);
        Assert.Equal("rest", animator.GetCurrentStateInfo().Name);

        host.StartRoutine(routine);
        Host.Step(2);
        // Hiding the host ends the routine for good: showing it again does not resume the wait.
        host.SceneObject.SetActive(false);
        Host.Advance(1f);
        host.SceneObject.SetActive(true);
        Host.Advance(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Played_time_counts_loops_and_a_stopped_animator_stays_where_it_is()
    {
        var animator = Animated();
        // Without a callback there is no routine to start, so this form plays at once.
        AnimationPlayer.PlayAnimator(animator, "spin");
        Host.Advance(1.5f);
        // The time is not wrapped at the end of a lap: 1.5 s into a 1 s loop it reads about 1.5,
        // not 0.5.
        Assert.InRange(AnimationPlayer.GetAnimatorTime(animator), 1.45f, 1.55f);
        AnimationPlayer.StopAnimator(animator);
        var stopped = AnimationPlayer.GetAnimatorTime(animator);
        Host.Advance(0.5f);
        Assert.Equal(stopped, AnimationPlayer.GetAnimatorTime(animator));
        AnimationPlayer.PlayAnimator(animator, "half");
        // Playing must also leave the animator enabled, or the new state would stand still after
        // the stop above.
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void The_on_off_helper_replays_its_state_at_every_enable_and_an_empty_name_plays_nothing()
    {
        var o = new SceneObject("panel");
        o.SetActive(false);
        var animator = o.AddComponent<Animator>();
        animator.Controller = Controller();
        var helper = o.AddComponent<AnimatorOnOffHelper>();
        o.SetActive(true);
        // The helper's name is still empty here, so the controller's own starting state is left
        // alone.
        Assert.Equal("rest", animator.GetCurrentStateInfo().Name);

        helper.animationName = "half";
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal("half", animator.GetCurrentStateInfo().Name);
        Host.Advance(0.3f);
        o.SetActive(false);
        o.SetActive(true);
        // Enabling restarts the state at 0 instead of carrying on from the 0.3 s already played.
        Assert.Equal(("half", 0f), (animator.GetCurrentStateInfo().Name, animator.GetCurrentStateInfo().NormalizedTime));

        o.SetActive(false);
        // On an inactive object the call logs an error and drops the callback, but the name is
        // kept, so the next enable plays "spin".
        helper.PlayAnimator("spin", Count);
        Assert.Contains("[panel] activeInHierarchy is false :: strAnimationName = spin", Errors);
        o.SetActive(true);
        Assert.Equal("spin", animator.GetCurrentStateInfo().Name);
        Host.Advance(2f);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Builds a 0.3 s rotation clip for whatever clip name is asked for, looping only for "spin",
    /// and answers null for other asset types.
    /// </summary>
    private sealed class ClipAssets : IAssetResolver
    {
        public object? Resolve(Type type, string name) => type != typeof(AnimationClip) ? null
            : Clip(name, 0.3f, name == "spin", Track("", AnimatedProperty.Rotation, (0, 0f), (0.3f, 90f)));
    }

    [Fact]
    public void A_legacy_wait_ends_when_its_clip_stops_playing_so_a_loop_waits_for_whoever_stops_it()
    {
        // Loading from a template fills the clip list by name through the resolver above.
        var legacy = Template.Load("legacy", """
            { "root": { "name": "legacy", "components": [ { "type": "LegacyAnimation", "fields": { "clips": ["pop", "spin"] } } ] } }
            """, new ClipAssets()).Instantiate().GetComponent<LegacyAnimation>()!;
        host.StartRoutine(AnimationPlayer.PlayLegacy(legacy, "pop", Count));
        Host.Advance(0.25f);
        Assert.Equal(0, calls);
        Host.Advance(0.1f);
        Assert.Equal(1, calls);

        host.StartRoutine(AnimationPlayer.PlayLegacy(legacy, "spin", new AnimationPlayer.DelegateEndAnimation<int>(p => calls += p.parameter),
            new GenericParameter<int>(10)));
        // Three seconds are ten laps of the 0.3 s loop and the wait still holds. After Stop it
        // ends on the next frame and adds 10 to the earlier 1.
        Host.Advance(3f);
        Assert.Equal(1, calls);
        legacy.Stop();
        Host.Step();
        Assert.Equal(11, calls);
    }

    [Fact]
    public void A_particle_wait_shows_the_system_and_calls_back_once_its_last_particle_is_gone()
    {
        var o = new SceneObject("sparkle");
        o.SetActive(false);
        var particles = o.AddComponent<ParticleEmitter>();
        // Emission stops at 0.2 s and a particle lives 0.3 s, so the last one is gone at about 0.5
        // s. The checks at 0.4 and 0.6 s lie on either side, which shows that the end of emission
        // is not enough.
        particles.Duration = 0.2f;
        particles.EmissionRate = 50f;
        particles.Lifetime = 0.3f;
        host.StartRoutine(AnimationPlayer.PlayParticleSystem(particles, Count));
        Assert.True(o.ActiveSelf);
        Host.Advance(0.4f);
        Assert.Equal(0, calls);
        Host.Advance(0.2f);
        Host.Advance(1f);
        Assert.Equal(1, calls);
    }
}
