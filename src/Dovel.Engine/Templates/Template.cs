using Dovel.Engine.Scene;

namespace Dovel.Engine.Templates;

/// <summary>A loaded template asset: its document built once into a prototype that each use clones.</summary>
public sealed class Template
{
    private readonly TemplateDocument document;
    private readonly IAssetResolver assets;
    private SceneObject? prototype;

    public Template(TemplateDocument document, IAssetResolver assets)
    {
        this.document = document;
        this.assets = assets;
    }

    /// <summary>Parses and builds a template from its text; errors name the template, object and field.</summary>
    public static Template Load(string name, string json, IAssetResolver assets)
    {
        var t = new Template(TemplateDocument.Parse(json, name), assets);
        _ = t.Prototype;
        return t;
    }

    public string Name => document.Name;

    /// <summary>The detached, never-woken tree the clones copy.</summary>
    public SceneObject Prototype => prototype ??= TemplateBuilder.Build(document, assets);

    /// <summary>Clones the template under a parent (null: the scene root) keeping its local placement.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => SceneObject.Instantiate(Prototype, parent);
}
