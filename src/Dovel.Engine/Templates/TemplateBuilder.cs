/*
 * Turns a parsed template document into a detached scene tree in two passes. Build first has
 * BuildNode create the whole tree and its components, queueing each component with its source;
 * then it runs Assign over the queue, so a field may refer to an object that comes later in the
 * document. Assign finds the field, has Convert turn the JSON into the field's type and stores the
 * result. Convert calls itself for arrays, lists and nested serializable objects, and uses Object
 * for references into the tree. A Context carries the template name, root, asset resolver and
 * field holder through these calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Templates;

/// <summary>
/// Builds a template document into a detached prototype tree that <see cref="SceneObject.Instantiate"/>
/// clones into live objects. An unknown component type or field, a wrong value or a reference to a
/// missing object is a <see cref="TemplateException"/> naming the template, the object path and the
/// field; a missing asset is logged and left empty.
/// </summary>
public static class TemplateBuilder
{
    /// <summary>Builds the prototype of a document.</summary>
    public static SceneObject Build(TemplateDocument doc, IAssetResolver assets)
    {
        // Filled in document order, a parent's components before its children's, which is also the
        // order in which fields are assigned.
        var pending = new List<(Component Component, TemplateComponent Source, string Path)>();
        var root = BuildNode(doc, doc.Root, null, "", pending);
        var context = new Context(doc.Name, root, assets);
        // Runs only once the tree is complete; assigning inside BuildNode would make references to
        // later siblings or their components fail.
        foreach (var (component, source, path) in pending)
            foreach (var (field, value) in source.Fields)
                Assign(context with { Owner = component.SceneObject }, component, path, field, value);
        return root;
    }

    private static SceneObject BuildNode(TemplateDocument doc, TemplateNode node, SceneObject? parent, string parentPath,
        List<(Component, TemplateComponent, string)> pending)
    {
        // Serves error messages only. A root "Popup" with a child "Icon" gives "Popup/Icon", so
        // the root's own name is part of it.
        var path = parentPath == "" ? node.Name : $"{parentPath}/{node.Name}";
        var o = SceneObject.CreateDetached(node.Name);
        if (parent is not null) parent.AddChildDirect(o);
        o.Tag = node.Tag;
        if (!node.Active) o.SetActive(false);
        var t = o.Transform;
        t.AnchorMin = node.AnchorMin;
        t.AnchorMax = node.AnchorMax;
        t.Pivot = node.Pivot;
        t.AnchoredPosition = node.Position;
        t.SizeDelta = node.Size;
        t.LocalScale = node.Scale;
        t.LocalRotation = node.Rotation;
        foreach (var c in node.Components)
        {
            var type = ComponentTypes.Find(c.Type, out var problem)
                       ?? throw new TemplateException($"Template '{doc.Name}', object '{path}': {problem}");
            // The component is created now but its fields wait in the queue, so that other
            // objects' fields can already find it by type.
            pending.Add((o.AddComponent(type), c, path));
        }
        foreach (var child in node.Children) BuildNode(doc, child, o, path, pending);
        return o;
    }

    /// <summary>
    /// Owner is the object whose component is being filled; relative paths and "." start from it.
    /// It is set afresh for each queued component.
    /// </summary>
    private sealed record Context(string Template, SceneObject Root, IAssetResolver Assets, SceneObject? Owner = null);

    private static void Assign(Context ctx, object target, string path, string fieldName, JsonNode? value)
    {
        var field = SerializedFields.Find(target.GetType(), fieldName)
                    ?? throw new TemplateException($"Template '{ctx.Template}', object '{path}': {target.GetType().Name} has no field '{fieldName}'");
        var where = $"Template '{ctx.Template}', object '{path}', field '{target.GetType().Name}.{fieldName}'";
        object? converted;
        // Only the exceptions that conversion raises for a badly shaped or unparsable value are
        // reworded here. A TemplateException from inside Convert is not in the filter and passes
        // through with its own, more exact message.
        try { converted = Convert(ctx, value, field.FieldType, where); }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            throw new TemplateException($"{where}: bad value {value?.ToJsonString() ?? "null"} for {field.FieldType.Name} ({e.Message})");
        }
        field.SetValue(target, converted);
    }

    /// <summary>
    /// Picks the conversion by the field's declared type, not by the shape of the JSON. The order
    /// of the tests matters: whatever no earlier test claims is taken to be an asset given by name.
    /// </summary>
    private static object? Convert(Context ctx, JsonNode? n, Type t, string where)
    {
        // An explicit null resets the field: zero or false for a value type, null for a reference
        // type.
        if (n is null) return t.IsValueType ? Activator.CreateInstance(t) : null;
        if (t == typeof(string)) return n.GetValue<string>();
        if (t == typeof(bool)) return n.GetValue<bool>();
        // The cast drops the fraction, so 2.9 becomes 2.
        if (t == typeof(int)) return (int)Number(n);
        if (t == typeof(long)) return (long)Number(n);
        if (t == typeof(float)) return (float)Number(n);
        if (t == typeof(double)) return Number(n);
        // Text is matched to a member name, case included; a number is cast to the enum without
        // checking that a member has that value.
        if (t.IsEnum)
            return n is JsonValue v && v.TryGetValue<string>(out var s) ? Enum.Parse(t, s) : Enum.ToObject(t, (int)Number(n));
        // An array may leave out alpha: [1, 0, 0] is opaque red. Anything else must be a hex
        // string.
        if (t == typeof(Color))
            return n is JsonArray c ? new Color(F(c, 0), F(c, 1), F(c, 2), c.Count > 3 ? F(c, 3) : 1f) : Color.FromHex(n.GetValue<string>());
        if (t == typeof(Vector2)) return new Vector2(F(n, 0), F(n, 1));
        if (t == typeof(Vector3)) return new Vector3(F(n, 0), F(n, 1), F(n, 2));
        if (t == typeof(Vector4)) return new Vector4(F(n, 0), F(n, 1), F(n, 2), F(n, 3));
        if (t == typeof(RectangleF)) return new RectangleF(F(n, 0), F(n, 1), F(n, 2), F(n, 3));
        if (t == typeof(SceneObject)) return Object(ctx, n, where);
        if (t == typeof(Transform)) return Object(ctx, n, where).Transform;
        if (typeof(Component).IsAssignableFrom(t))
        {
            var o = Object(ctx, n, where);
            return o.GetComponent(t) ?? throw new TemplateException($"{where}: object '{o.Path}' has no {t.Name}");
        }
        if (t.IsArray)
        {
            // Elements are converted as plain objects first, then copied into an array of the
            // exact element type, since an object[] could not be stored in the field.
            var items = n.AsArray().Select(item => Convert(ctx, item, t.GetElementType()!, where)).ToArray();
            var array = Array.CreateInstance(t.GetElementType()!, items.Length);
            for (var i = 0; i < items.Length; i++) array.SetValue(items[i], i);
            return array;
        }
        if (SerializedFields.IsList(t))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var item in n.AsArray()) list.Add(Convert(ctx, item, t.GetGenericArguments()[0], where));
            return list;
        }
        // A nested object starts from its constructor, which may be private, and only the keys
        // present in the JSON are overwritten; other fields keep their initial values.
        if (t.IsDefined(typeof(SerializableAttribute), false))
        {
            var instance = Activator.CreateInstance(t, nonPublic: true)!;
            foreach (var (key, value) in n.AsObject())
            {
                var f = SerializedFields.Find(t, key) ?? throw new TemplateException($"{where}: {t.Name} has no field '{key}'");
                f.SetValue(instance, Convert(ctx, value, f.FieldType, $"{where}.{key}"));
            }
            return instance;
        }
        // A missing asset does not stop the build: the error is logged and the field receives
        // null.
        var name = n.GetValue<string>();
        var asset = ctx.Assets.Resolve(t, name);
        if (asset is null) Log.Error($"{where}: missing {t.Name} asset '{name}'");
        return asset;
    }

    private static SceneObject Object(Context ctx, JsonNode n, string where)
    {
        // "/a/b" is from the template's root; "a/b" from the object holding the field, else from the root.
        var path = n.GetValue<string>();
        if (path is "" or "/") return ctx.Root;
        if (path == ".") return ctx.Owner ?? ctx.Root;
        // A match below the holder wins over one below the root, so adding a child to the holder
        // can change what a relative path means. A leading "/" skips the holder.
        var found = path.StartsWith('/') ? ctx.Root.Find(path) : ctx.Owner?.Find(path) ?? ctx.Root.Find(path);
        return found ?? throw new TemplateException($"{where}: no object at path '{path}'");
    }

    /// <summary>
    /// Accepts a number or its text, parsed with the invariant culture so that "1.5" reads the same
    /// on every machine.
    /// </summary>
    private static double Number(JsonNode n) =>
        n is JsonValue v && v.TryGetValue<string>(out var s) ? double.Parse(s, CultureInfo.InvariantCulture) : n.GetValue<double>();

    /// <summary>
    /// A node that is not an array, or an array that is too short, throws here and Assign reports
    /// it; surplus elements are ignored.
    /// </summary>
    private static float F(JsonNode n, int i) => TemplateDocument.F(n.AsArray()[i]);
}
