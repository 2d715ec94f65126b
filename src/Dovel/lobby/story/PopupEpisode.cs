/*
 * Shows a story's picture frames and then a photo-card result within one popup. QuorAwake collects
 * the template's nodes, and InitData takes the episode rows at once while the story's picture
 * bundle arrives later through a callback. The remaining steps work on that state:
 * SetBackGroundImage needs the bundle, and SetResultPhotoCard needs rewardCardInfo. The popup
 * closes by the skip button with a closing animation, by the OK button at once, or when the
 * gift-box popup closes. LateUpdate maps the back key to skip or OK according to which canvas
 * group is visible.
 */
using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Animation;
using Dovel.Framework.Content;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>
/// One story's episode frames and its card result, opened only from the story list's hidden select button. Its
/// frame, text and card steps exist for the day the browser is wired; nothing calls them yet.
/// </summary>
public sealed class PopupEpisode : AbstractPopup
{
    /// <summary>One frame of the story view: its own picture and the framed image inside.</summary>
    public sealed class frameClass(Image? background, Image? frame)
    {
        /// <summary>
        /// Added once to the width and once to the height, so a 200 by 100 sprite gets a 208 by 108
        /// background.
        /// </summary>
        public const float _frame_adventage = 8f;
        public Image? img_background = background;
        public Image? img_frame = frame;

        /// <summary>Shows the frame with the sprite at native size, moved to <paramref name="position"/> and sized to the picture plus the margin.</summary>
        public void SetImage(Sprite sprite, Vector2 position)
        {
            FrameOnOff(true);
            if (img_frame)
            {
                img_frame!.Sprite = sprite;
                img_frame.SetNativeSize();
            }
            if (!img_background) return;
            img_background!.Transform.AnchoredPosition = position;
            img_background.Transform.SizeDelta = sprite.Size + new Vector2(_frame_adventage, _frame_adventage);
        }

        /// <summary>
        /// Switching the background object is enough, since the framed image is its child.
        /// </summary>
        public void FrameOnOff(bool value) => img_background?.SceneObject.SetActive(value);
    }

    public List<QVData_episodeRow> storyDataList = new();
    /// <summary>
    /// While true, OnClickBtnSkip does nothing beyond its click sound, and so does the back key
    /// when it leads there.
    /// </summary>
    public bool NeedRewardAni;
    public QVData_episodeRow? _currentStoryData;
    public int _currentEpisodeIndex;
    public int _currentTextIndex;
    public EpisodeBundle? episodeBundle;
    public CharFaceInspector? charFaceInsector;
    public QVData_photo_cardRow? rewardCardInfo;
    public List<frameClass> frameList = new();
    public List<Image> starList = new();

    private Animator? animator;
    private Image? backImage;
    private Transform? sceneArea;
    private CanvasGroup? storyGroup;
    private CanvasGroup? cardGroup;
    private CanvasGroup? composeGroup;
    private SceneObject? giftBox;
    private SceneObject? heartParticle;
    private SceneObject? compose;
    private QVText? titleIndex;

    public override void QuorAwake()
    {
        // Set before the base setup; LateUpdate of this class answers the back key itself.
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        _currentEpisodeIndex = _currentTextIndex = 0;
        animator = GetComponent<Animator>();
        var story = SceneObject.Find("story");
        storyGroup = story?.GetComponent<CanvasGroup>();
        cardGroup = SceneObject.Find("card_open")?.GetComponent<CanvasGroup>();
        compose = SceneObject.Find("card_open/card_compose");
        composeGroup = compose?.GetComponent<CanvasGroup>();
        backImage = story?.Find("Back_Image")?.GetComponent<Image>();
        sceneArea = story?.Find("Scene_color")?.Transform;
        titleIndex = SceneObject.Find("episode_title/text_episode")?.GetComponent<QVText>();
        heartParticle = compose?.Find("heart_particle");
        giftBox = SceneObject.Find("PopupGiftBox");
        // Frames are numbered from frame_01 without gaps, because the search stops at the first
        // missing number: with 01, 02 and 04 only two are taken.
        if (story?.Find("frameList") is { } frames)
            for (var i = 1; frames.Find($"frame_{i:00}") is { } f; i++)
                frameList.Add(new frameClass(f.GetComponent<Image>(), f.Find("img")?.GetComponent<Image>()));
        // Stars are numbered from star1 in the same way, but one without an Image is passed over
        // and the search goes on. The list order matters, as SetResultPhotoCard lights stars from
        // the front.
        if (compose?.Find("star") is { } stars)
            for (var i = 1; stars.Find($"star{i}") is { } s; i++)
                if (s.GetComponent<Image>() is { } image) starList.Add(image);

        Bind(sceneArea?.SceneObject.GetComponent<Button>(), OnClickBtnNextStory);
        Bind(story?.Find("skip_box")?.GetComponent<Button>(), OnClickBtnSkip);
        Bind(compose?.Find("btn")?.GetComponent<Button>(), OnClickBtnOK);
        Bind(compose?.Find("btn_card")?.GetComponent<Button>(), OnClickBtnMyCard);
        // The load may finish after the popup has been destroyed, so the callback checks it before
        // storing anything. A failed load is silent and leaves the field as it was.
        ResourceManager.Instance.assetBundleLoaderResource?.GetAssetFromAssetBundleAsync<SceneObject>("CharFaceInspector", true,
            faces => { if (this) charFaceInsector = faces?.GetComponent<CharFaceInspector>(); }, () => { });
        giftBox?.SetActive(false);
    }

    /// <summary>The story <paramref name="setEpisodeIndex"/>: its episode rows and, on arrival, its frame pictures.</summary>
    public void InitData(int setEpisodeIndex, bool isReward)
    {
        // The rows are ready when InitData returns, but episodeBundle and _currentStoryData are
        // set only when the bundle arrives, so code that needs them has to allow for null until
        // then.
        storyDataList = QVDataManager.Instance.episodeDatabase.GetEpisodeListByIndex(setEpisodeIndex).ToList();
        NeedRewardAni = isReward;
        ResourceManager.Instance.assetBundleLoaderResource?.GetAssetFromAssetBundleAsync<SceneObject>($"EpisodeBundle_{setEpisodeIndex}", true, bundle =>
        {
            if (!this) return;
            episodeBundle = bundle?.GetComponent<EpisodeBundle>();
            _currentStoryData = storyDataList.Count > 0 ? storyDataList[0] : null;
        }, () => QVDebug.LogError($"PopupEpisode: no frame pictures for story {setEpisodeIndex}."));
        if (titleIndex) titleIndex!.ChangeText = PopupStoryList.EpisodeLabel(setEpisodeIndex);
    }

    /// <summary>The last episode row of the story.</summary>
    public QVData_episodeRow? GetRewardEpisode => storyDataList.Count > 0 ? storyDataList[^1] : null;

    public void OnClickBtnSkip()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (NeedRewardAni) return;
        StartRoutine(CloseRoutine());
    }

    /// <summary>
    /// Touches are blocked during the closing animation so that nothing can be tapped twice, and
    /// released before hiding. The one-second wait is fixed and not read from the clip, so a longer
    /// closing clip needs a longer wait here.
    /// </summary>
    private IEnumerator CloseRoutine()
    {
        Framework.Loading.Loading.SetTouchBlock(true);
        if (animator && animator!.SceneObject.ActiveInHierarchy) animator.SetTrigger("close");
        yield return WaitCache.WaitSeconds(1f);
        Framework.Loading.Loading.SetTouchBlock(false);
        QVSound.Instance.bgm.Play("_bgm_Worldmap_01");
        Hide();
    }

    /// <summary>
    /// Unlike skip, this hides the popup directly, with no close trigger, wait or touch block.
    /// </summary>
    public void OnClickBtnOK()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        QVSound.Instance.bgm.Play("_bgm_Worldmap_01");
        Hide();
    }

    public void OnClickBtnMyCard()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // The hearts are off while the photo-card popup is open and return when it has closed,
        // provided this popup still exists by then.
        heartParticle?.SetActive(false);
        PopupSingleton.Instance.Get("PopupPhotoCard", popup =>
        {
            popup.delegateOnHideComplete = () => { if (this) heartParticle?.SetActive(true); };
            popup.SetAsLastSibling();
            popup.Show();
        }, false);
    }

    /// <summary>Empty: the next-story step was never written.</summary>
    public void OnClickBtnNextStory() { }

    /// <summary>Empty: the story-text step was never written.</summary>
    public void SetStoryText() { }

    /// <summary>The background picture from the story's frames, scaled to cover the scene area.</summary>
    public void SetBackGroundImage(string name)
    {
        // Without a back image, an arrived bundle or a sprite of that name, the earlier picture
        // stays.
        if (!backImage || episodeBundle?.GetSpriteByString(name) is not { } sprite) return;
        backImage!.Sprite = sprite;
        var area = sceneArea is null ? sprite.Size : new Vector2(sceneArea.Rect.Width, sceneArea.Rect.Height);
        // The larger ratio fills both directions and lets the other overflow. An 800 by 600 area
        // with a 1000 by 500 sprite gives 0.8 and 1.2, so the picture becomes 1200 by 600. Taking
        // the smaller ratio would leave bare strips.
        var scale = MathF.Max(area.X / sprite.Size.X, area.Y / sprite.Size.Y);
        backImage.Transform.SizeDelta = sprite.Size * scale;
    }

    /// <summary>The card result for <see cref="rewardCardInfo"/>: stars by grade, name, level and picture.</summary>
    public void SetResultPhotoCard()
    {
        if (rewardCardInfo is null || !compose) return;
        // Grade 3 lights the stars at positions 0 to 2 and turns the rest off; a grade above the
        // star count simply lights them all.
        for (var i = 0; i < starList.Count; i++) starList[i].SceneObject.SetActive(i < rewardCardInfo.grade);
        if (compose!.Find("title_text")?.GetComponent<QVText>() is { } name) name.ChangeText = rewardCardInfo.name_ref?.GetLocalString() ?? "";
        var account = MyInfo.Instance.account;
        var level = account.GetPhotoCardPlus(rewardCardInfo.id);
        // Level 9 reads "Lv.9"; from level 10 the text is blank and the max icon stands in its
        // place.
        if (compose.Find("card/card_ability/text_level")?.GetComponent<QVText>() is { } levelText) levelText.ChangeText = level >= 10 ? "" : $"Lv.{level}";
        compose.Find("max_icon")?.SetActive(level >= 10);
        compose.Find("new_icon")?.SetActive(account.newPhotoCardList.Contains(rewardCardInfo.id));
        if (compose.Find("card")?.GetComponent<Image>() is { } picture && GlobalManager.Instance.photoImgBundle is { } pictures)
            picture.Sprite = pictures.GetSpriteByName(rewardCardInfo.image_name);
    }

    /// <summary>The gift box over the card: its clip plays halfway, then the gift-box popup opens; its close hides this popup.</summary>
    public void ShowGiftBox() => StartRoutine(GiftBoxRoutine());

    private IEnumerator GiftBoxRoutine()
    {
        giftBox?.SetActive(true);
        var box = giftBox?.GetComponent<Animator>();
        if (box && box!.SceneObject.ActiveInHierarchy) box.SetTrigger("item");
        // The short wait gives the animator time to enter the triggered state before the state's
        // length is read below.
        yield return WaitCache.WaitSeconds(0.01f);
        // The 0.01 taken off makes up for the wait above: a 2-second clip gives 0.99, so the popup
        // is requested after about 1 second. Without an animator it is 0, and the clamp below
        // covers clips too short for the subtraction.
        var half = box ? box!.GetCurrentStateInfo(0).Length / 2f - 0.01f : 0f;
        yield return WaitCache.WaitSeconds(MathF.Max(0f, half));
        PopupSingleton.Instance.Get("PopupGiftBox", popup =>
        {
            // The box opens over the card: its own backdrop, which hides the results behind a stage's gift, goes clear.
            (popup as Economy.PopupGiftBox)?.SetBgAlpha(0.001f);
            popup.delegateOnHideComplete = Hide;
            popup.SetAsLastSibling();
            popup.Show();
        }, false);
    }

    protected override void LateUpdate()
    {
        if (!IsBackKeyForThisPopup()) return;
        // Skip needs the card fully hidden and the story fully shown; OK needs the card visible
        // and its compose part fully shown. During a fade neither holds and the key does nothing.
        // A missing card or compose group counts as hidden and a missing story group as shown.
        if ((cardGroup?.Alpha ?? 0f) == 0f && (storyGroup?.Alpha ?? 1f) == 1f) OnClickBtnSkip();
        else if ((cardGroup?.Alpha ?? 0f) > 0f && (composeGroup?.Alpha ?? 0f) == 1f) OnClickBtnOK();
    }

    /// <summary>
    /// Clears the button's listeners first, so binding again leaves one action, but handlers added
    /// elsewhere in code are dropped too. A missing button is skipped without a log.
    /// </summary>
    private static void Bind(Button? button, Action action)
    {
        if (!button) return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
