using System.Globalization;
using Dovel.Foundation;
using Dovel.Sdk.Cloud;

namespace Dovel.Services;

// Push rewards: seven slots that data messages fill and the lobby grants, one slot per grant.
public static partial class RemoteServiceManager
{
    /// <summary>The value of an empty slot.</summary>
    private const int EMPTY_SLOT = -999;

    /// <summary>Hearts of a push reward (data key "heart"), or -999.</summary>
    public static int heart_value = EMPTY_SLOT;
    /// <summary>Coins (data key "coin"), or -999.</summary>
    public static int coin_value = EMPTY_SLOT;
    /// <summary>Hint items (data key "hint"), or -999.</summary>
    public static int hint_value = EMPTY_SLOT;
    /// <summary>Add-time items (data key "addtime"), or -999.</summary>
    public static int addtime_value = EMPTY_SLOT;
    /// <summary>Add-combo-time items (data key "easycombo"), or -999.</summary>
    public static int easycombo_value = EMPTY_SLOT;
    /// <summary>Shield items (data key "misstouch"), or -999.</summary>
    public static int misstouch_value = EMPTY_SLOT;
    /// <summary>Stop items (data key "stop"), or -999.</summary>
    public static int stop_value = EMPTY_SLOT;

    /// <summary>True when at least one push slot holds a reward. Main thread.</summary>
    public static bool CheckPushReward =>
        heart_value != EMPTY_SLOT || coin_value != EMPTY_SLOT || hint_value != EMPTY_SLOT || addtime_value != EMPTY_SLOT
        || easycombo_value != EMPTY_SLOT || misstouch_value != EMPTY_SLOT || stop_value != EMPTY_SLOT;

    /// <summary>Empties all seven slots. Main thread.</summary>
    public static void InitPushReward()
    {
        heart_value = coin_value = hint_value = addtime_value = EMPTY_SLOT;
        easycombo_value = misstouch_value = stop_value = EMPTY_SLOT;
    }

    /// <summary>The messaging token handler: the game sends no messages to single devices, so it keeps nothing and is
    /// not registered.</summary>
    public static void OnTokenReceived(object? sender, object? token) { }

    /// <summary>
    /// The data-message handler, on the service's thread: the amounts of the reward keys are parsed here and written
    /// to their slots on the main thread, a later pair or message replacing a slot's value. A value that is not a
    /// whole number above 0 is logged and leaves its slot as it was; other keys are ignored.
    /// </summary>
    public static void OnMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        var writes = new List<(string Key, int Amount)>();
        foreach (var (key, text) in e.Message.Data)
        {
            if (!IsSlotKey(key)) continue;
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) && amount > 0)
                writes.Add((key, amount));
            else
                QVDebug.LogWarning($"Push reward \"{key}\" = \"{text}\" is not a whole number above 0; ignored");
        }
        if (writes.Count == 0) return;
        if (queue is null)
        {
            QVDebug.LogError("A push reward arrived before the service started; it is dropped");
            return;
        }
        queue.AddThread(() =>
        {
            foreach (var (key, amount) in writes) SetSlot(key, amount);
        });
    }

    private static void SetMessagingListeners()
    {
        Messaging.MessageReceived -= OnMessageReceived;
        Messaging.MessageReceived += OnMessageReceived;
    }

    private static bool IsSlotKey(string key) => key is "heart" or "coin" or "hint" or "addtime" or "easycombo" or "misstouch" or "stop";

    private static void SetSlot(string key, int amount)
    {
        switch (key)
        {
            case "heart": heart_value = amount; break;
            case "coin": coin_value = amount; break;
            case "hint": hint_value = amount; break;
            case "addtime": addtime_value = amount; break;
            case "easycombo": easycombo_value = amount; break;
            case "misstouch": misstouch_value = amount; break;
            case "stop": stop_value = amount; break;
        }
    }
}
