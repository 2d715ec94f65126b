using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// What the two support offer popups share: they show the global offer's goods icon and amount, a yes button that
/// says whether an advert comes ("Ads") or not ("NoAds"), and a no button. Silent; the global back key closes them.
/// </summary>
public abstract class AdRewardPopupBase : AnimatorPopup
{
    public QVText? text_title;
    public QVText? text_Name;
    public QVText? text_Info;
    public Image? img_reward_Item;
    public QVText? text_reward_count;
    public Button? btn_AD;
    public Button? btn_no;
    public SceneObject? obj_AdLabel;
    public SceneObject? obj_NoAdLabel;
    /// <summary>The offer as shown.</summary>
    public E_Goods_Type type;
    public int count;

    protected static SupportReward? Offer => GlobalManager.Instance.supportReward;

    protected static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";

    public override void QuorAwake()
    {
        SetSilent();
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot");
        text_title = root?.Find("text_title")?.GetComponent<QVText>();
        text_Name = root?.Find("base/text_item")?.GetComponent<QVText>();
        text_Info = root?.Find("base/text_item/text")?.GetComponent<QVText>();
        img_reward_Item = root?.Find("base/box/item")?.GetComponent<Image>();
        text_reward_count = root?.Find("base/box/text_num")?.GetComponent<QVText>();
        btn_AD = root?.Find("btn_yes")?.GetComponent<Button>();
        btn_no = root?.Find("btn_no")?.GetComponent<Button>();
        obj_AdLabel = btn_AD?.SceneObject.Find("Ads");
        obj_NoAdLabel = btn_AD?.SceneObject.Find("NoAds");
        btn_AD?.OnClick.AddListener(OnClickBtnAD);
        btn_no?.OnClick.AddListener(OnClickBtnNo);
    }

    public override void Show()
    {
        QVSound.Instance.effect.Play(SoundFileName.ad_reward_popup);
        base.Show();
        Fill();
    }

    /// <summary>Fills the popup from the global offer; without an offer it shows no goods.</summary>
    protected virtual void Fill()
    {
        var offer = Offer;
        type = offer?.row is { } row ? (E_Goods_Type)row.type : E_Goods_Type.None;
        count = offer?.count ?? 0;
        if (img_reward_Item)
        {
            img_reward_Item!.Sprite = GoodsIcons.Plain(type);
            img_reward_Item.Color = Engine.Graphics.Color.White;
        }
        if (text_reward_count) text_reward_count!.ChangeText = string.Format("x{0}", count);
        var adFree = MyInfo.Instance.account.ad_remove_user;
        obj_NoAdLabel?.SetActive(adFree);
        obj_AdLabel?.SetActive(!adFree);
    }

    /// <summary>
    /// Grants the global offer and shows its goods in the item-received panel, which <paramref name="fill"/> may
    /// finish; nothing happens without an offer or with an amount of 0.
    /// </summary>
    protected static void GrantAndShow(Action<PopupItemReward> fill)
    {
        if (Offer is not { } offer || offer.row is not { } row || offer.count == 0) return;
        var goods = row.type;
        var amount = offer.count;
        offer.GetReward();
        PopupSingleton.Instance.Show<PopupItemReward>("", popup =>
        {
            if (popup is not PopupItemReward panel) return;
            panel.SetRewardType(goods, amount);
            fill(panel);
        }, false);
    }

    public override void Hide()
    {
        if (IsHide()) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        base.Hide();
    }

    /// <summary>The yes button.</summary>
    public abstract void OnClickBtnAD();

    /// <summary>The no button.</summary>
    public abstract void OnClickBtnNo();
}
