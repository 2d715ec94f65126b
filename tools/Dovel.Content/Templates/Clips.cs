using Dovel.Engine.Animation;

namespace Dovel.Content.Templates;

/// <summary>Short helpers to write animation clips and controllers as data.</summary>
public static class Clips
{
    /// <summary>A clip over tracks; <paramref name="loop"/> repeats it.</summary>
    public static AnimationClip Clip(string name, float length, bool loop, params AnimationTrack[] tracks) =>
        new() { name = name, length = length, loop = loop, tracks = tracks.ToList() };

    /// <summary>A linear track of (time, value) keys on one property of the object at <paramref name="path"/> ("" = the animated object).</summary>
    public static AnimationTrack Track(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new() { path = path, property = property, keys = keys.Select(k => new Keyframe { time = k.Time, value = k.Value }).ToList() };

    /// <summary>Gives the keys of a sprite track their sprites by name, in key order.</summary>
    public static AnimationTrack WithSprites(this AnimationTrack track, params string[] sprites)
    {
        for (var i = 0; i < track.keys.Count && i < sprites.Length; i++) track.keys[i].sprite = sprites[i];
        return track;
    }

    /// <summary>Adds an event calling <paramref name="function"/> at a time of the clip.</summary>
    public static AnimationClip WithEvent(this AnimationClip clip, float time, string function, string? argument = null)
    {
        clip.events.Add(new AnimationEvent { time = time, function = function, argument = argument });
        return clip;
    }

    /// <summary>A state playing a clip, optionally handing over to the next state when the clip ends.</summary>
    public static AnimatorState State(string name, string clip, string? next = null)
    {
        var state = new AnimatorState { name = name, clip = clip };
        if (next is not null) state.transitions.Add(new AnimatorTransition { to = next, hasExitTime = true, exitTime = 1f });
        return state;
    }

    /// <summary>A one-layer controller starting in its first state.</summary>
    public static AnimatorController Controller(string name, AnimationClip[] clips, params AnimatorState[] states) => new()
    {
        name = name,
        clips = clips.ToList(),
        layers = [new AnimatorLayer { name = "Base Layer", defaultState = states[0].name, states = states.ToList() }],
    };

    /// <summary>Adds triggers that lead from any state to their state.</summary>
    public static AnimatorController WithTriggers(this AnimatorController controller, params (string Trigger, string State)[] triggers)
    {
        foreach (var (trigger, state) in triggers)
        {
            controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = state,
                conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }],
            });
        }
        return controller;
    }
}
