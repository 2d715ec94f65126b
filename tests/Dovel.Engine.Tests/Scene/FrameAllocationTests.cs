using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;

namespace Dovel.Engine.Tests.Scene;

public class FrameAllocationTests
{
    public FrameAllocationTests() => Log.ConsoleEnabled = false;

    // Garbage made every frame adds up to collections that stall the game: a steady frame makes none.
    [Fact]
    public void A_steady_frame_with_tweens_running_the_pointer_held_and_fixed_steps_allocates_nothing()
    {
        var host = new HeadlessHost();
        var box = new SceneObject("box");
        box.AddComponent<Ticker>();
        Tween.MoveX(box, 500, 60f);
        Tween.Value(box, 0f, 1f, 60f, static _ => { }).SetDelay(0.5f);
        host.PointerDown(new Vector2(10, 10));
        // The first frames run methods for the first time and bring the scene's lists to their size.
        host.Step(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(box.GetComponent<Ticker>()!.Steps > 0);
    }

    private sealed class Ticker : Component
    {
        public int Steps;

        protected override void Update() { }

        protected override void FixedUpdate() => Steps++;
    }
}
