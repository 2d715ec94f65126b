using System.Text.Json;
using Dovel.Engine.Json;
using Dovel.Engine.Templates;

namespace Dovel.Engine.Animation;

/// <summary>
/// Keyframed tracks and events over <see cref="length"/> seconds (0: up to the last key or event). An
/// asset: templates and controllers refer to it by name, and its JSON form is the plain record below.
/// <code>
/// { "name": "popup_show", "length": 0.3, "loop": false,
///   "tracks": [ { "path": "", "property": "LocalScaleX", "keys": [ { "time": 0, "value": 0.7 }, { "time": 0.3, "value": 1 } ] } ],
///   "events": [ { "time": 0.3, "function": "TouchAble" } ] }
/// </code>
/// </summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length;
    public bool loop;
    public List<AnimationTrack> tracks = new();
    public List<AnimationEvent> events = new();

    private bool prepared;

    /// <summary>Reads and prepares a clip; bad data is an <see cref="InvalidDataException"/> naming the clip.</summary>
    public static AnimationClip FromJson(string json, IAssetResolver? assets = null)
    {
        AnimationClip clip;
        try { clip = JsonMapper.FromJson<AnimationClip>(json); }
        catch (JsonException e) { throw new InvalidDataException($"Animation clip: {e.Message}", e); }
        clip.Prepare(assets);
        return clip;
    }

    /// <summary>The clip as JSON, readable by <see cref="FromJson"/>.</summary>
    public string ToJson() => JsonMapper.ToJson(this);

    /// <summary>
    /// Checks the clip, orders its keys and events by time, fixes its length and resolves colours and
    /// sprites (by name through <paramref name="assets"/>). Runs once; later calls do nothing.
    /// </summary>
    public void Prepare(IAssetResolver? assets = null)
    {
        if (prepared) return;
        var where = $"Animation clip '{name}'";
        if (!float.IsFinite(length) || length < 0f) throw new InvalidDataException($"{where}: bad length {length}");
        foreach (var track in tracks) track.Prepare($"{where}, track '{track.path}' {track.property}", assets);
        foreach (var e in events)
        {
            if (!float.IsFinite(e.time) || e.time < 0f) throw new InvalidDataException($"{where}: event '{e.function}' has bad time {e.time}");
            if (string.IsNullOrWhiteSpace(e.function)) throw new InvalidDataException($"{where}: an event at {e.time} s names no method");
        }
        events = events.OrderBy(e => e.time).ToList();
        var last = Math.Max(tracks.Count == 0 ? 0f : tracks.Max(t => t.LastKeyTime), events.Count == 0 ? 0f : events[^1].time);
        if (length == 0f) length = last;
        else if (events.Count > 0 && events[^1].time > length)
            throw new InvalidDataException($"{where}: event '{events[^1].function}' at {events[^1].time} s is past the clip's length {length} s");
        prepared = true;
    }
}
