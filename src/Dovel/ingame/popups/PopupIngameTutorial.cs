using Dovel.Data;
using Dovel.Engine.Animation;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;

namespace Dovel.Ingame;

/// <summary>The first-play overlay of a form family (and the salon's styling hint); a touch closes it.</summary>
public sealed class PopupIngameTutorial : AbstractPopup
{
    public Animator? ani;
    public Image? backgroundBG;
    public Button? btnBackGround;
    public Transform? normalObj;
    public QVText? text_speed_count;

    public override void QuorAwake()
    {
        _bApplyAndroidBackButton = false;
        base.QuorAwake();
        InitUI();
    }

    public override void SetPopupShowType() => _ePopupShowType = E_PopupShowType.SEMI_HIDE;

    public void InitUI()
    {
        ani ??= GetComponent<Animator>();
        btnBackGround ??= backgroundBG?.GetComponent<Button>();
        btnBackGround?.OnClick.AddListener(Hide);
        if (text_speed_count) text_speed_count!.text = "";
    }

    /// <summary>Turns the overlay to a form's tutorial, or to the salon's styling hint.</summary>
    public void SetTutorualMode(E_GameMode _mode)
    {
        if (_mode != E_GameMode.Tonsor)
        {
            SetModeUI(_mode);
            return;
        }
        ani?.SetTrigger("style");
        if (backgroundBG) backgroundBG!.RaycastTarget = false;
    }

    public void SetModeUI(E_GameMode _mode)
    {
        switch (_mode)
        {
            case E_GameMode.Scratch or E_GameMode.HideScratch:
                ani?.SetTrigger("scratch");
                if (backgroundBG) backgroundBG!.RaycastTarget = true;
                break;
            case E_GameMode.Speed or E_GameMode.HideSpeed:
                ani?.SetTrigger("speed");
                if (text_speed_count) text_speed_count!.text = IngameManager.Instance.GetSpeedModeTime.ToString();
                if (backgroundBG) backgroundBG!.RaycastTarget = false;
                break;
            default:
                ani?.SetTrigger("normal");
                if (backgroundBG)
                {
                    backgroundBG!.Color = backgroundBG.Color.WithAlpha(0);
                    backgroundBG.RaycastTarget = false;
                }
                var first = IngameManager.Instance.OrignalPieceItems.FirstOrDefault();
                if (first is not null) PointAt(first.GetRotationImgPos);
                break;
        }
    }

    // Space kept between the bubble and the screen's side.
    private const float BubbleMargin = 12f;

    /// <summary>
    /// Puts the normal tutorial's ring and hand on a world point. The bubble is centred under them, except that a
    /// point near a side would push it past the screen's edge: it then slides back inside.
    /// </summary>
    public void PointAt(System.Numerics.Vector3 position)
    {
        if (normalObj is not { } pointer) return;
        pointer.Position = position;
        if (pointer.Find("bubble") is not { } bubble) return;
        var room = MathF.Max(0f, Transform.Size.X / 2f - bubble.Size.X / 2f - BubbleMargin);
        var x = pointer.LocalPosition.X;
        bubble.AnchoredPosition = new System.Numerics.Vector2(Math.Clamp(0f, -room - x, room - x), bubble.AnchoredPosition.Y);
    }

    protected override void Update()
    {
        if (IsHide() || !backgroundBG || backgroundBG!.RaycastTarget) return;
        if (GameInput.PointerPressed) Hide();
    }
}
