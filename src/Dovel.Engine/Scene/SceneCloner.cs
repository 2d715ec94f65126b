using System.Collections;

namespace Dovel.Engine.Scene;

/// <summary>
/// Deep-clones an object tree: every object, its transform and components with their stored fields.
/// References to objects and components inside the tree point to the copies; references outside it,
/// and assets, are shared. Plain [Serializable] classes and lists are copied. The clone's
/// components wake when the clone is active in the scene.
/// </summary>
internal static class SceneCloner
{
    public static SceneObject Clone(SceneObject original, SceneObject? parent)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (from, to) in map)
            if (from is Component c) CopyFields(c, to, map);
        Place(copy, parent);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject o, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = SceneObject.CreateDetached(o.Name);
        copy.Tag = o.Tag;
        copy.Layer = o.Layer;
        if (!o.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyFrom(o.Transform);
        map[o] = copy;
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(cc);
            map[c] = cc;
        }
        foreach (var child in o.Children)
            if (!child.IsDestroyed) copy.AddChildDirect(CopyTree(child, map));
        return copy;
    }

    private static void Place(SceneObject copy, SceneObject? parent)
    {
        var scene = SceneRoot.Current;
        copy.AttachToScene(parent);
        if (copy.ActiveInHierarchy) scene.Lifecycle.HierarchyActiveChanged(copy, true);
    }

    /// <summary>Copies the stored fields of one object into another of the same type.</summary>
    public static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in SerializedFields.Of(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    private static object? CopyValue(object? v, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case null: return null;
            case string or ValueType: return v;
            case EngineObject e: return map.TryGetValue(e, out var mapped) ? mapped : e;
            case Transform t: return map.TryGetValue(t.SceneObject, out var o) ? ((SceneObject)o).Transform : t;
            case Array a:
            {
                var copy = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                for (var i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), map), i);
                return copy;
            }
            case IList list when SerializedFields.IsList(v.GetType()):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
        }
        if (v.GetType().IsDefined(typeof(SerializableAttribute), false) && !v.GetType().IsValueType)
        {
            var copy = Activator.CreateInstance(v.GetType(), nonPublic: true)!;
            CopyFields(v, copy, map);
            return copy;
        }
        return v;
    }
}
