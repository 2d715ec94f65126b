using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;

namespace Dovel.Lobby;

/// <summary>
/// One cell of the ready popup's stage list: the stage number, its stars, the episode scissors or the gift mark,
/// and its look as cleared, current or locked. Tapping a playable cell shows that stage in the popup.
/// </summary>
public sealed class StageItem : RecyclingCell
{
    public const int NONE = -999;

    public Image? clearObj;
    public QVText? txt_stage;
    public List<SceneObject> starList = new();
    public SceneObject? obj_scissors_icon;
    public Image? scissors_icon;
    public SceneObject? obj_reward_item;
    public Button? btn_stage;
    public Animator? ani;
    public bool isPlayAble;
    public int stageIndex;
    /// <summary>The backgrounds: cleared, current and locked, each for spot the difference then hidden picture.</summary>
    public List<Sprite> bgImgList = new();
    public Color nonClearColor = new(0.74509805f, 0.53333336f, 0.3882353f, 1f);

    /// <summary>The animator of the selected cell.</summary>
    public static Animator? selectAni;
    /// <summary>The selected stage index; none until a popup shows a stage.</summary>
    public static int selectIndex = NONE;

    private bool bound;

    protected override void Awake() => InitUI();

    /// <summary>Finds the cell's parts and wires its tap.</summary>
    public void InitUI()
    {
        if (bound) return;
        bound = true;
        var cell = SceneObject;
        clearObj = cell.Find("clear_btn")?.GetComponent<Image>();
        txt_stage = cell.Find("stage_text")?.GetComponent<QVText>();
        starList.Clear();
        var stars = cell.Find("stage_star");
        for (var i = 1; stars is not null && i <= stars.Transform.ChildCount; i++)
            if (stars.Find($"full_star{i}") is { } star) starList.Add(star);
        obj_scissors_icon = cell.Find("scissors");
        scissors_icon = obj_scissors_icon?.GetComponent<Image>();
        obj_reward_item = cell.Find("reward");
        btn_stage = GetComponent<Button>();
        ani = GetComponent<Animator>();
        btn_stage?.OnClick.AddListener(OnClickBtnStage);
    }

    public override void Reload(RecyclingList list, int index)
    {
        InitUI();
        stageIndex = index + 1;
        var hide = GlobalManager.Instance.isHideMode;
        var account = MyInfo.Instance.account;
        var open = hide ? account.open_hide_no : account.open_different_no;
        var record = account.GetStageClearInfoByStageIndex(hide ? E_GameType.Hide : E_GameType.Different, stageIndex);
        var row = PopupReady.StageRow(hide, stageIndex);
        var episode = row?.StageMode == E_GameMode.Tonsor;
        if (row is not null)
        {
            if (txt_stage)
            {
                txt_stage!.ChangeText = row.stage_num.ToString();
                txt_stage.SceneObject.SetActive(!episode);
            }
            obj_scissors_icon?.SetActive(episode);
            obj_reward_item?.SetActive(row.clear_gift_id != NONE);
        }
        for (var i = 0; i < starList.Count; i++) starList[i].SetActive(i < record.Star);
        var family = hide ? 1 : 0;
        if (stageIndex == open)
        {
            if (selectIndex == NONE) selectIndex = stageIndex;
            SetNumberColor(Color.White);
            SetScissors(Color.White);
            isPlayAble = !episode;
            SetBackground(2 + family);
        }
        else if (stageIndex < open)
        {
            SetNumberColor(Color.White);
            obj_reward_item?.SetActive(false);
            SetBackground(family);
            SetScissors(new Color(1, 1, 1, 0.5f));
            isPlayAble = !episode;
        }
        else
        {
            isPlayAble = false;
            SetNumberColor(nonClearColor);
            SetScissors(Color.White);
            SetBackground(4 + family);
        }
        var selected = selectIndex != NONE && selectIndex == stageIndex;
        ani?.SetInteger("state", selected ? 1 : 0);
        if (selected) selectAni = ani;
        // The first stage's cells sit a little to the right so the path into the list starts at the first cell.
        if (open == 1 || selectIndex == 1)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new System.Numerics.Vector3(p.X + 10, p.Y, 0);
        }
    }

    private void SetNumberColor(Color color)
    {
        if (txt_stage) txt_stage!.Color = color;
    }

    private void SetScissors(Color color)
    {
        if (scissors_icon) scissors_icon!.Color = color;
    }

    private void SetBackground(int index)
    {
        if (clearObj && index < bgImgList.Count) clearObj!.Sprite = bgImgList[index];
    }

    /// <summary>Selects this stage and shows it in the ready popup.</summary>
    public void OnClickBtnStage()
    {
        if (!isPlayAble) return;
        selectAni?.SetInteger("state", 0);
        selectIndex = stageIndex;
        selectAni = ani;
        ani?.SetInteger("state", 2);
        ani?.SetTrigger("click");
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        if (PopupSingleton.Instance.currentPopup is PopupReady ready) ready.InitData(stageIndex, false);
    }
}
