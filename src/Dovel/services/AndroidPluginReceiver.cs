using Dovel.Data;
using Dovel.Foundation;
using Dovel.Sdk.Android;

namespace Dovel.Services;

/// <summary>
/// The bridge to the maker's native plugin: the device's country code (which decides <see cref="GameConfig.isEU"/>),
/// the two local notifications, toasts and ending the app. Its object's name is where the plugin sends messages.
/// Every call first connects to the plugin when the first frame has not done it yet. Main thread.
/// </summary>
public sealed class AndroidPluginReceiver : QVSingletonForSceneObject<AndroidPluginReceiver>
{
    public const int LOCAL_PUSH_HEART_BASE_ID = 10000;
    public const int LOCAL_PUSH_DAY1 = 20000;

    private const string PLUGIN_CLASS = "com.quorvin.secondplugin.CountryCode";

    /// <summary>The kinds of local notification.</summary>
    public enum E_LocalPushType
    {
        /// <summary>Hearts full again.</summary>
        HEART = 0,
        /// <summary>The next-day reminder.</summary>
        DAY_1 = 1,
    }

    private HostClass? ajcPlayer;
    private HostObject? ajoCurrentActivity;
    private HostClass? ajc2;

    /// <summary>The last country code received, or none.</summary>
    public string? countryCode;

    protected override void Start() => Connect();

    /// <summary>Asks the plugin for the device's country code, keeps it and sets the EU flag from it.</summary>
    public void GetCountryCode()
    {
        Call("GetCountryCode", plugin => countryCode = plugin.CallStatic<string>("GetCountryCode"));
        SetEU();
    }

    /// <summary>The plugin's message with the country code: keeps it and sets the EU flag from it.</summary>
    public void ReceiveCountryCode(string code)
    {
        countryCode = code;
        SetEU();
    }

    /// <summary>Schedules the notification of that kind to show <paramref name="seconds"/> from now, in the current language.</summary>
    public void SendLocalPushNotification(E_LocalPushType type, int seconds)
    {
        var (id, titleId, bodyId) = type switch
        {
            E_LocalPushType.HEART => (LOCAL_PUSH_HEART_BASE_ID, 55001, 55002),
            E_LocalPushType.DAY_1 => (LOCAL_PUSH_DAY1, 55003, 55025),
            _ => (0, 0, 0),
        };
        if (id == 0)
        {
            QVDebug.LogError("Check [E_LocalPushType] = " + type);
            return;
        }
        var data = QVDataManager.Instance;
        // A missing row is logged by the look-up; a notice without its text is not worth showing.
        if (data.GetstringtableRow(titleId) is not { } title || data.GetstringtableRow(bodyId) is not { } body) return;
        SendLocalPushNotification(seconds, id, "", title.GetLocalString(), body.GetLocalString());
    }

    /// <summary>Asks the plugin to schedule a notification: delay in seconds, id, name, title and body, in this order.</summary>
    public void SendLocalPushNotification(int seconds, int id, string name, string title, string body) =>
        Call("SendLocalNotification", plugin => plugin.CallStatic("SendLocalNotification", seconds, id, name, title, body));

    /// <summary>Asks the plugin to show a toast.</summary>
    public void SendToastMessage(string text) => Call("SendToast", plugin => plugin.CallStatic("SendToast", text));

    /// <summary>Asks the plugin to end the app.</summary>
    public void ExitApplication() => Call("ExitApplication", plugin => plugin.CallStatic("ExitApplication"));

    private void SetEU() => GameConfig.Instance.isEU = GameConfig.Instance.IsEuropeanUnion(countryCode);

    // Connects once: the host's activity is handed to the plugin, which needs it for every other call.
    private bool Connect()
    {
        if (ajc2 is not null) return true;
        try
        {
            ajcPlayer = new HostClass(HostPlayer.Name);
            ajoCurrentActivity = ajcPlayer.GetStatic<HostObject>("currentActivity");
            var plugin = new HostClass(PLUGIN_CLASS);
            plugin.CallStatic("SetContext", ajoCurrentActivity);
            ajc2 = plugin;
            return true;
        }
        catch (HostBridgeException e)
        {
            QVDebug.LogError("The native plugin cannot be reached: " + e.Message, this);
            return false;
        }
    }

    // A call that cannot reach the plugin is logged and does nothing; the game goes on without it.
    private void Call(string method, Action<HostClass> call)
    {
        if (!Connect()) return;
        try { call(ajc2!); }
        catch (HostBridgeException e)
        {
            QVDebug.LogError($"The native plugin's {method} failed: {e.Message}", this);
        }
    }
}
