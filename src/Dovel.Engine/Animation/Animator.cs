using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the object's children. Advanced once a
/// frame by the scene (after routines and tweens): each layer's state moves on by the frame's time,
/// writes its clip's pose (the exact last keys once a non-looping state has ended, every frame after),
/// fires the events it passed in order, then takes at most one transition, whose new state writes its
/// first pose and fires its time-0 events in the same frame. Disabling the component freezes it;
/// deactivating the object drops its pending triggers, and the next activation starts every layer
/// again from its default state. Bool, int and float values are kept across deactivation.
/// </summary>
public sealed class Animator : Component, IAnimationClock
{
    [Serialized] private AnimatorController? controller;
    [Serialized] private float speed = 1f;
    [Serialized] private bool unscaledTime;

    private LayerPlayback[] layers = [];
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorParameterType> types = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> passed = new();
    private AnimatorController? builtFor;
    private bool built;
    private bool restartOnEnable = true;
    private ClipBindings? bindings;

    /// <summary>The controller played; setting another starts it from its default states.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Build();
            if (!IsActiveAndEnabled) return;
            Restart();
            restartOnEnable = false;
        }
    }

    /// <summary>Multiplier of the time every layer advances by.</summary>
    public float Speed { get => speed; set => speed = value; }

    /// <summary>When true the animator advances with real time, ignoring the time scale.</summary>
    public bool UnscaledTime { get => unscaledTime; set => unscaledTime = value; }

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int LayerCount { get { EnsureBuilt(); return layers.Length; } }

    protected override void Awake() => EnsureBuilt();

    protected override void OnEnable()
    {
        EnsureBuilt();
        if (restartOnEnable) Restart();
        restartOnEnable = false;
        SceneRoot.Current.Animations.Add(this);
    }

    protected override void OnDisable()
    {
        SceneRoot.Current.Animations.Remove(this);
        if (SceneObject.ActiveInHierarchy) return;
        // The object went inactive, not just the component: forget triggers, start over when shown.
        foreach (var (name, type) in types)
            if (type == AnimatorParameterType.Trigger) values[name] = 0f;
        restartOnEnable = true;
    }

    /// <summary>
    /// Plays the state of that name, on the first layer holding it, from a normalized time (playing the
    /// current state restarts it). It is the current state at once; the next advance writes its pose and
    /// fires its events from that time on. An unknown state, or an inactive object, is logged and changes nothing.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        EnsureBuilt();
        if (!SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{this}: state '{stateName}' not played, the object is inactive");
            return;
        }
        // Another component's enable hook may play before this one's has run: start over first, not after.
        if (restartOnEnable) Restart();
        restartOnEnable = false;
        foreach (var layer in layers)
        {
            if (layer.Layer.FindState(stateName) is not { } state) continue;
            layer.Enter(state, Math.Max(0f, normalizedTime));
            return;
        }
        Log.Error($"{this}: the controller '{controller?.name}' has no state '{stateName}'");
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it. Ignored while the object is inactive.</summary>
    public void SetTrigger(string name)
    {
        if (SceneObject.ActiveInHierarchy) Set(name, 1f, AnimatorParameterType.Trigger);
    }

    /// <summary>Clears a pending trigger.</summary>
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    /// <summary>Sets a bool (on a trigger: sets or clears it).</summary>
    public void SetBool(string name, bool value)
    {
        if (value && IsTrigger(name)) SetTrigger(name);
        else Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    }

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public bool GetBool(string name) => Get(name) != 0f;
    public int GetInteger(string name) => (int)Get(name);
    public float GetFloat(string name) => Get(name);

    /// <summary>The state a layer plays now; see <see cref="AnimatorStateInfo.NothingPlaying"/> for a layer without one.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        EnsureBuilt();
        return layer >= 0 && layer < layers.Length ? layers[layer].Info : AnimatorStateInfo.NothingPlaying("");
    }

    /// <summary>The clips a layer plays now: the current state's clip, or none.</summary>
    public IReadOnlyList<AnimationClip> GetCurrentClips(int layer = 0)
    {
        EnsureBuilt();
        return layer >= 0 && layer < layers.Length && layers[layer].State?.Clip is { } clip ? [clip] : [];
    }

    void IAnimationClock.Advance(float deltaTime, float unscaledDeltaTime)
    {
        var step = (unscaledTime ? unscaledDeltaTime : deltaTime) * speed;
        foreach (var layer in layers)
        {
            if (!IsActiveAndEnabled) return;
            Advance(layer, step);
        }
    }

    private void Advance(LayerPlayback layer, float step)
    {
        if (layer.State is not { } state) return;
        var version = layer.Version;
        var from = layer.Time;
        var fresh = layer.Fresh;
        var fromNormalized = layer.NormalizedTime;
        layer.Time += step * state.speed;
        layer.Fresh = false;
        if (!PlayStretch(layer, version, from, fresh)) return;
        if (FindTransition(layer, fromNormalized, fresh) is not { } transition) return;
        foreach (var c in transition.conditions)
            if (types.GetValueOrDefault(c.parameter) == AnimatorParameterType.Trigger) values[c.parameter] = 0f;
        layer.Enter(transition.Target, 0f);
        layer.Fresh = false;
        PlayStretch(layer, layer.Version, 0f, includeFrom: true);
    }

    /// <summary>Writes the pose at the layer's time and fires the events since <paramref name="from"/>; false when an event stopped or switched the layer.</summary>
    private bool PlayStretch(LayerPlayback layer, int version, float from, bool includeFrom)
    {
        if (layer.State?.Clip is not { } clip) return IsActiveAndEnabled;
        bindings ??= new ClipBindings(SceneObject);
        return ClipSampler.PlayStretch(bindings, clip, from, layer.Time, includeFrom, passed, (this, layer, version),
            static p => p.Item1.IsActiveAndEnabled && p.layer.Version == p.version);
    }

    private AnimatorTransition? FindTransition(LayerPlayback layer, float fromNormalized, bool fresh)
    {
        var state = layer.State!;
        foreach (var t in layer.Layer.anyStateTransitions)
            if ((t.canTransitionToSelf || t.Target != state) && ConditionsHold(t)) return t;
        foreach (var t in state.transitions)
            if (ConditionsHold(t) && (!t.hasExitTime || ExitReached(t.exitTime, state.Loops, fromNormalized, layer.NormalizedTime, fresh)))
                return t;
        return null;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
            if (!c.Holds(values.GetValueOrDefault(c.parameter))) return false;
        return true;
    }

    /// <summary>A non-looping state stays past its exit time; a looping one passes it once per loop.</summary>
    private static bool ExitReached(float exitTime, bool loops, float from, float to, bool includeFrom)
    {
        if (!loops) return to >= exitTime;
        var loop = includeFrom ? MathF.Ceiling(from - exitTime) : MathF.Floor(from - exitTime) + 1f;
        return exitTime + Math.Max(0f, loop) <= to;
    }

    private void Restart()
    {
        foreach (var layer in layers) layer.Enter(layer.Layer.Default, 0f);
    }

    private void EnsureBuilt()
    {
        if (!built || !ReferenceEquals(builtFor, controller)) Build();
    }

    private void Build()
    {
        built = true;
        builtFor = controller;
        layers = [];
        values.Clear();
        types.Clear();
        if (controller is null) return;
        try { controller.Prepare(); }
        catch (InvalidDataException e)
        {
            Log.Error($"{this}: controller not played: {e.Message}");
            return;
        }
        foreach (var p in controller.parameters)
        {
            types[p.name] = p.type;
            values[p.name] = p.type switch
            {
                AnimatorParameterType.Trigger => 0f,
                AnimatorParameterType.Bool => p.defaultValue != 0f ? 1f : 0f,
                AnimatorParameterType.Int => MathF.Truncate(p.defaultValue),
                _ => p.defaultValue,
            };
        }
        layers = controller.layers.Select(l => new LayerPlayback(l)).ToArray();
        restartOnEnable = true;
    }

    private bool IsTrigger(string name) => types.TryGetValue(name, out var type) && type == AnimatorParameterType.Trigger;

    private void Set(string name, float value, AnimatorParameterType asType)
    {
        EnsureBuilt();
        if (!types.TryGetValue(name, out var type))
        {
            Log.Warning($"{this}: parameter '{name}' does not exist");
            return;
        }
        // Bools and triggers share a switch; ints and floats share a number.
        var fits = type == asType
                   || type is AnimatorParameterType.Trigger or AnimatorParameterType.Bool && asType is AnimatorParameterType.Trigger or AnimatorParameterType.Bool
                   || type is AnimatorParameterType.Int or AnimatorParameterType.Float && asType is AnimatorParameterType.Int or AnimatorParameterType.Float;
        if (!fits)
        {
            Log.Warning($"{this}: parameter '{name}' is a {type}, not a {asType}");
            return;
        }
        values[name] = type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private float Get(string name)
    {
        EnsureBuilt();
        return values.GetValueOrDefault(name);
    }
}
