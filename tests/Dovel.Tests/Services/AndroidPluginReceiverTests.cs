/*
 * Calls AndroidPluginReceiver and checks what comes out at the other end: the EU flag, the
 * scheduled local notices, the toast in the window. Country codes arrive either by asking the
 * plugin, whose reply is set through the settings, or as a message passed straight to the
 * receiver; both routes end in the same flag.
 */
using Dovel.Data;
using Dovel.Sdk.Android;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.Services.AndroidPluginReceiver;

namespace Dovel.Tests.Services;

public class AndroidPluginReceiverTests : ServiceTest
{
    private static AndroidPluginReceiver Receiver => AndroidPluginReceiver.Instance;

    /// <summary>
    /// Case does not matter, as fr shows, GB counts as inside, and a three-letter code such as FRA
    /// does not match.
    /// </summary>
    [Theory]
    [InlineData("fr", true)]
    [InlineData("GB", true)]
    [InlineData("US", false)]
    [InlineData("KR", false)]
    [InlineData("", false)]
    [InlineData("FRA", false)]
    public void The_country_code_from_the_plugin_decides_the_EU_flag(string country, bool eu)
    {
        UseSettings(("plugin.country", country));
        // Starts from the opposite value, so the flag can pass only if the call really writes it.
        GameConfig.Instance.isEU = !eu;

        // Called before the receiver's first frame: the call connects to the plugin itself.
        Receiver.GetCountryCode();

        Assert.Equal(country, Receiver.countryCode);
        Assert.Equal(eu, GameConfig.Instance.isEU);
        Assert.NotNull(((CountryCodePlugin)HostType.Find(CountryCodePlugin.Name)!).Context);
    }

    [Fact]
    public void A_country_code_sent_back_as_a_message_sets_the_flag_the_same_way()
    {
        Receiver.ReceiveCountryCode("de");
        Assert.True(GameConfig.Instance.isEU);
        Receiver.ReceiveCountryCode("JP");
        Assert.False(GameConfig.Instance.isEU);
    }

    [Theory]
    [InlineData(E_LocalPushType.HEART, LOCAL_PUSH_HEART_BASE_ID, 55001, 55002)]
    [InlineData(E_LocalPushType.DAY_1, LOCAL_PUSH_DAY1, 55003, 55025)]
    public void A_notice_is_scheduled_with_its_id_and_texts_in_the_current_language(E_LocalPushType kind, int id, int title, int body)
    {
        // JP differs from the default English texts, so the jp column compared below shows that
        // the language is looked up when the notice is sent.
        MyInfo.LocalizationProperties.currentLanguage = MyInfo.LocalizationProperties.E_LanguageIndex.JP;

        Receiver.SendLocalPushNotification(kind, 62100);

        // Single also fails if the call scheduled more than one notice.
        var notice = LocalNotifications.Scheduled.Single();
        Assert.Equal((id, "", 62100), (notice.Id, notice.Name, notice.DelaySeconds));
        Assert.Equal(Data.GetstringtableRow(title)!.jp, notice.Title);
        Assert.Equal(Data.GetstringtableRow(body)!.jp, notice.Body);
    }

    [Fact]
    public void Scheduling_a_kind_again_replaces_its_pending_notice_and_leaves_the_other_kind()
    {
        Receiver.SendLocalPushNotification(E_LocalPushType.DAY_1, 62100);
        Receiver.SendLocalPushNotification(E_LocalPushType.HEART, 2400);
        // The second HEART notice has the same id as the first, so 600 replaces 2400 while the
        // DAY_1 notice keeps its 62100.
        Receiver.SendLocalPushNotification(E_LocalPushType.HEART, 600);

        Assert.Equal([(LOCAL_PUSH_DAY1, 62100), (LOCAL_PUSH_HEART_BASE_ID, 600)],
            LocalNotifications.Scheduled.Select(n => (n.Id, n.DelaySeconds)));
    }

    [Fact]
    public void An_unknown_kind_is_logged_and_nothing_is_sent()
    {
        // The cast makes a value that neither notice kind uses; its number must appear in the
        // logged error.
        Receiver.SendLocalPushNotification((E_LocalPushType)2, 600);

        Assert.Empty(LocalNotifications.Scheduled);
        Assert.Contains("Check [E_LocalPushType] = 2", Errors);
    }

    [Fact]
    public void A_toast_goes_through_the_plugin_and_shows_in_the_window()
    {
        Receiver.SendToastMessage("Saved");

        Assert.Equal("Saved", Host.Scene.FindComponent<ToastView>()!.Text);
    }
}
