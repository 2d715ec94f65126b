namespace Dovel.Engine.Animation;

/// <summary>What one layer of an animator plays: its state, the clip seconds played, and whether the state has just been entered.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer layer) => Layer = layer;

    public AnimatorLayer Layer { get; }
    public AnimatorState? State { get; private set; }

    /// <summary>Clip seconds since the state started, counting loops.</summary>
    public float Time { get; set; }

    /// <summary>True until the first advance after entering: that advance includes the start time, so events there fire.</summary>
    public bool Fresh { get; set; }

    /// <summary>Changes at every entry, so a caller can tell that an event switched the state under it.</summary>
    public int Version { get; private set; }

    public float ClipLength => State?.Clip?.length ?? 0f;

    /// <summary>Passes of the clip played. A state without length reads 0 until it has advanced, then above 1.</summary>
    public float NormalizedTime => ClipLength > 0f ? Time / ClipLength : Time > 0f ? 1f + Time : 0f;

    public void Enter(AnimatorState state, float normalizedTime)
    {
        State = state;
        Time = normalizedTime * (state.Clip?.length ?? 0f);
        Fresh = true;
        Version++;
    }

    public AnimatorStateInfo Info => State is { } s
        ? new AnimatorStateInfo(s.name, Layer.name, NormalizedTime, s.Length, s.Loops, s.speed)
        : AnimatorStateInfo.NothingPlaying(Layer.name);
}
