using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>
/// Marks a root of UI drawing covering the reference canvas. Canvases draw in ascending
/// <see cref="SortOrder"/>, later ones on top; a canvas inside another canvas is drawn as part of it.
/// </summary>
public sealed class Canvas : Component
{
    [Serialized] private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            SceneRoot.Current.StructureChanged();
        }
    }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    protected override void Awake()
    {
        if (!IsRootCanvas) return;
        Transform.IsCanvasRoot = true;
        Transform.AnchorMin = Transform.AnchorMax = Transform.Pivot = new Vector2(0.5f, 0.5f);
        Transform.SizeDelta = CanvasSpace.ReferenceSize;
        Transform.AnchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = 0;
    }

    /// <summary>Root canvases active in the scene, in drawing order (cached by the scene).</summary>
    internal static IReadOnlyList<Canvas> RootCanvases(SceneRoot scene) => scene.RootCanvases();

    internal static List<Canvas> FindRootCanvases(SceneRoot scene) =>
        scene.FindComponents<Canvas>()
            .Where(c => c.IsActiveAndEnabled && c.IsRootCanvas)
            .Select((c, i) => (c, i))
            .OrderBy(p => p.c.SortOrder).ThenBy(p => p.i)
            .Select(p => p.c)
            .ToList();
}
