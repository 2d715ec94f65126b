using Dovel.Data;

namespace Dovel.Framework.Popup;

// The message shortcuts: each opens the message popup with no previous popup and sets it up in the ready callback,
// after its show has started (the show clears the callbacks of the last message).
public abstract partial class PopupSingletonForSceneObject<T, POPUP_TYPE_BASE>
{
    /// <summary>A message with one button that only closes it.</summary>
    public void ShowNormal(string strText) => ShowMessage(popup => popup.Set(oneCB: null).SetText(strText));

    /// <summary>A message with one button that closes it and runs <paramref name="OnOkButton"/>.</summary>
    public void ShowNormal(string strText, Action? OnOkButton) => ShowMessage(popup => popup.Set(OnOkButton).SetText(strText));

    /// <summary>
    /// A message of string-table row <paramref name="nStringTableId"/> in the current language with one button running
    /// <paramref name="OnOkButton"/>. A missing row (logged by the look-up) still opens the popup, so the caller's
    /// button callback is not lost.
    /// </summary>
    public void ShowNormal(int nStringTableId, Action? OnOkButton) =>
        ShowNormal(QVDataManager.Instance.GetstringtableRow(nStringTableId)?.GetLocalString() ?? "", OnOkButton);

    /// <summary>A question with a yes button running <paramref name="OnOkButton"/> and a no button running <paramref name="OnCancelButton"/>.</summary>
    public void ShowPopup(string strMessage, Action? OnOkButton, Action? OnCancelButton) =>
        ShowMessage(popup => popup.Set(OnOkButton, OnCancelButton).SetText(strMessage));

    /// <summary>As the plain question, with the yes and no buttons relabelled (an empty label keeps the template's).</summary>
    public void ShowPopup(string strMessage, string _strOk, string _strCancel, Action? OnOkButton, Action? OnCancelButton) =>
        ShowMessage(popup => popup.Set(OnOkButton, OnCancelButton).SetText(strMessage, _strOk, _strCancel));

    private void ShowMessage(Action<PopupNormal> setUp) =>
        ShowPopup(nameof(PopupNormal), null, popup =>
        {
            if (popup is PopupNormal message) setUp(message);
        });
}
