using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Animation;

/// <summary>
/// Plays one of its named clips at a time on its object, with the same tracks and events as the
/// animator. A non-looping clip stops once it has passed its end (its last keys written exactly); a
/// looping one plays until <see cref="Stop"/>. Deactivating the object stops it. Advanced by the
/// scene with the animators, on scaled time.
/// </summary>
public sealed class LegacyAnimation : Component, IAnimationClock
{
    [Serialized] private AnimationClip[] clips = [];

    private readonly List<AnimationEvent> passed = new();
    private AnimationClip? playing;
    private float time;
    private bool fresh;
    private int plays;
    private ClipBindings? bindings;

    /// <summary>The clips this component can play, by their names.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Plays the clip of that name from its start; false (logged) for an unknown clip or an inactive object.</summary>
    public bool Play(string clipName)
    {
        var clip = clips.FirstOrDefault(c => c?.name == clipName);
        if (clip is null)
        {
            Log.Error($"{this}: no clip '{clipName}' to play");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this}: clip '{clipName}' not played, the animation is inactive");
            return false;
        }
        try { clip.Prepare(); }
        catch (InvalidDataException e)
        {
            Log.Error($"{this}: clip not played: {e.Message}");
            return false;
        }
        playing = clip;
        time = 0f;
        fresh = true;
        plays++;
        return true;
    }

    /// <summary>True while the clip of that name plays.</summary>
    public bool IsPlaying(string clipName) => playing is { } p && p.name == clipName;

    /// <summary>Stops the clip playing, leaving its pose where it is.</summary>
    public void Stop() => playing = null;

    protected override void OnEnable() => SceneRoot.Current.Animations.Add(this);

    protected override void OnDisable()
    {
        SceneRoot.Current.Animations.Remove(this);
        Stop();
    }

    void IAnimationClock.Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (playing is not { } clip || !IsActiveAndEnabled) return;
        var from = time;
        var includeFrom = fresh;
        var play = plays;
        time += deltaTime;
        fresh = false;
        bindings ??= new ClipBindings(SceneObject);
        var current = ClipSampler.PlayStretch(bindings, clip, from, time, includeFrom, passed, (this, play, clip),
            static p => p.Item1.IsActiveAndEnabled && p.Item1.plays == p.play && ReferenceEquals(p.Item1.playing, p.clip));
        if (current && !clip.loop && time >= clip.length) playing = null;
    }
}
