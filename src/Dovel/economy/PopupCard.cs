using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The daily bonus: nine face-down cards, the player flips one and gets its reward at once, and may watch an advert
/// to flip one more. The opener's day-change action runs at the first flip; its hide-complete callback leads on to
/// the lobby. The popup cannot be closed before a card is flipped.
/// </summary>
public sealed class PopupCard : AbstractPopup
{
    public const float FLIP_SECONDS = 0.2f;
    public const string NEW_TITLE_KEY = "newTitle";
    private const string AD_NAME = "데일리보너스";

    public List<Animator> cardAniList = new();
    public List<Button> cardBtnList = new();
    public Button? btn_close, btn_ad, btn_ok;
    public Animator? ani_open;
    public Image? img_letter1, img_letter2;
    public QVText? text_letter1_count, text_letter2_count;
    /// <summary>The goods' name on each letter, under its icon.</summary>
    public QVText? text_letter1_name, text_letter2_name;

    private bool _bCardOpen;
    private bool _bCardOpenMore;
    private Action? _rewardDelegate;
    private CanvasGroup? letterGroup;

    public override void QuorAwake()
    {
        if (GlobalManager.Instance.isFirstDay) RemoteServiceManager.EventLog("new_user", "name", AD_NAME);
        base.QuorAwake();
        _bApplyAndroidBackButton = false;
        var root = SceneObject.Find("AnimationRoot");
        for (var row = 1; row <= 3; row++)
            for (var column = 1; column <= 3; column++)
            {
                var card = root?.Find($"card_{row}_{column}");
                if (card?.Find("Root")?.GetComponent<Animator>() is { } animator) cardAniList.Add(animator);
                if (card?.Find("Root/card/card_1")?.GetComponent<Button>() is { } button)
                {
                    var index = cardBtnList.Count;
                    cardBtnList.Add(button);
                    button.OnClick.AddListener(() => CardOpen(index));
                }
            }
        ani_open = root?.Find("letter_open")?.GetComponent<Animator>();
        letterGroup = ani_open?.GetComponent<CanvasGroup>();
        img_letter1 = root?.Find("letter_open/letter/letter_1/letter/item")?.GetComponent<Image>();
        text_letter1_count = root?.Find("letter_open/letter/letter_1/letter/text_num")?.GetComponent<QVText>();
        img_letter2 = root?.Find("letter_open/letter/letter_2/letter/item")?.GetComponent<Image>();
        text_letter2_count = root?.Find("letter_open/letter/letter_2/letter/text_num")?.GetComponent<QVText>();
        text_letter1_name = root?.Find("letter_open/letter/letter_1/letter/text_name")?.GetComponent<QVText>();
        text_letter2_name = root?.Find("letter_open/letter/letter_2/letter/text_name")?.GetComponent<QVText>();
        btn_ok = root?.Find("letter_open/button/button_close")?.GetComponent<Button>();
        btn_ad = root?.Find("letter_open/button/button_ad")?.GetComponent<Button>();
        btn_close = root?.Find("button_X")?.GetComponent<Button>();
        ani_open?.SceneObject.SetActive(false);
        if (letterGroup) letterGroup!.BlocksRaycasts = false;
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        btn_ad?.OnClick.AddListener(OnClickBtnAD);
        btn_ok?.OnClick.AddListener(OnClickBtnOk);
        _bCardOpen = true;
        _bCardOpenMore = true;
        SetButton(false, false);
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public override void Show()
    {
        QVSound.Instance.effect.Play(SoundFileName.sm_card_set);
        base.Show();
    }

    /// <summary>The opener's day-change action, run once at the first flip.</summary>
    public void SetDailyBonus(Action action) => _rewardDelegate = action;

    /// <summary>Shows the ad and OK buttons; the close button shows with either.</summary>
    public void SetButton(bool bAd, bool bOK)
    {
        btn_ad?.SceneObject.SetActive(bAd);
        btn_ok?.SceneObject.SetActive(bOK);
        btn_close?.SceneObject.SetActive(bAd || bOK);
    }

    /// <summary>A card tap: the first counts the day; a flip is allowed once, and once more after an advert.</summary>
    public void CardOpen(int iCardIndex)
    {
        if (_rewardDelegate is { } dayChange)
        {
            _rewardDelegate = null;
            dayChange();
        }
        _bApplyAndroidBackButton = true;
        QVSound.Instance.effect.Play(SoundFileName.item_select);
        if (!_bCardOpen) return;
        var (goods, count) = DrawReward();
        var icon = GoodsIcons.Plain(goods);
        if (goods != E_Goods_Type.None) GoodsGrant.Grant(goods, count);
        MyInfo.Instance.account.SaveData();
        var (image, label, name) = _bCardOpenMore ? (img_letter1, text_letter1_count, text_letter1_name) : (img_letter2, text_letter2_count, text_letter2_name);
        if (image) image!.Sprite = icon;
        if (label) label!.ChangeText = string.Format("x{0}", count);
        if (name) name!.ChangeText = QVDataManager.Instance.GetgoodsRow((int)goods)?.name_ref?.GetLocalString() ?? "";
        _bCardOpen = false;
        SetButton(false, false);
        StartRoutine(IECardOpen(iCardIndex));
    }

    // The first start gives a premium ticket and ends the first day; later days draw from the card-open rows. With
    // no row to draw (none at all, or none but hearts while hearts are unlimited) the card shows nothing won.
    private static (E_Goods_Type Goods, int Count) DrawReward()
    {
        if (GlobalManager.Instance.isFirstDay)
        {
            PrefStore.SetInt(NEW_TITLE_KEY, 1);
            PrefStore.Save();
            return (E_Goods_Type.PremiumTicket, 1);
        }
        if (QVDataManager.Instance.GetadsDatabase().GetRewardCardOpen() is { } row) return ((E_Goods_Type)row.goods_id, row.count);
        OnceLog.Error("The daily bonus has no card-open row to draw; the card gives nothing");
        return (E_Goods_Type.None, 0);
    }

    /// <summary>Turns the tapped card face up, then brings in the letter with its buttons.</summary>
    public IEnumerator IECardOpen(int iCardIndex)
    {
        QVSound.Instance.effect.Play(SoundFileName.sm_giftbox_appear);
        if (iCardIndex >= 0 && iCardIndex < cardAniList.Count) cardAniList[iCardIndex].SetInteger("iState", 2);
        if (letterGroup) letterGroup!.BlocksRaycasts = true;
        yield return WaitCache.WaitSeconds(FLIP_SECONDS);
        ani_open?.SceneObject.SetActive(true);
        if (_bCardOpenMore)
        {
            ani_open?.SetTrigger("open");
            SetButton(true, true);
        }
        else
        {
            ani_open?.SetTrigger("ad");
            SetButton(false, true);
        }
    }

    /// <summary>Watch an advert for one more flip.</summary>
    public void OnClickBtnAD()
    {
        RemoteServiceManager.EventLog("ad_clicked", "name", AD_NAME);
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        ADNetwork.ShowAD(E_ADType.DAILY, rewarded =>
        {
            if (!rewarded) return;
            RemoteServiceManager.EventLog("ad_rewarded", "name", AD_NAME);
            _bApplyAndroidBackButton = false;
            _bCardOpen = true;
            _bCardOpenMore = false;
            if (!ani_open) ani_open = SceneObject.Find("AnimationRoot/letter_open")?.GetComponent<Animator>();
            ani_open?.SceneObject.SetActive(false);
            SetButton(false, false);
        });
    }

    public void OnClickBtnOk()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }
}
