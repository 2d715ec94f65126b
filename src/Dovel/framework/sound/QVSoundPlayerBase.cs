using Dovel.Engine.Audio;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Framework.Content;

namespace Dovel.Framework.Sound;

/// <summary>
/// A player of the sound service, on the service's object. This base is also the stand-by player answered
/// while a real one is missing: its play and stop only log, and having no audio source it reads as not muted.
/// </summary>
public class QVSoundPlayerBase : Component
{
    /// <summary>The audio source this player owns; none for the stand-by player.</summary>
    public AudioSource? audioSource;

    /// <summary>The catalogue entry's path: kept, not used.</summary>
    public string strPath = "";

    /// <summary>The player's on/off switch; see each player.</summary>
    public virtual bool mute
    {
        get => audioSource && audioSource!.Mute;
        set
        {
            if (audioSource) audioSource!.Mute = value;
        }
    }

    /// <summary>Plays by name; the stand-by player logs the name.</summary>
    public virtual void Play(string name) => QVDebug.LogError(name + " 사운드는 _dummy에서 플레이했습니다.");

    /// <summary>Stops; the stand-by player logs.</summary>
    public virtual void Stop() => QVDebug.LogError("Stop()을 _dummy에서 호출했습니다.");

    /// <summary>Keeps the entry's path; false (logged) when it is empty.</summary>
    public virtual bool IsContainPath(SoundConfig config)
    {
        if (string.IsNullOrEmpty(config.path))
        {
            QVDebug.LogError("Path가 없습니다.");
            return false;
        }
        strPath = config.path;
        return true;
    }

    /// <summary>The entry's names; null (logged) when there are none.</summary>
    public virtual List<string>? IsContainIndexList(SoundConfig config)
    {
        if (config.indexList is { Count: > 0 } list) return list;
        QVDebug.LogError("IndexList가 없습니다.");
        return null;
    }

    /// <summary>Adds this player's audio source, with the loop flag and volume given and no play on wake.</summary>
    public void SetAudioSource(bool loop, float volume)
    {
        audioSource = SceneObject.AddComponent<AudioSource>();
        audioSource.Loop = loop;
        audioSource.Volume = volume;
        audioSource.PlayOnWake = false;
    }

    /// <summary>
    /// Asks the resource side for a clip; <paramref name="ready"/> gets it on a later frame (null when its archive
    /// could not give it). A name in no archive is logged and never answered.
    /// </summary>
    protected void LoadClip(string assetName, Action<AudioClip?> ready)
    {
        var loader = ResourceManager.Instance.assetBundleLoaderResource;
        if (loader is null)
        {
            QVDebug.LogError("Sound clip " + assetName + " cannot load: the resource archives are not open");
            return;
        }
        loader.GetAssetFromAssetBundleAsync<AudioClip>(assetName, true, clip =>
        {
            // The service may have been torn down while the clip was on its way.
            if (this) ready(clip);
        }, () => QVDebug.LogError("Sound clip " + assetName + " is in no archive"));
    }
}
