/*
 * Turns template nodes into widgets that the popup fills from table rows and the account record.
 * Each widget looks up its nodes once in its constructor, tolerates missing ones, and is redrawn
 * by its Set method. A press on a daily row hands the row to onClaim, and the popup redraws when
 * that claim reports back. A special row checks and records its own claim through StateOf and
 * ClaimCard, then passes the card id to a callback that opens the RewardCard panel. No widget
 * redraws itself after a claim, so the popup has to call the Set methods again.
 */
using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.State;

namespace Dovel.Economy;

// The two-tab mission popup's row widgets and its card panel, each a plain object over its part of the template.
public sealed partial class PopupDailyMission
{
    /// <summary>"{0}/{1}" of a counter clamped to its goal.</summary>
    private static string Progress(int count, int goal) => string.Format("{0}/{1}", Math.Clamp(count, 0, Math.Max(0, goal)), goal);

    /// <summary>A gauge's fill: counter over goal, 0 for a goal that is not above 0.</summary>
    private static float Fill(int count, int goal) => goal > 0 ? Math.Clamp((float)count / goal, 0f, 1f) : 0f;

    /// <summary>
    /// Lookups that found nothing arrive here as null, and their text is dropped, so callers need
    /// no check of their own.
    /// </summary>
    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }

    /// <summary>The card face a special row shows: picture, stars by grade and the skill icons.</summary>
    private sealed class CardFace
    {
        private readonly Image? picture;
        private readonly List<Image> stars;
        private readonly Image? skill1, skill2;

        public CardFace(SceneObject root)
        {
            picture = root.Find("card/card_image")?.GetComponent<Image>();
            stars = CardLook.Stars(root.Find("star"));
            skill1 = root.Find("card_ability/skill_icon1")?.GetComponent<Image>();
            skill2 = root.Find("card_ability/skill_icon2")?.GetComponent<Image>();
        }

        public void Set(QVData_photo_cardRow card)
        {
            if (picture) picture!.Sprite = CardLook.Picture(card);
            CardLook.SetStarImage(stars, card.fusion_result);
            CardLook.SetStarGrade(stars, card.grade);
            if (skill1) skill1!.Sprite = CardLook.SkillIcon(card.skill_1_ref);
            // A card without a second skill hides the icon and skips the sprite lookup. The icon
            // is switched both ways because one face can be set again with a different card.
            var second = card.skill_2 != CardLook.NO_SKILL;
            skill2?.SceneObject.SetActive(second);
            if (second && skill2) skill2!.Sprite = CardLook.SkillIcon(card.skill_2_ref);
        }
    }

    /// <summary>One daily mission row: in progress, claimable or claimed.</summary>
    public sealed class DailyMission
    {
        /// <summary>The claimed row's plate is dimmed to this alpha (125 of 255).</summary>
        public const float CLAIMED_ALPHA = 0.49019608f;

        public readonly SceneObject root;
        public readonly SceneObject? box_off, box_on, btn_clear;
        public readonly Button? btn;
        public readonly Image? box_on_image, gauge_full;
        public readonly QVText? text_coin, text, text_num;
        public readonly CanvasGroup? gauge;
        /// <summary>
        /// Null until the first SetDailyMissionData; a press before that does nothing.
        /// </summary>
        public QVData_daily_missionRow? data;
        /// <summary>
        /// Assigned after construction by the popup's object initializer, so it is read at press
        /// time and not captured in the constructor.
        /// </summary>
        public Action<QVData_daily_missionRow>? onClaim;

        public DailyMission(SceneObject root)
        {
            this.root = root;
            box_off = root.Find("box_off");
            box_on = root.Find("box_on");
            box_on_image = box_on?.GetComponent<Image>();
            btn = box_on?.Find("btn")?.GetComponent<Button>();
            btn_clear = box_on?.Find("btn_clear");
            text_coin = root.Find("text_coin")?.GetComponent<QVText>();
            text = root.Find("text")?.GetComponent<QVText>();
            text_num = root.Find("text_num")?.GetComponent<QVText>();
            gauge = root.Find("gauge")?.GetComponent<CanvasGroup>();
            gauge_full = root.Find("gauge/gauge_full")?.GetComponent<Image>();
            // Bound here and not in SetDailyMissionData, which runs on every redraw and would add
            // another listener each time.
            btn?.OnClick.AddListener(OnClickBtnReward);
        }

        /// <summary>
        /// Redraws the row from a counter the popup picks by row position. With a goal of 3, a
        /// count of 2 shows "2/3", a gauge at two thirds and box_off; a count of 5 shows "3/3", a
        /// full gauge and box_on.
        /// </summary>
        public void SetDailyMissionData(QVData_daily_missionRow row, int missionCount)
        {
            data = row;
            var goal = row.mission_count;
            Write(text, string.Format(Dovel.Cards.CardLook.Local(row.mission_string), goal));
            Write(text_num, Progress(missionCount, goal));
            Write(text_coin, string.Format("x{0}", row.mission_reward));
            if (gauge_full) gauge_full!.FillAmount = Fill(missionCount, goal);
            var claimed = MyInfo.Instance.account.CheckGetDailyMissionReward(row.id);
            // Compares the raw counter, not the clamped one shown in the text.
            var done = missionCount >= goal;
            box_off?.SetActive(!done);
            box_on?.SetActive(done);
            // This button and btn_clear both sit under box_on and exclude each other: an unclaimed
            // finished row shows the button, a claimed one the mark.
            btn?.SceneObject.SetActive(done && !claimed);
            btn_clear?.SetActive(done && claimed);
            if (gauge) gauge!.Alpha = done && claimed ? 0.5f : 1f;
            // Reads back the active flag set on btn_clear just above, so it must stay after that
            // line. A template without btn_clear keeps the plate opaque.
            if (box_on_image) box_on_image!.Color = new Color(1f, 1f, 1f, btn_clear is { ActiveSelf: true } ? CLAIMED_ALPHA : 1f);
        }

        /// <summary>Claims the row's coins, once.</summary>
        public void OnClickBtnReward()
        {
            // The record is asked again because the button stays visible until the redraw that
            // follows the claim. The goal is not tested here; the button is active only on a
            // finished row.
            if (data is { } row && !MyInfo.Instance.account.CheckGetDailyMissionReward(row.id)) onClaim?.Invoke(row);
        }
    }

    /// <summary>One special mission row: its card, its progress and its claim.</summary>
    public sealed class SpecialMission
    {
        public readonly SceneObject root;
        public readonly SceneObject? default_base, clear_base, gauge_default, gauge_clear, btn_default, btn_clear;
        public readonly Button? btn_get;
        public readonly QVText? text, text_gauge, text_clear;
        public readonly Image? gauge_full;
        private readonly CardFace face;
        public QVData_special_missionRow? info;
        /// <summary>
        /// Receives the card id from mission_reward, and only after ClaimCard has succeeded.
        /// </summary>
        public Action<int>? callBackDeledate;

        public SpecialMission(SceneObject root)
        {
            this.root = root;
            default_base = root.Find("default_base");
            clear_base = root.Find("clear_base");
            face = new CardFace(root);
            text = root.Find("text")?.GetComponent<QVText>();
            gauge_default = root.Find("gauge_default");
            // The fill and its label are found under gauge_default, and text_clear under
            // gauge_clear, so switching a gauge switches its text with it.
            gauge_full = gauge_default?.Find("gauge_full")?.GetComponent<Image>();
            text_gauge = gauge_default?.Find("text_num")?.GetComponent<QVText>();
            gauge_clear = root.Find("gauge_clear");
            text_clear = gauge_clear?.Find("text_num")?.GetComponent<QVText>();
            btn_default = root.Find("btn_default");
            btn_get = root.Find("btn_get")?.GetComponent<Button>();
            btn_clear = root.Find("btn_clear");
            btn_get?.OnClick.AddListener(OnClickBtnReward);
        }

        public void SetSpecialMission(QVData_special_missionRow row)
        {
            info = row;
            // An unknown card id leaves the face as it was; ClaimCard refuses such a row too.
            if (QVDataManager.Instance.Getphoto_cardRow(row.mission_reward) is { } card) face.Set(card);
            Write(text, CardLook.Local(row.mission_string));
            // StateOf uses this same counter for every row but the table's first. The popup passes
            // rows from index 1 on, so the text and the buttons agree.
            var count = SpecialCount(row.id);
            Write(text_gauge, Progress(count, row.mission_count));
            Write(text_clear, Progress(count, row.mission_count));
            if (gauge_full) gauge_full!.FillAmount = Fill(count, row.mission_count);
            // A recorded claim wins over the counter. With a goal of 10 and a count of 12, the row
            // reads "10/10" and is Claimable until taken, then Claimed.
            var state = StateOf(row);
            default_base?.SetActive(state != MissionState.Claimed);
            clear_base?.SetActive(state == MissionState.Claimed);
            gauge_default?.SetActive(state != MissionState.Claimed);
            gauge_clear?.SetActive(state == MissionState.Claimed);
            // Exactly one of the three button nodes is switched on per state, while InProgress and
            // Claimable share the default base and gauge.
            btn_default?.SetActive(state == MissionState.InProgress);
            btn_get?.SceneObject.SetActive(state == MissionState.Claimable);
            btn_clear?.SetActive(state == MissionState.Claimed);
        }

        /// <summary>The claim: only while the row is claimable, so a second press before the redraw takes nothing.</summary>
        public void OnClickBtnReward()
        {
            // ClaimCard must stay the last condition, since it grants the card as a side effect.
            // When it returns false, no panel opens.
            if (info is { } row && StateOf(row) == MissionState.Claimable && ClaimCard(row)) callBackDeledate?.Invoke(row.mission_reward);
        }
    }

    /// <summary>The card panel of a claim: the card's face, name and skill lines, OK and the way to my cards.</summary>
    public sealed class RewardCard
    {
        public readonly SceneObject root;
        public readonly List<Image> stars;
        public readonly QVText? title_text;
        public readonly Image? card;
        public readonly Image? skill1, skill2;
        /// <summary>
        /// Index 0 is the first skill's box and index 1 the second's; either is null when the
        /// template lacks it.
        /// </summary>
        public readonly SceneObject?[] abilityBoxes = new SceneObject?[2];
        public readonly Button? btn, btn_card;
        public readonly SceneObject? heart_particle;

        /// <summary>
        /// The panel does not close itself: onOk lets the popup hide it and redraw the special tab.
        /// </summary>
        public RewardCard(SceneObject root, Action onOk)
        {
            this.root = root;
            stars = CardLook.Stars(root.Find("star"));
            title_text = root.Find("title_text")?.GetComponent<QVText>();
            card = root.Find("card")?.GetComponent<Image>();
            skill1 = root.Find("card/card_ability/skill_icon1")?.GetComponent<Image>();
            skill2 = root.Find("card/card_ability/skill_icon2")?.GetComponent<Image>();
            abilityBoxes[0] = root.Find("ability/ability_box");
            abilityBoxes[1] = root.Find("ability/ability_box1");
            btn = root.Find("btn")?.GetComponent<Button>();
            btn_card = root.Find("btn_card")?.GetComponent<Button>();
            heart_particle = root.Find("heart_particle");
            btn?.OnClick.AddListener(() => onOk());
            btn_card?.OnClick.AddListener(OnClickBtnCard);
        }

        public void SetRewardPhotoCard(int cardIndex)
        {
            // An unknown card returns before anything is drawn, leaving the panel's previous
            // content.
            if (QVDataManager.Instance.Getphoto_cardRow(cardIndex) is not { } row) return;
            CardLook.SetStarImage(stars, row.fusion_result);
            CardLook.SetStarGrade(stars, row.grade);
            Write(title_text, CardLook.Local(row.name_ref));
            if (card) card!.Sprite = CardLook.Picture(row);
            Ability(0, skill1, row.skill_1_ref, row.GetCurrentSkill1Value);
            // The icon on the card and the text box below it are hidden together, so the second
            // box's old text is never seen for a one-skill card.
            var second = row.skill_2 != CardLook.NO_SKILL;
            skill2?.SceneObject.SetActive(second);
            abilityBoxes[1]?.SetActive(second);
            if (second) Ability(1, skill2, row.skill_2_ref, row.GetCurrentSkill2Value);
        }

        /// <summary>
        /// Draws one skill in two places, the icon on the card and box i with its icon, description
        /// and value. A null skill is passed on to CardLook, and a missing box or child is skipped.
        /// </summary>
        private void Ability(int i, Image? icon, QVData_skillRow? skill, float value)
        {
            var sprite = CardLook.SkillIcon(skill);
            if (icon) icon!.Sprite = sprite;
            var box = abilityBoxes[i];
            if (box?.Find("ui_circle_icon/skill_icon")?.GetComponent<Image>() is { } boxIcon) boxIcon.Sprite = sprite;
            Write(box?.Find("ability_text")?.GetComponent<QVText>(), CardLook.Local(skill?.desc_ref));
            Write(box?.Find("text_percent")?.GetComponent<QVText>(), CardLook.SkillText(skill, value));
        }

        /// <summary>To my cards over the panel; its sparkle rests while that screen is up.</summary>
        public void OnClickBtnCard()
        {
            // Switched off before the other popup opens and back on in its hide-complete callback,
            // so both calls must stay paired.
            heart_particle?.SetActive(false);
            Framework.Sound.QVSound.Instance.effect.Play(Framework.Sound.SoundFileName.menu_select);
            Framework.Popup.PopupSingleton.Instance.Show<PopupPhotoCard>("", popup =>
                popup.delegateOnHideComplete = () => heart_particle?.SetActive(true), false);
        }
    }
}
