using System.Collections;
using System.Numerics;
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Dovel.Engine.World;
using Dovel.Foundation;

namespace Dovel.Ingame;

/// <summary>
/// One piece laid over a picture: its own image shows the piece sprite (fully clear on the unchanged picture of a
/// spot-the-difference pair), its child "btn" is the tap area of at least <see cref="min_size"/> units, and its box
/// collider covers the piece's rectangle for the scratch form's ray casts. Idle pieces wait in the controller's
/// pool named "Off".
/// </summary>
public sealed class PieceItem : Component
{
    public const string IdleName = "Off";

    public int min_size = 60;
    public Button? btn_obj;
    public Image? img_btn;
    public Image? pieceImage;
    public BoxCollider2D? coll2D;
    public CheckItem? _checkItem;
    public Image? clickObj;
    public Image? click_light;
    public string clickImageName = "";
    public Image? rotationIMG;
    public bool IsPairAni;

    private static IngameManager Manager => IngameManager.Instance;

    protected override void Awake() => InitUI();

    /// <summary>Binds the parts once and takes the piece's own marker from the marker pool.</summary>
    public void InitUI()
    {
        if (coll2D) return;
        coll2D = GetComponent<BoxCollider2D>();
        pieceImage = GetComponent<Image>();
        btn_obj = SceneObject.Find("btn")?.GetComponent<Button>();
        img_btn = btn_obj?.GetComponent<Image>();
        btn_obj?.OnClick.AddListener(OnClickPieceItem);
        clickObj = SceneObject.Find("click")?.GetComponent<Image>();
        click_light = SceneObject.Find("click/light")?.GetComponent<Image>();
        rotationIMG = SceneObject.Find("rotationIMG")?.GetComponent<Image>();
        _checkItem = Manager.GetCheckItemPool();
        rotationIMG?.SceneObject.SetActive(false);
        clickObj?.SceneObject.SetActive(false);
    }

    /// <summary>World position of the anchor of every mark shown for the piece (the centre of its rectangle).</summary>
    public Vector3 GetRotationImgPos => rotationIMG ? rotationIMG!.Transform.Position : Transform.Position;

    /// <summary>Dormant: whether the anchor is turned.</summary>
    public bool CheckRotationObj => rotationIMG && (int)MathF.Round(rotationIMG!.Transform.LocalRotation) != 0;

    /// <summary>Dormant: the anchor's sprite.</summary>
    public Sprite? GetRotationImage => rotationIMG?.Sprite;

    /// <summary>Places the piece under a picture image at its rectangle, visible or fully clear.</summary>
    public void SetPieceData(Transform _addTrans, Sprite _sprite, RectangleF _rect, bool _isShow)
    {
        if (coll2D) coll2D!.Enabled = true;
        if (pieceImage)
        {
            pieceImage!.RaycastTarget = Manager.CurrentStageDataMode != E_GameMode.Sameness;
            pieceImage.Enabled = true;
            pieceImage.Sprite = _sprite;
            pieceImage.Color = _isShow ? Color.White : Color.Clear;
        }
        rotationIMG?.SceneObject.SetActive(false);
        clickObj?.SceneObject.SetActive(false);
        SceneObject.SetParent(_addTrans.SceneObject, worldPositionStays: false);
        Transform.LocalPosition = new Vector3(_rect.X, -_rect.Y, 0);
        SceneObject.Name = _sprite.Name;
        if (_checkItem) _checkItem!.SceneObject.Name = _sprite.Name;
        if (coll2D)
        {
            coll2D!.Offset = new Vector2(_rect.Width / 2, -_rect.Height / 2);
            coll2D.Size = new Vector2(_rect.Width, _rect.Height);
        }
        Transform.LocalScale = Vector3.One;
        pieceImage?.SetNativeSize();
        if (img_btn)
        {
            img_btn!.Enabled = true;
            var native = _sprite.Size;
            img_btn.Transform.Size = new Vector2(MathF.Max(native.X, min_size), MathF.Max(native.Y, min_size));
        }
        _checkItem?.InitState();
    }

    /// <summary>The tap on the piece: judged as a hit unless play is closed (or, scratching, the press dragged).</summary>
    public void OnClickPieceItem()
    {
        var manager = Manager;
        if (manager.isGameDone || manager.isTouchBlock || manager.isMissionAni) return;
        if (_checkItem && _checkItem!.isPlay)
        {
            _checkItem.InitState();
            manager.isHintAni = false;
        }
        clickImageName = SceneObject.Name;
        var mode = manager.CurrentStageDataMode;
        if (mode is E_GameMode.Scratch or E_GameMode.HideScratch && (manager.isDrag || !manager.isScratch)) return;
        manager.OnClickPieceItem(clickImageName);
        StartRoutine(EffMoveToMissionText());
    }

    /// <summary>The found mark flies to the counter (or the target bar cell) and the counts are applied when it lands.</summary>
    public IEnumerator EffMoveToMissionText()
    {
        var manager = Manager;
        var template = GlobalManager.Instance.Eff_Move;
        SceneObject? effect = null;
        if (template)
        {
            effect = SceneObject.Instantiate(template!, manager.SceneObject);
            effect.Transform.Position = _checkItem ? _checkItem!.Transform.Position : Transform.Position;
        }
        var target = GlobalManager.Instance.isHideMode ? manager.GetCurrentHideIconPos(clickImageName) : manager.diffAnswerCountTrans;
        if (effect is not null && target is not null)
            Tween.Move(effect, target.Position, GameConfig.EFF_MOVE_TIME).SetEase(Ease.OutExpo).SetDelay(0.1f)
                .OnComplete(() => SceneObject.Destroy(effect));
        else if (effect is not null) SceneObject.Destroy(effect);
        yield return WaitCache.WaitSeconds(0.4f);
        if (GlobalManager.Instance.isHideMode) target?.Parent?.SceneObject.GetComponent<HideIconItem>()?.ScaleAni();
        else manager.diffAnswerSuccess();
        manager.UpdateRemainMissionCount();
    }

    /// <summary>Takes the piece off its picture into the pool; with false it leaves the found mark where it was.</summary>
    public void InitData(bool _isPositionReset)
    {
        if (_checkItem && _checkItem!.isPlay)
        {
            _checkItem.InitState();
            Manager.isHintAni = false;
        }
        if (img_btn) img_btn!.Enabled = false;
        if (pieceImage)
        {
            pieceImage!.Sprite = null;
            pieceImage.Enabled = false;
            pieceImage.SceneObject.Tag = "PieceItem";
        }
        if (coll2D)
        {
            coll2D!.Enabled = false;
            coll2D.Offset = Vector2.Zero;
            coll2D.Size = Vector2.Zero;
        }
        SceneObject.Name = IdleName;
        Transform.LocalScale = Vector3.One;
        IsPairAni = false;
        if (rotationIMG) rotationIMG!.Transform.LocalRotation = 0;
        if (!_isPositionReset) _checkItem?.CheckOAni(GetRotationImgPos);
        rotationIMG?.SceneObject.SetActive(false);
        Manager.ReleasePieceItemPool(this, _isPositionReset);
    }

    public void UseHintItem() => _checkItem?.UseHintItem(GetRotationImgPos);
    public void UseHintItem(Vector3 _pos) => _checkItem?.UseHintItem(_pos);
    public void GameOverHint() => _checkItem?.GameOverHint(GetRotationImgPos);
    public void GameOverHint(Vector3 _pos) => _checkItem?.GameOverHint(_pos);
    public void SpeedModeHint() => _checkItem?.SpeedModeHint(GetRotationImgPos);

    /// <summary>Resets the piece's own marker.</summary>
    public void InitCheckItem() => _checkItem?.InitState();

    // ---- Remnants of the rotation, pair and camera forms, which no stage uses ----

    /// <summary>A square part of the picture as a tile that turns.</summary>
    public void SetRotationData(Transform _addTrans, Sprite _sprite, RectangleF _rect)
    {
        SetPieceData(_addTrans, _sprite, _rect, true);
        rotationIMG?.SceneObject.SetActive(true);
        if (rotationIMG) rotationIMG!.Sprite = _sprite;
        SetRotationItem();
    }

    /// <summary>Turns the tile a random quarter: 90, 180 or 270 degrees.</summary>
    public void SetRotationItem()
    {
        if (rotationIMG) rotationIMG!.Transform.LocalRotation = 90 * Engine.Timing.RandomSource.Range(1, 4);
    }

    /// <summary>A framed tile of the pair form, mirrored when asked.</summary>
    public void SetSamePieceData(Transform _addTrans, Sprite _sprite, RectangleF _rect, bool _isFlip)
    {
        SetPieceData(_addTrans, _sprite, _rect, true);
        if (pieceImage) pieceImage!.Color = Color.Black;
        if (_isFlip) Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>A zoomed piece of the camera form, shrinking from 3.39 to 1.6 over the picture's time.</summary>
    public void SetZoomPieceData(Transform _addTrans, Sprite _sprite, RectangleF _rect, float _time)
    {
        SetPieceData(_addTrans, _sprite, _rect, true);
        Transform.LocalScale = new Vector3(3.39f, 3.39f, 1);
        Tween.Scale(SceneObject, new Vector3(1.6f, 1.6f, 1), Math.Max(0f, _time));
    }

    /// <summary>A found pair: the O mark, the counts, and the reset after the mark's clip.</summary>
    public void SamePieceProccess()
    {
        IsPairAni = true;
        _checkItem?.CheckOAni(GetRotationImgPos);
        IngameManager.Instance.DecreseMissionCount();
        StartRoutine(SamePieceInit());
    }

    public IEnumerator SamePieceInit()
    {
        yield return WaitCache.WaitSeconds(_checkItem?.GetCheckAniTime ?? 0f);
        IsPairAni = false;
        IngameManager.Instance.SetTextMissionCount = IngameManager.Instance.RemainWrongCount;
    }

    /// <summary>Always 0.</summary>
    public int CheckRotationPieceCount() => 0;
}
