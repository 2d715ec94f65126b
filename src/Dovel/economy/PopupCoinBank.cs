using System.Collections;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Animation;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Economy;

/// <summary>
/// The coin bank: the coins the stars of the coin-bank event dropped in, up to the bank's cap, taken out in one go
/// once they reach the minimum. A clear's stars are banked (and saved) as the popup opens; the clips' drop events
/// only count the shown amount up to it, so a clip cut short or covered by another popup loses nothing.
/// </summary>
public sealed class PopupCoinBank : AbstractPopup
{
    public const int MIN_STRING_ID = 55012;
    public const int TAKE_OUT_STRING_ID = 55017;
    private const float CLOSE_DELAY = 0.5f;

    public Animator? ani;
    public QVText? text_coin_current;
    public QVText? text_coin_open;
    public Button? btn_takeOut;
    public CanvasGroup? canvas_takeOut1, canvas_takeOut2;
    public QVText? text_takeOut1, text_takeOut2;
    public Button? btn_close;
    public CanvasGroup? closeCanvasGroup;
    public SceneObject? obj_normal, obj_full, obj_coin_open;
    public bool isCoinGetSound;
    /// <summary>The amount the counter shows: the bank itself, except while a fill counts up to it.</summary>
    public int shownCoin;
    private bool paidOut;
    private Routine? settleRoutine;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot");
        ani = root?.GetComponent<Animator>();
        text_coin_current = root?.Find("text_num/text_num")?.GetComponent<QVText>();
        text_coin_open = root?.Find("coin_open/text_num")?.GetComponent<QVText>();
        btn_takeOut = root?.Find("button/btn_on/btn_image")?.GetComponent<Button>();
        canvas_takeOut1 = root?.Find("button/btn_on")?.GetComponent<CanvasGroup>();
        canvas_takeOut2 = root?.Find("button")?.GetComponent<CanvasGroup>();
        text_takeOut1 = btn_takeOut?.SceneObject.Find("text")?.GetComponent<QVText>();
        text_takeOut2 = root?.Find("button/btn_off/text")?.GetComponent<QVText>();
        btn_close = root?.Find("btn_close")?.GetComponent<Button>();
        closeCanvasGroup = btn_close?.SceneObject.GetComponent<CanvasGroup>();
        obj_normal = root?.Find("coin_bank");
        obj_full = root?.Find("coin_bank_full");
        obj_coin_open = root?.Find("coin_open");
        btn_takeOut?.OnClick.AddListener(OnClickBtnTakeOut);
        obj_normal?.Find("cover")?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnTakeOut);
        obj_full?.Find("cover")?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnTakeOut);
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        if (obj_normal?.Find("text_off/text_2")?.GetComponent<QVText>() is { } minimum)
            minimum.ChangeText = string.Format(ShopTexts.Get(MIN_STRING_ID), GameConfig.coin_bank_min.ToString("N0"));
        UpdateCoin();
        foreach (var label in new[] { text_takeOut1, text_takeOut2 })
            if (label) label!.ChangeText = ShopTexts.Get(TAKE_OUT_STRING_ID);
    }

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>Both labels from the record.</summary>
    public void UpdateCoin()
    {
        shownCoin = Account.coinBankCurrentcoin;
        WriteCoin(shownCoin);
    }

    private void WriteCoin(int amount)
    {
        if (text_coin_current) text_coin_current!.ChangeText = string.Format("{0:N0}/{1:N0}", amount, GameConfig.coin_bank_max);
        if (text_coin_open) text_coin_open!.ChangeText = string.Format("{0:N0}", amount);
    }

    /// <summary>The resting view of the bank as it is: full, fillable or below the minimum.</summary>
    public void EnterByBtn()
    {
        var bank = Account.coinBankCurrentcoin;
        if (bank == GameConfig.coin_bank_max)
        {
            Trigger("coin_full_idle");
            Show(normal: false, full: true, open: false);
        }
        else if (bank < GameConfig.coin_bank_min) Trigger("coin_idle");
        else
        {
            Trigger("coin_make_idle");
            Show(normal: true, full: false, open: false);
        }
    }

    /// <summary>
    /// Banks a clear's <paramref name="getCount"/> new stars (capped, saved) and starts the fill clips that count
    /// the shown amount up to it; when they have played the bank rests in the view of its new amount.
    /// </summary>
    public void EnterByGameClear(int getCount)
    {
        var bank = Account.coinBankCurrentcoin;
        var star = GameConfig.coin_bank_star;
        var max = GameConfig.coin_bank_max;
        var gained = (long)Math.Max(0, getCount) * Math.Max(0, star);
        if (bank == max)
        {
            Trigger("coin_full");
            Show(normal: false, full: true, open: false);
        }
        else
        {
            Trigger("coin_get");
            if (bank + gained < max) SetInteger("coin_change_full", 0);
            else
            {
                SetInteger("coin_change_full", 2);
                Show(normal: true, full: true, open: false);
            }
        }
        var over = star > 0 ? (bank + gained - max) / star : 0;
        if (over > 0) SetInteger("coin_over_count", (int)Math.Min(over, int.MaxValue));
        if (getCount != 0) SetInteger("coin_get_count", getCount);
        if (gained > 0)
        {
            Account.coinBankCurrentcoin = (int)Math.Clamp(bank + gained, 0, Math.Max(0, max));
            Account.SaveData();
        }
        StopRoutine(settleRoutine);
        settleRoutine = StartRoutine(SettleAfterFill());
    }

    // Once the fill's clip has played: the counter shows the bank whatever the events did, and the bank rests.
    private IEnumerator SettleAfterFill()
    {
        var before = ani ? ani!.GetCurrentStateInfo(0).Name : "";
        // The trigger takes its transition on the animator's next step; a controller without the state never does.
        for (var wait = 0f; wait < 0.5f && ani && ani!.GetCurrentStateInfo(0).Name == before; wait += Engine.Timing.Time.DeltaTime)
            yield return null;
        while (ani && ani!.IsActiveAndEnabled && ani.GetCurrentStateInfo(0).NormalizedTime < 1f) yield return null;
        settleRoutine = null;
        if (paidOut) yield break;
        UpdateCoin();
        EnterByBtn();
    }

    /// <summary>One star's coins reach the counter (an event of the fill clips): the first plays the coin sound.</summary>
    public void ADDCoinBankCount()
    {
        if (!isCoinGetSound)
        {
            QVSound.Instance.effect.Play(SoundFileName.in_get_con);
            isCoinGetSound = true;
        }
        var target = Math.Min(Account.coinBankCurrentcoin, GameConfig.coin_bank_max);
        shownCoin = (int)Math.Min((long)shownCoin + GameConfig.coin_bank_star, target);
        WriteCoin(shownCoin);
    }

    /// <summary>Takes the coins out, once the take-out is fully shown and the bank holds at least the minimum.</summary>
    public void OnClickBtnTakeOut()
    {
        if (!Opaque(canvas_takeOut1) || !Opaque(canvas_takeOut2)) return;
        // The clips hide the take-out below the minimum; the rule holds even where a clip does not.
        if (paidOut || Account.coinBankCurrentcoin < GameConfig.coin_bank_min || Account.coinBankCurrentcoin <= 0) return;
        Show(normal: true, full: true, open: true);
        PayOut();
    }

    /// <summary>Empties the bank into the coins (up to the coin cap, saved), then the counter shows the empty bank.</summary>
    public void PayOut()
    {
        paidOut = true;
        StopRoutine(settleRoutine);
        settleRoutine = null;
        var amount = Account.coinBankCurrentcoin;
        Account.coinBankCurrentcoin = 0;
        GlobalManager.Instance.CheckCoinBankRemainCoinCount();
        Account.AddCoinAndCheckMax = amount;
        if (text_coin_open) text_coin_open!.ChangeText = string.Format("{0:N0}", amount);
        StartRoutine(AnimationPlayer.PlayTrigger(ani, "coin_reward", () =>
        {
            shownCoin = 0;
            if (text_coin_current) text_coin_current!.ChangeText = string.Format("{0:N0}/{1:N0}", 0, GameConfig.coin_bank_max);
            LobbyUI.Instance?.UpdateCoin();
            TopUI.UpdateCoinText();
        }));
    }

    /// <summary>Closes once the close button is fully shown: its clip, then the hide half a second later.</summary>
    public void OnClickBtnClose()
    {
        if (!Opaque(closeCanvasGroup) || IsHide()) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Trigger("popup_close");
        Loading.SetTouchBlock(true);
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return WaitCache.WaitSeconds(CLOSE_DELAY);
        Hide();
    }

    protected override void LateUpdate()
    {
        if (!IsHide() && IsBackKeyForThisPopup()) OnClickBtnClose();
    }

    private static bool Opaque(CanvasGroup? group) => group is not null && group.Alpha == 1f;

    private void Show(bool normal, bool full, bool open)
    {
        obj_normal?.SetActive(normal);
        obj_full?.SetActive(full);
        obj_coin_open?.SetActive(open);
    }

    private void Trigger(string name)
    {
        if (ani) ani!.SetTrigger(name);
    }

    private void SetInteger(string name, int value)
    {
        if (ani) ani!.SetInteger(name, value);
    }

    /// <summary>
    /// Opens the bank from a button, resting in the view of its amount; <paramref name="onHide"/> runs when it closes.
    /// </summary>
    public static void OpenByButton(Action? onHide) => Open(bank => bank.EnterByBtn(), onHide);

    /// <summary>Opens the bank after a clear that gained <paramref name="getCount"/> stars; <paramref name="onHide"/> runs when it closes.</summary>
    public static void OpenByGameClear(int getCount, Action? onHide) => Open(bank => bank.EnterByGameClear(getCount), onHide);

    private static void Open(Action<PopupCoinBank> enter, Action? onHide) =>
        PopupSingleton.Instance.Show<PopupCoinBank>("", popup =>
        {
            if (popup is not PopupCoinBank bank) return;
            enter(bank);
            if (onHide is not null) bank.delegateOnHideComplete = () => onHide();
        }, false);
}
