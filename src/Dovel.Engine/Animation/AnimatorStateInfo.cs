namespace Dovel.Engine.Animation;

/// <summary>
/// What a layer plays now. <see cref="NormalizedTime"/> counts loops: 1 is the end of the first pass,
/// and a non-looping state that has ended reads above 1. <see cref="Length"/> is in seconds at the state's speed.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, string LayerName, float NormalizedTime, float Length, bool Loop, float Speed)
{
    /// <summary>
    /// What a layer with nothing to play reports (no controller, one that failed to load, a layer that
    /// does not exist): an unnamed state already past its end, so that waiting for the end never hangs.
    /// </summary>
    public static AnimatorStateInfo NothingPlaying(string layerName) => new("", layerName, 2f, 0f, false, 0f);

    /// <summary>True for the state's name or its "Layer.State" form.</summary>
    public bool IsName(string name) =>
        name == Name || name.Length == LayerName.Length + 1 + Name.Length && name.StartsWith(LayerName, StringComparison.Ordinal)
        && name[LayerName.Length] == '.' && name.EndsWith(Name, StringComparison.Ordinal);
}
