using Dovel.Framework.Popup;

namespace Dovel.Ingame;

/// <summary>An older start popup listing the items and the deck's skills; nothing opens it (the start popup is <see cref="PopupReadyGo"/>).</summary>
public sealed class PopupIngameItemSkill : AbstractPopup
{
    private bool isTimeBonusStarted;

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.NONE_HIDE;

    /// <summary>The first landed bonus-time flight starts the bonus gauge.</summary>
    public void TimeBonusAnimation()
    {
        if (isTimeBonusStarted) return;
        isTimeBonusStarted = true;
        IngameManager.Instance.TimeBonusAnimation();
    }

    /// <summary>Starts the play and hides.</summary>
    public void PopupHide()
    {
        IngameManager.Instance.GameStart();
        Hide();
    }
}
