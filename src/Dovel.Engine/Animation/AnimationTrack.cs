using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Templates;

namespace Dovel.Engine.Animation;

/// <summary>
/// Keys of one property on one object. <see cref="path"/> is a slash path of child names from the
/// animated object ("" is the object itself). Before the first key the track holds the first value,
/// after the last key exactly the last value.
/// </summary>
public sealed class AnimationTrack
{
    public string path = "";
    public AnimatedProperty property;
    public Interpolation interpolation;
    public List<Keyframe> keys = new();

    /// <summary>Active flags and sprites cannot blend, so they always step.</summary>
    internal bool Steps => interpolation == Interpolation.Constant || property is AnimatedProperty.Active or AnimatedProperty.ImageSprite;

    internal float LastKeyTime => keys.Count == 0 ? 0f : keys[^1].time;

    internal float SampleValue(float time)
    {
        var (i, f) = Locate(time);
        return f <= 0f ? keys[i].value : keys[i].value + (keys[i + 1].value - keys[i].value) * f;
    }

    internal Color SampleColor(float time)
    {
        var (i, f) = Locate(time);
        return f <= 0f ? keys[i].ResolvedColor : Color.Lerp(keys[i].ResolvedColor, keys[i + 1].ResolvedColor, f);
    }

    internal Sprite? SampleSprite(float time) => keys[Locate(time).Index].ResolvedSprite;

    /// <summary>The key at or before the time and the fraction towards the next one (0 when stepping or past the end).</summary>
    private (int Index, float Fraction) Locate(float time)
    {
        var i = 0;
        while (i + 1 < keys.Count && keys[i + 1].time <= time) i++;
        if (i + 1 >= keys.Count || Steps || time <= keys[i].time) return (i, 0f);
        return (i, (time - keys[i].time) / (keys[i + 1].time - keys[i].time));
    }

    internal void Prepare(string where, IAssetResolver? assets)
    {
        if (keys.Count == 0) throw new InvalidDataException($"{where}: the track has no keys");
        foreach (var k in keys)
            if (!float.IsFinite(k.time) || k.time < 0f || !float.IsFinite(k.value))
                throw new InvalidDataException($"{where}: key time {k.time} or value {k.value} is not a finite, non-negative time and finite value");
        keys = keys.OrderBy(k => k.time).ToList();
        foreach (var k in keys)
        {
            if (property == AnimatedProperty.GraphicColor)
            {
                try { k.ResolvedColor = Color.FromHex(k.color ?? ""); }
                catch (FormatException e) { throw new InvalidDataException($"{where}: {e.Message}"); }
            }
            else if (property == AnimatedProperty.ImageSprite)
                k.ResolvedSprite = ResolveSprite(where, k.sprite, assets);
        }
    }

    private static Sprite? ResolveSprite(string where, string? name, IAssetResolver? assets)
    {
        if (string.IsNullOrEmpty(name)) throw new InvalidDataException($"{where}: a sprite key has no sprite name");
        // A missing sprite leaves the image as it is rather than blanking it.
        if (assets?.Resolve(typeof(Sprite), name) is Sprite s) return s;
        Log.Error($"{where}: missing Sprite asset '{name}'");
        return null;
    }
}
