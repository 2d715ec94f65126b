using Dovel.Data;
using Dovel.Foundation;

namespace Dovel.Framework.Sound;

/// <summary>
/// The music player: one looping audio source and the catalogue's music list. It remembers the name last asked
/// for, so that unmuting plays the latest track. This plain form switches at once; the game uses the fading one.
/// </summary>
public class QVBGMPlayer : QVSoundPlayerBase
{
    /// <summary>Music name to its track; none until the catalogue is parsed.</summary>
    public Dictionary<string, BGMItem>? dicBGMItem;

    /// <summary>The name last asked for; empty at first and after <see cref="Stop"/>.</summary>
    public string nowBGMName = "";

    /// <summary>The music volume the fades aim at, kept within what an audio source can play.</summary>
    protected static float TargetVolume => Math.Clamp(GameConfig.Instance.bgmVolume, 0f, 1f);

    protected override void Awake() => SetAudioSource(true, TargetVolume);

    /// <summary>
    /// Muting stops the music at once; unmuting plays the remembered track again (nothing after <see cref="Stop"/>).
    /// </summary>
    public override bool mute
    {
        get => base.mute;
        set
        {
            base.mute = value;
            if (value) audioSource?.Stop();
            else PlayBGM(nowBGMName);
        }
    }

    /// <summary>Switches to the named track; the current name again, or an empty one, does nothing.</summary>
    public override void Play(string name)
    {
        if (string.IsNullOrEmpty(name) || name == nowBGMName) return;
        nowBGMName = name;
        PlayBGM(name);
    }

    /// <summary>Forgets the current name and stops the source at once.</summary>
    public override void Stop()
    {
        nowBGMName = "";
        audioSource?.Stop();
    }

    /// <summary>Plays the named track, loading its clip first if needed; a name not in the list leaves the music as it is.</summary>
    public void PlayBGM(string name)
    {
        if (dicBGMItem is null || !dicBGMItem.TryGetValue(name, out var item)) return;
        if (item.audioClip is not null)
        {
            PlaySound(item);
            return;
        }
        LoadClip(name, clip =>
        {
            item.audioClip = clip;
            // A clip its archive could not give would only silence the track that plays now.
            if (clip is null) QVDebug.LogError("Music clip " + name + " could not be loaded");
            else PlaySound(item);
        });
    }

    /// <summary>Puts the track on the source and plays it, unless muted.</summary>
    public virtual void PlaySound(BGMItem item)
    {
        if (!audioSource) return;
        audioSource!.Stop();
        audioSource.Clip = item.audioClip;
        if (!audioSource.Mute && item.audioClip is not null) audioSource.Play();
    }

    /// <summary>Takes the catalogue's music list; an entry without a path or names is logged and skipped.</summary>
    public void SetData(SoundConfig config)
    {
        if (!IsContainPath(config)) return;
        if (IsContainIndexList(config) is not { } names) return;
        dicBGMItem = new Dictionary<string, BGMItem>();
        foreach (var name in names)
            if (!dicBGMItem.TryAdd(name, new BGMItem(name))) QVDebug.LogError("SoundInfo: music " + name + " is listed twice; the first is kept");
    }
}
