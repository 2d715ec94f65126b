using Dovel.Engine.Animation;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Lobby;

/// <summary>One of four help pages, chosen by the opener through <see cref="popupcase"/> before the popup shows.</summary>
public sealed class PopupTutorial : AnimatorPopup
{
    /// <summary>1 my cards, 2 collection, 3 style album and story list, any other value the fusion page.</summary>
    public static int popupcase;

    public SceneObject? obj_mycard, obj_collection, obj_compose, obj_style;

    public override void QuorAwake()
    {
        InitUI();
        base.QuorAwake();
        InitData();
    }

    private void InitUI()
    {
        var root = SceneObject.Find("AnimationRoot");
        if (!animatorRoot) animatorRoot = root?.GetComponent<Animator>();
        obj_mycard = Page(root, "PhotoCard");
        obj_collection = Page(root, "Collection");
        obj_compose = Page(root, "Compose");
        obj_style = Page(root, "style");
    }

    private SceneObject? Page(SceneObject? root, string name)
    {
        var page = root?.Find(name);
        page?.Find("x_btn")?.GetComponent<Button>()?.OnClick.AddListener(OnClickClose);
        page?.SetActive(false);
        return page;
    }

    private void InitData()
    {
        var page = popupcase switch
        {
            3 => obj_style,
            2 => obj_collection,
            1 => obj_mycard,
            _ => obj_compose,
        };
        page?.SetActive(true);
    }

    public void OnClickClose()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        Hide();
    }
}
