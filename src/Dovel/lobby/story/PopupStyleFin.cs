using Dovel.Cards;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Framework.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>
/// The finished look: the guest in the final look, the naming of the look, the album page with the new photo, and
/// the guest's reward card (already granted when the choice was confirmed). It writes only the look's name, and
/// writes it at once. The back key is ignored.
/// </summary>
public sealed class PopupStyleFin : AbstractPopup
{
    public const string TRIGGER_FIN = "StyleFin";
    public const string TRIGGER_PHOTO = "PhotoShow";
    private const float MoveTime = 0.07f;

    public Transform? moveTrans;
    public SkeletonCharacterManager? character;
    public Animator? baseAni;
    public SceneObject? effectObj;
    public RewardCard? rewardCard;
    public PhotoAlbum? photoAlbum;
    public SceneObject? cameraObj;
    public SceneObject? nextObj;
    public Button? nextBtn;
    public Transform? inputFieldRect;
    public InputField? inputField;
    public Button? confirmBtn;
    public SceneObject? light;

    public int episodeID;
    public HairCutCompleteInfo? hairCutInfo;

    private bool rewardOpened;

    public override void QuorAwake()
    {
        base.QuorAwake();
        _bApplyAndroidBackButton = false;
        var account = MyInfo.Instance.account;
        episodeID = account.lastCompleteEpisode?.EpisodeID ?? -999;
        hairCutInfo = account.hairCutCompleteInfo.Find(l => l.episodeIndex == episodeID);

        moveTrans = SceneObject.Find("character")?.Transform;
        character = SceneObject.Find("character/AnimationRoot/SkeletonCharacter")?.GetComponent<SkeletonCharacterManager>();
        baseAni = GetComponent<Animator>();
        effectObj = SceneObject.Find("StyleFin");
        rewardCard = SceneObject.Find("Reward_Card")?.GetComponent<RewardCard>();
        photoAlbum = SceneObject.Find("PhotoFilm")?.GetComponent<PhotoAlbum>();
        cameraObj = SceneObject.Find("Camera");
        nextObj = SceneObject.Find("Text_next");
        nextBtn = nextObj?.GetComponent<Button>();
        inputFieldRect = SceneObject.Find("StyleName")?.Transform;
        inputField = inputFieldRect?.SceneObject.Find("NameBox/InputField")?.GetComponent<InputField>();
        confirmBtn = inputFieldRect?.SceneObject.Find("NameBox/btn")?.GetComponent<Button>();
        light = SceneObject.Find("light");

        character?.SetActive(true);
        effectObj?.SetActive(true);
        light?.SetActive(true);
        photoAlbum?.SetActive(true);
        cameraObj?.SetActive(true);
        nextObj?.SetActive(true);
        inputFieldRect?.SceneObject.SetActive(false);
        rewardCard?.SetActive(false);
        Bind(nextBtn, OnClickNext);
        Bind(confirmBtn, OnClickConfirm);
    }

    protected override void Start()
    {
        if (hairCutInfo is not null && character)
        {
            GuestLook.Dress(character, hairCutInfo);
            character!.StartAni();
        }
        if (baseAni) baseAni!.SetTrigger(TRIGGER_FIN);
        QVSound.Instance.effect.Play(SoundFileName.stage_clear);
    }

    /// <summary>"Tap to go on" before the naming: the name box opens with the look's current name.</summary>
    public void OnClickNext()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        nextObj?.SetActive(false);
        inputFieldRect?.SceneObject.SetActive(true);
        if (!inputField) return;
        inputField!.Text = hairCutInfo?.coordiName ?? "";
        inputField.Focus();
    }

    /// <summary>The name confirm: a name that fits (an empty one too) is kept and saved at once, then the album page shows.</summary>
    public void OnClickConfirm()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var text = inputField?.Text ?? "";
        if (!LookName.Fits(text))
        {
            PopupSingleton.Instance.ShowNormal(LookName.TooLongMessage, () => inputField?.Focus());
            return;
        }
        if (hairCutInfo is not null) hairCutInfo.coordiName = text;
        inputField?.Unfocus();
        inputFieldRect?.SceneObject.SetActive(false);
        // The name the player just typed must survive a quit straight after: written and flushed now.
        PrefStore.SetString("hairCutCompleteInfo", MyInfo.Instance.account.ConvertJsonDataFromHairCutCompleteInfo());
        PrefStore.Save();
        SetPhotoFilm();
        if (baseAni) baseAni!.SetTrigger(TRIGGER_PHOTO);
    }

    private void SetPhotoFilm()
    {
        if (nextBtn)
        {
            nextBtn!.OnClick.RemoveAllListeners();
            nextBtn.OnClick.AddListener(OnClickRewardOpen);
        }
        photoAlbum?.Set((episodeID - 1) / PhotoAlbum.PageSize * PhotoAlbum.PageSize, null);
    }

    /// <summary>Animation event: the guest holds still for the photo.</summary>
    public void CharacterStop()
    {
        character?.StopAni();
        QVSound.Instance.effect.Play(SoundFileName.se32_camera_01);
    }

    /// <summary>Animation event: the guest flies into the new photo.</summary>
    public void StartMoveCharacter()
    {
        if (moveTrans is null || photoAlbum?.newCardPosition(episodeID) is not { } photo) return;
        var p = moveTrans.Position;
        var t = photo.Position;
        Tween.MovePath(moveTrans.SceneObject, [p, p + 0.3f * (t - p), p + 0.6f * (t - p), t], MoveTime).SetEase(Ease.Linear);
    }

    /// <summary>Animation event: the new photo opens and "tap to go on" returns.</summary>
    public void StartCardAni()
    {
        photoAlbum?.newCardEffOn(episodeID);
        nextObj?.SetActive(true);
        QVSound.Instance.effect.Play(SoundFileName.marnik_treasure_open);
    }

    /// <summary>Animation event kept for the on-screen keyboard; a desktop keyboard covers nothing, so the box stays.</summary>
    public void SetInputFieldPos() { }

    /// <summary>The tap after the album: the reward card; its OK closes the popup.</summary>
    public void OnClickRewardOpen()
    {
        if (rewardOpened) return;
        rewardOpened = true;
        photoAlbum?.SetActive(false);
        nextObj?.SetActive(false);
        character?.SetActive(false);
        cameraObj?.SetActive(false);
        var card = hairCutInfo is { listData.Count: > 0 } ? hairCutInfo.GetLastRow()?.reward_card ?? -999 : -999;
        if (rewardCard) rewardCard!.Set(card, Hide);
        else Hide();
        QVSound.Instance.effect.Play(SoundFileName.get_mission_card);
    }

    private static void Bind(Button? button, Action action)
    {
        if (!button) return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
