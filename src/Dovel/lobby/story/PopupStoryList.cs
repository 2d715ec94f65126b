/*
 * Runs a story browser in which one selected story fills a title panel beside a scrolling list.
 * Waking finds the controls, binds the buttons and requests the icon asset; only when that request
 * is answered are the selection reset, the panel filled and the list loaded, in that order. The
 * selection and the icons are static, so they are shared between instances and outlive the popup.
 * Assigning SelectStoryIndex redraws nothing by itself: SetSelectEpisodeInfo updates the panel and
 * RefreshList the visible cells.
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Content;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Lobby.Story;

/// <summary>
/// The story browser: a list of the stories with the selected one's title panel. No screen opens it yet and its
/// select button stays hidden, so it waits to be wired.
/// </summary>
public sealed class PopupStoryList : AbstractPopup
{
    /// <summary>
    /// String-table id of the format that EpisodeLabel fills with a story number.
    /// </summary>
    public const int EpisodeTitle = 70005;

    /// <summary>The selected story id: 1 at start and whenever the list is set up.</summary>
    public static int SelectStoryIndex = 1;

    /// <summary>The story icons (resource asset "StoryIconInspecter"); none until it has arrived.</summary>
    public static ImageListInspecter? storyIconList;

    /// <summary>
    /// Row found by the last SetSelectEpisodeInfo call; null when the table has no row for the
    /// selected id.
    /// </summary>
    public QVData_storyRow? selectStoryData;
    public Button? btn_close;
    public Animator? ani_episode_info;
    public Image? img_select_episode;
    public SceneObject? obj_select_episode_off;
    public Button? btn_select_episode;
    public QVText? text_select_episode_index;
    public QVText? text_select_episode_title;
    public RecyclingList? scrollView;
    public Button? btn_help;

    /// <summary>
    /// A node missing from the template leaves its field null and its listener unbound rather than
    /// throwing, so later uses of these fields must keep their null tests.
    /// </summary>
    public override void QuorAwake()
    {
        base.QuorAwake();
        var root = SceneObject.Find("AnimationRoot");
        btn_close = root?.Find("X_btn")?.GetComponent<Button>();
        var episode = root?.Find("episode");
        ani_episode_info = episode?.GetComponent<Animator>();
        img_select_episode = episode?.Find("episode_base/episode_image")?.GetComponent<Image>();
        obj_select_episode_off = episode?.Find("episode_base/episode_off");
        btn_select_episode = episode?.Find("episode_base/episode_on")?.GetComponent<Button>();
        text_select_episode_index = episode?.Find("title_line/text_episode")?.GetComponent<QVText>();
        text_select_episode_title = episode?.Find("content_line/text_episode")?.GetComponent<QVText>();
        scrollView = root?.Find("scrollView")?.GetComponent<RecyclingList>();
        btn_help = root?.Find("title_box/title_text/Question")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(OnClickBtnClose);
        btn_select_episode?.OnClick.AddListener(OnClickBtnSelectEpisode);
        btn_help?.OnClick.AddListener(OnClickBtnHelp);
        ResourceManager.Instance.assetBundleLoaderResource?.GetAssetFromAssetBundleAsync<SceneObject>("StoryIconInspecter", true, icons =>
        {
            // The asset can arrive after the popup is gone; returning here leaves the static icons
            // and selection untouched.
            if (!this) return;
            // A failed load stores null here, and the panel then keeps the picture it already had.
            storyIconList = icons?.GetComponent<ImageListInspecter>();
            SelectStoryIndex = 1;
            SetSelectEpisodeInfo();
            if (!scrollView) return;
            scrollView!.Reload(QVDataManager.Instance.storyDatabase.liststoryRow.Count);
            scrollView.ScrollTo(0);
        });
    }

    /// <summary>The title panel of the selected story; its select button stays hidden.</summary>
    public void SetSelectEpisodeInfo()
    {
        selectStoryData = QVDataManager.Instance.GetstoryRow(SelectStoryIndex);
        if (ani_episode_info && ani_episode_info!.SceneObject.ActiveInHierarchy) ani_episode_info.SetTrigger("update");
        // Without a row the picture and title stay as they were; the index label below changes
        // either way, because it needs only the number.
        if (selectStoryData is not null)
        {
            if (img_select_episode && storyIconList) img_select_episode!.Sprite = storyIconList!.GetSpriteByName(selectStoryData.episode_img);
            if (text_select_episode_title) text_select_episode_title!.ChangeText = selectStoryData.episode_string_id_ref?.GetLocalString() ?? "";
        }
        if (text_select_episode_index) text_select_episode_index!.ChangeText = EpisodeLabel(SelectStoryIndex);
        obj_select_episode_off?.SetActive(true);
        btn_select_episode?.SceneObject.SetActive(false);
    }

    /// <summary>Redraws the visible cells after a selection change.</summary>
    public void RefreshList() => scrollView?.Refresh();

    public void OnClickBtnClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }

    public void OnClickBtnHelp()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // Set before the request, so the static choice is in place by the time the callback shows
        // the tutorial.
        PopupTutorial.popupcase = 3;
        PopupSingleton.Instance.Get("PopupTutorial", popup =>
        {
            popup.SetAsLastSibling();
            popup.Show();
        }, false);
    }

    public void OnClickBtnSelectEpisode()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        // SelectStoryIndex is read when the callback runs, not at the tap.
        PopupSingleton.Instance.Show<PopupEpisode>("", popup => ((PopupEpisode)popup).InitData(SelectStoryIndex, false), false);
    }

    /// <summary>"Episode {0}" for a story number.</summary>
    public static string EpisodeLabel(int number) =>
        string.Format(QVDataManager.Instance.GetstringtableRow(EpisodeTitle)?.GetLocalString() ?? "{0}", number);
}
