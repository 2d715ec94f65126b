using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Sound;

namespace Dovel.Framework.Popup;

/// <summary>
/// An ok/cancel box with a close button, each running its own action once. Kept for reuse; it closes at once, with
/// no hide animation, and handles the back key itself (the global handler leaves it alone).
/// </summary>
public sealed class PopupOkCancel : AnimatorPopup
{
    [Serialized] private QVText? _textMessage = null;
    [Serialized] private Button? _butttonClose = null;
    [Serialized] private Button? _butttonOk = null;
    [Serialized] private Button? _butttonCancel = null;

    private Action? _ActionOnClose;
    private Action? _ActionOnOk;
    private Action? _ActionOnCancel;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        _butttonClose?.OnClick.AddListener(Hide);
        _butttonOk?.OnClick.AddListener(OnOk);
        _butttonCancel?.OnClick.AddListener(OnCancel);
        destroyAfterUse = false;
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE_HIDE;

    /// <summary>The animated show, then the actions of the last use are cleared.</summary>
    public override void Show()
    {
        base.Show();
        _ActionOnClose = null;
        _ActionOnOk = null;
        _ActionOnCancel = null;
    }

    /// <summary>Stores the close, ok and cancel actions.</summary>
    public PopupOkCancel Set(Action? ActionOnClose, Action? ActionOnOk, Action? ActionOnCancel)
    {
        _ActionOnClose = ActionOnClose;
        _ActionOnOk = ActionOnOk;
        _ActionOnCancel = ActionOnCancel;
        return this;
    }

    /// <summary>The message text.</summary>
    public void SetMessage(string strMessage)
    {
        if (_textMessage) _textMessage!.text = strMessage;
    }

    /// <summary>The ok button's label.</summary>
    public void SetStrOK(string text) => Relabel(_butttonOk, text);

    /// <summary>The cancel button's label.</summary>
    public void SetStrCancel(string text) => Relabel(_butttonCancel, text);

    /// <summary>Plays "menu_select", closes at once and runs the close action once.</summary>
    public override void Hide()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        HideImmediately();
        RunOnce(ref _ActionOnClose);
    }

    /// <summary>Plays "menu_select", closes at once and runs the ok action once.</summary>
    public void OnOk() => Answer(ref _ActionOnOk);

    /// <summary>Plays "menu_select", closes at once and runs the cancel action once.</summary>
    public void OnCancel() => Answer(ref _ActionOnCancel);

    protected override void LateUpdate()
    {
        if (IsBackKeyForThisPopup()) Hide();
    }

    private static void Answer(ref Action? action)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        PopupSingleton.Instance.HideImmediately<PopupOkCancel>();
        RunOnce(ref action);
    }

    private static void RunOnce(ref Action? action)
    {
        var run = action;
        action = null;
        run?.Invoke();
    }

    private static void Relabel(Button? button, string text)
    {
        if (button?.SceneObject.Find("text")?.GetComponent<QVText>() is { } label) label.ChangeText = text;
    }
}
