using System.Globalization;
using System.Numerics;
using Dovel.App;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Ingame;
using Dovel.State;

namespace Dovel.Desktop;

/// <summary>
/// Smoke runs only: enters a stage through the same hand-off the ready popup writes (family, stage index, one heart
/// spent, then the screen switch), and at given frames plays a step a player would (find a piece, miss, rub the
/// scratch cover, pause) or runs the clock out, so screenshots can show play in the window. It also opens the two play
/// popups nothing in the game opens (the item-and-skill start popup, the slate curtain), so they can be looked at.
/// </summary>
public sealed class SmokePlay
{
    public const string StepNames = "find, miss, scratch, pause, timeout, tap, itemskill, slate";

    private bool hide;
    private int stage = -1, handOffFrame;
    private readonly List<(int Frame, string Step)> steps = new();

    /// <summary>Reads "D14@300": the family letter, the stage index and the frame of the hand-off.</summary>
    public bool SetStage(string? text)
    {
        if (!Split(text, out var what, out var frame) || what is not ['D' or 'd' or 'H' or 'h', .. var rest]
            || !int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || index <= 0) return false;
        (hide, stage, handOffFrame) = (what[0] is 'H' or 'h', index, frame);
        return true;
    }

    /// <summary>Reads "find@400": a step and the frame it is played after.</summary>
    public bool AddStep(string? text)
    {
        if (!Split(text, out var step, out var frame) || step is not ("find" or "miss" or "scratch" or "pause" or "timeout" or "tap" or "itemskill" or "slate")) return false;
        steps.Add((frame, step));
        return true;
    }

    private static bool Split(string? text, out string what, out int frame)
    {
        var at = text?.LastIndexOf('@') ?? -1;
        what = at > 0 ? text![..at] : "";
        frame = 0;
        return at > 0 && int.TryParse(text![(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out frame) && frame >= 0;
    }

    public void AfterFrame(int frame)
    {
        if (frame == handOffFrame && stage > 0) HandOff();
        foreach (var (at, step) in steps)
            if (at == frame) Run(step);
    }

    private void HandOff()
    {
        GlobalManager.Instance.isHideMode = hide;
        MyInfo.Instance.stage.selectStageIndex = stage;
        MyInfo.Instance.account.AddHeartAndCheckMax = -1;
        PopupSingleton.Instance.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(E_Scene.InGame), false);
    }

    private static void Run(string step)
    {
        var play = IngameManager.Instance;
        var piece = play.ComparePieceItems.FirstOrDefault() ?? play.OrignalPieceItems.FirstOrDefault();
        switch (step)
        {
            case "find":
                if (piece is not null && play.CurrentStageDataMode is Data.E_GameMode.Scratch or Data.E_GameMode.HideScratch) RubOver(play, piece);
                if (piece is not null) piece.OnClickPieceItem();
                break;
            case "miss":
                var picture = (play.compare_image ?? play.orignal_image)?.Transform;
                if (picture is null) break;
                var rect = picture.Rect;
                play.JudgeMissAt(picture.TransformPoint(new Vector2(rect.XMax - 30, rect.Y + 30)));
                break;
            case "scratch":
                if (piece is not null) RubOver(play, piece);
                break;
            case "pause":
                play.OnClickPauseBtn();
                break;
            case "timeout":
                play.RemainTimeValue = 0;
                break;
            case "tap":
                // A tap that closes the overlay on top (the first-play tutorial) the way a touch would.
                PopupSingleton.Instance.currentPopup?.Hide();
                break;
            case "itemskill":
                // As a player who switched on, at the ready popup, every start item held.
                var root = GlobalManager.Instance;
                var account = MyInfo.Instance.account;
                root.UseTimeADDItem = account.addTime > 0;
                root.UseComboTimeADDItem = account.addComboTime > 0;
                root.UseShieldItem = account.shield > 0;
                PopupSingleton.Instance.Show<PopupIngameItemSkill>("", null, false);
                break;
            case "slate":
                // The curtain closes and stays shut where its action would run, until the window closes.
                PopupSingleton.Instance.Show<PopupSlateReady>("", popup =>
                {
                    var slate = (PopupSlateReady)popup;
                    slate.delegateOnShowComplete = () => slate.PairAnimation(() => { if (slate.animatorRoot) slate.animatorRoot!.Speed = 0; });
                }, false);
                break;
        }
    }

    // Lays the stamps a finger rubbing across the piece would, and marks the next tap as one on revealed picture.
    private static void RubOver(IngameManager play, PieceItem piece)
    {
        var centre = piece.GetRotationImgPos;
        for (var dx = -60; dx <= 60; dx += 12)
            for (var dy = -30; dy <= 30; dy += 30)
                play.LayScratchStamp(new Vector2(centre.X + dx, centre.Y + dy));
        play.isScratch = true;
        play.isDrag = false;
    }
}
