using System.Numerics;
using Dovel.Engine.Graphics;

namespace Dovel.Engine.Scene;

/// <summary>
/// Position, rotation, scale and layout rectangle of a scene object. Every object has one; UI
/// objects use the anchors, pivot and size, other objects just use the local position. The local
/// position of an object is its pivot's place in the parent's space: the anchor reference point
/// plus <see cref="AnchoredPosition"/>. Units are reference-canvas pixels, y up.
/// </summary>
public sealed class Transform
{
    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the distance between the anchors (the size itself when they meet).</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Depth, kept for code that moves objects in three dimensions; not drawn.</summary>
    public float LocalZ { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's size: anchor span in the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => (AnchorMax - AnchorMin) * ParentSize + SizeDelta;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentSize;
    }

    private Vector2 ParentSize => Parent is { } p ? p.Size : Vector2.Zero;

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not { } p) return Vector2.Zero;
            var rect = p.Rect;
            var min = rect.Min + AnchorMin * rect.Size();
            var max = rect.Min + AnchorMax * rect.Size();
            return min + (max - min) * Pivot;
        }
    }

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + AnchoredPosition;
            return new Vector3(p.X, p.Y, LocalZ);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            LocalZ = value.Z;
        }
    }

    /// <summary>Maps local points to the parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                 * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>Maps local points to world (canvas) space.</summary>
    public Matrix3x2 WorldMatrix => IsCanvasRoot ? Matrix3x2.Identity : Parent is { } p ? LocalMatrix * p.WorldMatrix : LocalMatrix;

    /// <summary>A canvas root covers the reference canvas whatever its parents are.</summary>
    internal bool IsCanvasRoot { get; set; }

    /// <summary>World position of the pivot.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p.X, p.Y, WorldZ);
        }
        set
        {
            var local = Parent is { } parent ? parent.InverseTransformPoint(new Vector2(value.X, value.Y)) : new Vector2(value.X, value.Y);
            LocalPosition = new Vector3(local.X, local.Y, value.Z - (Parent?.WorldZ ?? 0));
        }
    }

    private float WorldZ => LocalZ + (Parent?.WorldZ ?? 0);

    /// <summary>Scale of the object in world space (product of the chain's scales).</summary>
    public Vector3 LossyScale => Parent is { } p ? LocalScale * p.LossyScale : LocalScale;

    /// <summary>Maps a local point to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Maps a world point to local space (zero scale maps everything to the pivot).</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The four world corners of the rectangle: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>True when the world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint(world));

    /// <summary>Sets the size along one axis keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size) =>
        Size = axis == 0 ? new Vector2(size, Size.Y) : new Vector2(Size.X, size);

    /// <summary>Direct child by index in sibling order.</summary>
    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    public int ChildCount => SceneObject.Children.Count;

    /// <summary>Finds a descendant by a slash path of names ("AnimationRoot/button_yes"), active or not.</summary>
    public Transform? Find(string path) => SceneObject.Find(path)?.Transform;

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    public int GetSiblingIndex() => SceneObject.SiblingIndex;
    public void SetSiblingIndex(int index) => SceneObject.SiblingIndex = index;
    public void SetAsLastSibling() => SceneObject.SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SceneObject.SiblingIndex = 0;

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    internal void CopyFrom(Transform o)
    {
        AnchorMin = o.AnchorMin;
        AnchorMax = o.AnchorMax;
        Pivot = o.Pivot;
        AnchoredPosition = o.AnchoredPosition;
        SizeDelta = o.SizeDelta;
        LocalZ = o.LocalZ;
        LocalScale = o.LocalScale;
        LocalRotation = o.LocalRotation;
    }
}
