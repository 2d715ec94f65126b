using Dovel.Engine.Hosting;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Sdk;
using Dovel.Sdk.Web;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Popups on the built templates with the internet reachable (a loopback page answers the probe), the service
/// stand-ins' outcomes chosen by the test, and a stand-in opener that records every address handed outside.
/// </summary>
public abstract class OnlinePopupTest : PopupTest, IDisposable
{
    private readonly string probeAddress = QVUtility.internetProbeAddress;
    private readonly LoopbackPage internet = new();
    private readonly List<string> networkMessages = new();

    protected OnlinePopupTest()
    {
        Application.NetworkReachableOverride = true;
        QVUtility.internetProbeAddress = internet.Address;
        LoadingManager.messagePopup = networkMessages.Add;
        WebPage.Opener = Opener;
    }

    /// <summary>The addresses handed to the opener.</summary>
    protected RecordingOpener Opener { get; } = new();

    /// <summary>The messages shown: the network check's own, then the message popup's text when one is up.</summary>
    protected List<string> Messages
    {
        get
        {
            var shown = new List<string>(networkMessages);
            if (Registry.Get<PopupNormal>() is { } popup && popup.SceneObject.ActiveSelf)
                shown.Add(popup.SceneObject.Find("AnimationRoot/basic_frame/descText")!.GetComponent<QVText>()!.Text);
            return shown;
        }
    }

    /// <summary>Goes offline: the probe's address refuses.</summary>
    protected static void GoOffline() => QVUtility.internetProbeAddress = LoopbackPage.RefusedAddress;

    protected static void UseSettings(params (string Name, string Value)[] values) =>
        ServiceSettings.Current = ServiceSettings.FromValues(values.ToDictionary(v => v.Name, v => v.Value));

    protected static string Text(int id) => Dovel.Data.QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    public new void Dispose()
    {
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string>());
        LoadingManager.messagePopup = null;
        QVUtility.internetProbeAddress = probeAddress;
        Application.NetworkReachableOverride = null;
        WebPage.Opener = null;
        internet.Dispose();
        base.Dispose();
    }
}
