using Dovel.App;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// A three-slot gift box that grants its slots itself. No screen opens it yet; it is ready to be wired to a reward
/// that fills its slots. Only OK closes it.
/// </summary>
public sealed class PopupStarBox : GiftBoxBase
{
    /// <summary>One slot: its goods icon and count label.</summary>
    public sealed class GiftItem
    {
        public Image? rewardIcon;
        public QVText? rewardText;

        public GiftItem(SceneObject? slot)
        {
            rewardIcon = slot?.Find("reward_item")?.GetComponent<Image>();
            rewardText = slot?.Find("text")?.GetComponent<QVText>();
        }
    }

    /// <summary>Coin, heart and hint icons, set in the template.</summary>
    public List<Sprite> rewardIconList = new();
    public GiftItem[] rewardItemList = new GiftItem[3];
    /// <summary>Filled slots, handed to the animation.</summary>
    public int giftCount;

    // No back key: only OK closes the box.
    public override void QuorAwake()
    {
        base.QuorAwake();
        for (var i = 0; i < rewardItemList.Length; i++) rewardItemList[i] = new GiftItem(popupAni?.SceneObject.Find($"get_item/item_{i + 1}"));
        popupAni?.SetInteger("reward_count", giftCount);
    }

    /// <summary>Grants one slot (hearts, hints, or coins for any other goods) and shows it in <paramref name="rewardUI"/>.</summary>
    public void RewardProccess(int rewardType, int rewardCount, GiftItem rewardUI)
    {
        var account = MyInfo.Instance.account;
        int icon;
        switch ((E_Goods_Type)rewardType)
        {
            case E_Goods_Type.Heart: account.AddHeartAndCheckMax = rewardCount; icon = 1; break;
            case E_Goods_Type.Hint: account.UpdateHintItemCount = rewardCount; icon = 2; break;
            default: account.AddCoinAndCheckMax = rewardCount; icon = 0; break;
        }
        if (rewardUI.rewardIcon && icon < rewardIconList.Count) rewardUI.rewardIcon!.Sprite = rewardIconList[icon];
        if (rewardUI.rewardText) rewardUI.rewardText!.ChangeText = string.Format("x{0}", rewardCount);
    }

    // The grants saved the record already; the screen below only has to show the new counts.
    protected override void OnClickOk()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (GlobalManager.Instance.currentScene == E_Scene.Lobby) LobbyUI.Instance?.UpdateLobbyUI();
        else MyInfo.Instance.account.SaveData();
        Hide();
    }
}
