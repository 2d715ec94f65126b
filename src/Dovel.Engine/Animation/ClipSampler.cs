using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Animation;

/// <summary>
/// Plays clips onto objects: writes a clip's pose at a time, finds the events a stretch of playback
/// passes, and delivers an event to the components of the animated object.
/// </summary>
internal static class ClipSampler
{
    /// <summary>Most loops of one clip whose events a single frame delivers; only a broken clip gets near it.</summary>
    private const int MaxLoopsPerFrame = 64;

    /// <summary>The clip time playback at <paramref name="time"/> shows: wrapped when looping, held at the end otherwise.</summary>
    public static float PoseTime(AnimationClip clip, float time)
    {
        if (clip.loop && clip.length > 0f) return time % clip.length;
        return Math.Min(time, clip.length);
    }

    /// <summary>
    /// Plays a stretch of a clip: writes the pose at <paramref name="to"/> and fires, in order, the events
    /// passed since <paramref name="from"/> while <paramref name="stillCurrent"/> holds for <paramref name="playback"/>
    /// (an event may stop or switch the playback). Returns whether the playback is still current afterwards. The
    /// check takes the playback as a value, so a frame's stretch allocates nothing.
    /// </summary>
    public static bool PlayStretch<TPlayback>(ClipBindings bindings, AnimationClip clip, float from, float to, bool includeFrom,
        List<AnimationEvent> scratch, TPlayback playback, Func<TPlayback, bool> stillCurrent)
    {
        WritePose(clip, PoseTime(clip, to), bindings);
        scratch.Clear();
        CollectEvents(clip, from, to, includeFrom, scratch);
        for (var i = 0; i < scratch.Count; i++)
        {
            if (!stillCurrent(playback)) return false;
            Send(bindings.Root, clip, scratch[i]);
        }
        return stillCurrent(playback);
    }

    /// <summary>Writes every track of the clip at a clip time.</summary>
    public static void WritePose(AnimationClip clip, float time, ClipBindings bindings)
    {
        foreach (var track in clip.tracks)
        {
            var target = bindings.Find(track.path, clip);
            if (target is null) continue;
            try { Write(track, target, time, bindings, clip); }
            catch (Exception e) { Log.Exception($"{bindings.Root.Path}: writing clip '{clip.name}' track '{track.path}' {track.property}", e); }
        }
    }

    /// <summary>
    /// Adds to <paramref name="into"/>, in playback order, the events whose time lies in the stretch
    /// from <paramref name="from"/> (included only when <paramref name="includeFrom"/>) to <paramref name="to"/>
    /// (included), times being seconds since the state started, so a looping clip's events repeat each loop.
    /// </summary>
    public static void CollectEvents(AnimationClip clip, float from, float to, bool includeFrom, List<AnimationEvent> into)
    {
        if (clip.events.Count == 0 || to < from) return;
        if (!clip.loop || clip.length <= 0f)
        {
            foreach (var e in clip.events)
                if (Passes(e.time, from, to, includeFrom)) into.Add(e);
            return;
        }
        var first = (int)MathF.Floor(from / clip.length);
        var last = Math.Min((int)MathF.Floor(to / clip.length), first + MaxLoopsPerFrame);
        for (var loop = first; loop <= last; loop++)
            foreach (var e in clip.events)
                if (Passes(loop * clip.length + e.time, from, to, includeFrom)) into.Add(e);
    }

    private static bool Passes(float at, float from, float to, bool includeFrom) => (at > from || includeFrom && at >= from) && at <= to;

    /// <summary>Calls the event's method on every component of the object that has it; logs when none has.</summary>
    public static void Send(SceneObject target, AnimationClip clip, AnimationEvent e)
    {
        var received = false;
        foreach (var c in target.Components.ToArray())
            if (!c.IsDestroyed && MethodInvoker.TryInvoke(c, e.function, e.argument, logMissing: false)) received = true;
        if (!received) Log.Error($"{target.Path}: no component has a public method '{e.function}' for the event of clip '{clip.name}' at {e.time} s");
    }

    private static void Write(AnimationTrack track, SceneObject target, float time, ClipBindings bindings, AnimationClip clip)
    {
        var t = target.Transform;
        switch (track.property)
        {
            case AnimatedProperty.AnchoredPositionX:
                t.AnchoredPosition = t.AnchoredPosition with { X = track.SampleValue(time) };
                break;
            case AnimatedProperty.AnchoredPositionY:
                t.AnchoredPosition = t.AnchoredPosition with { Y = track.SampleValue(time) };
                break;
            case AnimatedProperty.LocalScaleX:
                t.LocalScale = t.LocalScale with { X = track.SampleValue(time) };
                break;
            case AnimatedProperty.LocalScaleY:
                t.LocalScale = t.LocalScale with { Y = track.SampleValue(time) };
                break;
            case AnimatedProperty.Rotation:
                t.LocalRotation = track.SampleValue(time);
                break;
            case AnimatedProperty.Active:
                target.SetActive(track.SampleValue(time) >= 0.5f);
                break;
            case AnimatedProperty.GraphicAlpha:
                if (Needs<Graphic>(target, track, bindings, clip) is { } g) g.Alpha = track.SampleValue(time);
                break;
            case AnimatedProperty.GraphicColor:
                if (Needs<Graphic>(target, track, bindings, clip) is { } c) c.Color = track.SampleColor(time);
                break;
            case AnimatedProperty.CanvasGroupAlpha:
                if (Needs<CanvasGroup>(target, track, bindings, clip) is { } group) group.Alpha = track.SampleValue(time);
                break;
            case AnimatedProperty.ImageSprite:
                if (Needs<Image>(target, track, bindings, clip) is { } image && track.SampleSprite(time) is { } sprite) image.Sprite = sprite;
                break;
            case AnimatedProperty.ImageFillAmount:
                if (Needs<Image>(target, track, bindings, clip) is { } fill) fill.FillAmount = track.SampleValue(time);
                break;
        }
    }

    private static T? Needs<T>(SceneObject target, AnimationTrack track, ClipBindings bindings, AnimationClip clip) where T : class
    {
        var component = target.GetComponent<T>();
        if (component is null)
            bindings.ReportOnce($"{track.path}|{track.property}", $"{target.Path}: clip '{clip.name}' animates {track.property} but the object has no {typeof(T).Name}");
        return component;
    }
}
