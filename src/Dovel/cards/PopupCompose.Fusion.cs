using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Cards;

// The fusion itself: the result is chosen before anything is taken, then the price and the three copies go, the
// result card comes in, and the fusion clip ends in the result view whose stars light one by one.
public sealed partial class PopupCompose
{
    public const int NO_RESULT_STRING_ID = 74017;
    public const string SYNTHESIS_EVENT = "synthesis", GET_CARD_EVENT = "get_card";
    public const string COMPOSE_TRIGGER = "compose", IDLE_TRIGGER = "idle";

    /// <summary>True from a fusion until its result's OK: the fusion button and the slots do nothing meanwhile.</summary>
    public bool isResultShowing;

    public CanvasGroup? result_buttons;
    public CardResultView? result;
    public List<Sprite> gradeLightSprites = new();

    private void InitResultUI(SceneObject? root)
    {
        gacha_open = root?.Find("gacha_open");
        result_buttons = gacha_open?.Find("btn")?.GetComponent<CanvasGroup>();
        gacha_open?.Find("btn/btn_ok")?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnResultOK);
        result = new CardResultView(gacha_open, gradeLightSprites);
        cardUI = result.cardUI;
    }

    /// <summary>
    /// Fuses the three materials: refused while a result shows, with a slot empty, when coins are short (the shop
    /// offer), when a slot's card no longer has the copies, or when no card can come of it; otherwise paid, the
    /// copies taken and the result shown.
    /// </summary>
    public void OnClickBtnCompose()
    {
        if (isResultShowing || FirstEmptySlot() != 0) return;
        var account = MyInfo.Instance.account;
        if (account.coin < _compose_cost)
        {
            CardScreens.OfferCoinShop();
            return;
        }
        var slots = SlotIndexes;
        // Each card keeps at least one copy after giving its slots.
        if (slots.Distinct().Any(id => account.GetPhotoCardCount(id) <= SlotsHolding(id))) return;
        if (QVDataManager.Instance.Getphoto_cardRow(slots[0]) is not { } first) return;
        var materialGrade = first.grade;
        var result = GetComposeResultIndex(materialGrade + 1);
        if (result == EMPTY)
        {
            PopupSingleton.Instance.ShowNormal(CardLook.Local(NO_RESULT_STRING_ID));
            return;
        }
        isResultShowing = true;
        SelectGrade = EMPTY;
        account.AddCoinAndCheckMax = -_compose_cost;
        foreach (var id in slots) account.UpdateGetPhotoCardInfo(id, -1, 0);
        SetResultPhotoCard(result);
        RemoteServiceManager.EventLog(SYNTHESIS_EVENT, "name", string.Format("{0}성", materialGrade));
        if (ani_compose) ani_compose!.SetTrigger(COMPOSE_TRIGGER);
        QVSound.Instance.effect.Play(SoundFileName.fusion);
        Framework.CurrencyBar.TopUI.UpdateCoinText();
    }

    /// <summary>
    /// A uniform pick among the fusion cards of grade <paramref name="grade"/>; into grade 5 only among those not
    /// owned yet, and among every owned grade-5 card once all are owned. -999 when there is no card to give.
    /// </summary>
    public static int GetComposeResultIndex(int grade)
    {
        var account = MyInfo.Instance.account;
        var candidates = new List<int>();
        var fallback = new List<int>();
        foreach (var row in CardList.AllRows())
        {
            if (row.grade != grade) continue;
            if (grade == 5 && account.GetPhotoCardCount(row.id) > 0) fallback.Add(row.id);
            else if (row.fusion_result == 1) candidates.Add(row.id);
        }
        var pool = candidates.Count > 0 ? candidates : fallback;
        return pool.Count == 0 ? EMPTY : pool[RandomSource.Range(0, pool.Count)];
    }

    /// <summary>Adds the result card and fills the result view; input stays blocked until its stars have lit.</summary>
    public void SetResultPhotoCard(int id)
    {
        RemoteServiceManager.EventLog(GET_CARD_EVENT, "card_id", id);
        var account = MyInfo.Instance.account;
        account.specialPhotoCardGet += 1;
        account.UpdateGetPhotoCardInfo(id, 1, 0);
        gachaResultData = QVDataManager.Instance.Getphoto_cardRow(id);
        var slots = SlotIndexes;
        for (var i = 0; i < 3; i++) composeSlots[i]?.Set(slots[i]);
        Loading.SetTouchBlock(true);
        if (gachaResultData is { } row) result?.Set(row);
    }

    /// <summary>Lights result star <paramref name="star"/> and the next 0.2 s later; past the grade, input is free again.</summary>
    public void PlayStarAni(int star)
    {
        if (result is null || gachaResultData is null) Loading.SetTouchBlock(false);
        else result.PlayStarAni(star, gachaResultData.grade);
    }

    /// <summary>Back from the result to empty slots and a fresh list.</summary>
    public void OnClickBtnResultOK()
    {
        if (!isResultShowing) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        isResultShowing = false;
        _compose_cost = 0;
        Write(text_coin, "0");
        foreach (var slot in selectCards) slot?.obj_slot?.SetActive(false);
        if (ani_compose_btn_active) ani_compose_btn_active!.Play(BUTTON_IDLE, 0f);
        if (ani_compose_cardEff) ani_compose_cardEff!.SetTrigger("off");
        if (ani_compose) ani_compose!.SetTrigger(IDLE_TRIGGER);
        SelectSlot1Index = SelectSlot2Index = SelectSlot3Index = EMPTY;
        FilterPhotoCardList();
        LoadScrollView(true);
    }
}
