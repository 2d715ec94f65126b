using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

/// <summary>A cell that remembers what it was told to show and counts its clicks.</summary>
public sealed class NumberCell : RecyclingCell
{
    public int Shown = -1;
    public int Reloads;
    public static int Clicks;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => Clicks++);

    public override void Reload(RecyclingList list, int index)
    {
        Shown = index;
        Reloads++;
    }
}

/// <summary>
/// A scroll view as the screens build it: "scrollView" with a "viewPort" (mask) holding a
/// top-anchored "content" and an inactive cell template with a button. The viewport is 400 x 500
/// canvas units centred on the canvas; the host's screen matches the canvas one to one.
/// </summary>
public sealed class ScrollFixture
{
    public readonly HeadlessHost Host = new();
    public readonly ScrollView Scroll;
    public readonly SceneObject Viewport;
    public readonly SceneObject Content;
    public readonly SceneObject Template;

    public ScrollFixture(bool vertical = true, Vector2? cell = null)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = UiObjects.Child(canvas, "scrollView", new Vector2(400, 500));
        root.AddComponent<Image>();
        Scroll = root.AddComponent<ScrollView>();
        Viewport = UiObjects.Child(root, "viewPort", Vector2.Zero);
        Viewport.Transform.StretchToParent();
        Viewport.AddComponent<RectMask>();
        Viewport.AddComponent<Image>().Alpha = 0;
        Content = UiObjects.Child(Viewport, "content", new Vector2(400, 0));
        Content.Transform.AnchorMin = Content.Transform.AnchorMax = new Vector2(0, 1);
        Content.Transform.Pivot = new Vector2(0, 1);
        Template = UiObjects.Child(Content, "cell", cell ?? new Vector2(400, 100));
        Template.AddComponent<Image>();
        Template.AddComponent<Button>();
        Template.AddComponent<NumberCell>();
        Template.SetActive(false);
        Scroll.Content = Content.Transform;
        Scroll.Viewport = Viewport.Transform;
        Scroll.Vertical = vertical;
        Scroll.Horizontal = !vertical;
        NumberCell.Clicks = 0;
    }

    public RecyclingList AddList(int count, int perLine = 1)
    {
        var list = Scroll.SceneObject.AddComponent<RecyclingList>();
        list.CellTemplate = Template;
        list.CellsPerLine = perLine;
        list.Reload(count);
        return list;
    }

    /// <summary>Window pixel of a canvas point (the screen is the canvas, y flipped).</summary>
    public static Vector2 Screen(float x, float y) => new(360 + x, 640 - y);
}
