using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Framework.Popup;

namespace Dovel.Framework.Loading;

/// <summary>
/// The component of the shared template "loading": owns the full-screen touch block and the network spinner,
/// each shown by its object's own active flag. The last manager to wake is the one <see cref="Loading"/> uses.
/// </summary>
public sealed class LoadingManager : DisplayBehaviour
{
    /// <summary>String-table row of the message that there is no network.</summary>
    public const int NO_NETWORK_STRING_ID = 90004;

    // Set by the template.
    [Serialized] private SceneObject? _touchBlock = null;

    /// <summary>The network spinner's object; active while the spinner is shown.</summary>
    public SceneObject? _popup;

    // Where the no-network message goes: the popup registry's one-button message, unless a test reads it instead.
    internal static Action<string>? messagePopup;

    /// <summary>Whether the spinner's object is active.</summary>
    public bool isLoading => _popup && _popup!.ActiveSelf;

    /// <summary>Whether the touch block's object is active.</summary>
    public bool isBlock => _touchBlock && _touchBlock!.ActiveSelf;

    public override void QuorAwake()
    {
        base.QuorAwake();
        Loading.manager = this;
        // While either veil is up the back key reaches nothing beneath it.
        foreach (var veil in new[] { _touchBlock, _popup })
            if (veil && veil!.GetComponent<BackKeyOwner>() is null) veil.AddComponent<BackKeyOwner>();
    }

    /// <summary>Activates or deactivates the touch block's object.</summary>
    public void SetTouchBlock(bool value)
    {
        if (_touchBlock) _touchBlock!.SetActive(value);
    }

    /// <summary>Shows or hides the spinner's object directly, without any network check.</summary>
    public void SetActive(bool value)
    {
        if (_popup) _popup!.SetActive(value);
    }

    /// <summary>
    /// With <paramref name="isNetworkPopup"/> or any network reachable: shows the spinner and probes the internet;
    /// a failed probe hides the spinner, tells a network popup's player there is no network and calls back with
    /// false, a good one calls back with true and leaves the spinner up for the caller to hide. Without a network
    /// and for a plain request: calls back with false at once and shows nothing.
    /// </summary>
    public void ShowLoading(Action<bool>? callback, bool isNetworkPopup)
    {
        if (!isNetworkPopup && !Application.IsNetworkReachable)
        {
            callback?.Invoke(false);
            return;
        }
        SetActive(true);
        QVUtility.SetStartRoutine(QVUtility.GetInternetState(connected =>
        {
            if (connected)
            {
                callback?.Invoke(true);
                return;
            }
            SetActive(false);
            if (isNetworkPopup) ShowNoNetworkMessage();
            callback?.Invoke(false);
        }), null);
    }

    /// <summary>Hides the spinner (when it exists), then calls back with true.</summary>
    public void HideLoading(Action<bool>? callback)
    {
        SetActive(false);
        callback?.Invoke(true);
    }

    private static void ShowNoNetworkMessage()
    {
        // A missing row is logged by the table look-up itself.
        if (QVDataManager.Instance.GetstringtableRow(NO_NETWORK_STRING_ID)?.GetLocalString() is not { } text) return;
        if (messagePopup is { } show) show(text);
        else PopupSingleton.Instance.ShowNormal(text);
    }
}
