using Dovel.Engine.Audio;

namespace Dovel.Framework.Sound;

/// <summary>One music track: its name, which is also its clip's asset name, and the clip once loaded.</summary>
public sealed class BGMItem
{
    public string index;
    public AudioClip? audioClip;

    public BGMItem(string name) => index = name;
}
