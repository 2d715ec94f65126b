using Dovel.Data;
using Dovel.Framework.Popup;

namespace Dovel.Economy;

/// <summary>
/// Shows goods the caller has already granted; <c>onClosed</c> runs when the notice closes. Until the game has its
/// reward notice the one-button message says what arrived.
/// </summary>
public static class RewardNotice
{
    public static void Show(E_Goods_Type goods, int count, Action? onClosed)
    {
        var name = QVDataManager.Instance.GetgoodsRow((int)goods)?.name_ref?.GetLocalString() ?? goods.ToString();
        PopupSingleton.Instance.ShowNormal(string.Format("{0} x{1}", name, count), onClosed);
    }
}
