using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tweens;

/// <summary>
/// A change of a value over time, owned by a scene object and advanced once a frame by the scene
/// (after routines, before animators). The default easing is <see cref="Ease.Linear"/>. A tween waits
/// its delay, then reads its start value (the "to" forms take the target's value at that moment),
/// eases towards the end and writes the end value exactly on its last frame, calls its completion
/// once and stops. Cancelling calls no completion; a tween whose owner is destroyed stops silently.
/// Tweens keep running while their owner is inactive.
/// </summary>
public sealed class Tween
{
    // Frame times summed in floats land a hair short of a round duration; this keeps them on the frame.
    private const float Tolerance = 1e-5f;

    private readonly Action? begin;
    private readonly Action<float> apply;
    private Action? onComplete;
    private float elapsed;
    private bool begun;

    private Tween(SceneObject owner, float duration, Action? begin, Action<float> apply)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween lasts zero or more seconds");
        Owner = owner;
        Duration = duration;
        this.begin = begin;
        this.apply = apply;
        SceneRoot.Current.Tweens.Add(this);
    }

    /// <summary>The object whose destruction stops the tween and whose <see cref="CancelAll"/> cancels it.</summary>
    public SceneObject Owner { get; }

    /// <summary>Seconds from start to end, after the delay.</summary>
    public float Duration { get; }

    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>When true the tween runs on real time, ignoring the time scale.</summary>
    public bool UnscaledTime { get; private set; }

    /// <summary>True until the tween completes, is cancelled or its owner is destroyed.</summary>
    public bool IsActive { get; private set; } = true;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Seconds to wait before starting; nothing is read or written meanwhile.</summary>
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }

    public Tween SetUnscaledTime(bool unscaled = true) { UnscaledTime = unscaled; return this; }

    /// <summary>Called once after the end value has been written.</summary>
    public Tween OnComplete(Action callback) { onComplete = callback; return this; }

    /// <summary>Stops the tween where it is, without its completion.</summary>
    public void Cancel() => IsActive = false;

    /// <summary>Cancels every running tween owned by the object (not those of its children).</summary>
    public static void CancelAll(SceneObject owner) => SceneRoot.Current.Tweens.CancelAll(owner);

    /// <summary>True while a tween owned by the object runs.</summary>
    public static bool IsTweening(SceneObject owner) => SceneRoot.Current.Tweens.IsTweening(owner);

    /// <summary>Runs <paramref name="onUpdate"/> with a float going from one value to another.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float duration, Action<float> onUpdate) =>
        new(owner, duration, null, p => onUpdate(p == 1f ? to : from + (to - from) * p));

    public static Tween Value(SceneObject owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate) =>
        new(owner, duration, null, p => onUpdate(p == 1f ? to : Vector2.Lerp(from, to, p)));

    public static Tween Value(SceneObject owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate) =>
        new(owner, duration, null, p => onUpdate(p == 1f ? to : Vector3.Lerp(from, to, p)));

    public static Tween Value(SceneObject owner, Color from, Color to, float duration, Action<Color> onUpdate) =>
        new(owner, duration, null, p => onUpdate(p == 1f ? to : Color.Lerp(from, to, p)));

    /// <summary>Moves the object's local position (its pivot in the parent's space).</summary>
    public static Tween MoveLocal(SceneObject target, Vector3 to, float duration) =>
        To(target, duration, () => target.Transform.LocalPosition, v => target.Transform.LocalPosition = v, to, Vector3.Lerp);

    public static Tween MoveLocalX(SceneObject target, float x, float duration) =>
        To(target, duration, () => target.Transform.LocalPosition.X, v => target.Transform.LocalPosition = target.Transform.LocalPosition with { X = v }, x, Lerp);

    public static Tween MoveLocalY(SceneObject target, float y, float duration) =>
        To(target, duration, () => target.Transform.LocalPosition.Y, v => target.Transform.LocalPosition = target.Transform.LocalPosition with { Y = v }, y, Lerp);

    /// <summary>Moves the object's world (canvas) position.</summary>
    public static Tween Move(SceneObject target, Vector3 to, float duration) =>
        To(target, duration, () => target.Transform.Position, v => target.Transform.Position = v, to, Vector3.Lerp);

    public static Tween MoveX(SceneObject target, float x, float duration) =>
        To(target, duration, () => target.Transform.Position.X, v => target.Transform.Position = target.Transform.Position with { X = v }, x, Lerp);

    public static Tween MoveY(SceneObject target, float y, float duration) =>
        To(target, duration, () => target.Transform.Position.Y, v => target.Transform.Position = target.Transform.Position with { Y = v }, y, Lerp);

    public static Tween Scale(SceneObject target, Vector3 to, float duration) =>
        To(target, duration, () => target.Transform.LocalScale, v => target.Transform.LocalScale = v, to, Vector3.Lerp);

    /// <summary>Changes a graphic's colour (all four channels); the graphic's object owns the tween.</summary>
    public static Tween ColorTo(Graphic graphic, Color to, float duration) =>
        To(graphic.SceneObject, duration, () => graphic.Color, v => graphic.Color = v, to, Color.Lerp);

    public static Tween AlphaTo(Graphic graphic, float to, float duration) =>
        To(graphic.SceneObject, duration, () => graphic.Alpha, v => graphic.Alpha = v, to, Lerp);

    public static Tween AlphaTo(CanvasGroup group, float to, float duration) =>
        To(group.SceneObject, duration, () => group.Alpha, v => group.Alpha = v, to, Lerp);

    /// <summary>
    /// Moves the object along a cubic Bézier curve: it starts at <paramref name="points"/>[0], is drawn
    /// towards [1] and [2], and ends exactly at [3]. World positions, or local ones with <paramref name="local"/>.
    /// </summary>
    public static Tween MovePath(SceneObject target, ReadOnlySpan<Vector3> points, float duration, bool local = false)
    {
        if (points.Length != 4) throw new ArgumentException($"a path tween takes 4 points, not {points.Length}", nameof(points));
        var (p0, p1, p2, p3) = (points[0], points[1], points[2], points[3]);
        return new Tween(target, duration, null, p =>
        {
            var u = 1f - p;
            var at = p == 1f ? p3 : u * u * u * p0 + 3f * u * u * p * p1 + 3f * u * p * p * p2 + p * p * p * p3;
            if (local) target.Transform.LocalPosition = at;
            else target.Transform.Position = at;
        });
    }

    private static Tween To<T>(SceneObject owner, float duration, Func<T> read, Action<T> write, T to, Func<T, T, float, T> lerp)
    {
        var from = default(T)!;
        return new Tween(owner, duration, () => from = read(), p => write(p == 1f ? to : lerp(from, to, p)));
    }

    private static float Lerp(float a, float b, float p) => a + (b - a) * p;

    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (!IsActive) return;
        if (!EngineObject.IsAlive(Owner))
        {
            IsActive = false;
            return;
        }
        elapsed += UnscaledTime ? unscaledDeltaTime : deltaTime;
        if (elapsed < Delay - Tolerance) return;
        var run = elapsed - Delay;
        var done = run >= Duration - Tolerance;
        if (!begun)
        {
            begun = true;
            if (begin is not null) Call(begin, "start");
        }
        var progress = done ? 1f : Easing.Evaluate(Ease, run / Duration);
        // Called here, not through a lambda over progress: that would make a closure every frame of every tween.
        try { apply(progress); }
        catch (Exception e) { Log.Exception($"Exception in the update of a tween of {Owner}", e); }
        if (!done || !IsActive) return;
        IsActive = false;
        if (onComplete is not null) Call(onComplete, "completion");
    }

    private void Call(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception($"Exception in the {what} of a tween of {Owner}", e); }
    }
}
