using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;

namespace Dovel.Engine.UI;

/// <summary>
/// Lines up the active children left to right with a spacing, the row placed in the rectangle by
/// <see cref="ChildAlignment"/> (left, centre or right; children keep their own heights and sit on
/// the middle line). Laid out after the late update of each frame and on <see cref="LayoutNow"/>.
/// </summary>
public class HorizontalLayoutGroup : Component
{
    [Serialized] private float spacing;
    [Serialized] private float paddingLeft;
    [Serialized] private float paddingRight;
    [Serialized] private TextAnchor childAlignment = TextAnchor.MiddleCenter;

    public float Spacing { get => spacing; set => spacing = value; }
    public float PaddingLeft { get => paddingLeft; set => paddingLeft = value; }
    public float PaddingRight { get => paddingRight; set => paddingRight = value; }
    public TextAnchor ChildAlignment { get => childAlignment; set => childAlignment = value; }

    protected override void LateUpdate() => LayoutNow();

    /// <summary>Places the children at once (code that reads their positions in the same frame calls this).</summary>
    public void LayoutNow()
    {
        var children = SceneObject.Children.Where(c => c.ActiveSelf && !c.IsDestroyQueued).ToList();
        if (children.Count == 0) return;
        var width = children.Sum(c => c.Transform.Size.X * c.Transform.LocalScale.X) + spacing * (children.Count - 1);
        var rect = Transform.Rect;
        var inner = rect.Width - paddingLeft - paddingRight;
        var column = (int)childAlignment % 3;
        var left = rect.X + paddingLeft + column switch { 0 => 0f, 1 => (inner - width) / 2f, _ => inner - width };
        foreach (var child in children)
        {
            var t = child.Transform;
            var w = t.Size.X * t.LocalScale.X;
            // Anchor each child to the parent's centre so its position means the same whatever its anchors were.
            var size = t.Size;
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
            t.SizeDelta = size;
            var pivotX = left + w * t.Pivot.X;
            t.LocalPosition = new Vector3(pivotX, rect.Center.Y + (t.Pivot.Y - 0.5f) * size.Y * t.LocalScale.Y, t.LocalZ);
            left += w + spacing;
        }
    }
}
