/*
 * Binds the labels, images and buttons of an owned card's panel once in the constructor, then
 * refills them from a card row each time the panel is shown. CardPanelLayer attaches the button
 * listeners and starts the fill, and CardScreens.LevelUp calls it again after saving a new level.
 * The fill keeps no level of its own but reads it from the account, so account changes must come
 * first. One flag, level equal to MAX_LEVEL, decides between the normal and the MAX look.
 */
using Dovel.Data.Tables;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// The panel of an owned card: the base panel plus the equip button's word, the level gauge, the next level's
/// values, the top-level box at MAX and the level-up price.
/// </summary>
public sealed class CardEquip : CardBase
{
    public const int UNEQUIP_STRING_ID = 15029;
    public const int SWAP_STRING_ID = 15036;
    public const int EQUIP_STRING_ID = 15028;

    /// <summary>
    /// The row last shown. CardScreens.LevelUp takes the card to raise from here and does nothing
    /// while it is null.
    /// </summary>
    public QVData_photo_cardRow? card_info;
    public QVText? text_btn_default;
    public QVText? text_plus_value;
    public QVText? text_plus_value_card;
    public SceneObject? obj_max;
    public QVText? text_plus_current, text_plus_next;
    public QVText? text_skill1_next_value, text_skill2_next_value;
    public Image? img_gauge, img_gauge2;
    public SceneObject? obj_max_ability;
    public Image? img_max_skill1_icon;
    public QVText? text_max_plus_current, text_max_skill1_dec, text_max_skill1_value;
    public Image? img_max_skill2_icon;
    public QVText? text_max_skill2_dec, text_max_skill2_value;
    public Button? btn_plus;
    public SceneObject? obj_btn_defaultUI;
    public QVText? text_plus_cost;
    public SceneObject? obj_btn_maxUI;

    /// <summary>
    /// Here "btn(1)" goes to the base and "btn" is the level-up button, while CardInfo hands "btn"
    /// to its base. Children that are not found leave their fields null.
    /// </summary>
    public CardEquip(SceneObject obj) : base(obj, "btn(1)")
    {
        text_btn_default = btn_default?.SceneObject.Find("text")?.GetComponent<QVText>();
        text_plus_value = Text("gauge_base/text");
        text_plus_value_card = Text("CardUI/card/text/text_level");
        obj_max = obj.Find("CardUI/card/text/max_icon");
        text_plus_current = Text("info/ability1/ability_box/text_percent");
        text_plus_next = Text("info/ability1/ability_box/num");
        text_skill1_next_value = Text("info/ability2/ability_box/num");
        text_skill2_next_value = Text("info/ability3/ability_box/num");
        img_gauge = Image("gauge_base/full");
        img_gauge2 = img_gauge?.SceneObject.Find("full_light")?.GetComponent<Image>();
        obj_max_ability = obj.Find("info/Max_ability");
        img_max_skill1_icon = Image("info/Max_ability/ability2/ability_box/skill_icon/icon_image");
        text_max_plus_current = Text("info/Max_ability/ability1/ability_box/text_percent");
        text_max_skill1_dec = Text("info/Max_ability/ability2/ability_box/ability_text");
        text_max_skill1_value = Text("info/Max_ability/ability2/ability_box/text_percent");
        img_max_skill2_icon = Image("info/Max_ability/ability3/ability_box/skill_icon/icon_image");
        text_max_skill2_dec = Text("info/Max_ability/ability3/ability_box/ability_text");
        text_max_skill2_value = Text("info/Max_ability/ability3/ability_box/text_percent");
        btn_plus = obj.Find("btn")?.GetComponent<Button>();
        obj_btn_defaultUI = btn_plus?.SceneObject.Find("default");
        text_plus_cost = obj_btn_defaultUI?.Find("num")?.GetComponent<QVText>();
        obj_btn_maxUI = btn_plus?.SceneObject.Find("max");
    }

    /// <summary>
    /// Safe to repeat for the same row: each call reads deck membership and level afresh, which is
    /// how a level-up reaches the screen.
    /// </summary>
    public override void SetPhotoSkillCard(QVData_photo_cardRow row)
    {
        card_info = row;
        base.SetPhotoSkillCard(row);
        SetStarGrade(row.grade);
        var account = MyInfo.Instance.account;
        // Deck membership is tested first, so a card in a full deck still offers unequip; swap
        // appears only for a card outside a deck of three.
        var word = account.CheckCurrentDeckSkillIndex(row.id) ? UNEQUIP_STRING_ID
            : account.GetCurrentDeckSkillIndexList.Count == 3 ? SWAP_STRING_ID : EQUIP_STRING_ID;
        Write(text_btn_default, CardLook.Local(word));
        var level = CardLook.Level(row);
        var max = level == CardLook.MAX_LEVEL;
        var second = row.skill_2 != CardLook.NO_SKILL;
        if (max)
        {
            Write(text_max_plus_current, "MAX");
            Write(text_plus_value, "MAX");
            Write(text_plus_value_card, "");
            Write(text_plus_current, "");
            Write(text_plus_next, "");
            Write(text_plus_cost, "");
        }
        else
        {
            Write(text_plus_value, string.Format("Lv.{0}", level));
            Write(text_plus_value_card, string.Format("Lv.{0}", level));
            Write(text_plus_current, string.Format("{0}", level));
            // The label names the level to come: at level 4 it reads "5", at level 9 "MAX".
            Write(text_plus_next, level == CardLook.MAX_LEVEL - 1 ? "MAX" : string.Format("{0}", level + 1));
            Write(text_skill1_next_value, CardLook.SkillText(row.skill_1_ref, row.GetNextSkill1Value));
            Write(text_skill2_next_value, second ? CardLook.SkillText(row.skill_2_ref, row.GetNextSkill2Value) : "");
            Write(text_plus_cost, UpgradePrice(row, level).ToString());
        }
        obj_max?.SetActive(max);
        obj_max_ability?.SetActive(max);
        obj_btn_defaultUI?.SetActive(!max);
        obj_btn_maxUI?.SetActive(max);
        // The cast keeps the fraction: level 5 gives 0.5, where integer division would give 0 for
        // every level below 10.
        var fill = level / (float)CardLook.MAX_LEVEL;
        if (img_gauge) img_gauge!.FillAmount = fill;
        if (img_gauge2) img_gauge2!.FillAmount = fill;
        // Copies the sprite the inherited icon holds now, so the base fill has to run before this.
        if (img_max_skill1_icon) img_max_skill1_icon!.Sprite = icon_skill1?.Sprite;
        Write(text_max_skill1_dec, text_skill1_dec?.Text ?? "");
        Write(text_max_skill1_value, CardLook.SkillText(row.skill_1_ref, row.GetSkill1ValueMAX));
        // Switches the whole ability box, the label's parent. It stands before the early return so
        // that a one-skill card hides the box and a later two-skill card gets it back.
        text_max_skill2_dec?.SceneObject.Parent?.SetActive(second);
        if (!second) return;
        if (img_max_skill2_icon) img_max_skill2_icon!.Sprite = icon_skill2?.Sprite;
        Write(text_max_skill2_dec, text_skill2_dec?.Text ?? "");
        Write(text_max_skill2_value, CardLook.SkillText(row.skill_2_ref, row.GetSkill2ValueMAX));
    }

    /// <summary>The level-up price at level <paramref name="level"/>: the grade's column of that level (the first for level 1 and any other).</summary>
    public static int UpgradePrice(QVData_photo_cardRow row, int level)
    {
        // The column follows the current level, not the target: going from 4 to 5 costs
        // upgrade_price_04. LevelUp charges this same figure, so label and charge agree.
        if (QVDataManager.Instance.GetupgradeRow(row.grade) is not { } prices) return 0;
        return level switch
        {
            2 => prices.upgrade_price_02, 3 => prices.upgrade_price_03, 4 => prices.upgrade_price_04,
            5 => prices.upgrade_price_05, 6 => prices.upgrade_price_06, 7 => prices.upgrade_price_07,
            8 => prices.upgrade_price_08, 9 => prices.upgrade_price_09, _ => prices.upgrade_price_01,
        };
    }
}
