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
using Dovel.State;

namespace Dovel.Cards;

/// <summary>
/// The first card draw of a new player: an intro, then one card to tap that always turns out to be the tutorial
/// card, its result with skills, and a notice that a premium ticket waits for the next day. The card is shown, not
/// given; the back key does nothing here.
/// </summary>
public sealed class PopupIntroGacha : AbstractPopup
{
    public const int MAX_LEVEL = CardLook.MAX_LEVEL;

    public Animator? ani_intro, ani_gacha;
    public QVData_photo_cardRow? gachaResultData;
    public List<Image> starList = new();
    public List<SceneObject> krObjList = new(), enObjList = new();
    public SceneObject? eff_heart1, eff_heart2, obj_gift_ticket;
    public Button? btn_skip, btn_gacha, btn_card, btn_gacha_result, btn_ticket;
    public QVText? text_name, text_level, text_skill1, text_skill2, text_skill1_value, text_skill2_value;
    public Image? img_card, img_skill1_card, img_skill2_card, img_skill1, img_skill2;
    public SceneObject? obj_max, obj_new, obj_skill2_line;

    private SceneObject? gachaPart;

    /// <summary>Whether the draw part has started (by the end of the intro or by skip).</summary>
    public bool IsGachaStarted => gachaPart is { ActiveSelf: true };

    /// <summary>Opens the first draw when the tutorial card exists; <paramref name="onHide"/> runs once when it has closed, or at once without it.</summary>
    public static void Open(Action onHide)
    {
        if (QVDataManager.Instance.Getphoto_cardRow(GameConfig.gacha_tutorial_card_id) is not { skill_1_ref: not null })
        {
            QVDebug.LogError($"The first draw's card {GameConfig.gacha_tutorial_card_id} or its skill is not in the tables; the first draw is left out");
            onHide();
            return;
        }
        PopupSingleton.Instance.Show<PopupIntroGacha>("", popup => popup.delegateOnHideComplete = () => onHide(), false);
    }

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        var root = SceneObject;
        ani_intro = root.Find("AnimationRoot")?.GetComponent<Animator>();
        btn_skip = root.Find("AnimationRoot/skip_box")?.GetComponent<Button>();
        gachaPart = root.Find("gacha_card");
        ani_gacha = gachaPart?.GetComponent<Animator>();
        var part = gachaPart;
        btn_gacha = part?.Find("bg_mask/3_card/button/button")?.GetComponent<Button>();
        btn_card = part?.Find("bg_mask/3_card/card_image")?.GetComponent<Button>();
        btn_gacha_result = part?.Find("gacha_open/btn/btn_ok")?.GetComponent<Button>();
        var card = part?.Find("gacha_open/card/card_image");
        img_card = card?.GetComponent<Image>();
        for (var i = 1; i <= 5; i++)
            if (card?.Find($"star/star{i}")?.GetComponent<Image>() is { } star) starList.Add(star);
        text_name = card?.Find("text")?.GetComponent<QVText>();
        img_skill1_card = card?.Find("card_ability/skill_icon1")?.GetComponent<Image>();
        img_skill2_card = card?.Find("card_ability/skill_icon2")?.GetComponent<Image>();
        text_level = card?.Find("card_ability/text_level")?.GetComponent<QVText>();
        obj_max = card?.Find("card_ability/max_icon");
        obj_new = card?.Find("card_ability/new_icon");
        var lines = part?.Find("gacha_open/card/ability");
        img_skill1 = lines?.Find("ability_box/ui_circle_icon/skill_icon")?.GetComponent<Image>();
        text_skill1 = lines?.Find("ability_box/ability_text")?.GetComponent<QVText>();
        text_skill1_value = lines?.Find("ability_box/text_percent")?.GetComponent<QVText>();
        img_skill2 = lines?.Find("ability_box1/ui_circle_icon/skill_icon")?.GetComponent<Image>();
        text_skill2 = lines?.Find("ability_box1/ability_text")?.GetComponent<QVText>();
        text_skill2_value = lines?.Find("ability_box1/text_percent")?.GetComponent<QVText>();
        obj_skill2_line = text_skill2?.SceneObject.Parent;
        foreach (var path in new[] { "bg_mask/3_card/card_image", "card_direct/card/front", "card_direct/card/back" })
        {
            if (part?.Find(path + "/text_kr") is { } kr) krObjList.Add(kr);
            if (part?.Find(path + "/text_en") is { } en) enObjList.Add(en);
        }
        eff_heart1 = card?.Find("heart_idle");
        eff_heart2 = part?.Find("gacha_open/card/heart_particle");
        obj_gift_ticket = root.Find("GiftReservation");
        btn_ticket = obj_gift_ticket?.Find("btn/btn_ok")?.GetComponent<Button>();
        btn_skip?.OnClick.AddListener(OnClickBtnSkip);
        btn_gacha?.OnClick.AddListener(OnClickBtnGacha);
        btn_card?.OnClick.AddListener(OnClickBtnGacha);
        btn_gacha_result?.OnClick.AddListener(OnClickBtnGachaResult);
        btn_ticket?.OnClick.AddListener(OnClickBtnTicket);
        gachaPart?.SetActive(false);
        InitData();
    }

    /// <summary>The tutorial card's result, filled before it is seen, and the art in the player's language.</summary>
    public void InitData()
    {
        gachaResultData = QVDataManager.Instance.Getphoto_cardRow(GameConfig.gacha_tutorial_card_id);
        SetResultCard();
        var korean = MyInfo.LocalizationProperties.currentLanguage == MyInfo.LocalizationProperties.E_LanguageIndex.KOR;
        foreach (var kr in krObjList) kr.SetActive(korean);
        foreach (var en in enObjList) en.SetActive(!korean);
    }

    /// <summary>Fills the result card: stars, name, picture, level or MAX, the "new" mark and the skill icons and lines.</summary>
    public void SetResultCard()
    {
        if (gachaResultData is not { } row)
        {
            QVDebug.LogError($"PopupIntroGacha: no card {GameConfig.gacha_tutorial_card_id}; the result stays empty");
            return;
        }
        CardLook.SetStarImage(starList, row.fusion_result);
        CardLook.SetStarGrade(starList, row.grade);
        Write(text_name, CardLook.Local(row.name_ref));
        if (img_card) img_card!.Sprite = CardLook.Picture(row);
        var account = MyInfo.Instance.account;
        var level = account.GetPhotoCardPlus(row.id);
        obj_max?.SetActive(level == MAX_LEVEL);
        Write(text_level, level == MAX_LEVEL ? "" : string.Format("Lv.{0}", level));
        obj_new?.SetActive(account.newPhotoCardList.Contains(row.id) && account.GetPhotoCardCount(row.id) == 1);
        var icon1 = CardLook.SkillIcon(row.skill_1_ref);
        if (img_skill1_card) img_skill1_card!.Sprite = icon1;
        if (img_skill1) img_skill1!.Sprite = icon1;
        Write(text_skill1, CardLook.Local(row.skill_1_ref?.desc_ref));
        Write(text_skill1_value, CardLook.SkillText(row.skill_1_ref, row.GetCurrentSkill1Value));
        var second = row.skill_2 != CardLook.NO_SKILL;
        img_skill2_card?.SceneObject.SetActive(second);
        obj_skill2_line?.SetActive(second);
        if (!second) return;
        var icon2 = CardLook.SkillIcon(row.skill_2_ref);
        if (img_skill2_card) img_skill2_card!.Sprite = icon2;
        if (img_skill2) img_skill2!.Sprite = icon2;
        Write(text_skill2, CardLook.Local(row.skill_2_ref?.desc_ref));
        Write(text_skill2_value, CardLook.SkillText(row.skill_2_ref, row.GetCurrentSkill2Value));
    }

    /// <summary>Shows the intro; the draw part follows when the intro's clip has played.</summary>
    public override void Show()
    {
        base.Show();
        StartRoutine(StartGachaAfterIntro());
    }

    private IEnumerator StartGachaAfterIntro()
    {
        var seconds = ani_intro ? ani_intro!.GetCurrentStateInfo(0).Length : 0f;
        yield return WaitCache.WaitSeconds(float.IsFinite(seconds) ? seconds : 0f);
        if (!IsGachaStarted) gachaPart?.SetActive(true);
    }

    /// <summary>Skips the rest of the intro.</summary>
    public void OnClickBtnSkip()
    {
        if (IsGachaStarted) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        gachaPart?.SetActive(true);
    }

    /// <summary>The tap on the card: its reveal plays; nothing is paid, rolled or given.</summary>
    public void OnClickBtnGacha()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        ani_gacha?.SetTrigger("get");
    }

    /// <summary>OK on the card: the notice of the reserved ticket, and the reservation saved.</summary>
    public void OnClickBtnGachaResult()
    {
        eff_heart1?.SetActive(false);
        eff_heart2?.SetActive(false);
        QVSound.Instance.effect.Play(SoundFileName.ad_reward_popup);
        obj_gift_ticket?.SetActive(true);
        var account = MyInfo.Instance.account;
        account.d1_ticket_reward = 1;
        account.SaveData();
    }

    /// <summary>OK on the notice closes the popup.</summary>
    public void OnClickBtnTicket() => Hide();

    /// <summary>The intro's camera sound, heard only during the intro.</summary>
    public void PhotoSound()
    {
        if (!IsGachaStarted) QVSound.Instance.effect.Play(SoundFileName.intro_photo);
    }

    /// <summary>The intro's picture-change sound, heard only during the intro.</summary>
    public void ImageChangeSound()
    {
        if (!IsGachaStarted) QVSound.Instance.effect.Play(SoundFileName.popup_open);
    }

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }
}
