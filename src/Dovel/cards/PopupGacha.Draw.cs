using System.Globalization;
using System.Numerics;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Timing;
using Dovel.Foundation;
using Dovel.Framework.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;

namespace Dovel.Cards;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

// Paying, the grade roll and card pick, the reveal and the ways out of the result. A draw's card is chosen before
// anything is paid: with no card to give, the player keeps the price.
public sealed partial class PopupGacha
{
    public const int NO_CARD_STRING_ID = 73001;
    public static readonly Vector2 OkPosition = new(164, -50), OkPositionAlone = new(50, -50);

    /// <summary>The star draw.</summary>
    public void OnClickGacha1()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (Account.Star < GameConfig.StarGachaCost) PopupSingleton.Instance.ShowNormal(NOT_ENOUGH_STARS_STRING_ID, null);
        else if (PickOrRefuse(GACHA_TYPE.STAR) is { } card)
        {
            RemoteServiceManager.EventLog("gacha", "name", "별카드");
            Account.Star -= GameConfig.StarGachaCost;
            Draw(GACHA_TYPE.STAR, card);
        }
        isReGacha = false;
    }

    /// <summary>The coin draw.</summary>
    public void OnClickGacha2()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (Account.coin < cost_gacha1) GoShop();
        else if (PickOrRefuse(GACHA_TYPE.GRADE_3) is { } card)
        {
            RemoteServiceManager.EventLog("gacha", "name", "일반");
            Account.coin -= cost_gacha1;
            Draw(GACHA_TYPE.GRADE_3, card);
        }
        isReGacha = false;
    }

    /// <summary>The premium draw: a ticket while the player has one, else coins.</summary>
    public void OnClickGacha3()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var ticket = Account.premium_ticket >= 1;
        if (!ticket && Account.coin < cost_gacha2) GoShop();
        else if (PickOrRefuse(GACHA_TYPE.GRADE_4) is { } card)
        {
            RemoteServiceManager.EventLog("gacha", "name", "프리미엄");
            if (ticket) Account.premium_ticket -= 1;
            else Account.coin -= cost_gacha2;
            Draw(GACHA_TYPE.GRADE_4, card);
            // The card shows the coin price once the last ticket is spent.
            if (ticket) CheckPremiumTicket();
        }
        isReGacha = false;
    }

    /// <summary>The free draw: an advert watched to its reward gives a card; one that is not gives nothing.</summary>
    public void OnClickAdGacha()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (AdGachaLeft && PickOrRefuse(GACHA_TYPE.AD) is { } card)
        {
            ADNetwork.ShowAD(E_ADType.GACHA, rewarded =>
            {
                if (!rewarded || !this || !AdGachaLeft) return;
                RemoteServiceManager.EventLog("ad_rewarded", "name", AD_NAME);
                gachaType = GACHA_TYPE.AD;
                ChoiceGachaCard(card);
                SetResultCardUI();
                SetAnimationCardImage();
                Account.ad_gacha += 1;
                GachaAni();
            });
        }
        isReGacha = false;
    }

    /// <summary>The result's re-draw: the last kind's handler again, paying again.</summary>
    public void OnClickReGacha()
    {
        isReGacha = true;
        switch (gachaType)
        {
            case GACHA_TYPE.STAR: OnClickGacha1(); break;
            case GACHA_TYPE.GRADE_3: OnClickGacha2(); break;
            case GACHA_TYPE.AD: OnClickAdGacha(); break;
            default: OnClickGacha3(); break;
        }
    }

    // Paid: the card joins the player's cards and the reveal plays.
    private void Draw(GACHA_TYPE kind, QVData_photo_cardRow card)
    {
        gachaType = kind;
        ChoiceGachaCard(card);
        SetResultCardUI();
        SetAnimationCardImage();
        GachaAni();
    }

    private QVData_photo_cardRow? PickOrRefuse(GACHA_TYPE kind)
    {
        if (PickGachaCard(kind) is { } card) return card;
        PopupSingleton.Instance.ShowNormal(NO_CARD_STRING_ID, null);
        return null;
    }

    /// <summary>
    /// Rolls a grade against the rate table and picks a card of it from the kind's pool, every candidate equally
    /// likely. Null (logged) when a rate row is missing or the pool has no card of the grade rolled.
    /// </summary>
    public static QVData_photo_cardRow? PickGachaCard(GACHA_TYPE kind)
    {
        var data = QVDataManager.Instance;
        var premium = kind == GACHA_TYPE.GRADE_4;
        int[] rows = premium ? [3] : [1, 2];
        var rates = rows.Select(data.GetgachaRow).ToArray();
        if (rates.Any(row => row is null))
        {
            QVDebug.LogError($"Card draw {kind}: the rate table lacks a row of {string.Join(", ", rows)}; nothing is drawn");
            return null;
        }
        var r = RandomSource.Range(0f, 1f);
        var grade = premium ? RollPremium(r, rates[0]!.primium_rate) : RollNormal(r, rates[0]!.normal_rate, rates[1]!.normal_rate);
        var candidates = data.GetAllphoto_cardRow()
            .Where(row => row.grade == grade && (premium ? row.premium_gacha : row.normal_gacha) == 1).ToList();
        if (candidates.Count == 0)
        {
            QVDebug.LogError($"Card draw {kind}: no card of grade {grade} in its pool; nothing is drawn");
            return null;
        }
        return candidates[RandomSource.Range(0, candidates.Count)];
    }

    /// <summary>The normal draws' grade for a roll in [0, 1]: a roll on a bound takes the lower grade.</summary>
    public static int RollNormal(float r, float rate1, float rate2) => r <= rate1 ? 1 : r <= rate1 + rate2 ? 2 : 3;

    /// <summary>The premium draw's grade for a roll in [0, 1]: a roll on the bound takes grade 3.</summary>
    public static int RollPremium(float r, float rate3) => r <= rate3 ? 3 : 4;

    /// <summary>Counts the draw for the special missions, logs the card and adds it to the player's cards (saved).</summary>
    public void ChoiceGachaCard(QVData_photo_cardRow card)
    {
        Account.specialPhotoCardGet += 1;
        Account.specialGacha += 1;
        gachaResultData = card;
        RemoteServiceManager.EventLog("get_card", "card_id", card.id.ToString(CultureInfo.InvariantCulture));
        Account.UpdateGetPhotoCardInfo(card.id, 1, 0);
    }

    /// <summary>Fills the result (input blocked until its last star) and sets the re-draw button and OK for the kind.</summary>
    public void SetResultCardUI()
    {
        Loading.SetTouchBlock(true);
        if (gachaResultData is null) return;
        result?.Set(gachaResultData);
        var okAt = OkPosition;
        if (gachaType == GACHA_TYPE.AD)
        {
            btn_onemore?.SceneObject.SetActive(false);
            okAt = OkPositionAlone;
        }
        else
        {
            btn_onemore?.SceneObject.SetActive(true);
            var ticket = gachaType == GACHA_TYPE.GRADE_4 && Account.premium_ticket > 0;
            var label = gachaType == GACHA_TYPE.STAR ? text_card1 : ticket ? text_card3 : text_card2;
            foreach (var each in new[] { text_card1, text_card2, text_card3 }) each?.SceneObject.SetActive(each == label);
            if (label == text_card1) Write(text_card1, GameConfig.StarGachaCost.ToString(CultureInfo.InvariantCulture));
            else if (label == text_card2)
                Write(text_card2, (gachaType == GACHA_TYPE.GRADE_3 ? cost_gacha1 : cost_gacha2).ToString(CultureInfo.InvariantCulture));
            obj_onemoreSaleTag?.SetActive(gachaType != GACHA_TYPE.STAR && isSaleEvent);
        }
        if (btn_ok) btn_ok!.Transform.AnchoredPosition = okAt;
    }

    /// <summary>The backgrounds by whether a free draw is left, and the flying card back of the kind.</summary>
    public void SetAnimationCardImage()
    {
        var background = Entry(openBGSprites, AdGachaLeft ? 1 : 0);
        if (img_animationBG) img_animationBG!.Sprite = background;
        if (img_resultBG) img_resultBG!.Sprite = background;
        if (img_animationCard) img_animationCard!.Sprite = Entry(cardSprites, gachaType == GACHA_TYPE.AD ? 0 : (int)gachaType);
    }

    /// <summary>Blocks input and starts the reveal: "one more" from the result, "show" from the menu.</summary>
    public void GachaAni()
    {
        Loading.SetTouchBlock(true);
        animator?.SetTrigger(isReGacha ? "one more" : "show");
    }

    /// <summary>One step of the star reveal (the reveal clip starts it at 0); the last star lets input in again.</summary>
    public void PlayStarAni(int star) => result?.PlayStarAni(star, gachaResultData?.grade ?? 0);

    /// <summary>The result's OK, once the result has fully appeared: the counters, the premium card and the free card refresh, and the menu returns.</summary>
    public void OnClickIdle()
    {
        if (btn_ok is null || btn_ok.Transform.LocalScale != Vector3.One) return;
        if (resultButtons is null || resultButtons.Alpha != 1f) return;
        ReturnToMenu();
    }

    // OK, and the back key on the result: the player sees today's counts on the menu either way.
    private void ReturnToMenu()
    {
        UpdateTopUI();
        CheckPremiumTicket();
        obj_adCard?.SetActive(AdGachaLeft);
        animator?.SetTrigger("open");
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        isReGacha = false;
    }

    /// <summary>
    /// My cards: back to the my-cards screen when it lies beneath; otherwise (the collection screen closed first) it
    /// opens and this popup hides once it is up. The clear popup then gets no explicit hand-back.
    /// </summary>
    public void OnClickMyCard()
    {
        isClearStar = false;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (IsOpen("PopupPhotoCard", out _))
        {
            Hide();
            return;
        }
        if (IsOpen("PopupCollection", out var collection)) collection!.Hide();
        PopupSingleton.Instance.Show("PopupPhotoCard", "", _ => Hide());
    }

    private static T? Entry<T>(List<T> list, int index) where T : class
    {
        if (index >= 0 && index < list.Count) return list[index];
        QVDebug.LogError($"PopupGacha: no sprite {index} in a list of {list.Count}");
        return null;
    }
}
