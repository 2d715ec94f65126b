using Dovel.App;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Lobby;
using Dovel.Services;

namespace Dovel.Economy;

/// <summary>
/// The support offer's button on the lobby and on the ready popup: shown while an offer is rolled, it opens the
/// offer popup. It follows the offer through the offer's reset action.
/// </summary>
public sealed class SupportRewardButton : Component
{
    public Button? button;

    // The offer subscribed to: a teardown must not ask for the root object, which would make a new one.
    private SupportReward? _offer;

    protected override void Awake()
    {
        button = SceneObject.Find("button")?.GetComponent<Button>();
        button?.OnClick.AddListener(OnClickButton);
        _offer = GlobalManager.Instance.supportReward;
        if (_offer is not null)
        {
            _offer.actionReset -= Set;
            _offer.actionReset += Set;
        }
    }

    protected override void OnEnable() => Set();

    protected override void OnDestroy()
    {
        if (_offer is not null) _offer.actionReset -= Set;
    }

    /// <summary>Shows the button while an offer is rolled, hides it otherwise.</summary>
    public void Set() => button?.SceneObject.SetActive(_offer?.isReady ?? false);

    private void OnClickButton()
    {
        if (PopupSingleton.Instance.currentPopup is not PopupReady)
            RemoteServiceManager.EventLog("menu", "name", "로비광고");
        PopupSingleton.Instance.Show<PopupADReward>("", "popup_ad_reward", null, false);
    }
}
