using System.Numerics;
using Dovel.App;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Engine.World;
using Dovel.Data;

namespace Dovel.Ingame;

// The score count-up with the star gauge, the hidden-picture target strip and the scratch strokes.
public sealed partial class IngameManager
{
    public const string ScratchTag = "scratch";
    public const string CoverTag = "background";
    public const float ScratchStrokeStep = 10f;

    /// <summary>The score reached by the last finished count-up. Setting 0 resets it; any other value is added.</summary>
    public float CurrentScore
    {
        get => currentScore;
        set
        {
            if (value == 0)
            {
                currentScore = 0;
                if (text_score) text_score!.text = "0";
                return;
            }
            ScoreCountAni(value, null);
        }
    }

    /// <summary>Adds to the score with a count-up; a count-up still running jumps to its end first, so nothing is lost.</summary>
    public void ScoreCountAni(float _toValue, Action? _delegateOnComplete)
    {
        var owner = text_score ? text_score!.SceneObject : SceneObject;
        if (isScoreAni)
        {
            currentScore = scoreToEnd;
            Tween.CancelAll(owner);
        }
        isScoreAni = true;
        scoreToEnd = (int)MathF.Floor(currentScore + _toValue + 0.001f);
        StarGaugeIncrease(StarGaugeFill(scoreToEnd));
        Tween.Value(owner, currentScore, scoreToEnd, scoreAniTime, UpdateScoreValue).OnComplete(() =>
        {
            isScoreAni = false;
            currentScore = scoreToEnd;
            UpdateScoreValue(currentScore);
            _delegateOnComplete?.Invoke();
        });
    }

    /// <summary>The star gauge's fill for a score against the stage's three cut lines.</summary>
    public float StarGaugeFill(int score)
    {
        if (_selectStageData is not { } row) return 0f;
        float c1 = row.star1_cutline, c2 = row.star2_cutline, c3 = row.star3_cutline;
        if (score < c1) return c1 > 0 ? 0.3f * score / c1 : 0f;
        if (score < c2) return 0.3f + 0.3f * (score - c1) / (c2 - c1);
        if (score < c3) return 0.6f + 0.3f * (score - c2) / (c3 - c2);
        return 1f;
    }

    /// <summary>Tweens the star gauge to a fill.</summary>
    public void StarGaugeIncrease(float _toValue)
    {
        if (!star_gauge) return;
        Tween.CancelAll(star_gauge!.SceneObject);
        Tween.Value(star_gauge.SceneObject, star_gauge.FillAmount, _toValue, scoreAniTime, UpdateStarGauge);
    }

    /// <summary>The score label's pulse (the clear banner's event).</summary>
    public void ScoreScaleAni() => scoreAni?.SetTrigger("scale");

    /// <summary>Rebuilds the target strip with one cell per piece of the picture on screen.</summary>
    public void UpdateHideScrollView(bool _isPositionReset)
    {
        if (!hideScrollView || _selectStageData is not { } row || row.diff_goal_count.Count == 0) return;
        hideScrollView!.Reload(row.diff_goal_count[_currentDiffIndex % row.diff_goal_count.Count]);
        if (_isPositionReset) hideScrollView.ScrollTo(0);
    }

    /// <summary>The icon of the named piece's cell, scrolling the strip when it lies outside the visible band.</summary>
    public Transform? GetCurrentHideIconPos(string _name)
    {
        if (!hideScrollView) return null;
        var index = Math.Max(0, _pieceSpriteList.FindIndex(s => s.Name == _name));
        var cell = hideScrollView!.GetCell(index);
        if (cell is null)
        {
            hideScrollView.ScrollTo(index);
            cell = hideScrollView.GetCell(index);
        }
        var icon = cell?.SceneObject.Find("icon")?.Transform;
        if (icon is null) return null;
        // The band's edges are measured from the strip's centre, as the canvas is laid out around it.
        var x = icon.Position.X - hideScrollView.Transform.Position.X;
        if (x < -206.4f) hideScrollView.ScrollTo(index);
        else if (x > 216.2f)
        {
            if (index == hideScrollView.Count - 1) hideScrollView.ScrollToEnd();
            else hideScrollView.ScrollTo(Math.Max(0, index - 4));
        }
        return icon;
    }

    /// <summary>A scratch stamp: an idle one, or a new clone of the shared stamp.</summary>
    public SceneObject? GetScratchItem()
    {
        SceneObject? stamp;
        if (_scratchItemPool.Count > 0)
        {
            stamp = _scratchItemPool[0];
            _scratchItemPool.RemoveAt(0);
        }
        else
        {
            if (GlobalManager.Instance.ScratchItem is not { } template) return null;
            stamp = SceneObject.Instantiate(template, SceneObject);
        }
        var scale = GameConfig.scratch_mode_default_scale * _skillScratchRange;
        stamp.Transform.LocalScale = new Vector3(scale, scale, 1);
        _useScratchItemPool.Add(stamp);
        return stamp;
    }

    /// <summary>Returns every stamp in use, hidden and parked out of the way.</summary>
    public void InitScratchPool()
    {
        foreach (var stamp in _useScratchItemPool)
        {
            if (!stamp) continue;
            stamp.SetActive(false);
            stamp.Transform.LocalPosition = new Vector3(0, 1000, 0);
            _scratchItemPool.Add(stamp);
        }
        _useScratchItemPool.Clear();
    }

    // A stamp on the cover at a canvas point.
    internal void LayScratchStamp(Vector2 world)
    {
        if (GetScratchItem() is not { } stamp || scratchModeTrans is null) return;
        stamp.SetParent(scratchModeTrans.SceneObject, worldPositionStays: false);
        stamp.Transform.Position = new Vector3(world.X, world.Y, 0);
        stamp.Transform.LocalZ = 0;
        stamp.SetActive(true);
    }

    /// <summary>The stamps laid in this picture.</summary>
    public int ScratchStampCount => _useScratchItemPool.Count;

    protected override void Update()
    {
        if (isGameDone || isTouchBlock || isMissionAni || isPause) return;
        if (IsScratchMode) ScratchInput();
        else if (CurrentStageDataMode is E_GameMode.Focus or E_GameMode.HideFocus) FollowPointer();
    }

    /// <summary>How far the focus window closes on the pointer each frame.</summary>
    public const float FocusFollowRate = 0.3f;

    // The focus window glides to the pointer while it is over the picture.
    private void FollowPointer()
    {
        var window = GlobalManager.Instance.isHideMode ? focusMoveHideAni : focusMoveDiffAni;
        if (!window || window!.Transform.Parent?.Parent is not { } mask) return;
        var pointer = CanvasSpace.ScreenToWorld(GameInput.PointerPosition);
        if (!mask.ContainsWorldPoint(pointer)) return;
        var at = window.Transform.Position;
        var to = new Vector3(pointer.X, pointer.Y, at.Z);
        window.Transform.Position = Vector3.Lerp(at, to, FocusFollowRate);
    }

    private void ScratchInput()
    {
        var hit = Physics2D.Raycast(GameInput.PointerPosition, ScratchTag, CoverTag);
        if (!hit)
        {
            _isPressed = false;
            return;
        }
        var world = hit.Point;
        if (_isPressed && GameInput.PointerHeld && Vector2.Distance(world, _pressePos) > ScratchStrokeStep)
        {
            isDrag = true;
            isScratch = false;
            LayScratchStamp(world);
            _pressePos = world;
        }
        if (GameInput.PointerPressed)
        {
            GlobalManager.Instance.scratchTextObj?.SetActive(false);
            _pressePos = world;
            _isPressed = true;
            isDrag = false;
            isScratch = hit.Collider!.Tag == ScratchTag;
        }
        else if (GameInput.PointerReleased)
        {
            _isPressed = false;
            if (!isScratch && !isDrag) GlobalManager.Instance.scratchTextObj?.SetActive(true);
        }
    }
}
