/*
 * Runs the pause menu, where resuming and leaving differ in what happens to the hide callback.
 * Waking finds the widgets first and then shows the saved options on them. Resume simply hides, so
 * the callback left in delegateOnHideComplete can run. Again and home clear that callback, call
 * FrozenAniOff and open their next popup from the advert's callback, hiding this one last. The two
 * sound switches change the mute, the option and its mark together, then save.
 */
using Dovel.App;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Lobby;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Services;
using Dovel.State;

namespace Dovel.Ingame;

/// <summary>The pause popup: the stage number, resume, music and effect switches, and again or home behind the EXIT advert.</summary>
public sealed class PopupPause : AnimatorPopup
{
    public QVText? text_currentStage;
    public Button? btnContinue, btnAgain, btnHome, btnSound, btnEffSound;
    public SceneObject? offSound, offEffSound;

    public override void QuorAwake()
    {
        base.QuorAwake();
        InitUI();
        InitData();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot") ?? SceneObject;
        text_currentStage = root.Find("number_text")?.GetComponent<QVText>();
        btnContinue = root.Find("btn_continue")?.GetComponent<Button>();
        btnAgain = root.Find("btn_again")?.GetComponent<Button>();
        btnHome = root.Find("btn_home")?.GetComponent<Button>();
        btnSound = root.Find("base/btn_sound")?.GetComponent<Button>();
        btnEffSound = root.Find("base/btn_eff_sound")?.GetComponent<Button>();
        // Despite the names, these marks are active while the sound is on: InitData passes isBGM
        // and isEffect to them unchanged.
        offSound = btnSound?.SceneObject.Find("circle/check");
        offEffSound = btnEffSound?.SceneObject.Find("circle/check");
        // Listeners are added on each call and not removed here, so call this once per popup; a
        // doubled switch handler could flip an option and flip it straight back.
        btnContinue?.OnClick.AddListener(OnClickBtnClose);
        btnAgain?.OnClick.AddListener(OnClickBtnAgain);
        btnHome?.OnClick.AddListener(OnClickBtnHome);
        btnSound?.OnClick.AddListener(OnClickBtnSound);
        btnEffSound?.OnClick.AddListener(OnClickBtnEffSound);
    }

    public void InitData()
    {
        var option = MyInfo.Instance.option;
        offSound?.SetActive(option.isBGM);
        offEffSound?.SetActive(option.isEffect);
        if (text_currentStage) text_currentStage!.text = (IngameManager.Instance.SelectStageData?.stage_num ?? 0).ToString();
    }

    /// <summary>Resumes play (the opener's hide callback restarts the countdown).</summary>
    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    /// <summary>The ready popup for the same stage, behind the EXIT advert; play stays stopped behind it.</summary>
    public void OnClickBtnAgain()
    {
        // Must be cleared before Hide runs, or the opener's callback would resume the play that is
        // being left.
        delegateOnHideComplete = null;
        IngameManager.Instance.FrozenAniOff();
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // Read before the advert starts, so the callback uses the stage chosen at the press;
        // without a stage row, the saved selection index stands in.
        var stage = IngameManager.Instance.SelectStageData?.index ?? MyInfo.Instance.stage.selectStageIndex;
        // The advert's answer is ignored: the ready popup opens whether it reports true or false.
        ADNetwork.ShowAD(E_ADType.EXIT, _ =>
            PopupSingleton.Instance.Show<PopupReady>("", popup =>
            {
                ((PopupReady)popup).InitData(stage, true);
                TopUI.Init(null);
                // The popup may be gone by the time the advert answers, so it is checked before
                // hiding.
                if (this) Hide();
            }, false));
    }

    /// <summary>Back to the lobby behind the EXIT advert; the play's heart stays spent.</summary>
    public void OnClickBtnHome()
    {
        IngameManager.Instance.FrozenAniOff();
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        delegateOnHideComplete = null;
        // As with again, the answer is ignored, and the scene load is requested before this popup
        // hides.
        ADNetwork.ShowAD(E_ADType.EXIT, _ =>
            PopupSingleton.Instance.Show<PopupLoading>("", popup =>
            {
                ((PopupLoading)popup).LoadScene(E_Scene.Lobby);
                if (this) Hide();
            }, false));
    }

    /// <summary>Music on or off, remembered; on again restarts the play music.</summary>
    public void OnClickBtnSound()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var option = MyInfo.Instance.option;
        var bgm = QVSound.Instance.bgm;
        if (option.isBGM)
        {
            bgm.mute = true;
            option.isBGM = false;
            offSound?.SetActive(false);
        }
        else
        {
            bgm.mute = false;
            option.isBGM = true;
            offSound?.SetActive(true);
            // Play follows the unmute and the option change, so the track starts with both already
            // on.
            bgm.Play(BGMFileName._bgm_Ingame_01);
        }
        option.SaveData();
    }

    /// <summary>Effects on or off, remembered; the click is heard both ways.</summary>
    public void OnClickBtnEffSound()
    {
        var option = MyInfo.Instance.option;
        var effect = QVSound.Instance.effect;
        if (option.isEffect)
        {
            // The click is started before the mute here, and after the unmute in the other branch;
            // swapping either pair would play it on a muted channel.
            effect.Play(SoundFileName.menu_select);
            effect.mute = true;
            option.isEffect = false;
            offEffSound?.SetActive(false);
        }
        else
        {
            effect.mute = false;
            option.isEffect = true;
            effect.Play(SoundFileName.menu_select);
            offEffSound?.SetActive(true);
        }
        option.SaveData();
    }
}
