using Dovel.Framework.Popup;

namespace Dovel.Ingame;

/// <summary>The time-over banner; an event at the end of its own animation hides it.</summary>
public sealed class PopupTimeOver : AnimatorPopup
{
    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        SetSilent();
        base.QuorAwake();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public void PopupTimeOverHide() => Hide();
}
