using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Framework.Content;

namespace Dovel.Framework.Popup;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

/// <summary>
/// The popup registry: makes a popup from the resource template named after its class the first time the class is
/// asked for, keeps it as a child of its own object (sibling order is drawing order), shows it on top, answers the
/// current popup and forgets a popup destroyed after use. One popup per class name. Main thread only.
/// </summary>
public abstract partial class PopupSingletonForSceneObject<T, POPUP_TYPE_BASE> : QVSingletonForSceneObject<T>
    where T : PopupSingletonForSceneObject<T, POPUP_TYPE_BASE>, new()
    where POPUP_TYPE_BASE : AbstractPopup
{
    /// <summary>The ready callback of the create and show operations, called with the popup once it exists.</summary>
    public delegate void DelegatePopup(POPUP_TYPE_BASE popup);

    private readonly Dictionary<string, POPUP_TYPE_BASE> dicPopups = new(StringComparer.Ordinal);

    /// <summary>The live popups by class name.</summary>
    public IReadOnlyDictionary<string, POPUP_TYPE_BASE> popups => dicPopups;

    /// <summary>
    /// Opens the popup of <typeparamref name="POPUP_TYPE"/>, making it first when needed, above every other popup,
    /// then hands it to <paramref name="delegatePopup"/> while its show runs. <paramref name="strPrePopup"/> names a
    /// popup to hide now and bring back when this one closes. The label and the loading-image flag take no part.
    /// </summary>
    public void Show<POPUP_TYPE>(string strPrePopup, string strPath, DelegatePopup? delegatePopup, bool bShowLoadingImage)
        where POPUP_TYPE : POPUP_TYPE_BASE =>
        ShowPopup(typeof(POPUP_TYPE).Name, strPrePopup, delegatePopup);

    /// <summary>As the form with a label.</summary>
    public void Show<POPUP_TYPE>(string strPrePopup, DelegatePopup? delegatePopup, bool bShowLoadingImage)
        where POPUP_TYPE : POPUP_TYPE_BASE =>
        ShowPopup(typeof(POPUP_TYPE).Name, strPrePopup, delegatePopup);

    /// <summary>
    /// Opens the popup registered under the class name <paramref name="strClass"/> as <see cref="Show{POPUP_TYPE}(string, DelegatePopup, bool)"/>
    /// does, for callers that know a popup only by its name.
    /// </summary>
    public void Show(string strClass, string strPrePopup, DelegatePopup? delegatePopup) => ShowPopup(strClass, strPrePopup, delegatePopup);

    /// <summary>
    /// Brings a popup back (made again when it was destroyed): calls <paramref name="onComplete"/> first, then shows
    /// the popup on top. Sets no previous popup and hides nothing.
    /// </summary>
    public void Show(string strClass, Action? onComplete)
    {
        Loading.SetTouchBlock(true);
        Get(strClass, popup =>
        {
            onComplete?.Invoke();
            popup.SetAsLastSibling();
            popup.Show();
        }, () => Loading.SetTouchBlock(false));
    }

    // The show sequence of both Show<POPUP_TYPE> forms. Input stays blocked from the request until the popup's own
    // show takes over, and is freed again when there turns out to be no popup to show.
    private void ShowPopup(string strClass, string? strPrePopup, DelegatePopup? delegatePopup)
    {
        Loading.SetTouchBlock(true);
        Get(strClass, popup =>
        {
            if (!string.IsNullOrEmpty(strPrePopup)) Hide(strPrePopup);
            if (!IsLive(popup))
            {
                if (ReferenceEquals(dicPopups.GetValueOrDefault(strClass), popup)) Remove(strClass);
                Loading.SetTouchBlock(false);
                return;
            }
            popup.prePopupName = strPrePopup ?? "";
            popup.SetAsLastSibling();
            popup.Show();
            var ready = delegatePopup;
            delegatePopup = null;
            ready?.Invoke(popup);
        }, () => Loading.SetTouchBlock(false));
    }

    /// <summary>Finds or makes the popup registered under <paramref name="strClass"/> and hands it to <paramref name="delegatePopup"/>. The folder and the loading-image flag take no part.</summary>
    public void Get(string strClass, string strFolderName, DelegatePopup? delegatePopup, bool bShowLoadingImage) =>
        Get(strClass, delegatePopup, null);

    /// <summary>As the form with a folder.</summary>
    public void Get(string strClass, DelegatePopup? delegatePopup, bool bShowLoadingImage) => Get(strClass, delegatePopup, null);

    /// <summary>Finds or makes the popup of <typeparamref name="POPUP_TYPE"/> and hands it to <paramref name="delegatePopup"/>.</summary>
    public void Get<POPUP_TYPE>(DelegatePopup? delegatePopup, bool bShowLoadingImage) where POPUP_TYPE : POPUP_TYPE_BASE =>
        Get(typeof(POPUP_TYPE).Name, delegatePopup, null);

    /// <summary>Makes and registers the popup of <typeparamref name="POPUP_TYPE"/> without showing it.</summary>
    public void Create<POPUP_TYPE>(DelegatePopup? delegatePopup) where POPUP_TYPE : POPUP_TYPE_BASE =>
        Get<POPUP_TYPE>(delegatePopup, true);

    /// <summary>The registered popup of that class, or none when none is registered or it is not a <typeparamref name="POPUP_TYPE"/>.</summary>
    public POPUP_TYPE? Get<POPUP_TYPE>() where POPUP_TYPE : POPUP_TYPE_BASE =>
        dicPopups.GetValueOrDefault(typeof(POPUP_TYPE).Name) as POPUP_TYPE;

    // Hands the registered popup over at once; otherwise asks for its template and makes it when the template
    // arrives. When there is no popup to be had, the error is logged and failed runs instead of ready.
    private void Get(string strClass, DelegatePopup? ready, Action? failed)
    {
        if (dicPopups.TryGetValue(strClass, out var registered))
        {
            if (IsLive(registered))
            {
                ready?.Invoke(registered);
                return;
            }
            // A kept popup destroyed by its surroundings is no popup to show: make it afresh.
            dicPopups.Remove(strClass);
        }
        var loader = ResourceManager.Instance.assetBundleLoaderResource;
        if (loader is null)
        {
            QVDebug.LogError("Popup " + strClass + ": the resource archives are not set up");
            failed?.Invoke();
            return;
        }
        loader.GetAssetFromAssetBundleAsync<SceneObject>(strClass, true, template => OnTemplate(strClass, template, ready, failed), () =>
        {
            QVDebug.LogError("Popup template is not in the resource archives - strClass_: " + strClass);
            failed?.Invoke();
        });
    }

    private void OnTemplate(string strClass, SceneObject? template, DelegatePopup? ready, Action? failed)
    {
        if (!template)
        {
            QVDebug.LogError("Popup is null - strClass_: " + strClass);
            failed?.Invoke();
            return;
        }
        var loader = ResourceManager.Instance.assetBundleLoaderResource;
        if (!this)
        {
            // The registry went away while the template was on its way: nothing to put the popup under.
            loader?.UnloadAsset(strClass);
            failed?.Invoke();
            return;
        }
        if (dicPopups.TryGetValue(strClass, out var registered) && IsLive(registered))
        {
            // An earlier request made the popup first; the template's name is held once, and the popup gives that
            // hold back when it is destroyed.
            ready?.Invoke(registered);
            return;
        }
        var clone = SceneObject.Instantiate(template!, SceneObject);
        if (clone.GetComponent(strClass) is not POPUP_TYPE_BASE popup)
        {
            QVDebug.LogError("Popup template " + strClass + " has no " + strClass + " component on its root");
            SceneObject.Destroy(clone);
            loader?.UnloadAsset(strClass);
            failed?.Invoke();
            return;
        }
        popup.assetName = strClass;
        clone.Transform.LocalScale = Vector3.One;
        dicPopups[strClass] = popup;
        // An inactive template would wake at its first show and undo what the caller set in between (silent, back
        // key, kept after use, dimming): the popup wakes as it is made, raising the touch block until it shows.
        popup.WakeNow();
        ready?.Invoke(popup);
    }

    /// <summary>
    /// The topmost popup whose own active flag is set (showing, shown or still hiding), by sibling order under the
    /// registry; none when no registered popup is active.
    /// </summary>
    public POPUP_TYPE_BASE? currentPopup
    {
        get
        {
            POPUP_TYPE_BASE? candidate = null;
            foreach (var popup in dicPopups.Values)
            {
                if (!IsLive(popup) || !popup.SceneObject.ActiveSelf) continue;
                if (candidate is null || popup.SceneObject.SiblingIndex > candidate.SceneObject.SiblingIndex) candidate = popup;
            }
            return candidate;
        }
    }

    /// <summary>Hides the popup registered under <paramref name="strClass"/> when it is active in the scene.</summary>
    public void Hide(string strClass)
    {
        if (ActivePopup(strClass) is { } popup) popup.Hide();
    }

    /// <summary>Hides the popup of <typeparamref name="POPUP_TYPE"/> when it is registered and active.</summary>
    public void Hide<POPUP_TYPE>() where POPUP_TYPE : POPUP_TYPE_BASE => Hide(typeof(POPUP_TYPE).Name);

    /// <summary>Hides the popup of <typeparamref name="POPUP_TYPE"/> at once, with no hide transition, when registered and active.</summary>
    public void HideImmediately<POPUP_TYPE>() where POPUP_TYPE : POPUP_TYPE_BASE
    {
        if (ActivePopup(typeof(POPUP_TYPE).Name) is { } popup) popup.HideImmediately();
    }

    /// <summary>True when the popup of <typeparamref name="POPUP_TYPE"/> is registered and active in the scene.</summary>
    public bool IsShow<POPUP_TYPE>() where POPUP_TYPE : POPUP_TYPE_BASE => IsShow(typeof(POPUP_TYPE).Name);

    /// <summary>True when the popup registered under <paramref name="strClass"/> is active in the scene.</summary>
    public bool IsShow(string strClass) => ActivePopup(strClass) is not null;

    /// <summary>Hides at once every registered popup whose own active flag is set.</summary>
    public void HideAll()
    {
        var shown = dicPopups.Values.Where(p => IsLive(p) && p.SceneObject.ActiveSelf).ToList();
        foreach (var popup in shown) popup.HideImmediately();
    }

    /// <summary>Forgets the popup registered under <paramref name="strKey"/>; nothing for an empty key.</summary>
    public void Remove(string strKey)
    {
        if (!string.IsNullOrEmpty(strKey)) dicPopups.Remove(strKey);
    }

    /// <summary>Loads the template of <typeparamref name="POPUP_TYPE"/> (with its dependencies) without making the popup, then calls <paramref name="onComplete"/>.</summary>
    public void PreloadAsync<POPUP_TYPE>(Action? onComplete) where POPUP_TYPE : POPUP_TYPE_BASE
    {
        var name = typeof(POPUP_TYPE).Name;
        var loader = ResourceManager.Instance.assetBundleLoaderResource;
        if (loader is null)
        {
            QVDebug.LogError("Popup " + name + ": the resource archives are not set up");
            onComplete?.Invoke();
            return;
        }
        // A template that cannot be had is reported and still answered, so a caller waiting for it goes on.
        loader.GetAssetFromAssetBundleAsync<SceneObject>(name, true, _ => onComplete?.Invoke(), () =>
        {
            QVDebug.LogError("Popup template is not in the resource archives - strClass_: " + name);
            onComplete?.Invoke();
        });
    }

    /// <summary>Draws the popup of <typeparamref name="POPUP_TYPE"/> above every other popup; nothing when none is registered.</summary>
    public void SetAsLastSibling<POPUP_TYPE>() where POPUP_TYPE : POPUP_TYPE_BASE
    {
        if (Get<POPUP_TYPE>() is { } popup && IsLive(popup)) popup.SetAsLastSibling();
    }

    /// <summary>Does nothing.</summary>
    public void ShowInvite() { }

    private POPUP_TYPE_BASE? ActivePopup(string strClass) =>
        dicPopups.TryGetValue(strClass, out var popup) && IsLive(popup) && popup.SceneObject.ActiveInHierarchy ? popup : null;

    // A popup whose object was destroyed, or is about to be at the end of the frame, is gone.
    private static bool IsLive(POPUP_TYPE_BASE? popup) => popup && !popup!.SceneObject.IsDestroyQueued;
}
