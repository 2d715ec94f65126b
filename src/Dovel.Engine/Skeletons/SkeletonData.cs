using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;

namespace Dovel.Engine.Skeletons;

/// <summary>
/// A layered character's data: slots in drawing order, skins that put a sprite at an offset into
/// slots, and animations that move and fade slots over time. Stored as JSON:
/// <code>
/// { "scale": 0.01, "slots": ["back", "front"],
///   "skins": { "hair_01": { "front": { "sprite": "hair_01_front", "offset": [0, 120] } } },
///   "animations": { "idle": { "duration": 2, "timelines": [
///       { "slot": "", "keys": [ { "time": 0, "offset": [0, 0] }, { "time": 1, "offset": [0, 6], "alpha": 1 } ] } ] },
///     "off": { "duration": 0, "timelines": [] } } }
/// </code>
/// Offsets are in sprite pixels; <see cref="Scale"/> turns them (and the sprites) into local units.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, SkeletonAttachment>> skins;
    private readonly Dictionary<string, SkeletonAnimation> animations;

    private SkeletonData(string name, float scale, IReadOnlyList<string> slots,
        Dictionary<string, IReadOnlyDictionary<string, SkeletonAttachment>> skins, Dictionary<string, SkeletonAnimation> animations)
    {
        Name = name;
        Scale = scale;
        Slots = slots;
        this.skins = skins;
        this.animations = animations;
    }

    public string Name { get; }

    /// <summary>Local units per sprite pixel.</summary>
    public float Scale { get; }

    /// <summary>Slot names, back to front.</summary>
    public IReadOnlyList<string> Slots { get; }

    /// <summary>Skin names in the order the data lists them.</summary>
    public IEnumerable<string> SkinNames => skins.Keys;

    /// <summary>A skin's attachments by slot, or null when the skin does not exist.</summary>
    public IReadOnlyDictionary<string, SkeletonAttachment>? FindSkin(string name) => skins.GetValueOrDefault(name);

    /// <summary>An animation by name, or null when it does not exist.</summary>
    public SkeletonAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>
    /// Reads skeleton JSON. Sprites are looked up by name; a missing one is logged and its slot
    /// stays empty. Anything else wrong is an <see cref="InvalidDataException"/> naming the skeleton.
    /// </summary>
    public static SkeletonData Load(string name, string json, Func<string, Sprite?> findSprite)
    {
        try { return Read(name, JsonNode.Parse(json) as JsonObject ?? throw new FormatException("the text is not a JSON object"), findSprite); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"Skeleton '{name}': {e.Message}", e);
        }
    }

    private static SkeletonData Read(string name, JsonObject root, Func<string, Sprite?> findSprite)
    {
        var scale = root["scale"] is { } s ? Number(s) : 1f;
        if (!(scale > 0)) throw new FormatException($"scale {scale} is not above 0");
        var slots = (root["slots"] as JsonArray ?? throw new FormatException("no \"slots\" list")).Select(n => n!.GetValue<string>()).ToList();
        if (slots.Distinct().Count() != slots.Count) throw new FormatException("a slot name repeats");

        var skins = new Dictionary<string, IReadOnlyDictionary<string, SkeletonAttachment>>();
        foreach (var (skinName, node) in root["skins"] as JsonObject ?? throw new FormatException("no \"skins\" object"))
        {
            var attachments = new Dictionary<string, SkeletonAttachment>();
            foreach (var (slot, value) in node as JsonObject ?? throw new FormatException($"skin '{skinName}' is not an object"))
            {
                var a = Obj(value, $"skin '{skinName}', slot '{slot}'");
                if (!slots.Contains(slot)) throw new FormatException($"skin '{skinName}' uses unknown slot '{slot}'");
                var spriteName = a["sprite"]?.GetValue<string>() ?? throw new FormatException($"skin '{skinName}', slot '{slot}' has no sprite");
                var sprite = findSprite(spriteName);
                if (sprite is null) Log.Error($"Skeleton '{name}', skin '{skinName}', slot '{slot}': missing sprite '{spriteName}'");
                attachments[slot] = new SkeletonAttachment(spriteName, sprite, Vec(a["offset"]));
            }
            skins[skinName] = attachments;
        }

        var animations = new Dictionary<string, SkeletonAnimation>();
        if (root["animations"] is JsonObject list)
            foreach (var (animationName, node) in list)
                animations[animationName] = ReadAnimation(animationName, node as JsonObject ?? throw new FormatException($"animation '{animationName}' is not an object"), slots);
        return new SkeletonData(name, scale, slots, skins, animations);
    }

    private static SkeletonAnimation ReadAnimation(string name, JsonObject node, List<string> slots)
    {
        var duration = node["duration"] is { } d ? Number(d) : 0f;
        if (!(duration >= 0)) throw new FormatException($"animation '{name}' has a negative duration");
        var timelines = new List<SkeletonTimeline>();
        foreach (var entry in node["timelines"] as JsonArray ?? [])
        {
            var t = Obj(entry, $"a timeline of animation '{name}'");
            var slot = t["slot"]?.GetValue<string>() ?? "";
            if (slot != "" && !slots.Contains(slot)) throw new FormatException($"animation '{name}' moves unknown slot '{slot}'");
            var keys = (t["keys"] as JsonArray ?? []).Select(n => Obj(n, $"a key of animation '{name}'")).Select(k => new SkeletonKey(
                k["time"] is { } time ? Number(time) : 0f, Vec(k["offset"]), k["alpha"] is { } alpha ? Number(alpha) : 1f)).ToList();
            for (var i = 1; i < keys.Count; i++)
                if (keys[i].Time < keys[i - 1].Time) throw new FormatException($"animation '{name}' has keys out of time order");
            timelines.Add(new SkeletonTimeline(slot, keys));
        }
        return new SkeletonAnimation(name, duration, timelines);
    }

    private static JsonObject Obj(JsonNode? n, string what) => n as JsonObject ?? throw new FormatException($"{what} is not an object");

    private static Vector2 Vec(JsonNode? n) => n switch
    {
        null => Vector2.Zero,
        JsonArray { Count: 2 } a when a[0] is { } x && a[1] is { } y => new Vector2(Number(x), Number(y)),
        _ => throw new FormatException($"{n.ToJsonString()} is not an [x, y] pair"),
    };

    private static float Number(JsonNode n) =>
        n is JsonValue v && v.TryGetValue<string>(out var s) ? float.Parse(s, CultureInfo.InvariantCulture) : n.GetValue<float>();
}
