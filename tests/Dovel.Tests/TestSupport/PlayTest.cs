using System.Numerics;
using Dovel.App;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Ingame;
using Dovel.State;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Base of end-to-end tests of play on the built game: from the lobby, the hand-off the ready popup writes, the
/// screen switch, and then the stage played by tapping where its pieces lie.
/// </summary>
public abstract class PlayTest : LobbyTest
{
    // The screen's own controller, read straight from the screen root.
    protected IngameManager Play => Root.GameRoomUI!.GetComponent<IngameManager>()!;

    /// <summary>Marks every form's tutorial seen, so a test that is not about it goes straight into play.</summary>
    protected static void SkipTutorials()
    {
        foreach (var key in new[] { IngameManager.TutorialNormalKey, IngameManager.TutorialScratchKey, IngameManager.TutorialSpeedKey }) PrefStore.SetInt(key, 1);
    }

    /// <summary>Writes the ready popup's hand-off for a stage and switches to play.</summary>
    protected void HandOff(bool hide, int stageIndex)
    {
        Root.isHideMode = hide;
        MyInfo.Instance.stage.selectStageIndex = stageIndex;
        MyInfo.Instance.account.AddHeartAndCheckMax = -1;
        Registry.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(E_Scene.InGame), false);
    }

    /// <summary>True once the countdown runs and taps are judged.</summary>
    protected bool Running => Play.isTimerOn && !Play.isTouchBlock && !Play.isMissionAni && !Play.isGameDone;

    /// <summary>Hands a stage off and runs until it plays.</summary>
    protected void StartStage(bool hide, int stageIndex)
    {
        HandOff(hide, stageIndex);
        Assert.True(Host.RunUntil(() => Running, 20f), "the stage starts: " + string.Join("\n", Errors));
    }

    /// <summary>The window position of a piece's tap area.</summary>
    protected static Vector2 ScreenOf(PieceItem piece)
    {
        var btn = piece.btn_obj!.Transform;
        return CanvasSpace.WorldToScreen(btn.TransformPoint(btn.Rect.Center));
    }

    /// <summary>Taps the first piece left on the picture on screen (the copy in spot-the-difference play).</summary>
    protected PieceItem TapPiece()
    {
        var piece = Play.ComparePieceItems.FirstOrDefault() ?? Play.OrignalPieceItems.FirstOrDefault()
            ?? throw new InvalidOperationException($"no piece to tap (left {Play.RemainWrongCount}, picture {Play.RefreshCount}, drawn {Play.GetPieceSpriteList.Count}): " + string.Join("\n", Errors));
        if (Play.CurrentStageDataMode is Dovel.Data.E_GameMode.Scratch or Dovel.Data.E_GameMode.HideScratch) Scratch(ScreenOf(piece));
        Host.Click(ScreenOf(piece));
        return piece;
    }

    /// <summary>Rubs the cover open around a window position.</summary>
    protected void Scratch(Vector2 at) => Host.Drag(at - new Vector2(40, 0) * CanvasSpace.Scale, at + new Vector2(40, 0) * CanvasSpace.Scale, 10);

    /// <summary>Taps the picture where no piece lies: the bottom-right corner of the picture in front.</summary>
    protected void TapMiss()
    {
        var picture = (Play.compare_image ?? Play.orignal_image)!.Transform;
        var rect = picture.Rect;
        var corner = picture.TransformPoint(new Vector2(rect.XMax - 8, rect.Y + 8));
        var screen = CanvasSpace.WorldToScreen(corner);
        if (Play.CurrentStageDataMode is Dovel.Data.E_GameMode.Scratch or Dovel.Data.E_GameMode.HideScratch) Scratch(screen);
        Host.Click(screen);
    }

    /// <summary>Finds every piece of the stage, waiting out each picture change, until the clear banner shows.</summary>
    protected void PlayToClear()
    {
        for (var guard = 0; guard < 200 && !Play.IsGameClearPopup; guard++)
        {
            Assert.True(Host.RunUntil(() => Running || Play.IsGameClearPopup, 15f), "play goes on: " + string.Join("\n", Errors));
            if (Play.IsGameClearPopup) break;
            TapPiece();
            Host.Advance(0.5f);
        }
        Assert.True(Play.IsGameClearPopup, "the stage is cleared");
    }
}
