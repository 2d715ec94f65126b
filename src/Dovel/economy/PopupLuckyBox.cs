using System.Collections;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;

namespace Dovel.Economy;

/// <summary>
/// The lucky boxes the player holds, opened one at a time: each opening draws one content of the lucky-box table by
/// weight and grants it at once. Every press waits for the opening to finish, which the animation shows by fading
/// the close icon; the back key is held off for a moment after each opening.
/// </summary>
public sealed class PopupLuckyBox : AbstractPopup
{
    public const int OPEN_STRING_ID = 55017;
    public const int OK_STRING_ID = 90002;
    public const float BACK_KEY_DELAY = 1.5f;

    /// <summary>The seven content displays, set in the template: coin, heart, add time, shield, add combo time, hint, stop.</summary>
    public List<SceneObject> rewardTypeObjList = new();
    public Animator? popupAni;
    public Button? btn_box;
    public Button? btn_ok;
    public QVText? text_btn;
    public Button? btn_close;
    public Image? img_close;
    public QVText? text_luckybox_count;
    /// <summary>The last content drawn.</summary>
    public QVData_coinRandomBoxRow? rewardInfo;

    private Routine? _backKeyHandle;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    public override void QuorAwake()
    {
        SetSilent();
        base.QuorAwake();
        popupAni = SceneObject.Find("AnimationRoot")?.GetComponent<Animator>();
        var root = popupAni?.SceneObject;
        btn_box = root?.Find("get_item/reward_gift_1")?.GetComponent<Button>();
        btn_ok = root?.Find("AdRewardGet/button_get")?.GetComponent<Button>();
        text_btn = btn_ok?.SceneObject.Find("text")?.GetComponent<QVText>();
        btn_close = SceneObject.Find("AnimationRoot/btn_close")?.GetComponent<Button>();
        img_close = btn_close?.SceneObject.Find("x-icon")?.GetComponent<Image>();
        text_luckybox_count = root?.Find("get_item/reward_gift_1/text_num")?.GetComponent<QVText>();
        btn_box?.OnClick.AddListener(OnClickBtnOK);
        btn_ok?.OnClick.AddListener(OnClickBtnOK);
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        SetButtonText(OPEN_STRING_ID);
        // Written once: the box keeps the number the player came in with.
        if (text_luckybox_count) text_luckybox_count!.ChangeText = string.Format("x{0}", Account.randomBoxCount);
    }

    public override void OnShow()
    {
        QVSound.Instance.effect.Play(SoundFileName.sm_giftbox_appear);
        base.OnShow();
    }

    // Presses count only while the opening animation is not running: it keeps the close icon faded.
    private bool IsSettled => img_close is not null && img_close.Color.A == 1f;

    /// <summary>The box and the OK button: opens the next box, or closes when none is left.</summary>
    public void OnClickBtnOK()
    {
        if (!IsSettled) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (Account.randomBoxCount <= 0)
        {
            Hide();
            return;
        }
        var drawn = QVDataManager.Instance.GetcoinRandomBoxDatabase().GetRewardLuckyOpen();
        if (drawn is null)
        {
            // Nothing to draw: the box is kept for a table that has contents.
            QVDebug.LogError("PopupLuckyBox: the coinRandomBox table has no rows; the box stays unopened");
            Hide();
            return;
        }
        // The animation fades the icon from its next frame on; fading it now also refuses a second press in this one.
        img_close!.Alpha = 0f;
        _bApplyAndroidBackButton = false;
        StopRoutine(_backKeyHandle);
        _backKeyHandle = StartRoutine(BackKeyOn());
        rewardInfo = drawn;
        popupAni?.SetTrigger("open");
        Account.randomBoxCount -= 1;
        SetButtonText(Account.randomBoxCount <= 0 ? OK_STRING_ID : OPEN_STRING_ID);
        var goods = (E_Goods_Type)drawn.goods_id;
        if (GoodsGrant.GrantPlayGoods(goods, drawn.count)) ItemDisplays.Show(rewardTypeObjList, goods, string.Format("x{0}", drawn.count));
        else
        {
            ItemDisplays.Show(rewardTypeObjList, E_Goods_Type.None, "");
            QVDebug.LogError($"PopupLuckyBox: content {drawn.id} holds goods {drawn.goods_id}, which is not granted");
        }
        LobbyUI.Instance?.UpdateLobbyUI();
    }

    /// <summary>The close button, once the opening has finished.</summary>
    public void OnClickBtnClose()
    {
        if (IsSettled) Hide();
    }

    private IEnumerator BackKeyOn()
    {
        yield return WaitCache.WaitSeconds(BACK_KEY_DELAY);
        _bApplyAndroidBackButton = true;
    }

    private void SetButtonText(int id)
    {
        if (text_btn) text_btn!.ChangeText = QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";
    }
}
