/*
 * Announces a stage's mission by filling a banner with a mode name, a goal line and an icon. On
 * wake, InitUI writes the texts from the selected stage's row, then the icon is chosen from the
 * manager's current mode. Text and icon thus come from two separate reads, and IngameManager must
 * hold the stage before the popup wakes.
 */
using Dovel.Data;
using Dovel.Engine.Graphics;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Ingame;

/// <summary>The mission banner before a stage: the form's name, icon and goal; its animation's event hides it.</summary>
public sealed class PopupGameMission : AnimatorPopup
{
    public QVText? modeName;
    public QVText? info_dec;
    public Image? img_mode_icon;
    /// <summary>[0] focus, [1] plain, [2] scratch, [3] speed; set in the template.</summary>
    public List<Sprite> iconSprs = new();

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        SetSilent();
        base.QuorAwake();
        InitUI();
        var mode = IngameManager.Instance.CurrentStageDataMode;
        // Hidden forms share their plain form's icon: HideFocus gives 0, just as Focus does.
        // Camera, Rotation, Pair and Sameness fall through to -1, which leaves the image's
        // existing sprite in place.
        var icon = mode switch
        {
            E_GameMode.Normal or E_GameMode.Hide => 1,
            E_GameMode.Focus or E_GameMode.HideFocus => 0,
            E_GameMode.Scratch or E_GameMode.HideScratch => 2,
            E_GameMode.Speed or E_GameMode.HideSpeed => 3,
            _ => -1,
        };
        if (icon >= 0 && icon < iconSprs.Count && img_mode_icon) img_mode_icon!.Sprite = iconSprs[icon];
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    /// <summary>The mode's name and the goal line from the string table.</summary>
    public void InitUI()
    {
        var row = IngameManager.Instance.SelectStageData;
        if (row is null) return;
        var (nameId, descId) = TextIds(row.StageMode);
        if (modeName) modeName!.text = Local(nameId);
        // The goal count fills placeholder {0} of the localized line, so a Focus stage with a goal
        // of 5 formats row 21014 with 5.
        if (info_dec) info_dec!.text = string.Format(Local(descId), row.goal_count);
    }

    /// <summary>The string-table rows of a form's name and its goal line.</summary>
    public static (int Name, int Description) TextIds(E_GameMode mode) => mode switch
    {
        E_GameMode.Focus => (32006, 21014),
        E_GameMode.Scratch => (32005, 21013),
        E_GameMode.Speed => (32004, 21012),
        E_GameMode.Camera => (32003, 21011),
        E_GameMode.Rotation => (32007, 21015),
        E_GameMode.Pair => (32008, 21016),
        E_GameMode.Sameness => (32009, 21017),
        E_GameMode.HideFocus => (32006, 21021),
        E_GameMode.HideScratch => (32005, 21020),
        E_GameMode.HideSpeed => (32004, 21019),
        _ => (32002, App.GlobalManager.Instance.isHideMode ? 21018 : 21010),
    };

    /// <summary>
    /// A missing string row yields empty text, so string.Format above still receives a valid
    /// format.
    /// </summary>
    private static string Local(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";

    public override void Show()
    {
        QVSound.Instance.effect.Play(SoundFileName.missionpopup_in);
        base.Show();
    }
}
