using System.Text.Json;
using Dovel.Engine.Json;
using Dovel.Engine.Templates;

namespace Dovel.Engine.Animation;

/// <summary>
/// The data an <see cref="Animator"/> plays: parameters, clips, and layers of states with transitions.
/// An asset shared by every animator that uses it: templates refer to it by name, the asset resolver
/// builds it from a text asset with <see cref="FromJson"/>, and the content builder writes it with
/// <see cref="ToJson"/>.
/// <code>
/// { "name": "popup", "parameters": [ { "name": "close", "type": "Trigger" } ],
///   "clips": [ { "name": "show", ... }, { "name": "idle", "loop": true, ... } ],
///   "layers": [ { "name": "Base", "defaultState": "popup_animator_show", "states": [
///     { "name": "popup_animator_show", "clip": "show",
///       "transitions": [ { "to": "popup_animator_idle", "hasExitTime": true, "exitTime": 1 } ] },
///     { "name": "popup_animator_idle", "clip": "idle",
///       "transitions": [ { "to": "popup_animator_hide", "conditions": [ { "parameter": "close", "mode": "If" } ] } ] } ] } ] }
/// </code>
/// </summary>
public sealed class AnimatorController
{
    public string name = "";
    public List<AnimatorParameter> parameters = new();
    public List<AnimationClip> clips = new();
    public List<AnimatorLayer> layers = new();

    private bool prepared;

    /// <summary>Reads and prepares a controller; bad data is an <see cref="InvalidDataException"/> naming the controller and state.</summary>
    public static AnimatorController FromJson(string json, IAssetResolver? assets = null)
    {
        AnimatorController controller;
        try { controller = JsonMapper.FromJson<AnimatorController>(json); }
        catch (JsonException e) { throw new InvalidDataException($"Animator controller: {e.Message}", e); }
        controller.Prepare(assets);
        return controller;
    }

    /// <summary>The controller as JSON, readable by <see cref="FromJson"/>.</summary>
    public string ToJson() => JsonMapper.ToJson(this);

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? FindClip(string clipName) => clips.FirstOrDefault(c => c.name == clipName);

    internal AnimatorParameter? FindParameter(string parameterName) => parameters.FirstOrDefault(p => p.name == parameterName);

    /// <summary>
    /// Checks names and references, prepares the clips and links states to clips and transitions to
    /// states. Runs once; later calls do nothing.
    /// </summary>
    public void Prepare(IAssetResolver? assets = null)
    {
        if (prepared) return;
        var where = $"Animator controller '{name}'";
        Unique(parameters.Select(p => p.name), $"{where}: parameter");
        Unique(clips.Select(c => c.name), $"{where}: clip");
        foreach (var clip in clips) clip.Prepare(assets);
        if (layers.Count == 0) throw new InvalidDataException($"{where}: no layers");
        foreach (var layer in layers) PrepareLayer(layer, $"{where}, layer '{layer.name}'");
        prepared = true;
    }

    private void PrepareLayer(AnimatorLayer layer, string where)
    {
        if (layer.states.Count == 0) throw new InvalidDataException($"{where}: no states");
        Unique(layer.states.Select(s => s.name), $"{where}: state");
        layer.Default = layer.defaultState == "" ? layer.states[0]
            : layer.FindState(layer.defaultState) ?? throw new InvalidDataException($"{where}: no default state '{layer.defaultState}'");
        foreach (var state in layer.states)
        {
            var at = $"{where}, state '{state.name}'";
            if (!float.IsFinite(state.speed) || state.speed < 0f) throw new InvalidDataException($"{at}: bad speed {state.speed}");
            state.Clip = state.clip == "" ? null : FindClip(state.clip) ?? throw new InvalidDataException($"{at}: no clip '{state.clip}'");
            foreach (var t in state.transitions) PrepareTransition(layer, t, at, anyState: false);
        }
        foreach (var t in layer.anyStateTransitions) PrepareTransition(layer, t, $"{where}, any state", anyState: true);
    }

    private void PrepareTransition(AnimatorLayer layer, AnimatorTransition t, string where, bool anyState)
    {
        var at = $"{where}, transition to '{t.to}'";
        t.Target = layer.FindState(t.to) ?? throw new InvalidDataException($"{at}: no such state");
        if (anyState && t.hasExitTime) throw new InvalidDataException($"{at}: an any-state transition has no exit time");
        if (!t.hasExitTime && t.conditions.Count == 0) throw new InvalidDataException($"{at}: neither an exit time nor a condition");
        if (t.hasExitTime && (!float.IsFinite(t.exitTime) || t.exitTime < 0f)) throw new InvalidDataException($"{at}: bad exit time {t.exitTime}");
        foreach (var c in t.conditions)
        {
            var p = FindParameter(c.parameter) ?? throw new InvalidDataException($"{at}: no parameter '{c.parameter}'");
            if (!c.FitsType(p.type)) throw new InvalidDataException($"{at}: condition {c.mode} does not fit the {p.type} parameter '{p.name}'");
        }
    }

    private static void Unique(IEnumerable<string> names, string what)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in names)
        {
            if (string.IsNullOrEmpty(n)) throw new InvalidDataException($"{what} without a name");
            if (!seen.Add(n)) throw new InvalidDataException($"{what} '{n}' appears twice");
        }
    }
}
