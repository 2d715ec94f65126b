using System.Numerics;
using Dovel.Data;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Content;
using Dovel.Framework.Sound;

namespace Dovel.Framework.Popup;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

/// <summary>
/// Base of every popup: a template clone under the popup registry, addressed by its class name. It keeps the
/// show and hide protocol (the shown mark, the full-screen touch block while a transition runs, the dimming
/// background, the completion callbacks) and, unless kept for reuse, leaves the registry, gives back its
/// template and destroys itself once it is hidden.
/// </summary>
public abstract partial class AbstractPopup : Component
{
    /// <summary>How a popup declares it covers the screen; nothing depends on it.</summary>
    public enum E_PopupShowType
    {
        NONE = 0,
        NONE_HIDE = 1,
        SEMI_HIDE = 2,
        FULL_HIDE = 3,
    }

    /// <summary>Called once when the popup has finished showing.</summary>
    public delegate void DelegateOnShowComplete();

    /// <summary>Called once when the popup has finished hiding.</summary>
    public delegate void DelegateOnHideComplete();

    /// <summary>The dimming background behind the popup, set in the template; may be absent.</summary>
    public Image? imageBlackBg;

    /// <summary>Runs once when the popup has finished showing, then is cleared.</summary>
    public DelegateOnShowComplete? delegateOnShowComplete;

    /// <summary>Runs once when the popup has finished hiding, then is cleared.</summary>
    public DelegateOnHideComplete? delegateOnHideComplete;

    /// <summary>True: the popup leaves the registry, gives back its template and is destroyed once disabled.</summary>
    public bool destroyAfterUse { get; set; } = true;

    /// <summary>Class name of the popup brought back when this one hides; empty for none.</summary>
    public string prePopupName { get; set; } = "";

    /// <summary>Kept for the name of the template's archive; nothing reads it.</summary>
    public string assetBundleName { get; set; } = "";

    /// <summary>The name the popup was created under (its class name): its registry key and template name.</summary>
    public string assetName { get; set; } = "";

    /// <summary>True from the start of a show until the start of a hide.</summary>
    protected bool bNowShow;

    protected Transform? _trans;
    protected bool _bApplyAndroidBackButton = true;
    protected E_PopupShowType _ePopupShowType;
    protected bool _bDontUnload;
    protected Vector3 _localPosition;
    protected float _nStartAlphaAtShow;
    protected float _nTargetAlphaAtShow;
    protected float _nTargetAlphaAtHide;
    protected bool _bSilent;

    /// <summary>Whether the device back key may close this popup through the global back-key handler.</summary>
    public bool isApplyAndroidBackButton => _bApplyAndroidBackButton;

    protected sealed override void Awake()
    {
        _bSilent = false;
        _bDontUnload = false;
        destroyAfterUse = true;
        _bApplyAndroidBackButton = true;
        _trans = Transform;
        _localPosition = Transform.LocalPosition;
        _nTargetAlphaAtShow = GameConfig.Instance.blackCoverDefaultAlpha;
        QuorAwake();
        SetPopupShowType();
    }

    protected sealed override void OnDisable() => QuorOnDisable();

    protected sealed override void OnDestroy() => QuorOnDestroy();

    /// <summary>Wake: blocks input until the popup's first show has ended. Overrides call the base first.</summary>
    public virtual void QuorAwake() => Loading.SetTouchBlock(true);

    /// <summary>Records the popup's show type; empty in the base.</summary>
    public virtual void SetPopupShowType() { }

    /// <summary>Opens the popup without the "popup_open" effect.</summary>
    public void SetSilent() => _bSilent = true;

    /// <summary>Shows the popup; the base has no transition and has finished showing at once.</summary>
    public virtual void Show()
    {
        ShowState();
        OnShow();
    }

    /// <summary>Marks the popup shown, activates it, plays "popup_open" unless silent and fades the dimming in.</summary>
    public void ShowState()
    {
        bNowShow = true;
        SceneObject.SetActive(true);
        if (!_bSilent) QVSound.Instance.effect.Play(SoundFileName.popup_open);
        StartRoutine(BlackBgAnimationRoutine(true, _nTargetAlphaAtShow));
    }

    /// <summary>The end of a show: input is free again and the show callback runs once.</summary>
    public virtual void OnShow()
    {
        Loading.SetTouchBlock(false);
        var complete = delegateOnShowComplete;
        delegateOnShowComplete = null;
        complete?.Invoke();
    }

    /// <summary>
    /// Hides the popup; the base has no transition. A popup already hidden is left as it is, without raising the
    /// touch block that only the end of a hide would lower.
    /// </summary>
    public virtual void Hide()
    {
        if (IsHide()) return;
        Loading.SetTouchBlock(true);
        HideImmediately();
    }

    /// <summary>Unless already hidden: clears the shown mark and ends the hide at once, with no transition.</summary>
    public virtual void HideImmediately()
    {
        if (IsHide()) return;
        bNowShow = false;
        OnHide();
    }

    /// <summary>Clears the shown mark only.</summary>
    public void HideState() => bNowShow = false;

    /// <summary>True when the popup is not marked shown or its object is not active in the scene.</summary>
    public bool IsHide() => !bNowShow || !SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The end of a hide: input is free again, the hide callback runs once, and the popup is deactivated, or, when
    /// it was opened over another popup, deactivated just before that one shows again.
    /// </summary>
    public virtual void OnHide()
    {
        Loading.SetTouchBlock(false);
        var complete = delegateOnHideComplete;
        delegateOnHideComplete = null;
        complete?.Invoke();
        if (string.IsNullOrEmpty(prePopupName))
        {
            SceneObject.SetActive(false);
            return;
        }
        var self = SceneObject;
        PopupSingleton.Instance.Show(prePopupName, () => self.SetActive(false));
    }

    /// <summary>Draws the popup above every other popup.</summary>
    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>Draws the popup below every other popup.</summary>
    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    /// <summary>
    /// Run whenever the popup is disabled: a popup destroyed after use leaves the registry, gives back its
    /// template and destroys its object; a kept popup stays as it is.
    /// </summary>
    public virtual void QuorOnDisable()
    {
        if (!destroyAfterUse) return;
        // The registry is the popup's parent; looking it up there never makes a new one while the scene winds down.
        SceneObject.Parent?.GetComponent<PopupSingleton>()?.Remove(assetName);
        if (!string.IsNullOrEmpty(assetName) && !_bDontUnload)
            ResourceManager.Instance.assetBundleLoaderResource?.UnloadAsset(assetName);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Run when the popup is destroyed: clears both completion callbacks.</summary>
    public virtual void QuorOnDestroy()
    {
        delegateOnShowComplete = null;
        delegateOnHideComplete = null;
    }

    /// <summary>
    /// True in the frame the device back key went down while neither the spinner nor the touch block is up and this
    /// popup is the registry's current one: the test of popups that close themselves with the back key.
    /// </summary>
    protected bool IsBackKeyForThisPopup() =>
        GameInput.BackKeyDown && !Loading.isLoading && !Loading.isBlock
        && SceneObject.Parent?.GetComponent<PopupSingleton>()?.currentPopup == this;
}
