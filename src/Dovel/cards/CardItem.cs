using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// One row of two cards in the grids of my cards and the collection. The row reads the list and the view of the
/// screen it belongs to, chosen by <see cref="isMyCardPopup"/>.
/// </summary>
public sealed class CardItem : RecyclingCell
{
    /// <summary>True: rows show my cards' list and its in-deck marks; false: the collection's list.</summary>
    public static bool isMyCardPopup = true;

    public List<Card> cardList = new();

    protected override void Awake()
    {
        cardList = new List<Card>();
        foreach (var name in new[] { "Card01", "Card02" })
            if (SceneObject.Find(name) is { } cell) cardList.Add(new Card(cell));
    }

    public override void Reload(RecyclingList list, int index)
    {
        var cards = isMyCardPopup ? PopupPhotoCard.AllPhotoCardList : PopupCollection.AllPhotoCardList;
        for (var i = 0; i < cardList.Count; i++)
        {
            var at = 2 * index + i;
            // Both views show a card while the list has one for the cell; the rows past it (the owned view fills
            // the visible area) are empty frames.
            if (cards is not null && at < cards.Count)
            {
                cardList[i].SetUIOnOff(true);
                cardList[i].SetPhotoSkillCard(cards[at]);
            }
            else cardList[i].SetUIOnOff(false);
        }
    }

    /// <summary>One cell of a row: the card face over its empty frame.</summary>
    public sealed class Card
    {
        public SceneObject? card_empty;
        public SceneObject? card_equip;
        public CanvasGroup? canvasAlpha;
        public Image? photoImage;
        public QVText? text_level;
        public List<Image> starList;
        public SceneObject? obj_countBox;
        public QVText? text_getCount;
        public SceneObject? cardbox_check;
        public Image? icon_skill1, icon_skill2;
        public SceneObject? obj_max, obj_new, obj_level_plate;
        public QVData_photo_cardRow? photo_card_data;
        public bool isGetCard;
        public bool isSetCardSlot;

        public Card(SceneObject cell)
        {
            card_empty = cell.Find("card_empty");
            card_equip = cell.Find("card");
            canvasAlpha = card_equip?.GetComponent<CanvasGroup>();
            card_equip?.GetComponent<Button>()?.OnClick.AddListener(OnClickCard);
            photoImage = card_equip?.Find("Image")?.GetComponent<Image>();
            text_level = card_equip?.Find("text/text_level")?.GetComponent<QVText>();
            starList = CardLook.Stars(card_equip?.Find("star"));
            obj_countBox = card_equip?.Find("num_box");
            text_getCount = obj_countBox is { Transform.ChildCount: > 0 } ? obj_countBox.Transform.GetChild(0).SceneObject.GetComponent<QVText>() : null;
            cardbox_check = card_equip?.Find("click");
            icon_skill1 = card_equip?.Find("card_skill/icon1")?.GetComponent<Image>();
            icon_skill2 = card_equip?.Find("card_skill/icon2")?.GetComponent<Image>();
            obj_max = card_equip?.Find("text/max_icon");
            obj_level_plate = card_equip?.Find("text/plate");
            obj_new = card_equip?.Find("new_icon");
        }

        /// <summary>Fills the cell: owned cards in full with level and copies, others dimmed.</summary>
        public void SetPhotoSkillCard(QVData_photo_cardRow row)
        {
            photo_card_data = row;
            var account = MyInfo.Instance.account;
            isGetCard = account.CheckPhotoCardList(row.id);
            if (canvasAlpha) canvasAlpha!.Alpha = isGetCard ? 1f : 0.4f;
            if (text_level) text_level!.Outline = isGetCard;
            obj_countBox?.SetActive(isGetCard);
            SetStarImage(row.fusion_result);
            SetStarGrade(row.grade);
            if (photoImage) photoImage!.Sprite = CardLook.Picture(row);
            if (icon_skill1) icon_skill1!.Sprite = CardLook.SkillIcon(row.skill_1_ref);
            var second = row.skill_2 != CardLook.NO_SKILL;
            icon_skill2?.SceneObject.SetActive(second);
            if (second && icon_skill2) icon_skill2!.Sprite = CardLook.SkillIcon(row.skill_2_ref);
            var level = account.GetPhotoCardPlus(row.id);
            var max = isGetCard && level == CardLook.MAX_LEVEL;
            obj_max?.SetActive(max);
            // A card not owned, or at MAX, has no level to show on its plate.
            obj_level_plate?.SetActive(isGetCard && !max);
            Write(text_level, !isGetCard || max ? "" : string.Format("Lv.{0}", level));
            Write(text_getCount, isGetCard ? string.Format("x{0}", account.GetPhotoCardCount(row.id)) : "");
            obj_new?.SetActive(account.newPhotoCardList.Contains(row.id));
            isSetCardSlot = account.CheckCurrentDeckSkillIndex(row.id);
            cardbox_check?.SetActive(isSetCardSlot && isMyCardPopup);
        }

        /// <summary>On: the face over the frame; off: the empty frame alone, and the cell forgets its card.</summary>
        public void SetUIOnOff(bool isOn)
        {
            card_equip?.SetActive(isOn);
            card_empty?.SetActive(!isOn);
            if (!isOn) photo_card_data = null;
        }

        public void SetStarImage(int normalStar) => CardLook.SetStarImage(starList, normalStar);

        public void SetStarGrade(int grade) => CardLook.SetStarGrade(starList, grade);

        /// <summary>Opens the card's panel on the screen the grid belongs to.</summary>
        public void OnClickCard()
        {
            if (photo_card_data is null) return;
            var registry = PopupSingleton.Instance;
            if (registry.Get<PopupPhotoCard>() is { } myCards && myCards && myCards.SceneObject.ActiveSelf && isMyCardPopup)
                myCards.ShowMiniPopup(photo_card_data, isGetCard, isSetCardSlot);
            else if (registry.Get<PopupCollection>() is { } collection && collection && collection.SceneObject.ActiveSelf)
                collection.ShowMiniPopup(photo_card_data, isGetCard, isSetCardSlot);
        }

        private static void Write(QVText? label, string text)
        {
            if (label) label!.ChangeText = text;
        }
    }
}
