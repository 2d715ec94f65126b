using System.Globalization;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Timing;

namespace Dovel.Sdk.Android;

/// <summary>
/// Stand-in of the maker's plugin class. "GetCountryCode" answers the setting "plugin.country", else the region of
/// the system's culture, else an empty text; "SendToast" shows the text in the window; "SendLocalNotification"
/// records the notification; "ExitApplication" closes the game. Every call but "SetContext" needs the activity
/// given by "SetContext" first, as on a device.
/// </summary>
public sealed class CountryCodePlugin : HostType
{
    /// <summary>The class's name on the host.</summary>
    public const string Name = "com.quorvin.secondplugin.CountryCode";

    private volatile HostObject? context;

    public override string ClassName => Name;

    /// <summary>The activity last given by "SetContext", or none.</summary>
    public HostObject? Context => context;

    protected internal override object? CallStatic(string method, object?[] args)
    {
        switch (method)
        {
            case "SetContext" when Fits(args, typeof(HostObject)):
                context = (HostObject)args[0]!;
                return null;
            case "GetCountryCode" when Fits(args):
                RequireContext(method);
                return CountryCode();
            case "SendToast" when Fits(args, typeof(string)):
                RequireContext(method);
                ToastView.Show((string)args[0]!);
                return null;
            case "SendLocalNotification" when Fits(args, typeof(int), typeof(int), typeof(string), typeof(string), typeof(string)):
                RequireContext(method);
                LocalNotifications.Schedule(new LocalNotification((int)args[1]!, (string)args[2]!, (string)args[3]!, (string)args[4]!, (int)args[0]!, Clock.Now));
                return null;
            case "ExitApplication" when Fits(args):
                Log.Info("The plugin was asked to end the app");
                Application.Quit();
                return null;
            default:
                throw NoSuchMethod(method, args);
        }
    }

    private void RequireContext(string method)
    {
        if (context is null) throw new HostBridgeException($"{Name}.{method} called before SetContext");
    }

    private static string CountryCode()
    {
        if (ServiceSettings.Current.Get("plugin", "country") is { } configured) return configured;
        var culture = CultureInfo.CurrentUICulture;
        if (culture.IsNeutralCulture || culture.Equals(CultureInfo.InvariantCulture)) return "";
        try { return new RegionInfo(culture.Name).TwoLetterISORegionName; }
        catch (ArgumentException) { return ""; }
    }
}
