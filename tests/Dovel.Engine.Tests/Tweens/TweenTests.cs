/*
 * Checks tweens by stepping a headless host a fixed number of frames and reading the transforms,
 * callbacks and completion counts that result. A step lasts 0.025 s, so a duration of 0.4 s takes
 * 16 steps and one of 0.5 s takes 20; the step counts in the tests come from this. The easing
 * curves are also tested directly, without a host. Tweens are tied to an owner object, through
 * which they are cancelled, queried or stopped when it is destroyed.
 */
using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.Tweens;

namespace Dovel.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case steps a host that another has
    /// already advanced.
    /// </summary>
    private readonly HeadlessHost host = new();

    public TweenTests() => Log.ConsoleEnabled = false;

    // The walk of the salon guest: p, 30 % and 60 % of the way, the target. The four points lie on one
    // line, so the Bézier curve runs along it with the fraction 0.9 s + 0.1 s³ of the eased progress s.
    [Theory]
    [InlineData(Ease.Linear, 4, 0.2265625f)]
    [InlineData(Ease.Linear, 8, 0.4625f)]
    [InlineData(Ease.Linear, 12, 0.7171875f)]
    [InlineData(Ease.OutCubic, 8, 0.8544922f)]
    [InlineData(Ease.InQuad, 8, 0.2265625f)]
    public void A_path_tween_follows_its_bezier_and_ends_exactly_on_its_last_point(Ease ease, int frames, float fraction)
    {
        var guest = new SceneObject("guest");
        Vector3 p = new(10, -40, 0), t = new(123.4f, 567.8f, 0);
        guest.Transform.Position = p;
        var arrived = 0;
        Tween.MovePath(guest, [p, p + 0.3f * (t - p), p + 0.6f * (t - p), t], 0.4f).SetEase(ease).OnComplete(() => arrived++);

        host.Step(frames);
        // Projecting the travelled vector onto the whole path gives the fraction covered. Linear
        // at 8 of 16 frames has s = 0.5, so 0.45 + 0.0125 = 0.4625.
        var along = Vector3.Dot(guest.Transform.Position - p, t - p) / (t - p).LengthSquared();
        Assert.Equal(fraction, along, 1e-4f);

        host.Step(16 - frames);
        // Exact equality on purpose: the last frame must land on the target itself, without
        // rounding left over from the curve.
        Assert.Equal(t, guest.Transform.Position);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_curved_path_leaves_the_line_and_still_lands_on_its_end()
    {
        var effect = new SceneObject("effect");
        Vector3 start = new(-200, -300, 0), end = new(250, 500, 0);
        // The inner control points lie at 60 % and then 20 % of the way, lifted by 300 and 50. The
        // lifts are purely vertical, so comparing Y with the line at the same X measures the bend
        // alone.
        Tween.MovePath(effect, [start, start + 0.6f * (end - start) + new Vector3(0, 300, 0), start + 0.2f * (end - start) + new Vector3(0, 50, 0), end], 0.5f)
            .SetEase(Ease.OutCubic);
        // Half the duration gives an eased progress of 0.875, where the lifts still raise the
        // curve by about 27 units.
        host.Step(10);
        var mid = effect.Transform.Position;
        Assert.True(mid.Y > start.Y + (end.Y - start.Y) * (mid.X - start.X) / (end.X - start.X), "the curve rises above the straight line");
        host.Step(10);
        Assert.Equal(end, effect.Transform.Position);
    }

    /// <summary>
    /// The back and elastic rows leave the range 0 to 1 on purpose, as overshoot belongs to those
    /// curves. The last two rows show that the time itself is clamped: -1 acts as 0 and 2 as 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutCubic, -1f, 0f)]
    [InlineData(Ease.OutCubic, 2f, 1f)]
    public void Easing_curves_at_sample_times(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Going through the enum covers newly added curves too. The tolerance is tight enough to
        // matter: a bare 2^(10t - 10) gives about 0.001 at 0 and would fail.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-6f);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-6f);
        }
    }

    [Fact]
    public void A_value_tween_without_easing_is_linear_and_ends_on_its_value_then_completes_once()
    {
        var popup = new SceneObject("PopupLoading");
        var seen = new List<float>();
        var completed = 0;
        var tween = Tween.Value(popup, 0f, 1f, 0.5f, seen.Add).OnComplete(() => completed++);
        host.Step(10);
        Assert.Equal(0.5f, seen[^1], 1e-5f);
        host.Step(10);
        Assert.Equal(1f, seen[^1]);
        // Twenty steps bring twenty calls: one per frame, with no extra call for the start value
        // when the tween is created.
        Assert.Equal(20, seen.Count);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        host.Step(5);
        Assert.Equal(20, seen.Count);
    }

    [Fact]
    public void Cancel_by_owner_stops_its_tweens_without_completion_and_leaves_other_owners_running()
    {
        var gauge = new SceneObject("gauge");
        var label = new SceneObject("label");
        var done = new List<string>();
        Tween.Value(gauge, 1f, 0f, 1f, _ => { }).OnComplete(() => done.Add("drain"));
        Tween.MoveLocal(gauge, new Vector3(100, 0, 0), 1f).OnComplete(() => done.Add("move"));
        Tween.Value(label, 0f, 10f, 0.5f, _ => { }).OnComplete(() => done.Add("count"));
        var single = Tween.Scale(label, new Vector3(2, 2, 1), 0.5f).OnComplete(() => done.Add("scale"));

        // Four steps are 0.1 s, so the gauge has moved about 10 of its 100 units and is caught in
        // mid-flight.
        host.Step(4);
        Tween.CancelAll(gauge);
        // Cancelling through the handle ends only this tween; the label's count tween must go on,
        // which is why the label still reports tweening below.
        single.Cancel();
        var stoppedAt = gauge.Transform.LocalPosition;
        Assert.False(Tween.IsTweening(gauge));
        Assert.True(Tween.IsTweening(label));

        // Forty steps outlast the longest duration here, so a cancelled tween that still ran would
        // have reported its completion by now.
        host.Step(40);
        Assert.Equal(["count"], done);
        Assert.Equal(stoppedAt, gauge.Transform.LocalPosition);
        Assert.True(stoppedAt.X is > 0 and < 100);
    }

    [Fact]
    public void A_tween_whose_owner_is_destroyed_stops_silently()
    {
        var effect = new SceneObject("Eff_Move");
        var done = 0;
        Tween.Move(effect, new Vector3(0, 500, 0), 0.5f).SetDelay(0.1f).SetEase(Ease.OutExpo).OnComplete(() => done++);
        // The delay takes four steps, so the fifth has the tween already moving when its owner is
        // destroyed.
        host.Step(5);
        SceneObject.Destroy(effect);
        host.Step(30);
        Assert.Equal(0, done);
        Assert.False(Tween.IsTweening(effect));
    }

    [Fact]
    public void A_delayed_to_tween_starts_from_the_value_at_its_start_and_unscaled_ones_run_at_time_scale_0()
    {
        var icon = new SceneObject("icon");
        var frozen = new SceneObject("frozen");
        Tween.MoveLocalX(icon, 100f, 0.2f).SetDelay(0.1f).SetUnscaledTime();
        Tween.MoveLocalX(frozen, 100f, 0.2f);
        Time.TimeScale = 0f;
        // The delay of 0.1 s takes four steps. The position is changed after two of them, so a
        // start value read at creation would be 0 and not 50.
        host.Step(2);
        icon.Transform.LocalPosition = new Vector3(50, 7, 0);
        host.Step(2);
        Assert.Equal(50f, icon.Transform.LocalPosition.X);
        host.Step(4);
        // Halfway through the 0.2 s, X is midway between 50 and 100. Y keeps its 7 to the end
        // because the tween drives X alone.
        Assert.Equal(75f, icon.Transform.LocalPosition.X, 1e-3f);
        host.Step(4);
        Assert.Equal(new Vector3(100, 7, 0), icon.Transform.LocalPosition);
        Assert.Equal(0f, frozen.Transform.LocalPosition.X);
    }
}
