using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Services;

namespace Dovel.Economy;

/// <summary>
/// The support offer: a headline and a line by the kind of goods, the goods with its shadow and amount, yes (an
/// advert for the goods) and no (the offer is dropped and the try-again friend shows).
/// </summary>
public sealed class PopupADReward : AdRewardPopupBase
{
    public const string AD_EVENT_NAME = "로비 광고";

    public Image? img_shadow_Item;

    public override void QuorAwake()
    {
        base.QuorAwake();
        img_shadow_Item = SceneObject.Find("AnimationRoot/base/box/shadow")?.GetComponent<Image>();
    }

    /// <summary>Headline and explanation string ids by goods.</summary>
    public static (int Name, int Info) TextIds(E_Goods_Type goods) => goods switch
    {
        E_Goods_Type.Coin => (11030, 11034),
        E_Goods_Type.Heart => (11031, 11035),
        E_Goods_Type.Ticket => (11033, 11037),
        _ => (11032, 11036),
    };

    protected override void Fill()
    {
        base.Fill();
        var (name, info) = TextIds(type);
        if (text_Name) text_Name!.ChangeText = Text(name);
        if (text_Info) text_Info!.ChangeText = Text(info);
        if (img_shadow_Item)
        {
            img_shadow_Item!.Sprite = GoodsIcons.Shadow(type);
            img_shadow_Item.Color = Engine.Graphics.Color.White;
        }
    }

    /// <summary>Asks for the advert and closes at once; the goods come with the advert's answer.</summary>
    public override void OnClickBtnAD()
    {
        // A second press while the popup closes would ask twice, and an ad-free player would be paid twice.
        if (IsHide()) return;
        RemoteServiceManager.EventLog("ad_clicked", "name", AD_EVENT_NAME);
        ADNetwork.ShowAD(E_ADType.SUPPORT, ADRewardResult);
        Hide();
    }

    /// <summary>
    /// The advert's answer. It may come after this popup is gone, so it uses only the global offer: a watched advert
    /// grants the offer (rolling one first when none is left) and shows it in the item-received panel.
    /// </summary>
    public static void ADRewardResult(bool result)
    {
        if (!result) return;
        RemoteServiceManager.EventLog("ad_rewarded", "name", AD_EVENT_NAME);
        if (Offer is { isReady: false } offer) offer.SetRewardItem();
        GrantAndShow(panel => panel.SetInfo(true));
    }

    /// <summary>Drops the offer (the buttons hide) and shows the try-again friend.</summary>
    public override void OnClickBtnNo()
    {
        if (IsHide()) return;
        if (Offer is { } offer)
        {
            offer.Init();
            offer.actionReset?.Invoke();
        }
        PopupSingleton.Instance.Show<PopupItemReward>("", popup => (popup as PopupItemReward)?.SetAgainReward(), false);
        Hide();
    }
}
