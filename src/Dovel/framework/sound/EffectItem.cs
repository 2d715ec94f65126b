using Dovel.Engine.Audio;
using Dovel.Engine.Timing;

namespace Dovel.Framework.Sound;

/// <summary>
/// One effect: its clip asset names, the clips loaded so far by variant, and whether it started this frame or
/// is loading. Only variant 0 is ever used.
/// </summary>
public sealed class EffectItem
{
    public string name;
    public Dictionary<int, AudioClip?> dicAudioClip = new();
    public List<string> listIndex;
    public int nListCount;
    public bool isLoading;
    public int nRandomNum;

    private int _nPlayingFrame = -1;

    public EffectItem(string effectName, IEnumerable<string> clipNames)
    {
        name = effectName;
        listIndex = clipNames.ToList();
        nListCount = listIndex.Count;
    }

    /// <summary>
    /// Started in the current frame: a second request in the same frame is dropped, one in any later frame plays.
    /// Kept as the frame number, so the mark is gone for every caller of the next frame, whatever runs first.
    /// </summary>
    public bool isPlaying
    {
        get => _nPlayingFrame == Time.FrameCount;
        set => _nPlayingFrame = value ? Time.FrameCount : -1;
    }

    /// <summary>The variant played.</summary>
    public int randomNum => nRandomNum;

    /// <summary>Picks the variant to play: always the first.</summary>
    public void SetRandomNum() => nRandomNum = 0;

    /// <summary>The clip asset name of the current variant.</summary>
    public string GetIndex() => listIndex[nRandomNum];

    /// <summary>The current variant's clip when loaded, else none.</summary>
    public AudioClip? IsLoadedAudioClip() => dicAudioClip.GetValueOrDefault(nRandomNum);

    /// <summary>The current variant's clip.</summary>
    public AudioClip? audioClip
    {
        get => IsLoadedAudioClip();
        set => dicAudioClip[nRandomNum] = value;
    }
}
