using System.Numerics;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Animation;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>
/// The style room. In its choice form three items of the step's kind wait in three boxes: a tap tries one on the
/// guest, the select button plays the styling clip, and the end button hands the picked box back to the dialogue.
/// In its look form it shows the guest's look so far and closes the dialogue. The back key is ignored.
/// </summary>
public sealed class PopupStyleUp : AbstractPopup
{
    public const string PREFERENCE_TUTORIAL = "tutorial_style";
    public const string CHAR_SHOW = "PopupStyleShow";
    public const string FIN_SHOW = "styleFinshow";
    public const string FIN_LOOK = "styleFin1";
    private const string TutorialClass = "PopupIngameTutorial";

    // Icon sizes by step kind: hair, dress, accessory.
    private static readonly Vector2[] IconSizes = [new(147, 119), new(121, 78), new(148, 110)];

    public Animator? baseAni;
    public SceneObject? styleUpObj;
    public SceneObject? finishiObj;
    public SceneObject? finishiBox;
    public SceneObject?[] stepObjs = [];
    public Image?[] selectBoxs = [];
    public Image?[] itemIcons = [];
    public Sprite?[] selectBoxSprs = [];
    public Animator? charAni;
    public SceneObject? charEff;
    public SkeletonCharacterManager? character;
    public Button? selectBtn;
    public Button? nextBtn;
    public Button? nextBgBtn;
    public VideoManager? videoManager;
    public List<Sprite> hairSprites = new();
    public List<Sprite> dressSprites = new();
    public List<Sprite> accSprites = new();

    private AbstractPopup? tutoPopup;
    private QVData_episodeRow? episodeRow;
    private List<episodeCompleteInfo> episodeInfoList = new();
    private int episodeCount;
    private List<string> itemList = new();
    public int selectNum = -999;
    private Action<int>? selectCB;
    private Action? lookCB;
    private bool videoPlayed;

    /// <summary>The choice form: three items of the row's kind; <paramref name="selectCB"/> gets the picked box when the view ends.</summary>
    public void Init(QVData_episodeRow row, List<episodeCompleteInfo> episodeInfoList, int episodeCount, List<string> itemList, Action<int> selectCB)
    {
        _bApplyAndroidBackButton = false;
        episodeRow = row;
        this.episodeInfoList = episodeInfoList;
        this.episodeCount = episodeCount;
        this.itemList = itemList;
        this.selectCB = selectCB;
        lookCB = null;
        videoManager?.SetActive(false);
        selectNum = -999;
        videoPlayed = false;
        SetUI();
        SetCharacter();
        StartTuto();
    }

    /// <summary>The look form: the guest's look so far; either end button hides the popup, then runs <paramref name="selectCB"/>.</summary>
    public void Set(QVData_episodeRow row, List<episodeCompleteInfo> episodeInfoList, Action selectCB)
    {
        _bApplyAndroidBackButton = false;
        episodeRow = row;
        this.episodeInfoList = episodeInfoList;
        this.selectCB = null;
        lookCB = selectCB;
        styleUpObj?.SetActive(false);
        finishiObj?.SetActive(true);
        nextBgBtn?.SceneObject.SetActive(true);
        videoManager?.SetActive(false);
        AnimationPlayer.PlayAnimator(baseAni, FIN_LOOK);
        SetCharacter();
        Bind(nextBtn, CloseLook);
        Bind(nextBgBtn, CloseLook);
    }

    private void SetUI()
    {
        styleUpObj?.SetActive(true);
        finishiObj?.SetActive(false);
        nextBgBtn?.SceneObject.SetActive(false);
        var kind = episodeRow?.order_small ?? 0;
        for (var i = 0; i < stepObjs.Length; i++)
        {
            var mark = stepObjs[i];
            if (!mark) continue;
            mark!.SetActive(i < episodeCount);
            mark.Find("check")?.SetActive(i == kind - 1);
        }
        for (var k = 0; k < selectBoxs.Length; k++)
        {
            var box = selectBoxs[k];
            if (!box) continue;
            box!.Sprite = BoxSprite(false);
            var num = k;
            Bind(box.GetComponent<Button>(), () => CoordiSelect(num));
        }
        for (var k = 0; k < itemIcons.Length; k++)
        {
            var icon = itemIcons[k];
            if (!icon) continue;
            var item = k < itemList.Count ? itemList[k] : null;
            icon!.SceneObject.SetActive(item is not null);
            if (item is null || kind is < 1 or > 3) continue;
            icon.Sprite = Icon(kind, item + "_icon");
            icon.Transform.SizeDelta = IconSizes[kind - 1];
        }
        Bind(selectBtn, OnClickVideo);
        if (selectBtn) selectBtn!.Interactable = false;
        Bind(nextBtn, Complete);
        Bind(nextBgBtn, Complete);
    }

    private void SetCharacter()
    {
        if (episodeRow is null || !character) return;
        GuestLook.Dress(character, episodeRow, episodeInfoList);
        character!.StartAni();
    }

    // Once per installation: the styling page of the tutorial overlay. The overlay belongs to play, so it is asked
    // for by class name; the mark is stored only once it has really shown.
    private void StartTuto()
    {
        if (PrefStore.GetInt(PREFERENCE_TUTORIAL, 0) != 0) return;
        PopupSingleton.Instance.Get(TutorialClass, popup =>
        {
            if (!this || !popup) return;
            popup.SetAsLastSibling();
            popup.Show();
            tutoPopup = popup;
            popup.GetType().GetMethod("SetTutorualMode", [typeof(E_GameMode)])?.Invoke(popup, [E_GameMode.Tonsor]);
            PrefStore.SetInt(PREFERENCE_TUTORIAL, 1);
            PrefStore.Save();
        }, false);
    }

    /// <summary>A box tap: that box is picked and its item tried on the guest.</summary>
    public void CoordiSelect(int num)
    {
        QVSound.Instance.effect.Play(SoundFileName.sm_make_block_con);
        if (num == selectNum || num < 0 || num >= itemList.Count || videoPlayed) return;
        if (selectNum >= 0 && selectNum < selectBoxs.Length && selectBoxs[selectNum]) selectBoxs[selectNum]!.Sprite = BoxSprite(false);
        if (num < selectBoxs.Length && selectBoxs[num]) selectBoxs[num]!.Sprite = BoxSprite(true);
        selectNum = num;
        if (selectBtn) selectBtn!.Interactable = true;
        AnimationPlayer.PlayAnimator(charAni, CHAR_SHOW);
        if (tutoPopup)
        {
            tutoPopup!.Hide();
            tutoPopup = null;
        }
        var kind = episodeRow?.order_small ?? 0;
        if (kind is >= 1 and <= 3) character?.SetCoordi((EquipType)kind, itemList[num]);
    }

    /// <summary>The select button: the styling clip of the step's kind.</summary>
    public void OnClickVideo()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (selectNum < 0 || videoPlayed || episodeRow is null) return;
        videoPlayed = true;
        if (selectBtn) selectBtn!.Interactable = false;
        if (videoManager) videoManager!.Play((SkeletonInspector.SkeletonType)episodeRow.order_small, VideoComplete);
        else VideoComplete();
    }

    private void VideoComplete()
    {
        if (!this) return;
        QVSound.Instance.effect.Play(SoundFileName.ad_reward_popup);
        videoManager?.SetActive(false);
        AnimationPlayer.PlayAnimator(baseAni, FIN_SHOW);
        finishiObj?.SetActive(true);
        nextBgBtn?.SceneObject.SetActive(true);
        finishiBox?.SetActive(false);
        charEff?.SetActive(true);
    }

    /// <summary>The end button of the choice form: the picked box goes back to the dialogue and the room closes.</summary>
    public void Complete()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (selectNum < 0 || selectCB is null) return;
        var done = selectCB;
        selectCB = null;
        done(selectNum);
        Hide();
    }

    private void CloseLook()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        var done = lookCB;
        if (done is null) return;
        lookCB = null;
        Hide();
        done();
    }

    private Sprite? BoxSprite(bool picked) => selectBoxSprs.Length > (picked ? 1 : 0) ? selectBoxSprs[picked ? 1 : 0] : null;

    private Sprite? Icon(int kind, string name)
    {
        var list = kind switch { 1 => hairSprites, 2 => dressSprites, _ => accSprites };
        var sprite = list.Find(s => s is not null && s.Name == name);
        if (sprite is null) QVDebug.LogError($"PopupStyleUp: no item icon \"{name}\".");
        return sprite;
    }

    private static void Bind(Button? button, Action action)
    {
        if (!button) return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
