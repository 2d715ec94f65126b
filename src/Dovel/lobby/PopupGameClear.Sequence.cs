using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Data;
using Dovel.Economy;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Framework.Animation;
using Dovel.Ingame;
using Dovel.Lobby.Story;
using Dovel.State;
using Loading = Dovel.Framework.Loading.Loading;

namespace Dovel.Lobby;

// The results as they play out once shown: the score counts up, each new star flies into the ticket gauge, the deck's
// score bonus is added, then the coin bank, the story card or the stage gift.
public sealed partial class PopupGameClear
{
    public const float SCORE_COUNT_SECONDS = 0.5f;
    public const float STAR_FLY_SECONDS = 0.4f;

    /// <summary>Finds the popup's parts and shows the outcome before the sequence: stars had before, counts, labels.</summary>
    public void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        topUI = root?.Find("TopUI")?.GetComponent<TopUIManager>();
        btn_Lobby = root?.Find("TopUI/button_X")?.GetComponent<Button>();
        for (var i = 0; i < 3; i++)
        {
            starAni[i] = root?.Find($"inner/star/star{i + 1}/AnimationRoot")?.GetComponent<Animator>();
            starMoveEff[i] = starAni[i]?.SceneObject.Find("full_star_fly");
            starMoveEff[i]?.SetActive(false);
            starAni[i]?.SetTrigger(i < beforeClearStar ? "on" : "off");
        }
        stage_num = root?.Find("stage_num")?.GetComponent<QVText>();
        text_score = root?.Find("inner/score_num")?.GetComponent<QVText>();
        btn_nextStage = root?.Find("button/button_next")?.GetComponent<Button>();
        text_nextStage = btn_nextStage?.SceneObject.Find("text")?.GetComponent<QVText>();
        btn_home = root?.Find("button/button_home")?.GetComponent<Button>();
        obj_story_popup = root?.Find("story_card");
        btn_story_open = obj_story_popup?.Find("AnimationRoot/btn")?.GetComponent<Button>();
        rect_item = root?.Find("inner/item")?.Transform;
        var item = rect_item?.SceneObject;
        rewardHeartObj = item?.Find("heart");
        giftObj = item?.Find("coin");
        var ticket = item?.Find("ticket");
        ticketAni = ticket?.GetComponent<Animator>();
        trans_ticket = ticket?.Transform;
        img_ticket_icon = ticket?.Find("icon")?.GetComponent<Image>();
        text_ticket_count = ticket?.Find("text")?.GetComponent<QVText>();
        gaugeImg = ticket?.Find("gauge/gauge_full")?.GetComponent<Image>();
        moveGachaBtn = ticket?.Find("btn")?.GetComponent<Button>();
        var ad = item?.Find("ad");
        trans_ad_icon = ad?.Find("icon")?.Transform;
        ad_ani = ad?.Find("icon")?.GetComponent<Animator>();
        text_adCoin = ad?.Find("icon/text")?.GetComponent<QVText>();
        btn_ad = ad?.Find("btn")?.GetComponent<Button>();
        text_btn_ad_label = btn_ad?.SceneObject.Find("text")?.GetComponent<QVText>();
        bonusNum = root?.Find("BonusNum");
        bonusScore = bonusNum?.Find("BonusScore_num")?.GetComponent<QVText>();

        btn_Lobby?.OnClick.AddListener(OnClickLobby);
        btn_nextStage?.OnClick.AddListener(OnClickNextStageBtn);
        btn_home?.OnClick.AddListener(OnClickBtnRetry);
        btn_story_open?.OnClick.AddListener(OnClickBtnStoryOpen);
        img_ticket_icon?.GetComponent<Button>()?.OnClick.AddListener(OnClickBtnGacha);
        moveGachaBtn?.OnClick.AddListener(OnClickBtnGacha);
        ad_ani?.GetComponent<Button>()?.OnClick.AddListener(OnClickADBtn);
        btn_ad?.OnClick.AddListener(OnClickADBtn);

        ticketAni?.SetTrigger("off");
        bonusNum?.SetActive(false);
        obj_story_popup?.SetActive(false);
        var data = QVDataManager.Instance;
        Write(stage_num, string.Format(Local(STAGE_STRING_ID, "{0}"), _stageData?.stage_num ?? 0));
        Write(text_score, string.Format("{0:N0}", 0));
        DrawTickets(starCount);
        if (img_ticket_icon?.GetComponent<Button>() is { } iconButton) iconButton.Enabled = false;
        if (moveGachaBtn) moveGachaBtn!.Interactable = false;
        rewardHeartObj?.SetActive(isFirstClear);
        giftObj?.SetActive(true);
        if (giftObj?.Find("icon")?.GetComponent<Image>() is { } coinIcon) coinIcon.Sprite = GoodsIcons.Plain(E_Goods_Type.Coin);
        Write(giftObj?.Find("text")?.GetComponent<QVText>(), string.Format("+{0}", GameConfig.clear_reward_coin_always));
        var showTicket = isFirstClear || beforeClearStar == 0 || beforeClearStar < clearStar;
        ticket?.SetActive(showTicket);
        if (!showTicket) QVSound.Instance.effect.Play(SoundFileName.no_star);
        if (rect_item is not null)
            rect_item.SizeDelta += new Vector2((isFirstClear ? ITEM_ROW_FIRST_CLEAR : ITEM_ROW_REPLAY) - rect_item.Size.X, ITEM_ROW_HEIGHT - rect_item.Size.Y);
        Write(text_nextStage, Local(Index == GameConfig.max_open_stage ? HOME_STRING_ID : NEXT_STRING_ID, ""));
        Write(text_adCoin, string.Format("x{0}", Account.add_coin ? GameConfig.clear_reward_coin_package_new_stage : GameConfig.ads_coin_reward));
        CheckADCoinBtn();
        if (ad_ani) ad_ani!.Enabled = true;
    }

    private static string Local(int id, string fallback) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? fallback;

    private static void Write(QVText? label, string text)
    {
        if (label) label!.ChangeText = text;
    }

    private void DrawTickets(int count)
    {
        var cost = Math.Max(1, GameConfig.StarGachaCost);
        Write(text_ticket_count, string.Format("{0}/{1}", count, GameConfig.StarGachaCost));
        if (gaugeImg) gaugeImg!.FillAmount = count / (float)cost;
    }

    /// <summary>The advert button: labelled for an ad-free account or with "Watch Ad".</summary>
    public void CheckADCoinBtn()
    {
        btn_ad?.SceneObject.SetActive(true);
        Write(text_btn_ad_label, Local(Account.ad_remove_user ? FREE_COINS_STRING_ID : WATCH_AD_STRING_ID, ""));
    }

    public override void OnShow()
    {
        base.OnShow();
        Loading.SetTouchBlock(true);
        if (isEpisodePopup) isBackBtn = false;
        ScoreCountAni(IngameManager.Instance.CurrentScore, 0, () => QVUtility.DelayProcces(SetBonusScore, 0.5f));
        StartRoutine(StarEventFallback());
    }

    // The opening clip fires the star event; a clip that never does must not leave the touch block up.
    private IEnumerator StarEventFallback()
    {
        yield return WaitCache.WaitSeconds(STAR_EVENT_FALLBACK_SECONDS);
        StarCountAni();
    }

    /// <summary>Counts the score label from where it stands to <paramref name="target"/>, then runs <paramref name="next"/>.</summary>
    public void ScoreCountAni(float target, float delay, Action? next)
    {
        var from = scoreValue;
        Tween.Value(SceneObject, from, target, SCORE_COUNT_SECONDS, UpdateScoreValue).SetDelay(delay).OnComplete(() =>
        {
            scoreValue = (int)target;
            UpdateScoreValue(target);
            next?.Invoke();
        });
    }

    /// <summary>Writes the running score.</summary>
    public void UpdateScoreValue(float value) => Write(text_score, string.Format("{0:N0}", (int)value));

    /// <summary>The opening clip's event: the new stars start flying, once.</summary>
    public void StarCountAni()
    {
        if (starsStarted) return;
        starsStarted = true;
        StartRoutine(StarAni());
    }

    /// <summary>Each newly earned star shows, then flies to the tickets; stars earned before are skipped.</summary>
    public IEnumerator StarAni()
    {
        for (var i = 0; i < 3; i++)
        {
            if (i < beforeClearStar || i >= clearStar) continue;
            starAni[i]?.SetTrigger("show");
            var star = i;
            QVUtility.DelayProcces(() => moveEff(star), 0.2f);
            yield return WaitCache.WaitSeconds(0.3f);
        }
    }

    /// <summary>Star <paramref name="index"/> flies along a straight four-point path to just above the ticket icon.</summary>
    public void moveEff(int index)
    {
        if (starMoveEff[index] is not { } fly || img_ticket_icon is null)
        {
            IncreaseStarCount(index);
            SetBonusScore();
            return;
        }
        fly.SetActive(true);
        var start = fly.Transform.Position;
        var target = img_ticket_icon.Transform.Position + new Vector3(0, 30, 0);
        Vector3[] path = [start, Vector3.Lerp(start, target, 0.3f), Vector3.Lerp(start, target, 0.6f), target];
        Tween.MovePath(fly, path, STAR_FLY_SECONDS).SetEase(Ease.Linear).OnComplete(() =>
        {
            fly.SetActive(false);
            IncreaseStarCount(index);
            SetBonusScore();
        });
    }

    /// <summary>One star arrives: the ticket count and gauge grow; the last one opens the draw when enough tickets are there.</summary>
    public void IncreaseStarCount(int index)
    {
        QVSound.Instance.effect.Play(SoundFileName.get_starcoupon);
        StartRoutine(AnimationPlayer.PlayAnimator(ticketAni, "Ticket_get", () =>
        {
            if (index + 1 != clearStar || Account.Star < GameConfig.StarGachaCost) return;
            OpenDraw();
        }));
        if (starCount < Account.Star) starCount++;
        DrawTickets(starCount);
    }

    private void OpenDraw()
    {
        if (img_ticket_icon?.GetComponent<Button>() is { } iconButton) iconButton.Enabled = true;
        if (moveGachaBtn) moveGachaBtn!.Interactable = true;
        AnimationPlayer.PlayAnimator(ticketAni, "Ticket_open");
    }

    /// <summary>Counts one arrival; the last one (the score and every new star) starts the bonus step.</summary>
    public void SetBonusScore()
    {
        bonusTimeCount++;
        if (bonusTimeCount == Math.Max(1, bonusTimeCheck)) QVUtility.DelayProcces(BonusStep, 0.1f);
    }

    private void BonusStep()
    {
        if (addSkillScoreBonus > 0)
        {
            bonusNum?.SetActive(true);
            Write(bonusScore, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", addSkillScoreBonus * 100));
            ScoreCountAni(finalScoreValue, 0, CheckGachaAble);
        }
        else CheckGachaAble();
    }

    /// <summary>The continuation after the bonus: the coin bank when it fills, then the story card or the gift. Runs once.</summary>
    public void CheckGachaAble()
    {
        if (continued) return;
        continued = true;
        QVUtility.DelayProcces(() =>
        {
            if (GlobalManager.Instance.IsCoinBankEvent && clearStar - beforeClearStar > 0) CoinBankAni();
            else CheckEpisodePopup();
        }, 0.5f);
    }

    private void CoinBankAni()
    {
        Economy.PopupCoinBank.OpenByGameClear(clearStar - beforeClearStar, CheckEpisodePopup);
    }

    /// <summary>The story card after a second when the gate opened; otherwise the stage gift of a first clear.</summary>
    public void CheckEpisodePopup()
    {
        if (isEpisodePopup)
        {
            isBackBtn = false;
            StartRoutine(EpisodePopupOn());
            return;
        }
        Loading.SetTouchBlock(false);
        if (!isFirstClear)
        {
            isBackBtn = true;
            if (topUI) topUI!.isRefreshCoin = true;
            return;
        }
        GetStageClearReward();
    }

    private IEnumerator EpisodePopupOn()
    {
        Loading.SetTouchBlock(true);
        yield return WaitCache.WaitSeconds(1);
        Loading.SetTouchBlock(false);
        obj_story_popup?.SetActive(true);
    }

    /// <summary>A first clear's stage gift, shown in the gift box (granted at creation).</summary>
    public void GetStageClearReward()
    {
        if (_stageData is null || _stageData.clear_gift_id == StageItem.NONE)
        {
            isBackBtn = true;
            // As on the other roads, the bar counts coins again once the results are done.
            if (topUI) topUI!.isRefreshCoin = true;
            return;
        }
        isFirstClear = false;
        var (gift, count) = (_stageData.clear_gift_id, _stageData.clear_gift_count);
        PopupSingleton.Instance.Show<PopupGiftBox>("", popup =>
        {
            ((PopupGiftBox)popup).SetGiftData(gift, count);
            popup.delegateOnHideComplete = () =>
            {
                TopUI.UpdateCoinText();
                if (topUI) topUI!.isRefreshCoin = true;
                isBackBtn = true;
            };
        }, false);
    }

    /// <summary>The story card: the salon's talk of the pending episode.</summary>
    public void OnClickBtnStoryOpen()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        obj_story_popup?.SetActive(false);
        isEpisodePopup = false;
        if (Account.playingEpisodeInfo.Type == E_GameType.None)
        {
            isBackBtn = true;
            return;
        }
        PopupSingleton.Instance.Show<PopupHairTalk>("", "popup_hairshop", popup =>
        {
            var talk = (PopupHairTalk)popup;
            talk.InitData();
            talk.InitUI();
            popup.delegateOnHideComplete = () => isBackBtn = true;
        }, false);
    }
}
