using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;

namespace Dovel.Ingame;

// One picture's set-up: its pieces drawn per level without overlaps, placed as widgets, the per-form parts
// around them, and the two widget pools.
public sealed partial class IngameManager
{
    /// <summary>Extra height the backdrop covers beyond the canvas.</summary>
    public const float BackgroundExtraHeight = 110f;

    /// <summary>Piece widgets on the unchanged picture (the only picture in hidden-picture play).</summary>
    public List<PieceItem> OrignalPieceItems => orignalPieceItems;

    /// <summary>Piece widgets on the changed picture of a spot-the-difference pair.</summary>
    public List<PieceItem> ComparePieceItems => comparePieceItems;

    /// <summary>The pieces drawn for the picture on screen, in draw order.</summary>
    public List<Sprite> GetPieceSpriteList => _pieceSpriteList;

    /// <summary>Sets up the current picture for the stage's form, lays out its pieces and shows it.</summary>
    public IEnumerator SetImageData()
    {
        var hideMode = GlobalManager.Instance.isHideMode;
        // The pictures take their place and size first: a change shows them from its first frame, and the pieces
        // are laid on pictures that no longer move.
        if (orignal_image) SetDefaultImage(orignal_image!, _currentMapfile!, null);
        if (!hideMode && compare_image) SetDefaultImage(compare_image!, _currentMapfile!, null);
        yield return null;
        foreach (var idle in pieceObjectPool) idle.Transform.LocalPosition = Vector3.Zero;
        switch (CurrentStageDataMode)
        {
            case E_GameMode.Focus or E_GameMode.HideFocus:
                var window = hideMode ? focusMoveHideAni : focusMoveDiffAni;
                if (window)
                {
                    window!.SceneObject.SetActive(true);
                    var scale = (hideMode ? GameConfig.focus_mode_default_scale_hidden : GameConfig.focus_mode_default_scale_different) * _skillFocusRange;
                    window.Transform.LocalScale = new Vector3(scale, scale, 1);
                }
                differentUI?.SetActive(!hideMode);
                yield return StartRoutine(SetPieceSpriteList());
                break;
            case E_GameMode.Scratch or E_GameMode.HideScratch:
                scratchModeTrans?.SceneObject.SetActive(true);
                yield return StartRoutine(SetPieceSpriteList());
                differentUI?.SetActive(!hideMode);
                break;
            case E_GameMode.Speed or E_GameMode.HideSpeed:
                differentUI?.SetActive(false);
                speedModeTime = _skillSpeedTime + (_selectStageData?.img_time ?? 0);
                clockAni?.SceneObject.SetActive(true);
                SetClockDigits((int)MathF.Floor(speedModeTime));
                clockAni?.SetTrigger("clock_idle");
                yield return StartRoutine(SetPieceSpriteList());
                break;
            default:
                differentUI?.SetActive(!hideMode);
                yield return StartRoutine(SetPieceSpriteList());
                break;
        }
        if (hideMode) UpdateHideScrollView(true);
        GlobalManager.Instance.isChangeScene = false;
    }

    /// <summary>
    /// The speed clock's digits for a whole number of seconds: "before" shows it, "after" the second below (never below
    /// 0, the same rule the ticking clock uses), each with its tens digit hidden under 10.
    /// </summary>
    public void SetClockDigits(int before)
    {
        before = Math.Max(0, before);
        var after = Math.Max(before - 1, 0);
        SetDigits(clockImgBefore10, clockImgBefore1, before);
        SetDigits(clockImgAfter10, clockImgAfter1, after);
    }

    private static void SetDigits(Image? tens, Image? ones, int value)
    {
        var digits = GlobalManager.Instance.clockSpriteList;
        Sprite? Digit(int d) => d >= 0 && d < digits.Count ? digits[d] : null;
        if (tens)
        {
            tens!.SceneObject.SetActive(value >= 10);
            if (value >= 10) tens.Sprite = Digit(value / 10 % 10);
        }
        if (ones) ones!.Sprite = Digit(value % 10);
    }

    /// <summary>Draws the pieces of the picture on screen level by level and places them as widgets.</summary>
    public IEnumerator SetPieceSpriteList()
    {
        _pieceSpriteList = new List<Sprite>();
        _pieceRectList = new List<RectangleF>();
        var row = _selectStageData!;
        var turn = row.diff_goal_count.Count == 0 ? 0 : _currentDiffIndex % row.diff_goal_count.Count;
        RefreshCount = row.diff_goal_count.Count > 0 ? row.diff_goal_count[turn] : 0;
        var hideMode = GlobalManager.Instance.isHideMode;
        if (!hideMode) ShowFoundCount(0, refreshCount);
        foreach (var (level, counts) in new[] { (E_Level.VERY_HARD, row.diff_veryHardList), (E_Level.HARD, row.diff_hardList), (E_Level.EASY, row.diff_easyList) })
        {
            var count = turn < counts.Count ? counts[turn] : 0;
            if (count <= 0) continue;
            yield return StartRoutine(CheckRectOverlaps(level, count, null));
            yield return null;
        }
        // The content promises enough pieces that do not overlap; when it breaks that promise the picture is played
        // with the pieces that could be placed instead of waiting for ones that will never come.
        if (_pieceSpriteList.Count != refreshCount)
        {
            QVDebug.LogError($"{_currentMapfile?.AssetName}: {_pieceSpriteList.Count} of {refreshCount} pieces could be placed; the picture's goal is lowered to match");
            var missing = refreshCount - _pieceSpriteList.Count;
            refreshCount = _pieceSpriteList.Count;
            remainWrongCount -= missing;
            SetTextMissionCount = remainWrongCount;
            if (!hideMode) ShowFoundCount(0, refreshCount);
        }
        foreach (var sprite in _pieceSpriteList)
        {
            if (hideMode)
            {
                if (orignal_image) SetNomarlPieceItem(orignalPieceItems, orignal_image!.Transform, sprite, _currentMapfile!, true);
                continue;
            }
            if (orignal_image) SetNomarlPieceItem(orignalPieceItems, orignal_image!.Transform, sprite, _currentMapfile!, false);
            if (compare_image) SetNomarlPieceItem(comparePieceItems, compare_image!.Transform, sprite, _currentMapfile!, true);
        }
    }

    internal void ShowFoundCount(int found, int goal)
    {
        if (diffCountSpriteAtlas is null) return;
        if (diffAnswerCount) diffAnswerCount!.Sprite = diffCountSpriteAtlas.GetSprite($"text_{found}");
        if (diffMaxCount) diffMaxCount!.Sprite = diffCountSpriteAtlas.GetSprite($"text_g_{goal}");
        LayFoundCount();
    }

    /// <summary>How far "/goal" tucks under the found count: their lettering's margins meet, so "3/3" reads as one figure.</summary>
    internal const float FoundCountKern = 8f;

    /// <summary>
    /// Sets the found count and "/goal" at their sprites' own sizes (one digit or two) and side by side, the pair
    /// centred on the plate; each keeps its height on the plate.
    /// </summary>
    internal void LayFoundCount()
    {
        if (!diffAnswerCount || !diffMaxCount || diffAnswerCount!.Sprite is null || diffMaxCount!.Sprite is null) return;
        diffAnswerCount.SetNativeSize();
        diffMaxCount.SetNativeSize();
        var (front, back) = (diffAnswerCount.Transform, diffMaxCount.Transform);
        var left = -(front.Size.X + back.Size.X - FoundCountKern) / 2;
        front.AnchoredPosition = front.AnchoredPosition with { X = left + front.Size.X / 2 };
        back.AnchoredPosition = back.AnchoredPosition with { X = left + front.Size.X - FoundCountKern + back.Size.X / 2 };
    }

    /// <summary>Draws pieces of one level and keeps those that overlap no piece already kept; rejected ones are redrawn.</summary>
    public IEnumerator CheckRectOverlaps(E_Level _lv, int _count, List<int>? _passList)
    {
        yield return null;
        var map = _currentMapfile!;
        if (_pieceSpriteList.Count == 0)
        {
            foreach (var sprite in map.GetSpriteImageByLevel(_lv, _count, null))
            {
                _pieceSpriteList.Add(sprite);
                _pieceRectList.Add(map.GetSpriteRectData(sprite));
            }
            yield break;
        }
        var drawn = map.GetSpriteImageByLevel(_lv, _count, _passList);
        var rejected = 0;
        foreach (var sprite in drawn)
        {
            var rect = map.GetSpriteRectData(sprite);
            if (_pieceRectList.Any(r => Overlaps(r, rect)))
            {
                _passList ??= new List<int>();
                _passList.Add(PieceNumber(sprite.Name));
                rejected++;
                continue;
            }
            _pieceRectList.Add(rect);
            _pieceSpriteList.Add(sprite);
        }
        // Each nested run draws only from candidates never rejected, so the runs end once the candidates do.
        if (rejected > 0 && drawn.Count > 0) yield return StartRoutine(CheckRectOverlaps(_lv, rejected, _passList));
    }

    /// <summary>Strict overlap: rectangles whose edges only touch do not overlap.</summary>
    public static bool Overlaps(RectangleF a, RectangleF b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static int PieceNumber(string spriteName)
    {
        var parts = spriteName.Split('_');
        return parts.Length > 3 && int.TryParse(parts[3], out var n) ? n : -1;
    }

    /// <summary>Takes a widget from the pool and places it on a picture with a piece and its rectangle.</summary>
    public void SetNomarlPieceItem(List<PieceItem> _pieceItemList, Transform _addTrans, Sprite _sprite, MapDataFile _mapData, bool _isShow)
    {
        var piece = GetPieceItemPool();
        if (piece is null) return;
        piece.SetPieceData(_addTrans, _sprite, _mapData.GetSpriteRectData(_sprite), _isShow);
        _pieceItemList.Add(piece);
    }

    /// <summary>Shows a picture on an image (a tap on its bare area is a miss) and the same picture as the backdrop.</summary>
    public void SetDefaultImage(Image _image, MapDataFile _mapData, Sprite? _bg)
    {
        _image.SceneObject.SetActive(true);
        _image.Enabled = true;
        _image.Color = Color.White;
        var button = _image.GetComponent<Button>();
        if (button) button!.Enabled = _bg is null;
        _image.Sprite = _bg ?? _mapData.GetOrignalSpriteImage();
        // Pieces are placed in picture pixels, so the picture shows at its own size and its holder fits it to the frame.
        _image.SetNativeSize();
        FitPicture(_image);
        if (!background) return;
        background!.Sprite = _image.Sprite;
        background.SetNativeSize();
        var size = background.Transform.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var canvas = Engine.UI.CanvasSpace.ReferenceSize;
        var s = MathF.Max(canvas.X / size.X, (canvas.Y + BackgroundExtraHeight) / size.Y);
        background.Transform.LocalScale = new Vector3(s, s, 1);
    }

    // The largest frame each picture side was laid out with, before it was fitted to a picture.
    private readonly Dictionary<Transform, Vector2> pictureFrames = new();

    // The picture's holder "ScaleControl" scales it to the largest size its side's frame allows, and the frame
    // then hugs the picture, so a wide picture in the tall hidden-picture frame leaves no empty band inside it.
    private void FitPicture(Image image)
    {
        var holder = image.Transform.Parent;
        var mask = holder?.Parent;
        var side = mask?.Parent;
        if (holder is null || mask is null || side is null) return;
        if (!pictureFrames.TryGetValue(side, out var frame)) pictureFrames[side] = frame = side.Size;
        var margin = side.Size - mask.Size;
        var room = frame - margin;
        var picture = image.Transform.Size;
        if (picture.X <= 0 || picture.Y <= 0 || room.X <= 0 || room.Y <= 0) return;
        var s = MathF.Min(room.X / picture.X, room.Y / picture.Y);
        holder.LocalScale = new Vector3(s, s, 1);
        side.Size = picture * s + margin;
        // The picture hangs from its top-left corner, centred on its holder.
        image.Transform.AnchoredPosition = new Vector2(-picture.X / 2, picture.Y / 2);
    }

    /// <summary>An idle piece widget; the pool grows by <see cref="GameConfig.PoolAddValue"/> when empty.</summary>
    public PieceItem? GetPieceItemPool()
    {
        if (!isUIBound) return null;
        if (pieceObjectPool.Count == 0)
            for (var i = 0; i < GameConfig.PoolAddValue; i++)
            {
                AddPieceToPool();
            }
        if (pieceObjectPool.Count == 0) return null;
        var piece = pieceObjectPool[0];
        pieceObjectPool.RemoveAt(0);
        return piece;
    }

    /// <summary>Returns a piece widget to the pool, once, under the pool's parent.</summary>
    public void ReleasePieceItemPool(PieceItem _item, bool _isPositionReset)
    {
        if (!orignalPieceItems.Remove(_item)) comparePieceItems.Remove(_item);
        if (!pieceObjectPool.Contains(_item)) pieceObjectPool.Add(_item);
        if (pieceObjectTrans is not null) _item.SceneObject.SetParent(pieceObjectTrans.SceneObject, worldPositionStays: false);
        _item.Transform.LocalScale = Vector3.One;
        if (_isPositionReset) _item.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>An idle marker; the pool grows by <see cref="GameConfig.PoolAddValue"/> when empty.</summary>
    public CheckItem? GetCheckItemPool()
    {
        // A controller without the play screen has no pools to hand out from.
        if (!isUIBound) return null;
        if (checkObejctPool.Count == 0)
            for (var i = 0; i < GameConfig.PoolAddValue; i++) AddMarkerToPool();
        if (checkObejctPool.Count == 0) return null;
        var marker = checkObejctPool[0];
        checkObejctPool.RemoveAt(0);
        return marker;
    }

    /// <summary>Returns a marker to the pool under the pool's parent, named "off".</summary>
    public void ReleaseCheckItemPool(CheckItem _item, bool _isPositionReset)
    {
        if (!checkObejctPool.Contains(_item)) checkObejctPool.Add(_item);
        if (checkObejctTrans is not null) _item.SceneObject.SetParent(checkObejctTrans.SceneObject, worldPositionStays: false);
        _item.Transform.LocalScale = Vector3.One;
        if (_isPositionReset) _item.Transform.LocalPosition = Vector3.Zero;
        _item.SceneObject.Name = CheckItem.IdleName;
    }

    // Every live piece back to the pool without marks, last first.
    private void ReleaseLivePieces()
    {
        for (var i = orignalPieceItems.Count - 1; i >= 0; i--) orignalPieceItems[i].InitData(true);
        for (var i = comparePieceItems.Count - 1; i >= 0; i--) comparePieceItems[i].InitData(true);
    }

    // Every idle piece at rest with its marker reset.
    private void ResetIdlePieces()
    {
        foreach (var piece in pieceObjectPool)
        {
            if (pieceObjectTrans is not null) piece.SceneObject.SetParent(pieceObjectTrans.SceneObject, worldPositionStays: false);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalScale = Vector3.One;
            piece.InitCheckItem();
        }
    }
}
