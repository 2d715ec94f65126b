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
                if (first is not null && normalObj is not null) normalObj.Position = first.GetRotationImgPos;
                break;
        }
    }

    protected override void Update()
    {
        if (IsHide() || !backgroundBG || backgroundBG!.RaycastTarget) return;
        if (GameInput.PointerPressed) Hide();
    }
}
