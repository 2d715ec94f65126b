using System.Collections;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Foundation;

namespace Dovel.Framework.Animation;

/// <summary>
/// Plays animator states and triggers, legacy clips and particle systems, and calls back when they have
/// ended. The forms that return a routine do nothing until the caller starts it on one of its own
/// components; it then stops, without calling back, when that component's object is hidden or destroyed.
/// A missing animator counts as one whose object is inactive: it plays nothing and its wait ends a frame later.
/// </summary>
public class AnimationPlayer
{
    /// <summary>The completion callback of the generic forms.</summary>
    public delegate void DelegateEndAnimation<T>(GenericParameter<T> param);

    /// <summary>Enables the animator and plays <paramref name="state"/> from its start, when its object is active.</summary>
    public static void PlayAnimator(Animator? animator, string state)
    {
        if (!IsActive(animator)) return;
        animator!.Enabled = true;
        animator.Play(state, 0f);
    }

    /// <summary>Plays the state, waits for its end, then calls <paramref name="onComplete"/>.</summary>
    public static IEnumerator PlayAnimator(Animator? animator, string state, Action? onComplete)
    {
        yield return PlayAnimatorRoutine(animator, state);
        onComplete?.Invoke();
    }

    /// <summary>Plays the state, waits for its end, then calls <paramref name="onComplete"/> with <paramref name="b"/>.</summary>
    public static IEnumerator PlayAnimator(Animator? animator, string state, Action<bool>? onComplete, bool b)
    {
        yield return PlayAnimatorRoutine(animator, state);
        onComplete?.Invoke(b);
    }

    /// <summary>Plays the state, waits for its end, then calls <paramref name="onComplete"/> with <paramref name="t"/>.</summary>
    public static IEnumerator PlayAnimator<T>(Animator? animator, string state, Action<T>? onComplete, T t)
    {
        yield return PlayAnimatorRoutine(animator, state);
        onComplete?.Invoke(t);
    }

    /// <summary>Plays the state, waits <paramref name="nDelay"/> seconds, then calls <paramref name="delegateEndAnimation"/>.</summary>
    public static IEnumerator PlayAnimator<T>(Animator? animator, string state, float nDelay,
        DelegateEndAnimation<T>? delegateEndAnimation, GenericParameter<T> param)
    {
        yield return PlayAnimatorRoutine(animator, nDelay, state);
        delegateEndAnimation?.Invoke(param);
    }

    /// <summary>
    /// Plays the state, then waits frame by frame until the animator's object is inactive or whatever state is
    /// current on layer 0 has passed its end (a normalized time above 1; a looping state after its first loop).
    /// </summary>
    public static IEnumerator PlayAnimatorRoutine(Animator? animator, string state)
    {
        PlayAnimator(animator, state);
        yield return null;
        while (IsActive(animator) && animator!.GetCurrentStateInfo(0).NormalizedTime <= 1f) yield return null;
    }

    /// <summary>
    /// Waits as long as the state current on layer 0 lasts, read when the routine starts, then calls
    /// <paramref name="onComplete"/>.
    /// </summary>
    public static IEnumerator PlayAnimatorRoutine(Animator? animator, Action? onComplete)
    {
        var seconds = IsActive(animator) ? animator!.GetCurrentStateInfo(0).Length : 0f;
        yield return new WaitForSeconds(seconds);
        onComplete?.Invoke();
    }

    /// <summary>Plays the state, then waits <paramref name="nDelay"/> seconds.</summary>
    public static IEnumerator PlayAnimatorRoutine(Animator? animator, float nDelay, string state)
    {
        PlayAnimator(animator, state);
        yield return WaitCache.WaitSeconds(nDelay);
    }

    /// <summary>
    /// Sets the trigger now and returns the wait of <see cref="PlayAnimatorRoutine(Animator?, Action?)"/>: it lasts
    /// as long as the state that is current before the trigger takes its transition.
    /// </summary>
    public static IEnumerator PlayTrigger(Animator? animator, string trigger, Action? onComplete)
    {
        if (IsActive(animator)) animator!.SetTrigger(trigger);
        return PlayAnimatorRoutine(animator, onComplete);
    }

    /// <summary>Disables the animator, freezing it where it is.</summary>
    public static void StopAnimator(Animator? animator)
    {
        if (animator) animator!.Enabled = false;
    }

    /// <summary>Seconds played of the current state on layer 0, counting loops: its first clip's length times its normalized time.</summary>
    public static float GetAnimatorTime(Animator? animator)
    {
        if (!animator) return 0f;
        var clips = animator!.GetCurrentClips(0);
        return clips.Count == 0 ? 0f : clips[0].length * animator.GetCurrentStateInfo(0).NormalizedTime;
    }

    /// <summary>Plays the legacy clip of that name.</summary>
    public static void PlayLegacy(LegacyAnimation? animation, string clip)
    {
        if (animation) animation!.Play(clip);
    }

    /// <summary>Plays the legacy clip, waits until it no longer plays, then calls <paramref name="onComplete"/>.</summary>
    public static IEnumerator PlayLegacy(LegacyAnimation? animation, string clip, Action? onComplete)
    {
        yield return PlayLegacyRoutine(animation, clip);
        onComplete?.Invoke();
    }

    /// <summary>Plays the legacy clip, waits until it no longer plays, then calls <paramref name="delegateEndAnimation"/>.</summary>
    public static IEnumerator PlayLegacy<T>(LegacyAnimation? animation, string clip,
        DelegateEndAnimation<T>? delegateEndAnimation, GenericParameter<T> param)
    {
        yield return PlayLegacyRoutine(animation, clip);
        delegateEndAnimation?.Invoke(param);
    }

    /// <summary>Plays the legacy clip and waits, checking from this frame on, until it no longer plays (a loop: until someone stops it).</summary>
    public static IEnumerator PlayLegacyRoutine(LegacyAnimation? animation, string clip)
    {
        PlayLegacy(animation, clip);
        while (animation && animation!.IsPlaying(clip)) yield return null;
    }

    /// <summary>Activates the particle system's object, waits, checking from this frame on, until it is no longer alive, then calls <paramref name="onComplete"/>.</summary>
    public static IEnumerator PlayParticleSystem(ParticleEmitter? ps, Action? onComplete)
    {
        if (ps) ps!.SceneObject.SetActive(true);
        while (ps && ps!.IsAlive()) yield return null;
        onComplete?.Invoke();
        onComplete = null;
    }

    private static bool IsActive(Animator? animator) => animator && animator!.SceneObject.ActiveInHierarchy;
}
