/*
 * Exercises the path from template JSON to live scene objects: parsing, cloning, reference and
 * asset binding, writing back to JSON, and reporting errors. The tests share one popup document,
 * which failure cases alter by text replacement before loading. Components declared at the bottom
 * give the loader fields of many kinds to fill, and a small resolver stands in for the asset
 * store. Console logging is turned off in the constructor, while the missing-asset test listens
 * through its own log sink.
 */
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.Templates;

public class TemplateTests
{
    private readonly HeadlessHost host = new();
    private readonly Resolver assets = new();

    public TemplateTests() => Log.ConsoleEnabled = false;

    /// <summary>
    /// Paths such as AnimationRoot/button_yes start below the root, so they omit PopupQuit. The
    /// tests search this text for exact fragments, spacing included, so reformatting it can make a
    /// replacement do nothing.
    /// </summary>
    private const string Popup = """
    { "template": "PopupQuit", "root": { "name": "PopupQuit",
      "rect": { "anchorMin": [0,0], "anchorMax": [1,1] },
      "components": [ { "type": "Canvas", "fields": { "sortOrder": 3 } },
                      { "type": "Links", "fields": { "button": "AnimationRoot/button_yes", "image": "AnimationRoot/button_yes",
                        "names": ["a", "b"], "tint": "#FF000080", "mode": "Filled", "entries": [ { "id": 7, "target": "AnimationRoot" } ] } } ],
      "children": [ { "name": "AnimationRoot", "active": false, "children": [
          { "name": "button_yes", "rect": { "pos": [10, -20], "size": [200, 80] },
            "components": [ { "type": "Image", "fields": { "sprite": "btn_green", "type": "Sliced" } }, { "type": "Button" } ] } ] } ] } }
    """;

    [Fact]
    public void A_template_clones_into_live_objects_with_fields_references_and_assets()
    {
        var template = Template.Load("PopupQuit", Popup, assets);
        var live = template.Instantiate();
        var links = live.GetComponent<Links>()!;
        var button = live.Find("AnimationRoot/button_yes")!;
        // The same path fills two fields of different types: the SceneObject field gets the object
        // itself, the Image field gets that object's component. Both must point into this clone,
        // hence the identity checks.
        Assert.Same(button, links.button);
        Assert.Same(button.GetComponent<Image>(), links.image);
        Assert.Equal(["a", "b"], links.names);
        // The last pair of hex digits is alpha: 0x80 is 128, so the expected value is 128 / 255,
        // about 0.502.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), links.tint);
        Assert.Equal(ImageType.Filled, links.mode);
        Assert.Same(live.Find("AnimationRoot"), links.entries[0].target);
        Assert.Equal(7, links.entries[0].id);
        Assert.Equal("btn_green", button.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(new System.Numerics.Vector2(200, 80), button.Transform.Size);
        Assert.False(live.Find("AnimationRoot")!.ActiveSelf);
        // The prototype must stay out of the scene even after a clone has been made from it.
        Assert.False(template.Prototype.InScene);
    }

    [Fact]
    public void A_document_survives_writing_and_reading_again_and_writes_only_what_differs_from_the_defaults()
    {
        var doc = TemplateDocument.Parse(Popup, "PopupQuit");
        var text = doc.ToJson();
        var again = TemplateDocument.Parse(text, "PopupQuit");
        // Comparing the two written texts shows that writing is stable after one pass; the load
        // and clone below then show that the written form is still usable.
        Assert.Equal(text, again.ToJson());
        Template.Load("PopupQuit", text, assets).Instantiate();
        // The root stretches (its anchors are written), the button is placed and sized, the rest is default.
        Assert.Contains("\"anchorMax\": [1, 1]", text);
        Assert.Contains("\"size\": [200, 80]", text);
        foreach (var key in new[] { "\"pivot\"", "\"scale\"", "\"rotation\"" }) Assert.DoesNotContain(key, text);
        // One match means that only the root wrote its anchors, and both children left them at the
        // default.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(text, "\"anchorMin\""));
    }

    /// <summary>
    /// Each row swaps one fragment for a broken one, then gives the place and the cause that the
    /// message must name. The third row includes the following "image" key in its fragment so that
    /// only the button path changes, not the identical image path.
    /// </summary>
    [Theory]
    [InlineData("\"type\": \"Canvas\"", "\"type\": \"NoSuchThing\"", "object 'PopupQuit'", "unknown component type 'NoSuchThing'")]
    [InlineData("\"sortOrder\": 3", "\"sortOrders\": 3", "object 'PopupQuit'", "no field 'sortOrders'")]
    [InlineData("\"AnimationRoot/button_yes\", \"image\"", "\"AnimationRoot/missing\", \"image\"", "field 'Links.button'", "no object at path 'AnimationRoot/missing'")]
    [InlineData("\"sortOrder\": 3", "\"sortOrder\": \"many\"", "field 'Canvas.sortOrder'", "bad value")]
    [InlineData("\"type\": \"Sliced\"", "\"type\": \"Wobbly\"", "object 'PopupQuit/AnimationRoot/button_yes', field 'Image.type'", "bad value")]
    public void A_bad_template_is_a_load_error_naming_template_object_and_field(string find, string replace, string where, string what)
    {
        // If the fragment is not found, Replace returns the text unchanged, the template loads and
        // this assertion fails, so a stale row cannot pass unnoticed.
        var e = Assert.Throws<TemplateException>(() => Template.Load("PopupQuit", Popup.Replace(find, replace), assets));
        Assert.Contains("Template 'PopupQuit'", e.Message);
        Assert.Contains(where, e.Message);
        Assert.Contains(what, e.Message);
    }

    [Fact]
    public void A_missing_asset_is_logged_and_left_empty()
    {
        var errors = new List<string>();
        using var _ = Log.AddSink((l, m) => errors.Add(m));
        // The new name does not begin with btn_green, so the resolver returns null; instantiation
        // still has to succeed.
        var live = Template.Load("PopupQuit", Popup.Replace("btn_green", "btn_gone"), assets).Instantiate();
        Assert.Null(live.Find("AnimationRoot/button_yes")!.GetComponent<Image>()!.Sprite);
        Assert.Contains(errors, e => e.Contains("missing Sprite asset 'btn_gone'") && e.Contains("button_yes"));
    }

    public class Links : Component
    {
        public SceneObject? button;
        public Image? image;
        public List<string> names = new();
        public Color tint;
        public ImageType mode;
        public List<Entry> entries = new();
    }

    [Serializable]
    public class Entry
    {
        public int id;
        public SceneObject? target;
    }

    private sealed class Resolver : IAssetResolver
    {
        private static readonly Texture Atlas = new("atlas", 64, 64);

        /// <summary>
        /// Matches by prefix and only for Sprite requests. Each hit builds a new Sprite over the
        /// shared atlas, so tests compare sprite names rather than instances.
        /// </summary>
        public object? Resolve(Type type, string name) =>
            type == typeof(Sprite) && name.StartsWith("btn_green") ? new Sprite(name, Atlas, new RectangleF(0, 0, 32, 32), new(0.5f, 0.5f), new(8, 8, 8, 8)) : null;
    }
}
