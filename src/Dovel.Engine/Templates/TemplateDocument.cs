using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dovel.Engine.Templates;

/// <summary>
/// A template: a named tree of objects with components and field values, stored as readable JSON.
/// Object fields are written as paths inside the template (from the object holding the field, or
/// from the root with a leading "/"; "" is the root, "." the holder), assets by name, colours as "#RRGGBBAA".
/// <code>
/// { "template": "PopupQuit", "root": { "name": "PopupQuit",
///   "rect": { "anchorMin": [0,0], "anchorMax": [1,1], "pos": [0,0], "size": [0,0] },
///   "components": [ { "type": "Image", "fields": { "sprite": "panel_popup" } } ],
///   "children": [ ... ] } }
/// </code>
/// </summary>
public sealed partial class TemplateDocument
{
    public TemplateDocument(string name, TemplateNode root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }
    public TemplateNode Root { get; }

    /// <summary>Reads a document; a malformed one is a <see cref="TemplateException"/> naming the template.</summary>
    public static TemplateDocument Parse(string json, string nameForErrors)
    {
        JsonNode? doc;
        try { doc = JsonNode.Parse(json); }
        catch (JsonException e) { throw new TemplateException($"Template '{nameForErrors}': not valid JSON ({e.Message})"); }
        if (doc is not JsonObject o || o["root"] is not JsonObject root)
            throw new TemplateException($"Template '{nameForErrors}': missing \"root\" object");
        var name = o["template"]?.GetValue<string>() ?? nameForErrors;
        return new TemplateDocument(name, ReadNode(root, name, ""));
    }

    private static TemplateNode ReadNode(JsonObject o, string template, string parentPath)
    {
        var node = new TemplateNode { Name = o["name"]?.GetValue<string>() ?? "" };
        var path = parentPath == "" ? node.Name : $"{parentPath}/{node.Name}";
        try
        {
            if (o["active"] is { } active) node.Active = active.GetValue<bool>();
            if (o["tag"] is { } tag) node.Tag = tag.GetValue<string>();
            if (o["rect"] is JsonObject rect)
            {
                node.AnchorMin = Vec2(rect["anchorMin"], node.AnchorMin);
                node.AnchorMax = Vec2(rect["anchorMax"], node.AnchorMax);
                node.Pivot = Vec2(rect["pivot"], node.Pivot);
                node.Position = Vec2(rect["pos"], node.Position);
                node.Size = Vec2(rect["size"], node.Size);
                if (rect["scale"] is JsonArray s) node.Scale = new Vector3(F(s[0]), F(s[1]), s.Count > 2 ? F(s[2]) : 1f);
                if (rect["rotation"] is { } r) node.Rotation = F(r);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentOutOfRangeException)
        {
            throw new TemplateException($"Template '{template}', object '{path}': bad layout value ({e.Message})");
        }
        if (o["components"] is JsonArray components)
        {
            foreach (var c in components.OfType<JsonObject>())
            {
                var component = new TemplateComponent { Type = c["type"]?.GetValue<string>() ?? "" };
                if (c["fields"] is JsonObject fields)
                    foreach (var (key, value) in fields) component.Fields[key] = value?.DeepClone();
                node.Components.Add(component);
            }
        }
        if (o["children"] is JsonArray children)
            foreach (var child in children.OfType<JsonObject>()) node.Children.Add(ReadNode(child, template, path));
        return node;
    }

    /// <summary>
    /// Writes the document as indented JSON with stable key order (byte-identical for equal documents), for a person
    /// to read: a layout value is written only where it differs from the default, and a list of numbers (a vector,
    /// a colour) stays on one line.
    /// </summary>
    public string ToJson()
    {
        var o = new JsonObject { ["template"] = Name, ["root"] = WriteNode(Root) };
        var text = o.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }).Replace("\r\n", "\n");
        return NumberList().Replace(text, m => "[" + string.Join(", ", m.Groups[1].Value.Split(',').Select(v => v.Trim())) + "]") + "\n";
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\[\s*(-?[0-9.eE+-]+(?:\s*,\s*-?[0-9.eE+-]+)*)\s*\]")]
    private static partial System.Text.RegularExpressions.Regex NumberList();

    private static readonly TemplateNode Defaults = new();

    private static JsonObject WriteNode(TemplateNode n)
    {
        var o = new JsonObject { ["name"] = n.Name };
        if (!n.Active) o["active"] = false;
        if (n.Tag != Defaults.Tag) o["tag"] = n.Tag;
        var rect = new JsonObject();
        if (n.AnchorMin != Defaults.AnchorMin) rect["anchorMin"] = Arr(n.AnchorMin.X, n.AnchorMin.Y);
        if (n.AnchorMax != Defaults.AnchorMax) rect["anchorMax"] = Arr(n.AnchorMax.X, n.AnchorMax.Y);
        if (n.Pivot != Defaults.Pivot) rect["pivot"] = Arr(n.Pivot.X, n.Pivot.Y);
        if (n.Position != Defaults.Position) rect["pos"] = Arr(n.Position.X, n.Position.Y);
        if (n.Size != Defaults.Size) rect["size"] = Arr(n.Size.X, n.Size.Y);
        if (n.Scale != Defaults.Scale) rect["scale"] = Arr(n.Scale.X, n.Scale.Y, n.Scale.Z);
        if (n.Rotation != Defaults.Rotation) rect["rotation"] = n.Rotation;
        if (rect.Count > 0) o["rect"] = rect;
        if (n.Components.Count > 0)
        {
            var list = new JsonArray();
            foreach (var c in n.Components)
            {
                var component = new JsonObject { ["type"] = c.Type };
                if (c.Fields.Count > 0)
                {
                    var fields = new JsonObject();
                    foreach (var (k, v) in c.Fields.OrderBy(p => p.Key, StringComparer.Ordinal)) fields[k] = v?.DeepClone();
                    component["fields"] = fields;
                }
                list.Add(component);
            }
            o["components"] = list;
        }
        if (n.Children.Count > 0)
        {
            var children = new JsonArray();
            foreach (var c in n.Children) children.Add(WriteNode(c));
            o["children"] = children;
        }
        return o;
    }

    private static JsonArray Arr(params float[] values)
    {
        var a = new JsonArray();
        foreach (var v in values) a.Add(v);
        return a;
    }

    private static Vector2 Vec2(JsonNode? n, Vector2 fallback) =>
        n is JsonArray a ? new Vector2(F(a[0]), F(a[1])) : fallback;

    internal static float F(JsonNode? n) => n switch
    {
        JsonValue v when v.TryGetValue<double>(out var d) => (float)d,
        JsonValue v when v.TryGetValue<string>(out var s) => float.Parse(s, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"expected a number, found {n?.ToJsonString() ?? "null"}"),
    };
}
