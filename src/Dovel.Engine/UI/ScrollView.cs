using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;

namespace Dovel.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport (usually a child with a <see cref="RectMask"/>) by
/// dragging and by the wheel, vertically and/or horizontally. The content never leaves its bounds
/// (hard clamp): its start edge never moves inside the viewport and its far edge never comes
/// further in than the viewport's far edge. After a drag the content glides on and slows down.
/// A drag that starts on a button inside the content scrolls and cancels that button's click.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    // Velocities under this many canvas units a second count as stopped.
    private const float RestSpeed = 1f;

    [Serialized] private Transform? content;
    [Serialized] private Transform? viewport;
    [Serialized] private bool horizontal;
    [Serialized] private bool vertical = true;
    [Serialized] private bool inertia = true;
    [Serialized] private float decelerationRate = 0.135f;
    [Serialized] private float scrollSensitivity = 60f;

    private Vector2 velocity;
    private Vector2 offsetLastFrame;
    private Vector2 notifiedOffset = new(float.NaN);
    private bool dragging;
    private bool warnedNoContent;

    /// <summary>Raised whenever the scroll offset changes, by the player or by code, before the frame is drawn.</summary>
    public event Action? PositionChanged;

    /// <summary>The rectangle that moves.</summary>
    public Transform? Content { get => content; set { content = value; Clamp(); } }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public Transform Viewport { get => viewport ?? Transform; set => viewport = value; }

    public bool Horizontal { get => horizontal; set => horizontal = value; }
    public bool Vertical { get => vertical; set => vertical = value; }

    /// <summary>Whether the content keeps moving after a drag is released.</summary>
    public bool Inertia { get => inertia; set => inertia = value; }

    /// <summary>Share of the glide speed left after one second (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get => decelerationRate; set => decelerationRate = Math.Clamp(value, 0f, 1f); }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get => scrollSensitivity; set => scrollSensitivity = value; }

    /// <summary>Glide speed in canvas units per second, along <see cref="ScrollOffset"/>.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    /// <summary>True while the player drags the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Size of the viewport in the content's parent space.</summary>
    public Vector2 ViewSize => content is null ? Viewport.Size : ViewRect(content).Size();

    /// <summary>Size of the content; setting it keeps the content's top-left edge where it is.</summary>
    public Vector2 ContentSize
    {
        get => content is null ? Vector2.Zero : ContentRect(content).Size();
        set
        {
            if (RequireContent() is not { } c) return;
            var before = ContentRect(c);
            var scale = new Vector2(c.LocalScale.X, c.LocalScale.Y);
            c.Size = new Vector2(scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y);
            var after = ContentRect(c);
            c.AnchoredPosition += new Vector2(before.X - after.X, before.YMax - after.YMax);
            Clamp();
        }
    }

    /// <summary>
    /// How far the content is scrolled from its start: x how far its left edge lies left of the
    /// viewport's, y how far its top edge lies above the viewport's. Setting it clamps to
    /// 0..<see cref="MaxScrollOffset"/> on the scrolling axes and leaves the others alone.
    /// </summary>
    public Vector2 ScrollOffset
    {
        get
        {
            if (content is null) return Vector2.Zero;
            var view = ViewRect(content);
            var rect = ContentRect(content);
            return new Vector2(view.X - rect.X, rect.YMax - view.YMax);
        }
        set => MoveTo(value);
    }

    /// <summary>The largest offset on each axis: how much the content is larger than the viewport.</summary>
    public Vector2 MaxScrollOffset => Vector2.Max(Vector2.Zero, ContentSize - ViewSize);

    /// <summary>0 at the left edge, 1 at the right edge; 0 when the content fits.</summary>
    public float HorizontalNormalizedPosition
    {
        get { var max = MaxScrollOffset.X; return max <= 0 ? 0f : Math.Clamp(ScrollOffset.X / max, 0f, 1f); }
        set => MoveTo(new Vector2(Math.Clamp(value, 0f, 1f) * MaxScrollOffset.X, ScrollOffset.Y));
    }

    /// <summary>1 at the top, 0 at the bottom; 1 when the content fits.</summary>
    public float VerticalNormalizedPosition
    {
        get { var max = MaxScrollOffset.Y; return max <= 0 ? 1f : Math.Clamp(1f - ScrollOffset.Y / max, 0f, 1f); }
        set => MoveTo(new Vector2(ScrollOffset.X, (1f - Math.Clamp(value, 0f, 1f)) * MaxScrollOffset.Y));
    }

    /// <summary>Horizontal and vertical normalized positions together.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            var max = MaxScrollOffset;
            MoveTo(new Vector2(Math.Clamp(value.X, 0f, 1f) * max.X, (1f - Math.Clamp(value.Y, 0f, 1f)) * max.Y));
        }
    }

    /// <summary>Stops the glide.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        if (content is null) return;
        var delta = ToContentSpace(content, e.WorldPosition) - ToContentSpace(content, e.WorldPosition - e.WorldDelta);
        // The content follows the finger: moving right lowers the offset, moving up raises it.
        MoveTo(ScrollOffset + new Vector2(-delta.X, delta.Y));
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    /// <summary>A positive wheel (rolled away from the player) shows content nearer the start.</summary>
    public void OnScroll(PointerEvent e)
    {
        velocity = Vector2.Zero;
        var step = e.Wheel * scrollSensitivity;
        if (vertical) MoveTo(ScrollOffset - new Vector2(0, step));
        else if (horizontal) MoveTo(ScrollOffset - new Vector2(step, 0));
    }

    protected override void OnEnable() => offsetLastFrame = ScrollOffset;

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            if (dragging)
            {
                var frameVelocity = (ScrollOffset - offsetLastFrame) / dt;
                velocity = Vector2.Lerp(velocity, frameVelocity, Math.Min(1f, dt * 10f));
            }
            else if (velocity != Vector2.Zero)
            {
                Glide(dt);
            }
        }
        Clamp();
        offsetLastFrame = ScrollOffset;
    }

    private void Glide(float dt)
    {
        if (!inertia) { velocity = Vector2.Zero; return; }
        var wanted = ScrollOffset + velocity * dt;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.Length() < RestSpeed) velocity = Vector2.Zero;
        MoveTo(wanted);
        // Hitting an end stops the glide on that axis instead of pressing against it.
        var reached = ScrollOffset;
        if (MathF.Abs(reached.X - wanted.X) > 0.01f) velocity.X = 0;
        if (MathF.Abs(reached.Y - wanted.Y) > 0.01f) velocity.Y = 0;
    }

    /// <summary>Moves the content to an offset, clamped, on the scrolling axes only.</summary>
    private void MoveTo(Vector2 offset)
    {
        if (RequireContent() is not { } c) return;
        var current = ScrollOffset;
        var max = MaxScrollOffset;
        var target = new Vector2(
            horizontal ? Math.Clamp(offset.X, 0f, max.X) : current.X,
            vertical ? Math.Clamp(offset.Y, 0f, max.Y) : current.Y);
        var move = target - current;
        if (move != Vector2.Zero) c.AnchoredPosition += new Vector2(-move.X, move.Y);
        Notify();
    }

    private void Clamp()
    {
        if (content is not null) MoveTo(ScrollOffset);
    }

    private void Notify()
    {
        var offset = ScrollOffset;
        if (offset == notifiedOffset) return;
        notifiedOffset = offset;
        try { PositionChanged?.Invoke(); }
        catch (Exception e) { Log.Exception($"Exception in scroll listener of {this}", e); }
    }

    private Transform? RequireContent()
    {
        if (content is null && !warnedNoContent)
        {
            warnedNoContent = true;
            Log.Warning($"Scroll view {this} has no content to move");
        }
        return content;
    }

    private static Vector2 ToContentSpace(Transform c, Vector2 world) => c.Parent is { } p ? p.InverseTransformPoint(world) : world;

    /// <summary>The content's rectangle in its parent's space.</summary>
    private static RectangleF ContentRect(Transform c)
    {
        var r = c.Rect;
        var p = c.LocalPosition;
        var s = new Vector2(c.LocalScale.X, c.LocalScale.Y);
        return new RectangleF(p.X + r.X * s.X, p.Y + r.Y * s.Y, r.Width * s.X, r.Height * s.Y);
    }

    /// <summary>The viewport's rectangle in the content's parent space.</summary>
    private RectangleF ViewRect(Transform c)
    {
        var view = Viewport;
        if (ReferenceEquals(c.Parent, view)) return view.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        view.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++) corners[i] = ToContentSpace(c, corners[i]);
        return RectangleF.Bounding(corners);
    }
}
