using System.Globalization;
using Dovel.Data;
using Dovel.Foundation;
using Dovel.Sdk.Cloud;

namespace Dovel.Services;

/// <summary>
/// The facade over the analytics, remote-configuration and push service: integer switches, limits and event end
/// days by key (built-in defaults answer until fetched values are active), analytics events with one parameter,
/// and the seven push-reward slots the lobby grants. <see cref="Init"/> starts the service once.
/// </summary>
public static partial class RemoteServiceManager
{
    /// <summary>The callback given to <see cref="Init"/>, or none.</summary>
    public static Action? onComplete;

    /// <summary>Set when the service's start-up has finished (fetch done, analytics on, push listener registered).</summary>
    public static volatile bool isLoadComplete;

    // The service's threads post to the queue through this reference, read on the main thread by Init: a scene
    // search or creation must never run on another thread.
    private static MainThreadQueue? queue;

    /// <summary>
    /// Starts the service: the dependency check, then the defaults, a fetch and the push listener, all finishing on
    /// the service's threads. <paramref name="callback"/> runs on the main thread (through the queue) once start-up
    /// is done, and also when the service is unavailable. Main thread.
    /// </summary>
    public static void Init(Action? callback)
    {
        onComplete = callback;
        queue = MainThreadQueue.Instance;
        CloudApp.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                // The service's own detailed log is for development only: it may carry identifiers.
                CloudApp.LogLevel = QVDebug.isDebugBuild ? CloudLogLevel.Debug : CloudLogLevel.Warning;
                InitializeServiceComponents();
            }
            else
            {
                QVDebug.LogError($"Could not resolve all cloud service dependencies: {status}");
                Complete();
            }
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// The active value of <paramref name="key"/> (an <see cref="E_REMOTE_CONFIG"/> member's name): the fetched
    /// value once activated, otherwise the built-in default. A value that is not a whole number is logged and the
    /// default answers. Main thread.
    /// </summary>
    public static int GetRemoteConfig(string key)
    {
        var value = RemoteConfig.DefaultInstance.GetValue(key);
        // Until a fetch is active the defaults are ours, read now: one of them comes from the "common" table.
        if (value.Source != ValueSource.RemoteValue) return DefaultOf(key);
        if (int.TryParse(value.StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number;
        QVDebug.LogError($"Remote configuration \"{key}\" = \"{value.StringValue}\" is not a whole number; its built-in default is used");
        return DefaultOf(key);
    }

    /// <summary>The active value of a key, as <see cref="GetRemoteConfig(string)"/> reads it.</summary>
    public static int GetRemoteConfig(E_REMOTE_CONFIG key) => GetRemoteConfig(key.ToString());

    /// <summary>The active value of a key as text; an empty value is logged and answers "0".</summary>
    public static string GetRemoteConfigStr(string key)
    {
        var text = RemoteConfig.DefaultInstance.GetValue(key).StringValue;
        if (!string.IsNullOrEmpty(text)) return text;
        QVDebug.LogError("원격 설정 값이 비어 있습니다. 원격 설정 키를 확인하세요: " + key);
        return "0";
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

    /// <summary>Makes these values active at once, as an activated fetch of them would; keys left out answer their defaults.</summary>
    internal static void Activate(IReadOnlyDictionary<E_REMOTE_CONFIG, int> values) =>
        RemoteConfig.DefaultInstance.SetActiveValues(values.ToDictionary(p => p.Key.ToString(), p => p.Value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Returns the facade and the service to their state before <see cref="Init"/>.</summary>
    internal static void Reset()
    {
        CloudApp.Reset();
        onComplete = null;
        isLoadComplete = false;
        queue = null;
        InitPushReward();
    }

    private static void InitializeServiceComponents() => InitializeRemoteConfig().ContinueWith(fetch =>
    {
        // A failed fetch changes nothing for the game: the defaults, or values activated before, go on answering.
        if (fetch.Exception is { } failed) QVDebug.Log("Remote configuration fetch failed: " + failed.GetBaseException().Message);
        Analytics.SetAnalyticsCollectionEnabled(true);
        // Not awaited: fetched values take effect once the service has activated them.
        _ = RemoteConfig.DefaultInstance.ActivateAsync();
        SetMessagingListeners();
        isLoadComplete = true;
        Complete();
    }, TaskScheduler.Default);

    private static Task InitializeRemoteConfig()
    {
        var config = RemoteConfig.DefaultInstance;
        var defaults = Enum.GetValues<E_REMOTE_CONFIG>().ToDictionary(k => k.ToString(), k => (object)BuiltInDefault(k));
        return config.SetDefaultsAsync(defaults)
            .ContinueWith(_ => config.FetchAsync(TimeSpan.Zero), TaskScheduler.Default).Unwrap();
    }

    // The callback reads the player record, which belongs to the main thread.
    private static void Complete()
    {
        if (onComplete is { } callback) queue?.AddThread(callback);
    }

    private static int DefaultOf(string key)
    {
        if (Enum.IsDefined(typeof(E_REMOTE_CONFIG), key)) return BuiltInDefault(Enum.Parse<E_REMOTE_CONFIG>(key));
        QVDebug.LogError($"\"{key}\" is not a remote configuration key; 0 is used");
        return 0;
    }
}
