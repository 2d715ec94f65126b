/*
 * Shows the player's cards two to a row in the fusion screen and turns taps into material picks.
 * Reload maps a row index to two entries of PopupCompose.PhotoCardList, and each nested Card draws
 * its entry or goes empty. The picks live in PopupCompose's static slots and SelectGrade, not
 * here, so a cell counts its free copies as those owned less those in slots. A tap therefore
 * writes the slot first, then redraws the cell, then has the popup draw the slot.
 */
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>One row of two cards in the fusion list; a tap gives a spare copy to the first free material slot.</summary>
public sealed class ComposeCardItem : RecyclingCell
{
    public const int PICKED_STRING_ID = 15018;
    /// <summary>
    /// Messages for the two refusals in OnClickCard: a grade 5 card, and a card whose grade differs
    /// from the materials already picked.
    /// </summary>
    public const int GRADE_5_STRING_ID = 15049, OTHER_GRADE_STRING_ID = 15047;

    public List<Card> cardList = new();

    /// <summary>
    /// The order of the names sets the order in cardList, on which Reload relies to place the left
    /// and right entries.
    /// </summary>
    protected override void Awake()
    {
        cardList = new List<Card>();
        foreach (var name in new[] { "CardItem_0", "CardItem_1" })
            if (SceneObject.Find(name) is { } cell) cardList.Add(new Card(cell));
    }

    public override void Reload(RecyclingList list, int index)
    {
        var cards = PopupCompose.PhotoCardList;
        for (var i = 0; i < cardList.Count; i++)
        {
            // Row 3 covers entries 6 and 7; with 7 cards in the list, entry 6 is drawn and the
            // second cell goes empty.
            var at = 2 * index + i;
            if (at < cards.Count) cardList[i].SetPhotoSkillCard(cards[at]);
            else cardList[i].SetEmpty();
        }
    }

    /// <summary>One cell: the card with its copies left after the slots, and a badge while slots hold it.</summary>
    public sealed class Card
    {
        /// <summary>
        /// Card now in the cell, or null while it is empty; OnClickCard reads it at the tap, so one
        /// listener serves every card the cell shows.
        /// </summary>
        public QVData_photo_cardRow? photo_card_data;
        public SceneObject? card_empty, card;
        public SceneObject? num_check, num_box;
        public QVText? text_num_check, text_num_box, text_level;
        public Image? photoImage, icon_skill1, icon_skill2;
        public SceneObject? obj_max, obj_new;
        public List<Image> starList;
        public CanvasGroup? canvasAlpha;

        public Card(SceneObject cell)
        {
            cell.GetComponent<Button>()?.OnClick.AddListener(OnClickCard);
            card_empty = cell.Find("card_empty");
            card = cell.Find("card");
            num_check = card?.Find("num_check");
            text_num_check = num_check?.Find("text")?.GetComponent<QVText>();
            photoImage = card?.Find("Image")?.GetComponent<Image>();
            text_level = card?.Find("text/text_level")?.GetComponent<QVText>();
            obj_max = card?.Find("text/max_icon");
            starList = CardLook.Stars(card?.Find("star"));
            num_box = card?.Find("num_box");
            text_num_box = num_box?.Find("text")?.GetComponent<QVText>();
            icon_skill1 = card?.Find("card_skill/icon1")?.GetComponent<Image>();
            icon_skill2 = card?.Find("card_skill/icon2")?.GetComponent<Image>();
            obj_new = card?.Find("new_icon");
            canvasAlpha = card?.GetComponent<CanvasGroup>();
        }

        /// <summary>The empty look: no card, full opacity.</summary>
        public void SetEmpty()
        {
            photo_card_data = null;
            card_empty?.SetActive(true);
            card?.SetActive(false);
            num_check?.SetActive(false);
            num_box?.SetActive(false);
            if (canvasAlpha) canvasAlpha!.Alpha = 1f;
        }

        /// <summary>
        /// Redraws the whole cell from the row, the account and the slots, so it can be called
        /// again after a pick to bring the count, badge and dimming up to date.
        /// </summary>
        public void SetPhotoSkillCard(QVData_photo_cardRow row)
        {
            photo_card_data = row;
            var account = MyInfo.Instance.account;
            card_empty?.SetActive(false);
            card?.SetActive(true);
            num_box?.SetActive(true);
            CardLook.SetStarImage(starList, row.fusion_result);
            CardLook.SetStarGrade(starList, row.grade);
            if (photoImage) photoImage!.Sprite = CardLook.Picture(row);
            if (icon_skill1) icon_skill1!.Sprite = CardLook.SkillIcon(row.skill_1_ref);
            // The icon is switched on or off each time, since a reused cell may come from a card
            // with a different number of skills.
            var second = row.skill_2 != CardLook.NO_SKILL;
            icon_skill2?.SceneObject.SetActive(second);
            if (second && icon_skill2) icon_skill2!.Sprite = CardLook.SkillIcon(row.skill_2_ref);
            var level = account.GetPhotoCardPlus(row.id);
            var max = level == CardLook.MAX_LEVEL;
            obj_max?.SetActive(max);
            Write(text_level, max ? "" : string.Format("Lv.{0}", level));
            obj_new?.SetActive(account.newPhotoCardList.Contains(row.id));
            var inSlots = PopupCompose.SlotsHolding(row.id);
            // Copies in slots are still owned until the fusion takes them, so they are subtracted
            // here: 4 owned with 1 in a slot leaves 3.
            var remaining = account.GetPhotoCardCount(row.id) - inSlots;
            RefreshBadge(inSlots);
            Write(text_num_box, string.Format(CardLook.Local(CardBase.COUNT_STRING_ID), remaining));
            // Full opacity marks a card with a copy to give: more than one left and the level at
            // its maximum. A dimmed card still takes taps, which open its panel.
            var spare = remaining > 1 && max;
            if (canvasAlpha) canvasAlpha!.Alpha = spare ? 1f : 0.4f;
            if (text_level) text_level!.Outline = spare;
        }

        /// <summary>
        /// The text is written only for a count above 0, as the badge is hidden otherwise.
        /// </summary>
        private void RefreshBadge(int inSlots)
        {
            num_check?.SetActive(inSlots > 0);
            if (inSlots > 0) Write(text_num_check, string.Format(CardLook.Local(PICKED_STRING_ID), inSlots));
        }

        /// <summary>
        /// A card with a spare copy at level 10 goes into the first free slot (grade 5 and a second grade are
        /// refused with their message); any other card opens its panel, where it can be levelled up.
        /// </summary>
        public void OnClickCard()
        {
            if (photo_card_data is not { } row) return;
            var registry = PopupSingleton.Instance;
            var account = MyInfo.Instance.account;
            var remaining = account.GetPhotoCardCount(row.id) - PopupCompose.SlotsHolding(row.id);
            // The last copy is never given: with 3 owned and 2 in slots, 1 is left and the tap
            // opens the panel. The fusion checks the same rule again before it takes copies.
            if (remaining <= 1 || account.GetPhotoCardPlus(row.id) != CardLook.MAX_LEVEL)
            {
                registry.Get<PopupCompose>()?.ShowMiniPopup(row);
                return;
            }
            // A fusion looks for a result one grade above its materials, so grade 5 would ask for
            // grade 6.
            if (row.grade >= 5)
            {
                registry.ShowNormal(CardLook.Local(GRADE_5_STRING_ID));
                return;
            }
            // The first pick sets the grade for the rest. This matters because the fusion reads
            // the material grade from the first slot alone.
            if (PopupCompose.SelectGrade != PopupCompose.EMPTY && PopupCompose.SelectGrade != row.grade)
            {
                registry.ShowNormal(CardLook.Local(OTHER_GRADE_STRING_ID));
                return;
            }
            // Slots are numbered from 1, and 0 means that none is free; the return comes before
            // any state changes.
            var slot = PopupCompose.FirstEmptySlot();
            if (slot == 0) return;
            PopupCompose.SelectGrade = row.grade;
            QVSound.Instance.effect.Play(SoundFileName.materialcard_select);
            account.RemoveNewPhotoCard(row.id);
            // The slot must hold the id before the redraw below, which counts the slots to work
            // out the badge and the copies left.
            PopupCompose.SetSlotIndex(slot, row.id);
            SetPhotoSkillCard(row);
            registry.Get<PopupCompose>()?.SetSlot(slot, row);
        }

        private static void Write(QVText? label, string text)
        {
            if (label) label!.ChangeText = text;
        }
    }
}
