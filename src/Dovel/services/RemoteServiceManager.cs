using Dovel.Data;

namespace Dovel.Services;

/// <summary>
/// Remote configuration: integer switches, limits and event end days by key. Until a fetch is activated every key
/// answers its built-in default. (For now this holds only the defaults and the activated values; the service's
/// start-up, analytics and push rewards join it with the platform services.)
/// </summary>
public static class RemoteServiceManager
{
    // Values of an activated fetch; a key without one answers its built-in default.
    private static readonly Dictionary<E_REMOTE_CONFIG, int> activated = new();

    /// <summary>The active value of the key: the activated fetch's value, otherwise the built-in default.</summary>
    public static int GetRemoteConfig(E_REMOTE_CONFIG key) =>
        activated.TryGetValue(key, out var value) ? value : BuiltInDefault(key);

    /// <summary>Makes fetched values active (replacing earlier ones); keys left out answer their defaults.</summary>
    internal static void Activate(IReadOnlyDictionary<E_REMOTE_CONFIG, int> values)
    {
        activated.Clear();
        foreach (var (key, value) in values) activated[key] = value;
    }

    /// <summary>The built-in default of a key.</summary>
    public static int BuiltInDefault(E_REMOTE_CONFIG key) => key switch
    {
        E_REMOTE_CONFIG.is_tv_ad => 1,
        E_REMOTE_CONFIG.ads_cooltime => 600,
        E_REMOTE_CONFIG.ads_interstitial_interval => 2,
        E_REMOTE_CONFIG.onestore_reward => 20210430,
        E_REMOTE_CONFIG.ads_interstitial_no_ads_section => GameConfig.ads_interstitial_no_ads_section,
        E_REMOTE_CONFIG.heart_cooltime => 1800,
        E_REMOTE_CONFIG.ads_heart_count => 3,
        E_REMOTE_CONFIG.ads_coin_count => 3,
        E_REMOTE_CONFIG.max_open_stage => 800,
        E_REMOTE_CONFIG.ads_hint_count => 1,
        E_REMOTE_CONFIG.ads_stop_count => 1,
        E_REMOTE_CONFIG.ads_recovery_count => 1,
        E_REMOTE_CONFIG.ads_gacha_count => 1,
        E_REMOTE_CONFIG.ads_coin_amount => 100,
        E_REMOTE_CONFIG.stage_balance_type_03 => 1,
        E_REMOTE_CONFIG.ads_title_flag => 1,
        _ => 0,
    };
}
