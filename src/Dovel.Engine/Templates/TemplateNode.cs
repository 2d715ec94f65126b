using System.Numerics;
using System.Text.Json.Nodes;

namespace Dovel.Engine.Templates;

/// <summary>One object of a template document: name, flags, layout, components and children.</summary>
public sealed class TemplateNode
{
    public string Name { get; set; } = "";
    public bool Active { get; set; } = true;
    public string Tag { get; set; } = "Untagged";
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public float Rotation { get; set; }
    public List<TemplateComponent> Components { get; } = new();
    public List<TemplateNode> Children { get; } = new();
}

/// <summary>A component of a template object: its class name and field values as JSON.</summary>
public sealed class TemplateComponent
{
    public string Type { get; set; } = "";
    public Dictionary<string, JsonNode?> Fields { get; } = new();
}
