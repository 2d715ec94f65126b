using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Input;

/// <summary>
/// Turns the pointer into UI events: the front-most target under the press gets it, a move past
/// the drag threshold starts a drag (which cancels the click unless the same object handles both),
/// and a release over the pressed object is a click.
/// </summary>
internal sealed class PointerDispatcher
{

    private SceneObject? pressObject;
    private Component? downHandler;
    private Component? clickHandler;
    private Component? dragHandler;
    private bool dragging;
    private bool eligibleForClick;
    private Vector2 pressScreen;
    private Vector2 pressWorld;
    private Vector2 lastWorld;

    public void Dispatch(SceneRoot scene)
    {
        // Every press and release in the order reported, each where it happened, so a tap that came and
        // went between two frames is still a click.
        foreach (var edge in GameInput.PointerEdges)
        {
            var at = CanvasSpace.ScreenToWorld(edge.Position);
            if (edge.Down) Press(scene, edge.Position, at);
            else
            {
                if (pressObject is not null) Move(edge.Position, at);
                Release(scene, edge.Position, at);
            }
        }
        var screen = GameInput.PointerPosition;
        var world = CanvasSpace.ScreenToWorld(screen);
        if (GameInput.PointerHeld && pressObject is not null) Move(screen, world);
        if (GameInput.Wheel != 0) Scroll(scene, screen, world);
    }

    // Apart from Dispatch so that the handler's closure is made only when the wheel turns, not every frame.
    private void Scroll(SceneRoot scene, Vector2 screen, Vector2 world)
    {
        if (UiRaycaster.Raycast(scene, world) is { } hit && Find<IScrollHandler>(hit.SceneObject) is { } scroll)
            Safely(scroll, () => ((IScrollHandler)scroll).OnScroll(Event(screen, world, Vector2.Zero)));
    }

    private void Press(SceneRoot scene, Vector2 screen, Vector2 world)
    {
        var hit = UiRaycaster.Raycast(scene, world);
        pressObject = hit?.SceneObject;
        pressScreen = screen;
        pressWorld = lastWorld = world;
        dragging = false;
        eligibleForClick = true;
        if (pressObject is null) { downHandler = clickHandler = dragHandler = null; return; }
        downHandler = Find<IPointerDownHandler>(pressObject);
        clickHandler = Find<IPointerClickHandler>(pressObject);
        dragHandler = Find<IDragHandler>(pressObject);
        if (downHandler is not null) Safely(downHandler, () => ((IPointerDownHandler)downHandler).OnPointerDown(Event(screen, world, Vector2.Zero)));
    }

    // Runs every frame the pointer is held: the handlers' closures are made in the methods below, only when they are called.
    private void Move(Vector2 screen, Vector2 world)
    {
        var delta = world - lastWorld;
        if (!dragging && dragHandler is not null && Vector2.Distance(screen, pressScreen) >= GameInput.DragThreshold)
            BeginDrag(dragHandler, screen, world, delta);
        if (dragging && delta != Vector2.Zero && dragHandler is { } h) Drag(h, screen, world, delta);
        lastWorld = world;
    }

    private void BeginDrag(Component handler, Vector2 screen, Vector2 world, Vector2 delta)
    {
        dragging = true;
        Safely(handler, () => ((IDragHandler)handler).OnBeginDrag(Event(screen, world, delta)));
        if (!ReferenceEquals(handler, downHandler) && !ReferenceEquals(handler, clickHandler))
        {
            eligibleForClick = false;
            ReleaseDown(screen, world);
        }
    }

    private void Drag(Component handler, Vector2 screen, Vector2 world, Vector2 delta) =>
        Safely(handler, () => ((IDragHandler)handler).OnDrag(Event(screen, world, delta)));

    private void Release(SceneRoot scene, Vector2 screen, Vector2 world)
    {
        if (pressObject is null) return;
        ReleaseDown(screen, world);
        if (dragging && dragHandler is { } h)
            Safely(h, () => ((IDragHandler)h).OnEndDrag(Event(screen, world, world - lastWorld)));
        if (eligibleForClick && clickHandler is { } click && UiRaycaster.Raycast(scene, world) is { } hit &&
            ReferenceEquals(Find<IPointerClickHandler>(hit.SceneObject), click))
            Safely(click, () => ((IPointerClickHandler)click).OnPointerClick(Event(screen, world, Vector2.Zero)));
        pressObject = null;
        downHandler = clickHandler = dragHandler = null;
        dragging = false;
    }

    private void ReleaseDown(Vector2 screen, Vector2 world)
    {
        if (downHandler is IPointerUpHandler up)
        {
            var handler = downHandler;
            Safely(handler, () => up.OnPointerUp(Event(screen, world, Vector2.Zero)));
        }
        downHandler = null;
    }

    private PointerEvent Event(Vector2 screen, Vector2 world, Vector2 delta) => new()
    {
        ScreenPosition = screen,
        WorldPosition = world,
        PressWorldPosition = pressWorld,
        WorldDelta = delta,
        Wheel = GameInput.Wheel,
        PressTarget = pressObject,
    };

    private static Component? Find<T>(SceneObject from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T && c.IsActiveAndEnabled) return c;
        return null;
    }

    private static void Safely(Component handler, Action call)
    {
        if (!EngineObject.IsAlive(handler)) return;
        try { call(); }
        catch (Exception e) { Log.Exception($"Exception in pointer handler of {handler}", e); }
    }
}
