using Dovel.Foundation;

namespace Dovel.Framework.Sound;

/// <summary>
/// The game's one sound service: a music player that fades between looping tracks and an effect player of
/// one-shots, both played by name. Its catalogue is the data-archive text "SoundInfo", read by
/// <c>Load("SoundInfo")</c> and turned into players by <see cref="ParseSoundInfo"/>; until then effects go to
/// a stand-by player that only logs.
/// </summary>
public sealed class QVSound : Config<QVSound>
{
    /// <summary>The catalogue, overwritten from the "SoundInfo" text.</summary>
    public SoundConfig[] arrSoundInfo = [];

    private QVSoundPlayerBase? _dummy;
    private QVEffectPlayer? _effect;
    private QVBGMPlayer? _bgm;
    private Dictionary<string, QVEffectPlayer>? _dicEffect;

    /// <summary>The music player, or the stand-by player when there is none.</summary>
    public QVSoundPlayerBase bgm => _bgm ? _bgm! : _dummy!;

    /// <summary>The first effect group's player, or the stand-by player until the catalogue is parsed.</summary>
    public QVSoundPlayerBase effect => _effect ? _effect! : _dummy!;

    public override void QuorAwake()
    {
        base.QuorAwake();
        _dummy = SceneObject.AddComponent<QVSoundPlayerBase>();
        _bgm = SceneObject.AddComponent<QVBGMPlayerFadeInOut>();
        _dicEffect = new Dictionary<string, QVEffectPlayer>();
    }

    /// <summary>
    /// Builds the players from the catalogue, in order: "BGM" gives the music list, every other type an effect
    /// player of its own (the first one made is <see cref="effect"/>; later groups are never played).
    /// </summary>
    public void ParseSoundInfo()
    {
        _dicEffect ??= new Dictionary<string, QVEffectPlayer>();
        foreach (var config in arrSoundInfo)
        {
            if (config is null)
            {
                QVDebug.LogError("SoundInfo: an entry is empty");
                continue;
            }
            if (config.type == "BGM")
            {
                _bgm?.SetData(config);
                continue;
            }
            var player = SceneObject.AddComponent<QVEffectPlayer>();
            player.SetData(config);
            _dicEffect.TryAdd(config.type ?? "", player);
            if (!_effect) _effect = player;
        }
    }
}
