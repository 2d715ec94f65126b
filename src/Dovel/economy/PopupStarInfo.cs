using Dovel.Engine.Animation;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;

namespace Dovel.Economy;

/// <summary>The information panel about stars and star tickets; a tap anywhere on it closes it.</summary>
public sealed class PopupStarInfo : AnimatorPopup
{
    public Button? btn_close;

    public override void QuorAwake()
    {
        if (!animatorRoot) animatorRoot = SceneObject.Find("AnimationRoot")?.GetComponent<Animator>();
        base.QuorAwake();
        btn_close = SceneObject.Find("AnimationRoot/background")?.GetComponent<Button>();
        btn_close?.OnClick.AddListener(Hide);
    }
}
