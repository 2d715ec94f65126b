using Dovel.Economy;
using Dovel.Engine.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// What the three card screens (my cards, fusion, collection) share: the coin level-up of an owned card's panel,
/// the tabs between them, the way back to the clear popup, and the draw and help buttons.
/// </summary>
public static class CardScreens
{
    public const int NO_COINS_STRING_ID = 90038;
    public const string LEVEL_UP_EVENT = "levelup";
    public const string LEVEL_UP_TRIGGER = "up", MAX_TRIGGER = "max";

    private static PopupSingleton Registry => PopupSingleton.Instance;

    /// <summary>
    /// Raises the panel's card one level for its grade's price: at level 10 nothing; with too few coins the shop
    /// offer and nothing else; otherwise the coins are paid, the level saved, the panel refilled and its animator
    /// plays "up", or "max" when the card reaches 10. True when the card went up.
    /// </summary>
    public static bool LevelUp(CardEquip? panel, Animator? animator)
    {
        if (panel?.card_info is not { } row) return false;
        var account = MyInfo.Instance.account;
        var level = account.GetPhotoCardPlus(row.id);
        if (level >= CardLook.MAX_LEVEL) return false;
        var price = CardEquip.UpgradePrice(row, level);
        if (account.coin < price)
        {
            OfferCoinShop();
            return false;
        }
        QVSound.Instance.effect.Play(SoundFileName.photocard_levelup);
        account.AddCoinAndCheckMax = -price;
        account.UpdateGetPhotoCardInfo(row.id, 0, 1);
        RemoteServiceManager.EventLog(LEVEL_UP_EVENT, "name", string.Format("{0}성", row.grade));
        panel.SetPhotoSkillCard(row);
        if (level == CardLook.MAX_LEVEL - 1) account.specialPhotoCardMax += 1;
        if (animator) animator!.SetTrigger(level == CardLook.MAX_LEVEL - 1 ? MAX_TRIGGER : LEVEL_UP_TRIGGER);
        Framework.CurrencyBar.TopUI.UpdateCoinText();
        return true;
    }

    /// <summary>"Not enough coins": its OK opens the shop on the coin tab.</summary>
    public static void OfferCoinShop() =>
        Registry.ShowPopup(CardLook.Local(NO_COINS_STRING_ID), () => PopupShop.Open(PopupShop.E_ShopTap.Coin), null);

    /// <summary>
    /// Opens the card screen <typeparamref name="T"/> in place of <paramref name="from"/>: once it is up, what was to
    /// run when <paramref name="from"/> closed moves to it, and <paramref name="from"/> hides.
    /// </summary>
    public static void SwitchTo<T>(AbstractPopup from) where T : AbstractPopup =>
        Registry.Show<T>("", popup =>
        {
            var onHidden = from.delegateOnHideComplete;
            from.delegateOnHideComplete = null;
            if (onHidden is not null) popup.delegateOnHideComplete = onHidden;
            from.Hide();
        }, false);

    /// <summary>Back to the clear popup when the card screen was reached from its draw and no episode is open.</summary>
    public static void HandBackToClear(bool isClearStar)
    {
        if (!isClearStar || Registered("PopupEpisode")) return;
        if (Registry.Get<PopupGameClear>() is { } clear && clear) clear.ReturnGachaPopup();
    }

    /// <summary>The card draw: the one already open comes back to the front, else a new one opens.</summary>
    public static void OpenDraw(AbstractPopup from)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (Registered("PopupGacha")) from.Hide();
        else Registry.Show("PopupGacha", "", null);
    }

    /// <summary>The help pages at page <paramref name="page"/>; <paramref name="onHidden"/> runs when they close.</summary>
    public static void OpenHelp(int page, Action? onHidden = null)
    {
        PopupTutorial.popupcase = page;
        Registry.Show<PopupTutorial>("", popup =>
        {
            if (onHidden is not null) popup.delegateOnHideComplete = () => onHidden();
        }, false);
    }

    private static bool Registered(string name) => Registry.popups.TryGetValue(name, out var popup) && popup;
}
