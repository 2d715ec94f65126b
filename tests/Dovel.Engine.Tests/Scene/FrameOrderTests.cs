/*
 * Runs two whole frames through EngineHost.RunFrame and compares what the probes wrote into one
 * static journal with an exact list. The probes are small components, a frame system, a tween
 * callback and an animation event, each adding a word when its turn comes. The first frame also
 * contains what happens once, such as starts, the pointer press and a destroy; the second shows
 * what repeats.
 */
using System.Collections;
using System.Numerics;
using Dovel.Engine.Animation;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Engine.World;
using Dovel.Engine.Tests.UI;

namespace Dovel.Engine.Tests.Scene;

/// <summary>
/// Pins the order of one frame: a component may rely on a start before its first update, on fixed steps between
/// update and late update, on tweens before animators, and on drawing after every system moved.
/// </summary>
public class FrameOrderTests
{
    /// <summary>
    /// Static because AddComponent creates the probes, which get no reference to the test. The
    /// constructor empties it, since xUnit builds a new instance for each test while the list lives
    /// on.
    /// </summary>
    private static readonly List<string> Journal = new();

    public FrameOrderTests()
    {
        Log.ConsoleEnabled = false;
        Journal.Clear();
    }

    [Fact]
    public void A_long_frame_runs_every_hook_once_in_order_with_its_fixed_steps_between_update_and_late_update()
    {
        // Built only for its effect: a new host sets up the current scene that the objects below
        // join, so it has to come first.
        _ = new HeadlessHost();
        Time.FixedDeltaTime = 0.2f;
        SceneRoot.Current.AddFrameSystem(new SystemProbe());
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var target = new SceneObject("target");
        target.SetParent(canvas, false);
        target.Transform.SizeDelta = new Vector2(200, 200);
        target.AddComponent<GraphicProbe>();
        new SceneObject("sprite").AddComponent<WorldProbe>();
        var hooks = new SceneObject("hooks");
        hooks.AddComponent<HookProbe>();
        hooks.AddComponent<StartProbe>();
        var animator = hooks.AddComponent<Animator>();
        // The event at 0.01 s falls inside the first frame of a third of a second. The second
        // frame covers about 0.33 to 0.67 s and does not pass it again.
        animator.Controller = AnimatorController.FromJson("""
            { "name": "probe", "clips": [ { "name": "a", "length": 1, "events": [ { "time": 0.01, "function": "Animated" } ] } ],
              "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": "a" } ] } ] }
            """);
        Tween.Value(hooks, 0f, 1f, 5f, _ => Journal.Add("tween"));
        var doomed = new SceneObject("doomed");
        doomed.AddComponent<DestroyProbe>();
        // AddComponent wakes HookProbe, whose Awake starts a routine that runs to its first yield
        // at once, so this entry exists before any frame.
        Assert.Equal(["routine first pass"], Journal);
        Journal.Clear();

        // A third of a second (the longest frame) holds one fixed step of 0.2 s; a second such frame holds two.
        var frame = new InputFrame { PointerPosition = CanvasSpace.WorldToScreen(Vector2.Zero), PointerHeld = true };
        // The first frame leaves 0.333 - 0.2 = 0.133 s over. The second adds 0.333 to make 0.467
        // s, enough for two steps.
        EngineHost.RunFrame(Time.MaximumDeltaTime, frame, new RecordingRenderer(), CanvasSpace.ReferenceSize);
        Assert.Equal([
            "pointer down", "start", "start without update", "update", "fixed 1", "late", "routine resumed", "tween", "animator", "frame system",
            "draw world", "draw canvas", "destroy"], Journal);

        Journal.Clear();
        EngineHost.RunFrame(Time.MaximumDeltaTime, new InputFrame(), new RecordingRenderer(), CanvasSpace.ReferenceSize);
        Assert.Equal(["update", "fixed 2", "fixed 3", "late", "tween", "frame system", "draw world", "draw canvas"], Journal);
    }

    private sealed class HookProbe : Component
    {
        private int fixedSteps;

        protected override void Awake() => StartRoutine(Resumes());

        private static IEnumerator Resumes()
        {
            Journal.Add("routine first pass");
            yield return null;
            Journal.Add("routine resumed");
        }

        protected override void Start() => Journal.Add("start");

        /// <summary>
        /// Destroy is asked for here, yet "destroy" is journaled after the drawing, so teardown
        /// waits for the end of the frame. In the next frame the lookup finds nothing and the
        /// branch is skipped.
        /// </summary>
        protected override void Update()
        {
            Journal.Add("update");
            if (SceneRoot.Current.FindObject("doomed") is { } doomed) SceneObject.Destroy(doomed);
        }

        /// <summary>
        /// The count runs on across frames, which is why the second frame begins with "fixed 2".
        /// </summary>
        protected override void FixedUpdate() => Journal.Add($"fixed {++fixedSteps}");
        protected override void LateUpdate() => Journal.Add("late");

        // Called by the animation event of the controller's clip.
        public void Animated() => Journal.Add("animator");
    }

    // Every start comes before the first update of the frame, not only the starts of components that update.
    private sealed class StartProbe : Component
    {
        protected override void Start() => Journal.Add("start without update");
    }

    private sealed class DestroyProbe : Component
    {
        protected override void OnDestroy() => Journal.Add("destroy");
    }

    private sealed class SystemProbe : IFrameSystem
    {
        public void Tick(float deltaTime, float unscaledDeltaTime) => Journal.Add("frame system");
    }

    private sealed class WorldProbe : Renderer
    {
        public override void Draw(DrawContext ctx) => Journal.Add("draw world");
    }

    private sealed class GraphicProbe : Graphic, IPointerDownHandler
    {
        public override void Draw(DrawContext ctx) => Journal.Add("draw canvas");
        public void OnPointerDown(PointerEvent e) => Journal.Add("pointer down");
    }
}
