using Dovel.Foundation;

namespace Dovel.Services;

/// <summary>
/// The other mobile platform's twin of <see cref="AndroidPluginReceiver"/>. On this platform every operation does
/// nothing or answers a constant; only the settings popup's other-platform cloud path would call it.
/// </summary>
public sealed class NativePluginConnector : QVSingletonForSceneObject<NativePluginConnector>
{
    public const int LOCAL_PUSH_HEART_BASE_ID = 10000;

    /// <summary>The kinds of local notification.</summary>
    public enum E_LocalPushType
    {
        HEART = 0,
        DAY_1 = 1,
    }

    public void ShowToastMessage(string text) { }
    public void CancelLocalPushNotification(int id) { }
    public void CancelAllLocalPushNotification() { }
    public void ClearIconBadgeNumber() { }
    public void HideSoftKey() { }
    public void NativeLog(string text) { }
    public void shareText(string text) { }
    public void ShareAndroidText(string text) { }
    public void ReqShareAction(string text) { }
    public void ReqiCloudFileDownload(string fileName) { }
    public void ReqSyncICloudFile() { }

    /// <summary>Always "": there is no key hash here.</summary>
    public string GetKeyHash() => "";

    /// <summary>Always false: there is no cloud drive here.</summary>
    public bool ReqiCloudFileUpload(string fileName) => false;

    /// <summary>Always false: there is no cloud drive here.</summary>
    public bool ReqisDownloadCompleted() => false;

    /// <summary>Always "KR".</summary>
    public string ReqCountryCodeIOS() => "KR";

    /// <summary>Sends nothing: this platform has no such notifications. A kind other than HEART and DAY_1 is logged.</summary>
    public void SendLocalPushNotification(E_LocalPushType type, int seconds)
    {
        if (type is not (E_LocalPushType.HEART or E_LocalPushType.DAY_1)) QVDebug.LogError("Check [E_LocalPushType] = " + type);
    }

    /// <summary>Does nothing for a heart notice; any other kind is logged.</summary>
    public void CancelLocalPushNotification(E_LocalPushType type, int id)
    {
        if (type != E_LocalPushType.HEART) QVDebug.LogError("Check [E_LocalPushType] = " + type);
    }
}
