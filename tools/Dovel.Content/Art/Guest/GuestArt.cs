using System.Text.Json.Nodes;
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Content.Templates;

namespace Dovel.Content.Art.Guest;

/// <summary>
/// The salon guest's six skeletal layers for the resource archive "dressup": each layer's sprites (cropped from the
/// shared frame, placed back by their offset), its skeleton data with "idle" and "off", the shared list
/// "SkeletonInspector" and the character template "SkeletonCharacterManager".
/// </summary>
public static class GuestArt
{
    public const string Archive = "dressup";

    /// <summary>The layer skeletons in <c>SkeletonInspector.SkeletonType</c> order.</summary>
    public static readonly string[] Skeletons = ["guest_body", "guest_hair", "guest_dress", "guest_acc", "guest_finger", "guest_shadow"];

    /// <summary>Every layer skin: skeleton, skin name and its drawing (null for a skin that shows nothing).</summary>
    public static IEnumerable<(string Skeleton, string Skin, Action<SKCanvas>? Draw)> Skins()
    {
        foreach (var b in GuestLooks.Bodies) yield return ("guest_body", b.Skin, c => GuestPainter.Body(c, b));
        foreach (var h in GuestLooks.Hairs) yield return ("guest_hair", h.Skin, c => GuestPainter.Hair(c, h));
        foreach (var d in GuestLooks.Dresses) yield return ("guest_dress", d.Skin, c => GuestPainter.Dress(c, d));
        yield return ("guest_acc", GuestLooks.BareAccessory, null);
        foreach (var a in GuestLooks.Accessories) yield return ("guest_acc", a.Skin, c => GuestPainter.Accessory(c, a));
        foreach (var b in GuestLooks.Bodies) yield return ("guest_finger", b.Skin, c => GuestPainter.Finger(c, b));
        yield return ("guest_shadow", GuestLooks.ShadowSkin, GuestPainter.Shadow);
    }

    /// <summary>Draws the sprites, writes the skeletons and templates; returns the sprites for the preview.</summary>
    public static IReadOnlyList<SpriteImage> AddTo(ContentBuild build)
    {
        var archive = build.Resource(Archive);
        var sprites = new List<SpriteImage>();
        var skins = Skeletons.ToDictionary(s => s, _ => new JsonObject());
        foreach (var (skeleton, skin, draw) in Skins())
        {
            var slots = new JsonObject();
            if (draw is not null && Crop($"{skeleton}_{skin}", draw) is { } sprite)
            {
                sprites.Add(sprite.Image);
                slots["main"] = new JsonObject { ["sprite"] = sprite.Image.Name, ["offset"] = new JsonArray(sprite.OffsetX, sprite.OffsetY) };
            }
            skins[skeleton][skin] = slots;
        }
        ArtKit.AddAtlas(archive, Archive, sprites);
        foreach (var name in Skeletons)
        {
            var json = new JsonObject
            {
                ["scale"] = 0.01f,
                ["slots"] = new JsonArray("main"),
                ["skins"] = skins[name],
                ["animations"] = Animations(name == "guest_hair" || name == "guest_acc" ? 1.5f : 0f),
            };
            archive.AddSkeleton(name, json.ToJsonString(), source: $"art/guest/{name}");
        }
        foreach (var template in new[] { Inspector(), Character() })
        {
            var doc = template.ToDocument();
            archive.AddTemplate(doc.Name, doc.ToJson(), source: $"templates/{doc.Name}");
        }
        return sprites;
    }

    // A slow breath: the whole figure rises 5 px; hair and accessory lag a little so the hair seems to settle.
    private static JsonObject Animations(float lag) => new()
    {
        ["idle"] = new JsonObject
        {
            ["duration"] = 2.4f,
            ["timelines"] = new JsonArray(new JsonObject
            {
                ["slot"] = "",
                ["keys"] = new JsonArray(Key(0, 0), Key(0.3f + lag * 0.1f, 0), Key(1.2f + lag * 0.1f, 5 + lag), Key(2.4f, 0)),
            }),
        },
        ["off"] = new JsonObject { ["duration"] = 0, ["timelines"] = new JsonArray() },
    };

    private static JsonObject Key(float time, float y) => new() { ["time"] = time, ["offset"] = new JsonArray(0, y) };

    // Draws on the shared frame and keeps only the painted part; the offset puts its centre back where it was drawn.
    private static (SpriteImage Image, float OffsetX, float OffsetY)? Crop(string name, Action<SKCanvas> draw)
    {
        using var full = Painter.Render(GuestPainter.Width, GuestPainter.Height, draw);
        int left = full.Width, top = full.Height, right = -1, bottom = -1;
        var pixels = full.Pixels;
        for (var y = 0; y < full.Height; y++)
            for (var x = 0; x < full.Width; x++)
                if (pixels[y * full.Width + x].Alpha > 0)
                {
                    left = Math.Min(left, x); right = Math.Max(right, x);
                    top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                }
        if (right < 0) throw new ContentBuildException($"Guest sprite '{name}' draws nothing");
        var rect = SKRectI.Create(left, top, right - left + 1, bottom - top + 1);
        var cropped = new SKBitmap(new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        full.ExtractSubset(cropped, rect);
        var copy = cropped.Copy();
        cropped.Dispose();
        var offsetX = rect.Left + rect.Width / 2f - GuestPainter.Width / 2f;
        var offsetY = GuestPainter.Height / 2f - (rect.Top + rect.Height / 2f);
        return (new SpriteImage(name, copy, SliceBorder.None), offsetX, offsetY);
    }

    /// <summary>The shared skeleton list the root object keeps.</summary>
    private static Ui Inspector() =>
        Ui.Object("SkeletonInspector").With("SkeletonInspector", ("items", Skeletons));

    /// <summary>A guest with the six layers, back to front; the layers carry no data so the shared list fills them.
    /// Screens that show a guest put this node in their own templates under their own name.</summary>
    public static Ui Character(string name = "SkeletonCharacterManager", bool startAniPlay = true, float scale = 100f) =>
        Ui.Object(name).Size(GuestPainter.Width / 100f, GuestPainter.Height / 100f)
            .With("SkeletonCharacterManager", ("startAniPlay", startAniPlay), ("scale", scale))
            .Add(Layer("Shadow"), Layer("Body"), Layer("Dress"), Layer("Finger"), Layer("Hair"), Layer("ACC"));

    private static Ui Layer(string name) =>
        Ui.Object(name).Size(GuestPainter.Width / 100f, GuestPainter.Height / 100f).With("SkeletonGraphic", ("raycastTarget", false));
}
