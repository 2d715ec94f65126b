namespace Dovel.Framework.Sound;

/// <summary>One effect of an effect group: the name callers play and its clip asset names (only the first plays).</summary>
public sealed class QVEffectConfig
{
    public string Name = "";
    public List<string> Index = new();
}
