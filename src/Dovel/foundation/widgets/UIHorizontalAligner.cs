using System.Collections;
using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>Centres an icon and a text side by side around x = 0 once the text has laid itself out.</summary>
public sealed class UIHorizontalAligner : Component
{
    public Image? image;
    public Label? text;
    /// <summary>Gap between icon and text.</summary>
    public int space;

    protected override void Awake()
    {
        // Out of sight until the first alignment has measured the text.
        foreach (var part in Parts)
        {
            part.LocalPosition = new Vector3(-10000f, part.LocalPosition.Y, 0f);
            part.Pivot = new Vector2(0.5f, 0.5f);
        }
    }

    protected override void OnEnable() => StartRoutine(Align());

    /// <summary>The largest of <paramref name="width"/> and the widths of the enabled <typeparamref name="T"/>
    /// components on the label's object.</summary>
    public float GetMaxWidth<T>(float width) where T : Component
    {
        if (text == null) return width;
        foreach (var component in text.SceneObject.GetComponents<T>())
            if (component.Enabled) width = Math.Max(width, component.Transform.Size.X);
        return width;
    }

    private IEnumerable<Transform> Parts => new Component?[] { image, text }.Where(c => c != null).Select(c => c!.Transform);

    private IEnumerator Align()
    {
        yield return null;
        var imageWidth = image?.Transform.Size.X ?? 0f;
        yield return null;
        var textWidth = text?.Layout()?.Glyphs.Sum(g => g.Advance) ?? 0f;
        var imageX = -(textWidth + space) / 2f;
        if (image != null) image.Transform.LocalPosition = new Vector3(imageX, image.Transform.LocalPosition.Y, 0f);
        if (text != null)
            text.Transform.LocalPosition = new Vector3(imageX + imageWidth / 2f + space + textWidth / 2f, text.Transform.LocalPosition.Y, 0f);
    }
}
