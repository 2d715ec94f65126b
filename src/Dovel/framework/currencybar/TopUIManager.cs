using Dovel.App;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Framework.CurrencyBar;

/// <summary>
/// A currency bar (the child "TopUI" of the screens and popups where the player spends): hearts with the time to the
/// next heart, coins and star tickets, each counter pulsing on a change, with buttons to the shop's heart and coin
/// tabs, the star-ticket information and the settings.
/// </summary>
public sealed class TopUIManager : Component
{
    /// <summary>The trigger that pulses a counter.</summary>
    public const string SCALE_TRIGGER = "scale";

    /// <summary>One counter of the bar, set in the template. A set without an animator counts as absent.</summary>
    [Serializable]
    public sealed class ButtonSet
    {
        /// <summary>The counter's animator; its trigger "scale" pulses the counter.</summary>
        public Animator? base_ani;
        /// <summary>Both open the counter's target; [1] is the icon reward effects fly to.</summary>
        public Button?[] move_btns = [];
        /// <summary>The number on the icon (hearts only).</summary>
        public QVText? icon_txt;
        /// <summary>The label: heart timer text, coin count or star-ticket count.</summary>
        public QVText? label_txt;
        /// <summary>The sale or event tag (hearts and coins).</summary>
        public SceneObject? tag_obj;

        internal Button? Button(int index) => index < move_btns.Length && move_btns[index] ? move_btns[index] : null;
    }

    public ButtonSet heartSet = new();
    public ButtonSet coinSet = new();
    public ButtonSet ticketSet = new();
    /// <summary>Opens the settings; may be absent.</summary>
    public Button? setting_btn;
    /// <summary>Set up by <see cref="Init"/> at least once.</summary>
    public bool isInit;
    /// <summary>Handed to the settings popup opened from this bar.</summary>
    public Action? resetCB;

    private bool listenersWired;

    /// <summary>Whether enabling the bar rewrites the coin label; off while a popup counts coins up on it.</summary>
    public bool isRefreshCoin { get; set; }

    /// <summary>The coin icon reward effects fly to.</summary>
    public Transform? coinIconTrans => coinSet.Button(1)?.Transform;

    /// <summary>The heart icon reward effects fly to.</summary>
    public Transform? heartIconTrans => heartSet.Button(1)?.Transform;

    /// <summary>Where the heart counter's label sits in the world; the origin when the bar has none.</summary>
    public System.Numerics.Vector3 heartPosition => heartSet.label_txt ? heartSet.label_txt!.Transform.Position : default;

    /// <summary>The player's hearts; writing goes through the record's heart rule and redraws the counter.</summary>
    public int currentHeart
    {
        get => MyInfo.Instance.account.heart;
        set
        {
            MyInfo.Instance.account.AddHeartAndCheckMax = value;
            UpdateHeartText();
        }
    }

    protected override void Awake()
    {
        TopUI.manager = this;
        if (!isInit) Init(null);
    }

    protected override void OnEnable()
    {
        // A bar coming back into sight (a kept shop shown again, the lobby after play) is the one the player sees, so
        // refreshes must reach it rather than a bar hidden under it.
        TopUI.manager = this;
        UpdateHeartText();
        if (isRefreshCoin) UpdateCoinText();
        UpdateTicketText();
    }

    protected override void OnDisable() => TopUI.Leave(this, destroyed: false);

    protected override void OnDestroy() => TopUI.Leave(this, destroyed: true);

    protected override void FixedUpdate() => UpdateHeartText();

    /// <summary>Registers the bar, fills its three counters and takes <paramref name="resetCB"/> for the settings popup.</summary>
    public void Init(Action? resetCB)
    {
        TopUI.manager = this;
        HeartSet();
        CoinSet();
        TicketSet();
        isRefreshCoin = true;
        isInit = true;
        // The bar is set up again by every popup that shows it; its buttons are wired once so a press opens once.
        if (!listenersWired)
        {
            listenersWired = true;
            Wire(heartSet, OnClickBtnHeart);
            Wire(coinSet, OnClickBtnCoin);
            Wire(ticketSet, OnClickBtnTicket);
            setting_btn?.OnClick.AddListener(OnClickBtnSetting);
        }
        this.resetCB = resetCB;
    }

    private static void Wire(ButtonSet set, Action onClick)
    {
        if (!set.base_ani) return;
        set.Button(0)?.OnClick.AddListener(onClick);
        set.Button(1)?.OnClick.AddListener(onClick);
    }

    /// <summary>Applies the heart rule once (regeneration, unlimited hearts), shows the counter and the sale tag.</summary>
    public void HeartSet()
    {
        if (!heartSet.base_ani) return;
        currentHeart = 0;
        heartSet.tag_obj?.SetActive(GlobalManager.Instance.IsHeartSaleEvent);
    }

    /// <summary>Shows the coins and the lucky-box tag.</summary>
    public void CoinSet()
    {
        if (!coinSet.base_ani) return;
        UpdateCoinText();
        coinSet.tag_obj?.SetActive(GlobalManager.Instance.IsLuckyBoxEvent);
    }

    /// <summary>Shows the star tickets.</summary>
    public void TicketSet()
    {
        if (!ticketSet.base_ani) return;
        UpdateTicketText();
    }

    /// <summary>Writes the coin count.</summary>
    public void UpdateCoinText()
    {
        if (coinSet.label_txt) coinSet.label_txt!.ChangeText = MyInfo.Instance.account.coin.ToString();
    }

    /// <summary>Writes the star-ticket count.</summary>
    public void UpdateTicketText()
    {
        if (ticketSet.label_txt) ticketSet.label_txt!.ChangeText = MyInfo.Instance.account.Star.ToString();
    }

    /// <summary>
    /// Writes the heart counter: the time to the next heart (or the full or unlimited text) on the label and the count
    /// on the icon; with unlimited hearts the icon number is empty, the buttons do nothing and the infinity mark
    /// stands in for the plus.
    /// </summary>
    public void UpdateHeartText()
    {
        if (!heartSet.label_txt || !heartSet.icon_txt) return;
        var account = MyInfo.Instance.account;
        heartSet.label_txt!.ChangeText = GlobalManager.Instance.GetHeartRemainTime;
        var unlimited = account.unlimited_heart;
        var icon = heartSet.icon_txt!;
        if (unlimited) icon.ChangeText = "";
        else
        {
            if (!icon.SceneObject.ActiveSelf) icon.SceneObject.SetActive(true);
            icon.ChangeText = account.heart.ToString();
        }
        var plus = heartSet.Button(0);
        var mark = heartSet.Button(1);
        if (plus) plus!.Interactable = !unlimited;
        if (mark) mark!.Interactable = !unlimited;
        plus?.SceneObject.Find("btn_plus")?.SetActive(!unlimited);
        mark?.SceneObject.Find("infinity")?.SetActive(unlimited);
    }

    /// <summary>Pulses the coin counter, then rewrites it.</summary>
    public void UpdateCoinAni()
    {
        Pulse(coinSet);
        UpdateCoinText();
    }

    /// <summary>The same as <see cref="UpdateCoinAni"/>.</summary>
    public void PlayCoinAni() => UpdateCoinAni();

    /// <summary>Rewrites the heart counter, then pulses it.</summary>
    public void UpdateHeartAni()
    {
        UpdateHeartText();
        Pulse(heartSet);
    }

    /// <summary>Opens the main shop on its heart tab.</summary>
    public void OnClickBtnHeart()
    {
        Pulse(heartSet);
        Economy.PopupShop.Open(Economy.PopupShop.E_ShopTap.Heart);
    }

    /// <summary>Opens the main shop on its coin tab.</summary>
    public void OnClickBtnCoin()
    {
        Pulse(coinSet);
        Economy.PopupShop.Open(Economy.PopupShop.E_ShopTap.Coin);
    }

    /// <summary>Plays "menu_select" and opens the star-ticket information.</summary>
    public void OnClickBtnTicket()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Pulse(ticketSet);
        PopupSingleton.Instance.Show<Economy.PopupStarInfo>("", null, false);
    }

    /// <summary>Opens the settings, which call this bar's reset callback after they replaced the player's data.</summary>
    public void OnClickBtnSetting()
    {
        var reset = resetCB;
        PopupSingleton.Instance.Show("PopupSetting", "", popup => (popup as Dovel.Services.PopupSetting)?.SetResetCB(reset));
    }

    private static void Pulse(ButtonSet set)
    {
        if (set.base_ani) set.base_ani!.SetTrigger(SCALE_TRIGGER);
    }

    // The shop, the star-ticket information and the settings are not part of the game yet: the press is logged so a
    // tester sees it arrived.
    private void NotBuiltYet(string popup, string what) =>
        QVDebug.LogWarning($"Currency bar '{SceneObject.Path}': {popup} ({what}) is not available yet");
}
