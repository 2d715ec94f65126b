/*
 * Tests that a popup moves or scales its root into place when shown and away again when hidden,
 * once for each animation type listed. The popup is built by hand under the registry, with its
 * root, type and completion callbacks set before Show. Counters record the callbacks as the host
 * advances past each tween.
 */
using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Framework.Popup;
using Dovel.Tests.TestSupport;
using static Dovel.Framework.Popup.AnimationRootPopup;

namespace Dovel.Tests.Framework;

public class AnimationRootPopupTests : PopupTest
{
    private sealed class TweenedPopup : AnimationRootPopup;

    [Theory]
    [InlineData(E_AnimationType.SCALE)]
    [InlineData(E_AnimationType.MOVE_TOP)]
    [InlineData(E_AnimationType.MOVE_LEFT)]
    [InlineData(E_AnimationType.MOVE_RIGHT)]
    [InlineData(E_AnimationType.MOVE_DOWN)]
    public void Its_root_tweens_into_place_before_the_show_ends_and_away_before_the_hide_ends(E_AnimationType type)
    {
        var holder = new SceneObject("TweenedPopup");
        holder.SetParent(Registry.SceneObject, false);
        // Kept inactive so that the popup does not wake before its root and animation type are
        // set.
        holder.SetActive(false);
        var popup = holder.AddComponent<TweenedPopup>();
        var root = new SceneObject("AnimationRoot");
        root.SetParent(holder, false);
        popup.animationRoot = root;
        popup.animationType = type;
        var shown = 0;
        var hidden = 0;
        popup.delegateOnShowComplete = () => shown++;
        popup.delegateOnHideComplete = () => hidden++;

        popup.Show();
        // Compared as a pair, because a scaling popup starts with another scale and a moving one
        // with another position.
        Assert.NotEqual((Vector3.One, Vector3.Zero), (root.Transform.LocalScale, root.Transform.LocalPosition));
        Host.Advance(0.6f);
        Assert.Equal(1, shown);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);

        popup.Hide();
        // The hiding state is reported at once, while the object is switched off only by the end
        // of the tween.
        Assert.True(popup.IsHide());
        Host.Advance(0.4f);
        Assert.Equal(1, hidden);
        Assert.False(holder.ActiveSelf);
        Assert.Empty(Errors);
    }
}
