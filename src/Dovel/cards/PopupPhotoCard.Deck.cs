using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Cards;

// The deck bar (three slots, four deck buttons, the change indicator of a full deck) and the card panel with equip
// and level-up.
public sealed partial class PopupPhotoCard
{
    public List<PhotoSlot> photoSlotList = new();
    public List<Button> btn_deckList = new();
    public List<Button> btn_slotList = new();
    public int deck_count = 4;
    public SceneObject? obj_card_change;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private void InitDeckUI(SceneObject? left, SceneObject? root)
    {
        photoSlotList = new List<PhotoSlot>();
        btn_slotList = new List<Button>();
        for (var i = 1; i <= 3; i++)
        {
            var button = left?.Find($"btn_slots/btn_slot{i}")?.GetComponent<Button>();
            if (left?.Find($"inner/card_pocket{i}") is { } pocket) photoSlotList.Add(new PhotoSlot(pocket, button));
            if (button is null) continue;
            var n = i;
            button.OnClick.AddListener(() => OnClickBtnSlot(n));
            btn_slotList.Add(button);
        }
        btn_deckList = new List<Button>();
        for (var d = 1; d <= deck_count; d++)
        {
            if (root?.Find($"LeftUI/card_deck/btn_deck{d}")?.GetComponent<Button>() is not { } deck) continue;
            var n = d;
            deck.OnClick.AddListener(() => OnClickBtnDeck(n));
            btn_deckList.Add(deck);
        }
        obj_card_change = left?.Find("card_change");
        obj_card_change?.Find("btn_background")?.GetComponent<Button>()?.OnClick.AddListener(() => obj_card_change!.SetActive(false));
        Action[] changes = [OnClickBtnChangeSlot1, OnClickBtnChangeSlot2, OnClickBtnChangeSlot3];
        for (var i = 0; i < 3; i++) obj_card_change?.Find($"card_{i + 1}")?.GetComponent<Button>()?.OnClick.AddListener(changes[i]);
        obj_card_change?.SetActive(false);
    }

    private void RefreshDeckBar() => UpdatePhotoCardSlot(photoSlotList, Account.GetCurrentPhotoCardSkillDeck);

    /// <summary>Slot i shows the deck's card i, or its empty look.</summary>
    public static void UpdatePhotoCardSlot(List<PhotoSlot> slots, List<QVData_photo_cardRow> rows)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].SetUIOff(rows.Count > i);
            if (rows.Count > i) slots[i].SetPhotoSkillCard(rows[i]);
        }
    }

    private void MarkDeckButtons(int selected)
    {
        for (var i = 0; i < btn_deckList.Count; i++)
        {
            var on = i + 1 == selected;
            btn_deckList[i].SceneObject.Find("deck_click")?.SetActive(on);
            if (btn_deckList[i].GetComponent<CanvasGroup>() is { } group) group.Alpha = on ? 1f : 0.6f;
        }
    }

    /// <summary>Opens the card panel: the equip and level-up panel for an owned card, the read-only one otherwise.</summary>
    public void ShowMiniPopup(QVData_photo_cardRow cardInfo, bool isGetCard, bool isSetCard)
    {
        popupCardInfo = cardInfo;
        panels?.Show(cardInfo, isGetCard);
    }

    /// <summary>A filled slot opens its card's panel; an empty one does nothing.</summary>
    public void OnClickBtnSlot(int index)
    {
        foreach (var slot in photoSlotList) slot.TakePressTint();
        var deck = Account.GetCurrentPhotoCardSkillDeck;
        if (index >= 1 && deck.Count >= index) ShowMiniPopup(deck[index - 1], true, true);
    }

    /// <summary>Closes the card panel; a card seen here loses its new mark.</summary>
    public void HideMiniPopup()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        mini_popup?.SetActive(false);
        if (popupCardInfo is { } card && Account.newPhotoCardList.Contains(card.id))
        {
            Account.RemoveNewPhotoCard(card.id);
            LoadScrollView(false);
        }
    }

    /// <summary>
    /// Equip: a card in the selected deck comes out; into a full deck it goes through the change indicator;
    /// otherwise it joins the deck at the end.
    /// </summary>
    public void OnClickBtnEquip()
    {
        QVSound.Instance.effect.Play(SoundFileName.get_star_1);
        if (popupCardInfo is not { } card) return;
        if (Account.CheckCurrentDeckSkillIndex(card.id)) Account.RemoveCardSlot(card.id);
        else if (Account.GetCurrentDeckSkillIndexList.Count >= 3)
        {
            obj_card_change?.SetActive(true);
            Account.RemoveNewPhotoCard(card.id);
            mini_popup?.SetActive(false);
            return;
        }
        else Account.SetCardSlot(card.id, 0);
        RefreshDeckBar();
        LoadScrollView(false);
        mini_popup?.SetActive(false);
    }

    public void OnClickBtnChangeSlot1() => ChangeSlot(1);
    public void OnClickBtnChangeSlot2() => ChangeSlot(2);
    public void OnClickBtnChangeSlot3() => ChangeSlot(3);

    private void ChangeSlot(int slot)
    {
        QVSound.Instance.effect.Play(SoundFileName.swap);
        if (popupCardInfo is { } card) Account.SetCardSlot(card.id, slot);
        RefreshDeckBar();
        LoadScrollView(false);
        obj_card_change?.SetActive(false);
    }

    /// <summary>Selects deck <paramref name="deckIndex"/>; the record keeps the choice with its next save.</summary>
    public void OnClickBtnDeck(int deckIndex)
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (deckIndex == Account.selectDeckIndex) return;
        MarkDeckButtons(deckIndex);
        Account.selectDeckIndex = deckIndex;
        RefreshDeckBar();
        LoadScrollView(false);
        if (obj_card_equip is { ActiveInHierarchy: true } && popupCardInfo is { } card) card_equip_info?.SetPhotoSkillCard(card);
    }

    /// <summary>The panel's level-up; the grid and the deck bar follow.</summary>
    public void OnClickBtnPlus()
    {
        if (!CardScreens.LevelUp(card_equip_info, ani_plus)) return;
        LoadScrollView(false);
        RefreshDeckBar();
    }
}
