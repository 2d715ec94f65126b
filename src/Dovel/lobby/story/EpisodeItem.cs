/*
 * Fills a reusable list cell with one story row and makes a tap on it the new selection. The
 * selection is the static PopupStoryList.SelectStoryIndex, shared by the cells and holding a story
 * id, not a list position. A tap stores the id and refreshes the list, and Reload then compares
 * each cell's id with it to choose the frame.
 */
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Lobby.Story;

/// <summary>A cell of the story list: the story's icon and number, framed when it is the selected one.</summary>
public sealed class EpisodeItem : RecyclingCell
{
    public QVData_storyRow? itemStoryData;
    public Button? btn_item;
    public Image? img_episode;
    public SceneObject? obj_frame_default;
    public SceneObject? obj_frame_select;
    public QVText? text_episode_index;
    public SceneObject? obj_lock_icon;
    private RecyclingList? owner;
    private bool bound;

    public override void Reload(RecyclingList list, int index)
    {
        owner = list;
        var rows = QVDataManager.Instance.storyDatabase.liststoryRow;
        // With 12 rows, index 11 passes and index 12 returns here, leaving the cell's earlier
        // story and look in place.
        if (index + 1 > rows.Count) return;
        Find();
        itemStoryData = rows[index];
        if (img_episode && PopupStoryList.storyIconList) img_episode!.Sprite = PopupStoryList.storyIconList!.GetSpriteByName(itemStoryData.episode_img);
        if (text_episode_index) text_episode_index!.ChangeText = PopupStoryList.EpisodeLabel(itemStoryData.id);
        var selected = itemStoryData.id == PopupStoryList.SelectStoryIndex;
        obj_frame_select?.SetActive(selected);
        obj_frame_default?.SetActive(!selected);
    }

    public void OnClickBtnEpisodeItem()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (itemStoryData is null) return;
        PopupStoryList.SelectStoryIndex = itemStoryData.id;
        // The id is stored before this point because the refresh reads it. When the story list is
        // the current popup, its episode details are updated too; otherwise only the list that
        // owns this cell is redrawn.
        if (PopupSingleton.Instance.currentPopup is PopupStoryList storyList)
        {
            storyList.SetSelectEpisodeInfo();
            storyList.RefreshList();
        }
        else owner?.Refresh();
    }

    private void Find()
    {
        btn_item = SceneObject.Find("image_base")?.GetComponent<Button>();
        img_episode = btn_item?.GetComponent<Image>();
        obj_frame_default = SceneObject.Find("frame_default");
        obj_frame_select = SceneObject.Find("frame_click");
        text_episode_index = SceneObject.Find("text_episode")?.GetComponent<QVText>();
        obj_lock_icon = SceneObject.Find("obj_lock");
        // Find runs on each Reload of a reused cell, so the flag keeps the click handler from
        // being added again. It is set only once a button exists, so a cell without one tries
        // again on its next Reload.
        if (bound || !btn_item) return;
        bound = true;
        btn_item!.OnClick.AddListener(OnClickBtnEpisodeItem);
    }
}
