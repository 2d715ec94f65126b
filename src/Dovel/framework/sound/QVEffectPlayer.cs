using System.Text.Json;
using Dovel.Engine.Json;
using Dovel.Foundation;

namespace Dovel.Framework.Sound;

/// <summary>
/// Plays an effect group's effects once each, as overlapping one-shots on one audio source. The same effect
/// starts at most once per frame; its clip loads on first use and is kept. One mute switch serves every effect
/// player, and while it is on no request does anything, not even a load.
/// </summary>
public sealed class QVEffectPlayer : QVSoundPlayerBase
{
    /// <summary>Effect name to its effect; none until the player gets its group.</summary>
    public Dictionary<string, EffectItem>? dicEffectItem;

    /// <summary>The mute switch of all effect players.</summary>
    public static bool effectMute;

    protected override void Awake() => SetAudioSource(false, 1f);

    /// <summary>Reads the shared switch; writing sets it and this player's source mute.</summary>
    public override bool mute
    {
        get => effectMute;
        set
        {
            base.mute = value;
            effectMute = value;
        }
    }

    /// <summary>
    /// Plays the effect once, unless muted, unknown, already started this frame or still loading its clip (the
    /// request is then dropped); the first request plays as soon as the clip has loaded.
    /// </summary>
    public override void Play(string name)
    {
        if (effectMute || dicEffectItem is null || !dicEffectItem.TryGetValue(name, out var item)) return;
        if (item.isPlaying || item.isLoading) return;
        item.isPlaying = true;
        if (item.IsLoadedAudioClip() is not null)
        {
            PlaySound(item);
            return;
        }
        // A clip that never arrives keeps the effect marked as loading: it stays silent and is asked for once.
        item.isLoading = true;
        LoadClip(item.GetIndex(), clip =>
        {
            item.isLoading = false;
            item.audioClip = clip;
            PlaySound(item);
        });
    }

    private void PlaySound(EffectItem item)
    {
        if (item.audioClip is not { } clip || !audioSource)
        {
            item.isPlaying = false;
            return;
        }
        // The mark is stamped when the sound starts, so the one-frame window begins then, after a load too.
        item.isPlaying = true;
        audioSource!.PlayOneShot(clip);
    }

    /// <summary>
    /// Takes an effect group: each name of its list is a JSON text of one <see cref="QVEffectConfig"/>. A group
    /// without a path or names gets nothing; an effect that cannot be read, or a repeated name, is logged and skipped.
    /// </summary>
    public void SetData(SoundConfig config)
    {
        if (!IsContainPath(config)) return;
        if (IsContainIndexList(config) is not { } entries) return;
        dicEffectItem = new Dictionary<string, EffectItem>();
        foreach (var entry in entries)
        {
            if (Read(config.type, entry) is not { } effect) continue;
            var item = new EffectItem(effect.Name, effect.Index);
            if (!dicEffectItem.TryAdd(effect.Name, item))
                QVDebug.LogError("SoundInfo: effect " + effect.Name + " is listed twice in " + config.type + "; the first is kept");
        }
    }

    private static QVEffectConfig? Read(string group, string entry)
    {
        QVEffectConfig effect;
        try { effect = JsonMapper.FromJson<QVEffectConfig>(entry ?? "null"); }
        catch (JsonException e)
        {
            QVDebug.LogError("SoundInfo: an effect of " + group + " cannot be read: " + e.Message);
            return null;
        }
        if (string.IsNullOrEmpty(effect.Name) || effect.Index.Count == 0 || string.IsNullOrEmpty(effect.Index[0]))
        {
            QVDebug.LogError("SoundInfo: an effect of " + group + " has no name or no clip: " + entry);
            return null;
        }
        return effect;
    }
}
