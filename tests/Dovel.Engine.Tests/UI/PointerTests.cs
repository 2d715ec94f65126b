/*
 * Drives a headless host through pointer and key input and checks which UI object ends up
 * receiving it. The pointer tests build a small canvas tree, send presses, drags or taps at canvas
 * points converted to screen points, then compare the results with an expected log. Buttons made
 * by MakeButton append their name to the shared clicks list, so its content shows both who was hit
 * and in what order. The back key tests instead poll GameInput after stepping the host, or collect
 * names from overlays and a recorder component.
 */
using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this host and the click log
    /// below start fresh every time.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();

    private SceneObject NewCanvas(int order)
    {
        var canvas = new SceneObject($"canvas{order}");
        canvas.AddComponent<Canvas>().SortOrder = order;
        return canvas;
    }

    /// <summary>
    /// Buttons sharing a parent are stacked in call order, the later one in front. The listener
    /// captures the name, so two buttons with the same name could not be told apart in clicks.
    /// </summary>
    private Button MakeButton(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, false);
        o.Transform.AnchoredPosition = position;
        o.Transform.SizeDelta = size;
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// Lets the tests state positions in canvas units, with the origin at the centre and y pointing
    /// up, whatever the window mapping is.
    /// </summary>
    private static Vector2 Screen(Vector2 world) => CanvasSpace.WorldToScreen(world);

    [Fact]
    public void The_front_most_target_gets_the_press_by_canvas_order_then_sibling_order()
    {
        var low = NewCanvas(0);
        var high = NewCanvas(5);
        MakeButton(high, "top canvas", new Vector2(0, 0), new Vector2(100, 100));
        MakeButton(low, "later sibling on lower canvas", new Vector2(0, 0), new Vector2(300, 300));
        MakeButton(low, "first", new Vector2(200, 200), new Vector2(100, 100));
        MakeButton(low, "second", new Vector2(220, 220), new Vector2(100, 100));

        // The origin lies in both "top canvas" (±50) and the 300-unit button (±150); sort order 5
        // beats 0, although the lower canvas got its buttons later.
        host.Click(Screen(Vector2.Zero));
        // "first" spans 150 to 250 on both axes and "second" 170 to 270, so 210 is in both and the
        // later sibling wins. The large button ends at 150 and plays no part.
        host.Click(Screen(new Vector2(210, 210)));
        // With x at 100 the point is past the top canvas button's edge at 50 but within the large
        // button's 150, so the higher canvas only blocks where it has a target.
        host.Click(Screen(new Vector2(100, 0)));
        Assert.Equal(["top canvas", "second", "later sibling on lower canvas"], clicks);
    }

    [Fact]
    public void A_full_screen_blocker_swallows_presses_and_a_group_can_let_them_through()
    {
        var ui = NewCanvas(0);
        MakeButton(ui, "button", Vector2.Zero, new Vector2(200, 200));
        var loading = NewCanvas(10);
        var blocker = new SceneObject("touch block");
        blocker.SetParent(loading, false);
        blocker.Transform.StretchToParent();
        blocker.AddComponent<Image>().Color = Graphics.Color.Clear;

        // The blocker's image is fully transparent and has no listener, yet it still takes the
        // press in front of the button.
        host.Click(Screen(Vector2.Zero));
        Assert.Empty(clicks);

        // Only the group's flag changes here; the blocker stays active and in front, so the second
        // click shows that the flag alone lets the press reach the lower canvas.
        blocker.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        host.Click(Screen(Vector2.Zero));
        Assert.Equal(["button"], clicks);
    }

    /// <summary>
    /// Each obstacle is tried alone: the earlier one is switched back on before the next is
    /// applied. The single empty check after the masked click covers all three attempts, and the
    /// final click proves the button works once nothing stops it.
    /// </summary>
    [Fact]
    public void Disabled_buttons_groups_that_forbid_interaction_and_masks_stop_clicks()
    {
        var ui = NewCanvas(0);
        var button = MakeButton(ui, "button", Vector2.Zero, new Vector2(200, 200));
        button.Interactable = false;
        host.Click(Screen(Vector2.Zero));
        button.Interactable = true;
        var group = ui.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Click(Screen(Vector2.Zero));
        group.Interactable = true;
        var viewport = new SceneObject("viewport");
        viewport.SetParent(ui, false);
        viewport.Transform.SizeDelta = new Vector2(50, 50);
        viewport.AddComponent<RectMask>();
        button.SceneObject.SetParent(viewport, false);
        // The button reaches x = 100 but the viewport mask only x = 25, so a press at 80 is on the
        // button's rectangle and outside the visible part.
        host.Click(Screen(new Vector2(80, 0)));
        Assert.Empty(clicks);
        host.Click(Screen(Vector2.Zero));
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void A_drag_past_the_threshold_goes_to_the_drag_handler_and_cancels_the_click()
    {
        var ui = NewCanvas(0);
        var list = new SceneObject("list");
        list.SetParent(ui, false);
        list.Transform.SizeDelta = new Vector2(400, 400);
        list.AddComponent<Image>();
        var drag = list.AddComponent<DragRecorder>();
        var button = MakeButton(list, "cell", Vector2.Zero, new Vector2(100, 100));

        // Three units stay under the drag threshold, so the press still counts as a click and the
        // list's handler hears nothing.
        host.Drag(Screen(Vector2.Zero), Screen(new Vector2(0, 3)));
        Assert.Equal(["cell"], clicks);
        Assert.Equal(0, drag.Begins);

        // Eighty units exceed the threshold. The press began on the cell, but the drag goes to its
        // parent list, and the unchanged click log shows the cell's click was dropped.
        host.Drag(Screen(Vector2.Zero), Screen(new Vector2(0, 80)));
        Assert.Equal(["cell"], clicks);
        Assert.Equal(1, drag.Begins);
        Assert.Equal(1, drag.Ends);
        Assert.Equal(80, drag.Moved.Y, 0.5f);
    }

    [Fact]
    public void Escape_and_Backspace_are_the_back_key_unless_a_text_field_has_focus()
    {
        host.PressKey(Key.Escape);
        host.Step();
        Assert.True(GameInput.BackKeyDown);
        // The key flag lasts for one step: a second step without a new press clears it.
        host.Step();
        Assert.False(GameInput.BackKeyDown);
        GameInput.TextInputFocused = true;
        host.PressKey(Key.Backspace);
        host.Step();
        Assert.False(GameInput.BackKeyDown);
    }

    [Fact]
    public void Presses_and_releases_between_two_frames_each_reach_their_button_in_order()
    {
        var ui = NewCanvas(0);
        MakeButton(ui, "left", new Vector2(-200, 0), new Vector2(100, 100));
        MakeButton(ui, "right", new Vector2(200, 0), new Vector2(100, 100));

        // Tap is checked without a Step call after it, unlike the PointerDown and PointerUp pairs
        // below, which wait for the next step.
        host.Tap(Screen(new Vector2(-200, 0)));
        Assert.Equal(["left"], clicks);

        // Two quick taps reported together: each is a click where it happened.
        host.PointerDown(Screen(new Vector2(200, 0)));
        host.PointerUp();
        host.PointerDown(Screen(new Vector2(-200, 0)));
        host.PointerUp();
        host.Step();
        Assert.Equal(["left", "right", "left"], clicks);
        // The flags sum up the whole frame: both a press and a release happened in it, and the
        // pointer is up at its end.
        Assert.True(GameInput.PointerPressed && GameInput.PointerReleased && !GameInput.PointerHeld);

        // A tap that moved off its button before the release is no click.
        host.PointerDown(Screen(new Vector2(200, 0)));
        // The point (0, 300) is outside both buttons, which reach only 50 units above and below
        // the centre line, so press and release have different targets.
        host.PointerMove(Screen(new Vector2(0, 300)));
        host.PointerUp();
        host.Step();
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void While_an_overlay_owns_the_screen_the_back_key_goes_to_the_front_most_one_only()
    {
        var backs = new List<string>();
        // The recorder stands for ordinary screen code that polls the back key. It writes into the
        // same list as the overlays, so one list shows who got each press.
        new SceneObject("screen").AddComponent<BackKeyRecorder>().Backs = backs;
        SceneObject Overlay(string name)
        {
            var o = new SceneObject(name);
            o.AddComponent<BackKeyOwner>().OnBack = () => backs.Add(name);
            return o;
        }
        // Neither overlay has a sort order, so "advert", created second, is the front-most one.
        var loading = Overlay("loading");
        var advert = Overlay("advert");
        void Back()
        {
            host.PressKey(Key.Escape);
            host.Step();
        }

        Back();
        Assert.Equal(["advert"], backs);
        // Deactivating the front overlay is enough to hand the key to the one behind it.
        advert.SetActive(false);
        Back();
        Assert.Equal(["advert", "loading"], backs);
        // Closing on the back key, the overlay still holds that key for the rest of its frame.
        loading.GetComponent<BackKeyOwner>()!.OnBack = () => SceneObject.Destroy(loading);
        // This press destroys "loading" and adds nothing to the list. An added "screen" would mean
        // that one press both closed the overlay and acted on the screen beneath it.
        Back();
        Assert.Equal(["advert", "loading"], backs);
        Back();
        Assert.Equal(["advert", "loading", "screen"], backs);
    }

    public class BackKeyRecorder : Component
    {
        public List<string> Backs = new();
        /// <summary>
        /// Polls the flag once per update, so a press that an overlay has claimed must already read
        /// as false here.
        /// </summary>
        protected override void Update()
        {
            if (GameInput.BackKeyDown) Backs.Add("screen");
        }
    }

    public class DragRecorder : Component, IDragHandler
    {
        public int Begins, Ends;
        public Vector2 Moved;
        /// <summary>
        /// Starts with the distance covered before this event, leaving out the event's own delta
        /// because OnDrag adds it. If dragging begins at 10 with a delta of 10, Moved starts at 0
        /// and the OnDrag for that movement brings it to 10.
        /// </summary>
        public void OnBeginDrag(PointerEvent e) { Begins++; Moved = e.WorldPosition - e.PressWorldPosition - e.WorldDelta; }
        public void OnDrag(PointerEvent e) => Moved += e.WorldDelta;
        /// <summary>
        /// Movement that arrives with the release is added too, so the sum equals the full distance
        /// from press to release.
        /// </summary>
        public void OnEndDrag(PointerEvent e) { Ends++; Moved += e.WorldDelta; }
    }
}
