using Dovel.Framework.Popup;
using Dovel.Services;

namespace Dovel.Economy;

/// <summary>
/// The second form of the support offer, which no screen opens: it shows the goods' own name, stays open while the
/// advert runs, and closes after the player has seen the goods.
/// </summary>
public sealed class PopupADReward_support : AdRewardPopupBase
{
    protected override void Fill()
    {
        base.Fill();
        var name = Offer?.row?.goods_ref?.name_ref?.GetLocalString();
        if (text_Name && name is not null) text_Name!.ChangeText = name;
    }

    public override void OnClickBtnAD()
    {
        if (IsHide()) return;
        ADNetwork.ShowAD(E_ADType.HINT, ADRewardResult);
    }

    /// <summary>Closes and keeps the offer.</summary>
    public override void OnClickBtnNo() => Hide();

    /// <summary>
    /// A watched advert grants the offer at once, so a player who leaves before closing the panel keeps it; the
    /// panel shows the goods and this popup closes after it.
    /// </summary>
    public void ADRewardResult(bool result)
    {
        if (!result) return;
        GrantAndShow(panel => panel.delegateOnHideComplete = () =>
        {
            if (this) Hide();
        });
    }
}
