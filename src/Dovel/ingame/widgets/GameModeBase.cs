using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;

namespace Dovel.Ingame;

/// <summary>
/// The picture-mode components of an older layout: one per picture family, each holding its picture sides. Play
/// handles its pictures itself, so both concrete kinds hide themselves when they wake and nothing calls them.
/// </summary>
public abstract class GameModeBase : DisplayBehaviour
{
    public GameModeSet? baseModeSet;
    public IngameManager? manager;

    public abstract void Init();
    public abstract void SetDefaultImage();
    public abstract void FocusMoveSet();
    public abstract void ImageBaseChange();
    public abstract void RefreshImageAniEnd();
    public abstract void RefreshImageAni();

    public void SetActive(bool value) => SceneObject.SetActive(value);

    public Transform? baseImageTrans => baseModeSet?.baseImage?.Transform;

    public override void QuorAwake() => SceneObject.SetActive(false);
}

/// <summary>One picture side of the older layout: its miss button, its pair of images, its animators.</summary>
public sealed class GameModeSet : Component
{
    public Button? wrongButton;
    public Image? baseImage;
    public Image? changeImage;
    public Animator? changeAni;
    public Animator? focusMoveAni;

    /// <summary>The side's miss button; its absence is logged.</summary>
    public Button? GetWrongButton()
    {
        if (wrongButton is null) QVDebug.LogError("wrongButton is not Found");
        return wrongButton;
    }
}

/// <summary>The older two-sided picture layout; its change animation takes "refresh", "refresh_change" and their "_idle" forms.</summary>
public sealed class DifferentPicture : GameModeBase
{
    public GameModeSet? compareSet;
    private bool swapped;

    public override void Init() { }
    public override void SetDefaultImage() { }
    public override void FocusMoveSet() => baseModeSet?.focusMoveAni?.SceneObject.SetActive(true);
    public override void ImageBaseChange() => swapped = !swapped;
    public override void RefreshImageAniEnd() { }

    public override void RefreshImageAni()
    {
        var trigger = swapped ? "refresh_change" : "refresh";
        baseModeSet?.changeAni?.SetTrigger(trigger);
        compareSet?.changeAni?.SetTrigger(trigger);
    }
}

/// <summary>The older one-sided picture layout; its change animation takes "refresh_change".</summary>
public sealed class HidePicture : GameModeBase
{
    public override void Init() { }
    public override void SetDefaultImage() { }
    public override void FocusMoveSet() => baseModeSet?.focusMoveAni?.SceneObject.SetActive(true);
    public override void ImageBaseChange() { }
    public override void RefreshImageAniEnd() { }
    public override void RefreshImageAni() => baseModeSet?.changeAni?.SetTrigger("refresh_change");
}
