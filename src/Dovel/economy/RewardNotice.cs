using Dovel.Framework.Popup;

namespace Dovel.Economy;

/// <summary>Shows goods the caller has already granted; <c>onClosed</c> runs when the notice closes.</summary>
public static class RewardNotice
{
    /// <summary>The reward notice (<see cref="PopupReward"/>) of the shops' adverts.</summary>
    public static void Show(E_Goods_Type goods, int count, Action? onClosed) =>
        PopupSingleton.Instance.Show<PopupReward>("", popup =>
        {
            if (popup is not PopupReward notice) return;
            notice.Set((int)goods, count);
            if (onClosed is not null) notice.delegateOnHideComplete = () => onClosed();
        }, false);

    /// <summary>The item-received panel (<see cref="PopupItemReward"/>) of the claims, its advert line hidden.</summary>
    public static void ShowClaim(E_Goods_Type goods, int count, Action? onClosed) => ShowClaim(goods, string.Format("x{0}", count), onClosed);

    /// <summary>The same with the amount already in words.</summary>
    public static void ShowClaim(E_Goods_Type goods, string amount, Action? onClosed) =>
        PopupSingleton.Instance.Show<PopupItemReward>("", popup =>
        {
            if (popup is not PopupItemReward panel) return;
            panel.SetRewardType((int)goods, amount);
            panel.SetInfo(false);
            if (onClosed is not null) panel.delegateOnHideComplete = () => onClosed();
        }, false);
}
