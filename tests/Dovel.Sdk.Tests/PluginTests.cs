/*
 * Exercises the simulated Android bridge: looking up classes and calling static methods by name,
 * and what the country, notification and toast calls then do. Connect hands the plugin the current
 * activity, which the other calls need first. The results are read from the notification list and
 * from toast views in the headless scene.
 */
using System.Globalization;
using Dovel.Sdk.Android;

namespace Dovel.Sdk.Tests;

public class PluginTests : SdkTest
{
    private static HostClass Plugin() => new(CountryCodePlugin.Name);

    private static void Connect() =>
        Plugin().CallStatic("SetContext", new HostClass(HostPlayer.Name).GetStatic<HostObject>("currentActivity"));

    [Fact]
    public void Names_and_arguments_that_do_not_fit_the_host_are_refused()
    {
        Assert.Throws<HostBridgeException>(() => new HostClass("com.example.Missing"));
        Assert.Throws<HostBridgeException>(() => new HostClass(HostPlayer.Name).GetStatic<HostObject>("nothing"));
        // Connecting first means the refusals below come from the name, the arguments or the
        // return type, not from a missing activity.
        Connect();
        Assert.Throws<HostBridgeException>(() => Plugin().CallStatic("Vibrate"));
        // The delay is passed as text where a number is expected, and the next call asks for an
        // int from a method that returns a string.
        Assert.Throws<HostBridgeException>(() => Plugin().CallStatic("SendLocalNotification", "600", 1, "", "t", "b"));
        Assert.Throws<HostBridgeException>(() => Plugin().CallStatic<int>("GetCountryCode"));
    }

    [Fact]
    public void Every_call_but_SetContext_needs_the_activity_first()
    {
        Assert.Throws<HostBridgeException>(() => Plugin().CallStatic<string>("GetCountryCode"));
        Connect();
        UseSettings(("plugin.country", "FR"));
        Assert.Equal("FR", Plugin().CallStatic<string>("GetCountryCode"));
    }

    [Theory]
    [InlineData("fr-FR", "FR")]
    [InlineData("ko-KR", "KR")]
    [InlineData("fr", "")]   // a language without a region
    [InlineData("", "")]     // the invariant culture
    public void Without_a_setting_the_country_is_the_system_region(string culture, string expected)
    {
        // With no country set, the answer depends on the UI culture, so the test changes it and
        // restores it in the finally block.
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Connect();
            Assert.Equal(expected, Plugin().CallStatic<string>("GetCountryCode"));
        }
        finally { CultureInfo.CurrentUICulture = before; }
    }

    [Fact]
    public void A_notification_is_recorded_with_its_due_time_and_one_with_the_same_id_replaces_it()
    {
        Connect();
        var before = DateTime.Now;
        Plugin().CallStatic("SendLocalNotification", 600, 10000, "", "Full", "Come back");
        Plugin().CallStatic("SendLocalNotification", 62100, 20000, "", "Gift", "Collect");
        // Reuses id 10000 with a shorter delay. The first entry goes and the new one is added at
        // the end, so id 20000 now comes first.
        Plugin().CallStatic("SendLocalNotification", 300, 10000, "", "Full", "Come back");

        var scheduled = LocalNotifications.Scheduled;
        Assert.Equal([(20000, 62100, "Gift"), (10000, 300, "Full")], scheduled.Select(n => (n.Id, n.DelaySeconds, n.Title)));
        // The due time is the moment of the call plus 300 seconds. Clock readings taken before and
        // after the calls bound it without needing an exact match.
        Assert.InRange(scheduled[1].DueAt, before.AddSeconds(300), DateTime.Now.AddSeconds(300));
    }

    [Fact]
    public void A_newer_toast_replaces_the_one_showing_and_it_fades_away()
    {
        Connect();
        Plugin().CallStatic("SendToast", "first");
        Plugin().CallStatic("SendToast", "second");
        Host.Step();

        var toast = Assert.Single(Host.Scene.FindComponents<ToastView>());
        Assert.Equal("second", toast.Text);
        // Half a second beyond the display time leaves room for the fade before the view must be
        // gone.
        Host.Advance(ToastView.ShowSeconds + 0.5f);
        Assert.Empty(Host.Scene.FindComponents<ToastView>());
    }
}
