/*
 * Finds the ready popup's deck, item and character objects by path, attaches their taps and
 * redraws them from shared state. InitDeckUI fills the fields and lists that the other methods
 * work on, so it has to run before them. The selected deck, item counts and won advert item live
 * in the account, while the switches for using an item live in GlobalManager. SetPhotoSlot and
 * SetReadyItemInfo read that state back whole, whereas an item tap with stock left changes just
 * its own switch, mark and bubble. SetCharcter picks which figure stands in the background and
 * hands an unfinished look to SetCostume.
 */
using Dovel.App;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Lobby;

// The ready popup's lower half: the selected deck's three slots and the four deck buttons, the three pre-stage items
// and the free item an advert wins, and the salon guest in the latest unfinished look.
public sealed partial class PopupReady
{
    public const int TIME_BONUS_STRING_ID = 20002;
    public const int SHIELD_STRING_ID = 20003;
    public const int COMBO_STRING_ID = 20004;
    /// <summary>
    /// Sent with both the click and the reward event of the advert, so the two can be counted
    /// against each other.
    /// </summary>
    private const string AD_NAME = "준비하기";

    public Button? btn_closet;
    public List<Button> btn_deckList = new();
    public int deck_count = 4;
    /// <summary>
    /// Static, so it is shared between popup instances; InitDeckUI swaps in a new list so that
    /// drawing and taps work on the slots of the popup built last.
    /// </summary>
    public static List<PhotoSlot> photoSlotList = new();
    public static PhotoCardImage? _photoImgBundle;
    public Button? btn_timeBonus, btn_timeBonus_purchase, btn_shield, btn_shield_purchase, btn_addComboTime, btn_addComboTime_purchase;
    public SceneObject? obj_itemSaleEvent1, obj_itemSaleEvent2, obj_itemSaleEvent3;
    public Button? btn_ad_item;
    public SceneObject? obj_ad_item, obj_ad_item_dec, obj_ad_item_check;
    public List<SceneObject> obj_ad_item_list = new();
    public Image? image_readyItem_free;
    public QVText? text_timeBonusCount, text_shieldCount, text_addComboCount;
    public SceneObject? timeBonusPlusObj, shieldPlusObj, addComboPlusObj;
    public SceneObject? obj_readyItem_time, obj_readyItem_combo, obj_readyItem_shield, obj_readyItem_ad;
    public QVText? text_readyItem_time, text_readyItem_combo, text_readyItem_shield, text_readyItem_ad;
    public List<SceneObject> CheckObjList = new();
    public List<SceneObject> CheckObjList2 = new();
    public SceneObject? charObj;
    public SkeletonCharacterManager? character;
    public SceneObject? dovelChar01, dovelChar02;

    /// <summary>
    /// Same order as ItemBubbles: time, shield, combo, advert. Built from the fields on each read,
    /// and an object that was not found gives a null entry.
    /// </summary>
    private IEnumerable<SceneObject?> ItemButtons =>
        [btn_timeBonus?.SceneObject, btn_shield?.SceneObject, btn_addComboTime?.SceneObject, btn_ad_item?.SceneObject];

    private IEnumerable<SceneObject?> ItemBubbles => [obj_readyItem_time, obj_readyItem_shield, obj_readyItem_combo, obj_readyItem_ad];

    /// <summary>
    /// Listeners are added here, not replaced, so a second run over the same objects would make one
    /// tap act twice, and an item switched on would go straight off again. Objects that are not
    /// found stay null, and later methods test for that before using them.
    /// </summary>
    private void InitDeckUI(SceneObject? root)
    {
        btn_closet = Button(root, "inner/card/card_deck/btn_closet");
        btn_closet?.OnClick.AddListener(OnClickBtnCloset);
        btn_deckList.Clear();
        for (var n = 1; n <= deck_count; n++)
        {
            if (Button(root, $"inner/card/card_deck/deck_{n}") is not { } deck) continue;
            // The handler needs its own copy of the number: a for loop has one n for all rounds,
            // so with four decks every button would otherwise ask for deck 5.
            var index = n;
            btn_deckList.Add(deck);
            deck.OnClick.AddListener(() =>
            {
                // The sound belongs to the tap, not to OnClickBtnDeck, so it also plays when the
                // deck is already selected.
                QVSound.Instance.effect.Play(SoundFileName.menu_select);
                OnClickBtnDeck(index);
            });
        }
        photoSlotList = new List<PhotoSlot>();
        var theme = GlobalManager.Instance.isHideMode ? 0 : 1;
        for (var i = 1; i <= 3; i++)
        {
            if (root?.Find($"inner/card/card/card{i}") is not { } slotObject) continue;
            var slot = new PhotoSlot(slotObject, root.Find($"SkillInfo/card{i}"));
            slot.SetSkillInfo(slot.skillDecObj, Pick(skillBubbleSprites, theme), Pick(skillDecoSprites, theme));
            slot.btn_slot?.OnClick.AddListener(OnClickBtnCloset);
            slot.btn_img?.OnClick.AddListener(() => OnClickSlot(slot));
            photoSlotList.Add(slot);
        }
        (btn_timeBonus, btn_timeBonus_purchase, obj_itemSaleEvent1, text_timeBonusCount, timeBonusPlusObj) = Item(root, "inner/item/time_bonus_item", OnClickBtnTimeBonus);
        (btn_shield, btn_shield_purchase, obj_itemSaleEvent2, text_shieldCount, shieldPlusObj) = Item(root, "inner/item/shield_item", OnClickBtnShield);
        (btn_addComboTime, btn_addComboTime_purchase, obj_itemSaleEvent3, text_addComboCount, addComboPlusObj) = Item(root, "inner/item/score_bonus_item", OnClickBtnADDComboTime);
        btn_ad_item = Button(root, "inner/item/ad_item");
        btn_ad_item?.OnClick.AddListener(OnClickADItem);
        obj_ad_item = btn_ad_item?.SceneObject.Find("ad_image");
        obj_ad_item_dec = btn_ad_item?.SceneObject.Find("btn_Purchase");
        obj_ad_item_dec?.GetComponent<Button>()?.OnClick.AddListener(OnClickADItem);
        obj_ad_item_check = btn_ad_item?.SceneObject.Find("check_on");
        // The order is the meaning of ad_ready_item less one: 1 time, 2 combo, 3 shield. This
        // differs from ReadyItem, where shield comes before combo.
        obj_ad_item_list = new[] { "time_image", "bonus_image", "shield_image" }
            .Select(name => obj_ad_item_check?.Find(name)).OfType<SceneObject>().ToList();
        image_readyItem_free = obj_ad_item?.Find("free_text")?.GetComponent<Image>();
        (obj_readyItem_time, text_readyItem_time) = Bubble(root, "inner/item/time_bonus_item/info");
        (obj_readyItem_combo, text_readyItem_combo) = Bubble(root, "inner/item/score_bonus_item/info");
        (obj_readyItem_shield, text_readyItem_shield) = Bubble(root, "inner/item/shield_item/info");
        (obj_readyItem_ad, text_readyItem_ad) = Bubble(root, "inner/item/ad_item/info");
        // Time, shield, combo: the order of ReadyItem and of the flags in SetReadyItemInfo, which
        // both index the two mark lists built from these paths. Change all of them together.
        string[] items = ["inner/item/time_bonus_item", "inner/item/shield_item", "inner/item/score_bonus_item"];
        CheckObjList = items.Select(path => root?.Find(path + "/check_on")).OfType<SceneObject>().ToList();
        CheckObjList2 = items.Select(path => root?.Find(path + "/btn_Purchase/check_btn")).OfType<SceneObject>().ToList();
        foreach (var mark in CheckObjList.Concat(CheckObjList2)) mark.SetActive(false);
        charObj = root?.Find("blur/char1");
        character = charObj?.GetComponentInChildren<SkeletonCharacterManager>(true);
        dovelChar01 = root?.Find("blur/char2");
        dovelChar02 = root?.Find("blur/char2_1");
    }

    /// <summary>
    /// The item and its purchase button share one handler, since OnClickItem decides from the count
    /// whether a tap switches the item or opens the shop.
    /// </summary>
    private static (Button?, Button?, SceneObject?, QVText?, SceneObject?) Item(SceneObject? root, string path, Action onClick)
    {
        var item = Button(root, path);
        var purchase = Button(item?.SceneObject, "btn_Purchase");
        item?.OnClick.AddListener(onClick);
        purchase?.OnClick.AddListener(onClick);
        return (item, purchase, item?.SceneObject.Find("sale_tag"), Text(purchase?.SceneObject, "text"), purchase?.SceneObject.Find("plus_btn"));
    }

    /// <summary>
    /// Bubbles start hidden; ToggleAdBubble relies on this, as it flips the current state and its
    /// first call must open the bubble.
    /// </summary>
    private static (SceneObject?, QVText?) Bubble(SceneObject? root, string path)
    {
        var bubble = root?.Find(path);
        bubble?.SetActive(false);
        return (bubble, Text(bubble, "text"));
    }

    private void SetItemSaleTags(bool on)
    {
        obj_itemSaleEvent1?.SetActive(on);
        obj_itemSaleEvent2?.SetActive(on);
        obj_itemSaleEvent3?.SetActive(on);
    }

    /// <summary>Draws the three slots of the selected deck and marks the selected deck button.</summary>
    public void SetPhotoSlot()
    {
        var deck = MyInfo.Instance.account.GetCurrentPhotoCardSkillDeck;
        for (var i = 0; i < photoSlotList.Count; i++)
        {
            var slot = photoSlotList[i];
            // Slots past the end of the deck are emptied: with two cards, slots 0 and 1 are drawn
            // and slot 2 is turned off. Its skill bubble and click mark are closed too, or they
            // would stay open from a fuller deck.
            if (deck.Count > i)
            {
                slot.SetUIOff(true);
                slot.SetPhotoSkillCard(deck[i]);
            }
            else
            {
                slot.SetUIOff(false);
                slot.skillDecObj?.SetActive(false);
                slot.clickObj?.SetActive(false);
            }
        }
        MarkDecks(MyInfo.Instance.account.selectDeckIndex);
    }

    /// <summary>
    /// Takes the deck number counted from 1, while the list counts from 0: selected 2 marks the
    /// button at index 1.
    /// </summary>
    private void MarkDecks(int selected)
    {
        for (var i = 0; i < btn_deckList.Count; i++)
        {
            var on = i + 1 == selected;
            btn_deckList[i].SceneObject.Find("click")?.SetActive(on);
            // Only the opacity changes; the color is copied with a new A and assigned back, which
            // keeps its other channels.
            if (btn_deckList[i].GetComponent<Image>() is { } image) image.Color = image.Color with { A = on ? 1f : 0.6f };
        }
    }

    /// <summary>Selects deck <paramref name="deckIndex"/> (1 to 4); the record keeps it with its next save.</summary>
    public void OnClickBtnDeck(int deckIndex)
    {
        var account = MyInfo.Instance.account;
        if (deckIndex == account.selectDeckIndex) return;
        MarkDecks(deckIndex);
        // Must come before SetPhotoSlot, which marks the buttons again from selectDeckIndex and
        // would otherwise put the mark back on the old deck.
        account.selectDeckIndex = deckIndex;
        SetPhotoSlot();
    }

    /// <summary>My cards; they redraw the slots when they close.</summary>
    public void OnClickBtnCloset() => PopupPhotoCard.Open();

    private static void OnClickSlot(PhotoSlot tapped)
    {
        // Closes the bubbles of the other slots so that two cards' texts do not stand open
        // together. The tapped slot is left out because OnClickBtnCardInfo takes care of its
        // state.
        foreach (var slot in photoSlotList)
        {
            if (ReferenceEquals(slot, tapped)) continue;
            slot.skillDecObj?.SetActive(false);
            slot.clickObj?.SetActive(false);
        }
        tapped.OnClickBtnCardInfo();
    }

    /// <summary>Redraws the item area: flags of spent items off, the ad item, the on-marks and the counts.</summary>
    public void SetReadyItemInfo()
    {
        topUI?.UpdateCoinText();
        topUI?.UpdateHeartText();
        topUI?.UpdateTicketText();
        var root = GlobalManager.Instance;
        var account = MyInfo.Instance.account;
        // Switches are cleared before they are read into the flags below; otherwise an item whose
        // last piece was spent would still show as on with a count of 0.
        if (account.addTime <= 0) root.UseTimeADDItem = false;
        if (account.shield <= 0) root.UseShieldItem = false;
        if (account.addComboTime <= 0) root.UseComboTimeADDItem = false;
        // Zero means that no advert item is held; 1 to 3 name the one won.
        var won = account.ad_ready_item != 0;
        obj_ad_item_check?.SetActive(won);
        obj_ad_item_dec?.SetActive(!won);
        obj_ad_item?.SetActive(!won);
        if (btn_ad_item?.GetComponent<Animator>() is { } adAnimator) adAnimator.Enabled = !won;
        // With ad_ready_item at 2, only index 1, the bonus image, is shown; with 0 all are hidden.
        for (var i = 0; i < obj_ad_item_list.Count; i++) obj_ad_item_list[i].SetActive(won && i == account.ad_ready_item - 1);
        bool[] flags = [root.UseTimeADDItem, root.UseShieldItem, root.UseComboTimeADDItem];
        for (var i = 0; i < flags.Length; i++)
        {
            if (i < CheckObjList.Count) CheckObjList[i].SetActive(flags[i]);
            if (i < CheckObjList2.Count) CheckObjList2[i].SetActive(flags[i]);
        }
        ShowCount(text_timeBonusCount, timeBonusPlusObj, account.addTime);
        ShowCount(text_shieldCount, shieldPlusObj, account.shield);
        ShowCount(text_addComboCount, addComboPlusObj, account.addComboTime);
    }

    /// <summary>
    /// The count and the plus sign exclude each other: 3 left shows "3" and no plus, 0 left hides
    /// the count and shows the plus.
    /// </summary>
    private static void ShowCount(QVText? label, SceneObject? plus, int count)
    {
        label?.SceneObject.SetActive(count > 0);
        if (count > 0 && label) label!.ChangeText = count.ToString();
        plus?.SetActive(count <= 0);
    }

    /// <summary>
    /// The values are indexes into CheckObjList and CheckObjList2. Switches over this type treat
    /// anything but Time and Shield as Combo, so a new member needs its own arm in each.
    /// </summary>
    private enum ReadyItem { Time = 0, Shield = 1, Combo = 2 }

    public void OnClickBtnTimeBonus() => OnClickItem(ReadyItem.Time);

    public void OnClickBtnShield() => OnClickItem(ReadyItem.Shield);

    public void OnClickBtnADDComboTime() => OnClickItem(ReadyItem.Combo);

    // The three items differ only in their count, flag, bubble and text: none left opens the item shop instead.
    private void OnClickItem(ReadyItem item)
    {
        var root = GlobalManager.Instance;
        var account = MyInfo.Instance.account;
        var count = item switch { ReadyItem.Time => account.addTime, ReadyItem.Shield => account.shield, _ => account.addComboTime };
        if (count <= 0)
        {
            var goods = item switch { ReadyItem.Time => Economy.E_Goods_Type.ADDPlayTime, ReadyItem.Shield => Economy.E_Goods_Type.Shield, _ => Economy.E_Goods_Type.ADDComboTime };
            // Back from the shop with the item bought, it is switched on for the next stage.
            Economy.PopupItemShop.Open(goods, () =>
            {
                // The count is read again because the shop can be left without buying; only an
                // item now in stock is switched on.
                switch (item)
                {
                    case ReadyItem.Time: if (account.addTime > 0) root.UseTimeADDItem = true; break;
                    case ReadyItem.Shield: if (account.shield > 0) root.UseShieldItem = true; break;
                    default: if (account.addComboTime > 0) root.UseComboTimeADDItem = true; break;
                }
                SetReadyItemInfo();
            });
            return;
        }
        QVSound.Instance.effect.Play(SoundFileName.item_select);
        bool on;
        // Flips the switch and keeps the new value for the bubble and marks below. The count is
        // not touched here.
        switch (item)
        {
            case ReadyItem.Time: on = root.UseTimeADDItem = !root.UseTimeADDItem; break;
            case ReadyItem.Shield: on = root.UseShieldItem = !root.UseShieldItem; break;
            default: on = root.UseComboTimeADDItem = !root.UseComboTimeADDItem; break;
        }
        var (bubble, label) = item switch
        {
            ReadyItem.Time => (obj_readyItem_time, text_readyItem_time),
            ReadyItem.Shield => (obj_readyItem_shield, text_readyItem_shield),
            _ => (obj_readyItem_combo, text_readyItem_combo),
        };
        // The text is written only when switching on, as the bubble is hidden otherwise. Time and
        // combo add the collection's boost to the basic bonus: a boost of 2 and a bonus of 5 give
        // 7.
        if (on && label)
            label!.ChangeText = item switch
            {
                ReadyItem.Time => Format(TIME_BONUS_STRING_ID, account.collectionBoostTime + GameConfig.ADDTimeBonus),
                ReadyItem.Shield => Format(SHIELD_STRING_ID, 0),
                _ => Format(COMBO_STRING_ID, account.collectionBoostCombo + GameConfig.ADDComboTimeBonus),
            };
        // One pass opens this item's bubble and closes the other three, the advert's included.
        // When the item is switched off, all four close.
        foreach (var other in ItemBubbles) other?.SetActive(ReferenceEquals(other, bubble) && on);
        var i = (int)item;
        if (i < CheckObjList.Count) CheckObjList[i].SetActive(on);
        if (i < CheckObjList2.Count) CheckObjList2[i].SetActive(on);
    }

    /// <summary>
    /// A missing text falls back to the bare number. The invariant culture keeps the decimal point
    /// the same in every language, so 1.5 is written "1.5".
    /// </summary>
    private static string Format(int stringId, float value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, QVDataManager.Instance.GetstringtableRow(stringId)?.GetLocalString() ?? "{0}", value);

    /// <summary>The free item: with one won, its bubble; otherwise an advert wins one of the three.</summary>
    public void OnClickADItem()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var account = MyInfo.Instance.account;
        // While an item is held, a tap only opens or closes its bubble, so no further advert can
        // replace it.
        if (account.ad_ready_item != 0)
        {
            ToggleAdBubble();
            return;
        }
        RemoteServiceManager.EventLog("ad_clicked", "name", AD_NAME);
        ADNetwork.ShowAD(E_ADType.HINT, rewarded =>
        {
            // An advert that ends without a reward changes nothing, and the button can be tapped
            // again.
            if (!rewarded) return;
            RemoteServiceManager.EventLog("ad_rewarded", "name", AD_NAME);
            // The number decides both the picture and the bubble text, so it has to stay within 1
            // to 3.
            account.ad_ready_item = Engine.Timing.RandomSource.Range(1, 4);
            // Saved at once instead of waiting for a later save, since the advert has already been
            // watched.
            account.SaveData();
            SetReadyItemInfo();
            ToggleAdBubble();
        });
    }

    // The advert's item gives the plain bonus, without the collection's.
    private void ToggleAdBubble()
    {
        var account = MyInfo.Instance.account;
        if (text_readyItem_ad)
            text_readyItem_ad!.ChangeText = account.ad_ready_item switch
            {
                1 => Format(TIME_BONUS_STRING_ID, GameConfig.ADDTimeBonus),
                2 => Format(COMBO_STRING_ID, GameConfig.ADDComboTimeBonus),
                _ => Format(SHIELD_STRING_ID, 0),
            };
        // Read before the change, so calls alternate between open and closed. The other three
        // bubbles close in both cases.
        var show = obj_readyItem_ad is { ActiveSelf: false };
        obj_readyItem_ad?.SetActive(show);
        obj_readyItem_time?.SetActive(false);
        obj_readyItem_shield?.SetActive(false);
        obj_readyItem_combo?.SetActive(false);
    }

    /// <summary>The salon guest in the latest look while it is unfinished; the salon's mascot otherwise.</summary>
    public void SetCharcter()
    {
        var looks = MyInfo.Instance.account.hairCutCompleteInfo;
        // The count test comes first because looks[^1] throws on an empty list. The look is
        // unfinished while it has fewer steps than its episode has rows: 3 of 5 shows the guest, 5
        // of 5 the mascot.
        if (looks.Count > 0 && looks[^1] is { } info && info.listData.Count > 0
            && info.GetLastRow() is { } last
            && info.listData.Count < QVDataManager.Instance.GetepisodeDatabase().GetEpisodeListByIndex(last.order_big).Length)
        {
            dovelChar01?.SetActive(true);
            charObj?.SetActive(true);
            dovelChar02?.SetActive(false);
            SetCostume(info);
            return;
        }
        dovelChar01?.SetActive(false);
        charObj?.SetActive(false);
        dovelChar02?.SetActive(true);
    }

    /// <summary>Dresses the guest in the look's finished steps over the guest's default clothes.</summary>
    public void SetCostume(HairCutCompleteInfo info)
    {
        // A look without steps leaves the figure as it is, since the body and default shirt come
        // from the first step.
        if (!character || info.listData.Count == 0) return;
        character!.SetActive(true);
        var first = info.listData[0];
        var body = first.data?.guest ?? "";
        var hair = SkeletonCharacterManager.BARE_HAIR;
        var dress = first.data?.guest_default_shirt ?? "";
        var accessory = SkeletonCharacterManager.BARE_ACC;
        // The position in listData decides the part: 0 hair, 1 dress, 2 accessory. A step that is
        // missing or has an empty style keeps the default, so two steps with an empty second one
        // give the chosen hair, the guest's own shirt and the bare accessory.
        if (!string.IsNullOrEmpty(info.listData[0].CoordiStyle)) hair = info.listData[0].CoordiStyle;
        if (info.listData.Count > 1 && !string.IsNullOrEmpty(info.listData[1].CoordiStyle)) dress = info.listData[1].CoordiStyle;
        if (info.listData.Count > 2 && !string.IsNullOrEmpty(info.listData[2].CoordiStyle)) accessory = info.listData[2].CoordiStyle;
        character.Set(body, hair, dress, accessory);
    }
}
