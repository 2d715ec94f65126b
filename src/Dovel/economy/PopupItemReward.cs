using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Sound;

namespace Dovel.Economy;

/// <summary>
/// The gift-box styled item-received panel: one item and its count, or the try-again character. Display only; the
/// opener has granted. The back key closes it a second after it was filled.
/// </summary>
public sealed class PopupItemReward : RewardPopupBase
{
    public const float BACK_KEY_DELAY = 1f;

    public SceneObject? againCharacter;
    public SceneObject? rewardTypeObjList;
    public SceneObject? info;
    public Button? btn_close;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        againCharacter = SceneObject.Find("AnimationRoot/AdRewardGet/character");
        rewardTypeObjList = SceneObject.Find("AnimationRoot/buff_reward");
        btn_close = SceneObject.Find("AnimationRoot/AdRewardGet/button_get")?.GetComponent<Button>();
        info = btn_close?.SceneObject.Find("ADReward_text");
        btn_close?.OnClick.AddListener(() =>
        {
            QVSound.Instance.effect.Play(SoundFileName.menu_select);
            Hide();
        });
    }

    public override void OnShow()
    {
        QVSound.Instance.effect.Play(SoundFileName.sm_giftbox_appear);
        base.OnShow();
    }

    /// <summary>Shows the item of goods <paramref name="type"/> with its count.</summary>
    public void SetRewardType(int type, int rewardCount) => SetRewardType(type, string.Format("x{0}", rewardCount));

    /// <summary>Shows the item of goods <paramref name="type"/> with its amount already in words ("+0.5s" for a boost).</summary>
    public void SetRewardType(int type, string amount)
    {
        if (rewardTypeObjList?.Find("item")?.GetComponent<Image>() is { } item) item.Sprite = GoodsIcons.Second((E_Goods_Type)type);
        if (rewardTypeObjList?.Find("item/text_num")?.GetComponent<QVText>() is { } count) count.ChangeText = amount;
        rewardTypeObjList?.SetActive(true);
        againCharacter?.SetActive(false);
        StartBackKeyDelay(BACK_KEY_DELAY);
    }

    /// <summary>Shows the try-again character instead of an item.</summary>
    public void SetAgainReward()
    {
        rewardTypeObjList?.SetActive(false);
        againCharacter?.SetActive(true);
        StartBackKeyDelay(BACK_KEY_DELAY);
    }

    /// <summary>Shows or hides the line that says the reward came from an advert.</summary>
    public void SetInfo(bool active) => info?.SetActive(active);
}
