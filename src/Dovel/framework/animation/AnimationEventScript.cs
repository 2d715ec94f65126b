using Dovel.Engine.Scene;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Ingame;

namespace Dovel.Framework.Animation;

// The namespace of the same name would hide the class.
using Loading = Dovel.Framework.Loading.Loading;

/// <summary>
/// The target of the templates' animation events: each method plays one effect, switches the touch block, hides its
/// own object, or forwards to the play controller or to the registry's current popup. Only animation events call
/// these, so their names are part of the templates' data and must not change. A forward to a popup acts only while
/// the current popup (the topmost active one) is of the class named, so an event of a popup that another popup now
/// covers does nothing.
/// </summary>
public sealed class AnimationEventScript : Component
{
    public void ChangeImage() => IngameManager.Instance.RefreshImageAniEnd();
    public void PopupGetRewardSound() => Effect(SoundFileName.con_used_remove);
    public void FrozenAniOff() => IngameManager.Instance.FrozenAniOff();
    public void PopupGameClearStarCountAni() => Forward("PopupGameClear", "StarCountAni");
    public void PopupGameClearSoundStar() => Effect(SoundFileName.get_star);
    public void PopupGameClearCheckStarCount() => Forward("PopupGameClear", "CheckGachaAble");
    public void PopupGachaPlayStarAni() => Forward("PopupGacha", "PlayStarAni", "0");
    public void PopupComposePlayStarAni() => Forward("PopupCompose", "PlayStarAni", "0");
    public void GachaAnimationEffectSound() => Effect(SoundFileName.get_limited_card);
    public void GachaResultSound() { }
    public void TouchBlock() => Loading.SetTouchBlock(true);
    public void TouchAble() => Loading.SetTouchBlock(false);
    public void PopupGameMissionHide() => Forward<PopupGameMission>(p => p.Hide());
    public void PopupTimeBonusSound() => Effect(SoundFileName.efx_play_43_result_bonustime);
    public void PopupTimeBonusAnimation() => Forward<PopupTimebonus>(p => p.TimeBonusAnimation());
    public void PopupTimeBonusHide() => Forward<PopupTimebonus>(p => p.Hide());
    public void PopupTimeBonusScaleAni() => Forward<PopupTimebonus>(p => p.ScaleIngameScore());
    public void PopupHeartEffectMove() => Forward("PopupHeartEffect", "HeartMoveAni");
    public void PopupIngameItemSkillSoundReady() => Effect(SoundFileName.ready);
    public void PopupIngameItemSkillSoundGO() => Effect(SoundFileName.go);
    public void PopupIngameItemSkillSoundBuff() => Effect(SoundFileName.Shining_block);
    public void PopupIngameItemSkillHide() => Forward<PopupIngameItemSkill>(p => p.PopupHide());
    public void PopupReadyGoItemAni() => Forward<PopupReadyGo>(p => p.StartItemAni());
    public void PopupReadyGoMoveEff() => Forward<PopupReadyGo>(p => p.StartMoveEff());
    public void PopupReadyHide() => Forward<PopupReadyGo>(p => p.PopupHide());
    public void PopupCoinBankAddCoin() => Forward("PopupCoinBank", "ADDCoinBankCount");
    public void PopupCoinBankOverSound() => Effect(SoundFileName.gemtime_count);
    public void PopupCoinBankOpenSound() => Effect(SoundFileName.sm_giftbox_open);
    public void PopupCoinBankCoinOpenSound() => Effect(SoundFileName.marnik_treasure_open);
    public void PopupCoinBankNewCoinBankSound() => Effect(SoundFileName.dress_change);
    public void PopupCoinBankFullSound() => Effect(SoundFileName.missionpopup_move);
    public void PopupCoinBankHide() => Forward("PopupCoinBank", "Hide");
    public void PopupLuckyBoxOpenSound() => Effect(SoundFileName.sm_giftbox_open);
    public void SoundGetLimitedCard() => Effect(SoundFileName.get_limited_card);
    public void PopupIntroGachaPhotoSound() => Forward("PopupIntroGacha", "PhotoSound");
    public void PopupIntroGachaImageChangeSound() => Forward("PopupIntroGacha", "ImageChangeSound");
    public void PopupHairTalkStyleRoom() => Forward("PopupHairTalk", "GoStyleRoom");
    public void PopupIntroGachaFadeInSound() => Effect(SoundFileName.ad_reward_popup);
    public void Close() => SceneObject.SetActive(false);

    private static void Effect(string name) => QVSound.Instance.effect.Play(name);

    private static void Forward<T>(Action<T> call) where T : AbstractPopup
    {
        if (PopupSingleton.Instance.currentPopup is T popup) call(popup);
    }

    // The popups of the lobby, the cards and the shops are reached by their class names, which the events name anyway:
    // the class itself or one it derives from must carry the name.
    private static void Forward(string className, string method, string? argument = null)
    {
        if (PopupSingleton.Instance.currentPopup is not { } popup) return;
        for (var type = popup.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name != className) continue;
            MethodInvoker.TryInvoke(popup, method, argument);
            return;
        }
    }
}
