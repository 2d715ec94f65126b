using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Dovel.Engine.Templates;

namespace Dovel.Content.Templates;

/// <summary>
/// A compact way to describe one object of a screen or popup template: name, layout, components
/// with their fields, and children. Field values are plain C# values: strings (texts, asset names
/// and paths of objects inside the template), numbers, booleans, colours as "#RRGGBBAA", vectors,
/// enums (written by name) and lists.
/// </summary>
public sealed class Ui
{
    private Ui(string name) => Model = new TemplateNode { Name = name };

    /// <summary>The document node being described.</summary>
    public TemplateNode Model { get; }

    /// <summary>A new object, centred in its parent with no size.</summary>
    public static Ui Object(string name) => new(name);

    /// <summary>Places the pivot at an offset from the anchors.</summary>
    public Ui At(float x, float y) { Model.Position = new Vector2(x, y); return this; }

    /// <summary>Sets the size (with anchors together) or the size added to the anchors' span.</summary>
    public Ui Size(float width, float height) { Model.Size = new Vector2(width, height); return this; }

    public Ui Anchors(float minX, float minY, float maxX, float maxY)
    {
        Model.AnchorMin = new Vector2(minX, minY);
        Model.AnchorMax = new Vector2(maxX, maxY);
        return this;
    }

    /// <summary>Anchors to one point of the parent (0..1 each), for example (0.5, 1) for the top centre.</summary>
    public Ui Anchor(float x, float y) => Anchors(x, y, x, y);

    public Ui Pivot(float x, float y) { Model.Pivot = new Vector2(x, y); return this; }

    /// <summary>Stretches over the parent, inset by margins.</summary>
    public Ui Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Anchors(0, 0, 1, 1);
        Model.Size = new Vector2(-(left + right), -(bottom + top));
        Model.Position = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    public Ui Scale(float x, float y) { Model.Scale = new Vector3(x, y, 1); return this; }
    public Ui Rotation(float degrees) { Model.Rotation = degrees; return this; }
    public Ui Inactive() { Model.Active = false; return this; }
    public Ui Tag(string tag) { Model.Tag = tag; return this; }

    /// <summary>Adds a component by class name with field values.</summary>
    public Ui With(string componentType, params (string Field, object? Value)[] fields)
    {
        var c = new TemplateComponent { Type = componentType };
        foreach (var (field, value) in fields)
        {
            if (!c.Fields.TryAdd(field, ToJson(value)))
                throw new ArgumentException($"Template object '{Model.Name}': field '{componentType}.{field}' given twice");
        }
        Model.Components.Add(c);
        return this;
    }

    /// <summary>Adds children in drawing order (later ones on top).</summary>
    public Ui Add(params Ui[] children)
    {
        foreach (var child in children)
        {
            if (Model.Children.Any(c => c.Name == child.Model.Name))
                throw new ArgumentException($"Template object '{Model.Name}' already has a child named '{child.Model.Name}'");
            Model.Children.Add(child.Model);
        }
        return this;
    }

    /// <summary>The finished template document with this object as its root.</summary>
    public TemplateDocument ToDocument() => new(Model.Name, Model);

    /// <summary>Converts a C# value into the JSON form the template loader reads.</summary>
    public static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        JsonNode n => n,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create(d),
        Enum e => JsonValue.Create(e.ToString()),
        Vector2 v => new JsonArray(v.X, v.Y),
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        Vector4 v => new JsonArray(v.X, v.Y, v.Z, v.W),
        System.Collections.IDictionary map => ToObject(map),
        System.Collections.IEnumerable list => new JsonArray(list.Cast<object?>().Select(ToJson).ToArray()),
        _ => throw new ArgumentException($"A template field cannot hold a {value.GetType().Name}"),
    };

    private static JsonObject ToObject(System.Collections.IDictionary map)
    {
        var o = new JsonObject();
        foreach (System.Collections.DictionaryEntry e in map)
            o[System.Convert.ToString(e.Key, CultureInfo.InvariantCulture)!] = ToJson(e.Value);
        return o;
    }
}
