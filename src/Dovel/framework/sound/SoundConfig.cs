namespace Dovel.Framework.Sound;

/// <summary>
/// One entry of the sound catalogue "SoundInfo": the music list ("BGM") or an effect group (any other type),
/// whose strings are music names or, for effects, JSON texts of <see cref="QVEffectConfig"/>.
/// </summary>
public sealed class SoundConfig
{
    public string type = "";

    /// <summary>Must not be empty; kept by the player, not used to load anything.</summary>
    public string path = "";

    /// <summary>Must not be empty.</summary>
    public List<string> indexList = new();
}
