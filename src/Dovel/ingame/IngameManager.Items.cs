using Dovel.App;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Economy;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Ingame;

// The deck's card skills turned into play numbers, the hint and stop buttons, and the stop item's freeze.
public sealed partial class IngameManager
{
    public const E_Goods_Type HintShopCategory = E_Goods_Type.Hint;
    public const E_Goods_Type StopShopCategory = E_Goods_Type.Stop;

    private Tween? _frozenCoolTween;

    /// <summary>Resets the skill numbers and fills them from the selected deck; may add bonus time and one shield.</summary>
    public void SetPhotoSkill()
    {
        _skillComboScore = _skillAddComboTime = _skillMissTouchDiscountRate = _skillSpeedTime = 0;
        _skillScratchRange = _skillFocusRange = 1;
        photoCardSkillList = MyInfo.Instance.account.GetCurrentPhotoCardSkillDeck;
        var shieldChance = 0f;
        foreach (var card in photoCardSkillList)
        {
            if (card is null) continue;
            foreach (var (skill, value) in new[] { (card.skill_1, GetSkillValue1(card)), (card.skill_2, GetSkillValue2(card)) })
            {
                switch ((E_PHOTO_CARD)skill)
                {
                    case E_PHOTO_CARD.TOTLE_TIME_ADD: remainBonusTimeValue += (int)(maxTimeValue * value); break;
                    case E_PHOTO_CARD.MISS_TOUCH_DISCOUNT: _skillMissTouchDiscountRate += value; break;
                    case E_PHOTO_CARD.SHIELD: shieldChance += value; break;
                    case E_PHOTO_CARD.COMBO_SCORE: _skillComboScore += value; break;
                    case E_PHOTO_CARD.COMBO_TIME_ADD: _skillAddComboTime += value; break;
                    case E_PHOTO_CARD.SPEED_MODE_TIME_ADD: _skillSpeedTime += value; break;
                    case E_PHOTO_CARD.SCRATCH_MODE_RANGE: _skillScratchRange += value; break;
                    case E_PHOTO_CARD.FOCUS_MODE_RANGE: _skillFocusRange += value; break;
                }
            }
        }
        if (shieldChance * 100 >= 100 || (shieldChance > 0 && RandomSource.Range(0, 100) < shieldChance * 100)) shieldCount += 1;
    }

    public float GetSkillValue1(QVData_photo_cardRow _photo_card) => MyInfo.Instance.account.GetPhotoCardPlus(_photo_card.id) switch
    {
        1 => _photo_card.skillvalue_1_01, 2 => _photo_card.skillvalue_1_02, 3 => _photo_card.skillvalue_1_03,
        4 => _photo_card.skillvalue_1_04, 5 => _photo_card.skillvalue_1_05, 6 => _photo_card.skillvalue_1_06,
        7 => _photo_card.skillvalue_1_07, 8 => _photo_card.skillvalue_1_08, 9 => _photo_card.skillvalue_1_09,
        _ => _photo_card.skillvalue_1_10,
    };

    public float GetSkillValue2(QVData_photo_cardRow _photo_card) => MyInfo.Instance.account.GetPhotoCardPlus(_photo_card.id) switch
    {
        1 => _photo_card.skillvalue_2_01, 2 => _photo_card.skillvalue_2_02, 3 => _photo_card.skillvalue_2_03,
        4 => _photo_card.skillvalue_2_04, 5 => _photo_card.skillvalue_2_05, 6 => _photo_card.skillvalue_2_06,
        7 => _photo_card.skillvalue_2_07, 8 => _photo_card.skillvalue_2_08, 9 => _photo_card.skillvalue_2_09,
        _ => _photo_card.skillvalue_2_10,
    };

    private static string UseItemEvent => GlobalManager.Instance.isHideMode ? "h_use_item" : "d_use_item";

    /// <summary>The hint button: a stocked hint is used, an empty stock opens the item shop (with more than 1 s left).</summary>
    public void OnClickHintBtn()
    {
        if (InputClosed) return;
        isScratch = true;
        var account = MyInfo.Instance.account;
        if (account.hint > 0)
        {
            account.specialUseItem += 1;
            RemoteServiceManager.EventLog(UseItemEvent, "name", "힌트");
            OnClickHintBtn(false);
            return;
        }
        if (remainTimeValue > 1f) OpenItemShop(HintShopCategory);
    }

    /// <summary>Shows a hint; after time over (true) the free game-over marks.</summary>
    public void OnClickHintBtn(bool _isTimeOver)
    {
        hint_idle_timer = GameConfig.hint_timer;
        if (_isTimeOver)
        {
            HintProccess(true);
            return;
        }
        if (isHintAni) return;
        var account = MyInfo.Instance.account;
        if (account.hint <= 0) return;
        account.UpdateHintItemCount = -1;
        UpdateInGameItemCount();
        RemoteServiceManager.EventLog("use_hint", "name", "힌트");
        HintProccess(false);
    }

    /// <summary>Marks the first piece left on each picture; nothing when no piece is live.</summary>
    public void HintProccess(bool _isTimeOver)
    {
        if (orignalPieceItems.Count == 0 && comparePieceItems.Count == 0) return;
        isHintAni = true;
        foreach (var list in new[] { orignalPieceItems, comparePieceItems })
        {
            if (list.Count == 0) continue;
            if (_isTimeOver) list[0].GameOverHint();
            else list[0].UseHintItem();
        }
    }

    /// <summary>The stop button: a stocked stop freezes the countdown, an empty stock opens the item shop.</summary>
    public void OnClickFrozenBtn()
    {
        if (isGameDone || isTouchBlock || isFrozenBtnLock) return;
        isScratch = true;
        var account = MyInfo.Instance.account;
        if (account.stop <= 0)
        {
            if (remainTimeValue > 1f) OpenItemShop(StopShopCategory);
            return;
        }
        StopTimer();
        account.specialUseItem += 1;
        RemoteServiceManager.EventLog(UseItemEvent, "name", "스톱");
        QVSound.Instance.effect.Play(SoundFileName.ice_creating);
        account.UpdateStopItemCount = -1;
        UpdateInGameItemCount();
        isFrozenAni = true;
        isFrozenBtnLock = true;
        if (remainTimeImage && remainTimeImageList.Count > 1) remainTimeImage!.Sprite = remainTimeImageList[1];
        frozenAni?.SceneObject.SetActive(true);
        SetFill(frozenCoolTimeImg, 0);
        SetFrozenButtonEnabled(false);
        StartFrozenCoolTime(GameConfig.ItemFrozenTime);
    }

    private void OpenItemShop(E_Goods_Type category)
    {
        StopTimer();
        PopupItemShop.Open(category, () =>
        {
            UpdateInGameItemCount();
            StartTimer();
        });
    }

    /// <summary>Runs (or resumes) the freeze's cool time; when it is full the freeze's "off" animation ends it.</summary>
    public void StartFrozenCoolTime(float _coolTime)
    {
        StopFrozenCoolTime();
        var owner = frozenCoolTimeImg ? frozenCoolTimeImg!.SceneObject : SceneObject;
        var from = frozenCoolTimeImg?.FillAmount ?? 0f;
        // The end runs once; the countdown itself waits for the "off" animation's event (FrozenAniOff), so a
        // repeated end every frame until then is not needed.
        _frozenCoolTween = Tween.Value(owner, from, 1f, Math.Max(0f, _coolTime), UpdateFrozenCoolTime).OnComplete(() =>
        {
            _frozenCoolTween = null;
            frozenAni?.SetTrigger("off");
            SetFrozenButtonEnabled(true);
        });
    }

    /// <summary>Cancels the cool-time tween.</summary>
    public void StopFrozenCoolTime()
    {
        _frozenCoolTween?.Cancel();
        _frozenCoolTween = null;
    }

    public void UpdateFrozenCoolTime(float _value) => SetFill(frozenCoolTimeImg, _value);

    /// <summary>Ends a freeze: the countdown may run again, and the button unlocks a second later.</summary>
    public void FrozenAniOff()
    {
        var wasFrozen = isFrozenAni;
        isFrozenAni = false;
        StopFrozenCoolTime();
        frozenAni?.SceneObject.SetActive(false);
        SetFill(frozenCoolTimeImg, 1);
        if (remainTimeImage && remainTimeImageList.Count > 0) remainTimeImage!.Sprite = remainTimeImageList[0];
        StartRoutine(DelayProcces(1f, () => isFrozenBtnLock = false));
        // The freeze's own end restarts the countdown it held; the set-up, a continue and the pause popup call
        // this to cancel a freeze and restart the countdown themselves.
        if (wasFrozen && !isGameDone && !isPause && !isTouchBlock && !isMissionAni) StartTimer();
    }

    private void SetFrozenButtonEnabled(bool enabled)
    {
        if (frozenCoolTimeImg?.GetComponent<Button>() is { } button) button.Interactable = enabled;
    }
}
