using System.Collections;
using Dovel.Data;
using Dovel.Engine.Audio;
using Dovel.Foundation;

namespace Dovel.Framework.Sound;

/// <summary>
/// The music player the game uses: a track change fades the current track out and then the new one in on the
/// one source, so two tracks never sound together. At most one fade runs; a new change or a stop ends it and
/// goes on from the volume it reached.
/// </summary>
public sealed class QVBGMPlayerFadeInOut : QVBGMPlayer
{
    private bool _bAudioClipFading;
    private AudioClip? _clipNextBgm;

    /// <summary>Ends a running fade, forgets the current and next track and fades out from the volume reached.</summary>
    public override void Stop()
    {
        EndFade();
        _clipNextBgm = null;
        nowBGMName = "";
        StartRoutine(FadeOut());
    }

    /// <summary>Fades to the track: out and then in while something plays, straight in otherwise; nothing while muted.</summary>
    public override void PlaySound(BGMItem item)
    {
        if (!audioSource || audioSource!.Mute) return;
        EndFade();
        if (audioSource.IsPlaying)
        {
            _clipNextBgm = item.audioClip;
            StartRoutine(FadeOut());
            return;
        }
        _clipNextBgm = null;
        audioSource.Clip = item.audioClip;
        StartRoutine(FadeIn());
    }

    private void EndFade()
    {
        if (!_bAudioClipFading) return;
        StopAllRoutines();
        _bAudioClipFading = false;
    }

    private IEnumerator FadeIn()
    {
        _bAudioClipFading = true;
        var source = audioSource!;
        source.Volume = 0f;
        source.Play();
        while (true)
        {
            var target = TargetVolume;
            if (source.Volume >= target)
            {
                source.Volume = target;
                _bAudioClipFading = false;
                yield break;
            }
            var config = GameConfig.Instance;
            source.Volume += target * config.bgmFadeTickTime / config.bgmFadeInTime;
            yield return WaitCache.WaitSeconds(config.bgmFadeTickTime);
        }
    }

    private IEnumerator FadeOut()
    {
        _bAudioClipFading = true;
        var source = audioSource!;
        while (source.Volume > 0f)
        {
            var config = GameConfig.Instance;
            source.Volume -= TargetVolume * config.bgmFadeTickTime / config.bgmFadeOutTime;
            yield return WaitCache.WaitSeconds(config.bgmFadeTickTime);
        }
        source.Volume = 0f;
        source.Stop();
        _bAudioClipFading = false;
        if (_clipNextBgm is null) yield break;
        source.Clip = _clipNextBgm;
        _clipNextBgm = null;
        StartRoutine(FadeIn());
    }
}
