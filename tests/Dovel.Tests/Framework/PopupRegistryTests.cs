/*
 * Drives the popup registry frame by frame and checks the popup objects, the touch block, the
 * sounds and the template holds that follow from a request. A typical test calls Registry to show,
 * hide, create or preload a popup, waits for the object with Arrived or Host.RunUntil, and lets
 * Settle or further host steps carry the animation on before it asserts. Assertions placed
 * straight after a call, with no step between, pin down what must happen inside that call.
 * Template counts tie a popup's life to its archive entry: 1 while it exists, 0 once it has been
 * destroyed.
 */
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Framework;

public class PopupRegistryTests : PopupTest
{
    /// <summary>A popup class the resource archives have no template for.</summary>
    private sealed class PopupWithoutTemplate : AnimatorPopup;

    /// <summary>
    /// Reads the state at index 0 of the popup's root animator. The popup must have an
    /// animatorRoot, because null is not handled here.
    /// </summary>
    private string AnimatorState(AnimatorPopup popup) => popup.animatorRoot!.GetCurrentStateInfo(0).Name;

    /// <summary>
    /// Counts how often the "ui_templates" record lists the name. Duplicates count separately, so a
    /// template held twice gives 2 and fails the tests that expect 1.
    /// </summary>
    private int TemplateHolds(string name) => Record(Resources, "ui_templates").UsingAssets.Count(a => a == name);

    [Fact]
    public void A_popup_opens_by_class_name_on_top_holding_the_touch_block_until_its_show_state_ends()
    {
        // Collects the callback's arguments in a list instead of a flag, so that a second call
        // would show up as a second entry.
        var ready = new List<AbstractPopup>();
        Registry.Show<PopupOkCancel>("", "popup_label", ready.Add, true);
        // The block must be up as soon as Show returns, before the test has waited for the popup
        // to arrive.
        Assert.True(Loading.isBlock);
        var popup = Arrived<PopupOkCancel>();

        Assert.Equal([popup], ready);
        Assert.Same(Registry.SceneObject, popup.SceneObject.Parent);
        Assert.Equal("PopupOkCancel", popup.assetName);
        Assert.Same(popup, Registry.popups["PopupOkCancel"]);
        Assert.Same(popup, Registry.currentPopup);
        Assert.Equal(AnimatorPopup.ShowStateName, AnimatorState(popup));
        var showFrames = 0;
        // The cap of 200 ends the loop if the block never lifts, and the range check then fails.
        // The opening alone takes 0.3 × 40 = 12 frames, so the upper bound of 20 leaves 8 frames,
        // or 0.2 s, for the still pose.
        for (; Loading.isBlock && showFrames < 200; showFrames++) Host.Step();
        // The 0.3 s opening and its short still pose, at 40 frames a second.
        Assert.InRange(showFrames, 12, 20);
        Assert.Equal(AnimatorPopup.IdleStateName, AnimatorState(popup));
        Assert.False(popup.IsHide());
        Assert.Equal(GameConfig.Instance.blackCoverDefaultAlpha, popup.imageBlackBg!.Alpha);
        // The show is over by now, so an opening sound played twice or a callback repeated at the
        // end would be caught by these two counts.
        Host.Step();
        Assert.Equal(1, Heard(SoundFileName.popup_open));
        Assert.Equal([popup], ready);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_popup_destroyed_after_use_plays_its_hide_then_leaves_the_registry_and_gives_back_its_template()
    {
        Registry.ShowNormal("first");
        var popup = Arrived<PopupNormal>();
        Settle();
        Assert.Equal(1, TemplateHolds("PopupNormal"));

        // Hide only starts the closing. The block and IsHide change inside the call, yet a frame
        // later the popup is still current and still counts as shown, because its hide state is
        // playing.
        Registry.Hide<PopupNormal>();
        Assert.True(Loading.isBlock);
        Assert.True(popup.IsHide());
        Host.Step();
        Assert.Equal(AnimatorPopup.HideStateName, AnimatorState(popup));
        Assert.Same(popup, Registry.currentPopup);
        Assert.True(Registry.IsShow<PopupNormal>());

        Settle();
        // The variable still refers to the old object, so this relies on the popup's conversion to
        // bool, which gives false once the object is destroyed. A null check would not notice the
        // destruction.
        Assert.False(popup);
        Assert.False(Registry.popups.ContainsKey("PopupNormal"));
        Assert.Null(Registry.currentPopup);
        Assert.Equal(0, TemplateHolds("PopupNormal"));
        Assert.Empty(Registry.SceneObject.Children);

        // With the old popup gone, the same class must be built anew and its template taken again,
        // so the count goes from 0 back to 1.
        Registry.ShowNormal("second");
        var fresh = Arrived<PopupNormal>();
        Assert.NotSame(popup, fresh);
        Assert.Equal(1, TemplateHolds("PopupNormal"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_kept_popup_stays_registered_when_hidden_and_the_next_show_brings_the_same_object_back()
    {
        var okPresses = 0;
        Registry.Show<PopupOkCancel>("", popup => ((PopupOkCancel)popup).Set(null, () => okPresses++, null), true);
        var first = Arrived<PopupOkCancel>();
        Settle();
        // No step follows before the assertions: the immediate hide must clear the shown state,
        // the current popup and the block within the call.
        Registry.HideImmediately<PopupOkCancel>();
        Assert.False(Loading.isBlock);
        Assert.False(Registry.IsShow<PopupOkCancel>());
        Assert.Null(Registry.currentPopup);
        // Two frames give a deferred destruction time to take effect, so the check that follows
        // proves the popup was really kept.
        Host.Step(2);
        Assert.True(first);

        // The registered popup is found straight after this call, without waiting for an arrival.
        // Its setup callback runs again, and the single press below must add 1 to okPresses, not
        // 2, so the handlers may not pile up across shows.
        Registry.Show<PopupOkCancel>("", popup => ((PopupOkCancel)popup).Set(null, () => okPresses++, null), true);
        Assert.Same(first, Registry.Get<PopupOkCancel>());
        Assert.True(Registry.IsShow<PopupOkCancel>());
        Settle();
        Press(first, "AnimationRoot/button_ok");
        Assert.Equal(1, okPresses);
        Assert.Single(Registry.SceneObject.Children);
        Assert.Equal(1, TemplateHolds("PopupOkCancel"));
    }

    [Fact]
    public void Hiding_a_popup_that_has_already_hidden_leaves_input_free()
    {
        Registry.Show<PopupQuit>("", null, true);
        var popup = Arrived<PopupQuit>();
        Settle();
        // Covers two late hides: one made from inside the popup's own hide-complete callback, and
        // one made after everything has settled. Neither may leave the touch block raised.
        popup.delegateOnHideComplete = () => popup.Hide();
        popup.Hide();
        Settle();
        popup.Hide();
        Assert.False(Loading.isBlock);
    }

    [Fact]
    public void The_current_popup_is_the_one_shown_last_until_it_has_hidden()
    {
        Registry.Show<PopupOkCancel>("", null, true);
        var under = Arrived<PopupOkCancel>();
        Settle();
        Registry.ShowNormal("on top");
        var top = Arrived<PopupNormal>();
        Assert.Same(top, Registry.currentPopup);
        Settle();

        // One frame into the hide the top popup is still current. Only when the hide has finished
        // does the registry fall back to the popup beneath it.
        Registry.Hide<PopupNormal>();
        Host.Step();
        Assert.Same(top, Registry.currentPopup);
        Settle();
        Assert.Same(under, Registry.currentPopup);

        // Shown again, the lower popup moves to the top.
        Registry.ShowNormal("again");
        var next = Arrived<PopupNormal>();
        Settle();
        Registry.Show<PopupOkCancel>("", null, true);
        Assert.Same(under, Registry.currentPopup);
        // Both popups sit under the same parent, so their sibling order has to agree with
        // currentPopup.
        Assert.True(under.SceneObject.SiblingIndex > next.SceneObject.SiblingIndex);
    }

    [Fact]
    public void A_popup_opened_over_another_hides_it_and_brings_it_back_on_top_when_it_closes()
    {
        Registry.Show<PopupOkCancel>("", null, true);
        var previous = Arrived<PopupOkCancel>();
        Settle();
        // The first argument names the popup to replace. It is hidden by the time the new one
        // arrives, its name is kept in prePopupName, and closing the new popup shows it again. The
        // other shows in this class pass an empty name and leave the popup beneath visible.
        Registry.Show<PopupNormal>("PopupOkCancel", popup => ((PopupNormal)popup).Set(oneCB: null).SetText("over"), true);
        var over = Arrived<PopupNormal>();
        Assert.False(Registry.IsShow<PopupOkCancel>());
        Assert.Equal("PopupOkCancel", over.prePopupName);
        Settle();

        Registry.Hide<PopupNormal>();
        Settle();
        Assert.False(over);
        Assert.True(Registry.IsShow<PopupOkCancel>());
        Assert.Same(previous, Registry.currentPopup);
        Assert.False(Loading.isBlock);
    }

    [Fact]
    public void Two_requests_before_the_template_arrives_make_one_popup_hold_the_template_once_and_both_run()
    {
        var ready = new List<AbstractPopup>();
        Registry.Show<PopupOkCancel>("", ready.Add, true);
        // No frame has run since the first request, so this one comes while the first is still
        // waiting. Both callbacks must receive the same object, and the template count must be 1,
        // where a hold per request would give 2.
        Registry.Show<PopupOkCancel>("", ready.Add, true);
        Assert.True(Host.RunUntil(() => ready.Count == 2, 5f));
        Assert.Same(ready[0], ready[1]);
        Assert.Single(Registry.SceneObject.Children);
        Assert.Equal(1, TemplateHolds("PopupOkCancel"));
        Settle();
        Assert.False(Loading.isBlock);
    }

    [Fact]
    public void A_class_without_a_template_makes_no_popup_runs_no_callback_and_frees_input()
    {
        var ready = 0;
        // Asks once by type and once by class name, since these are separate overloads. Each
        // request must log an error naming the class, which makes the two errors expected at the
        // end.
        Registry.Show<PopupWithoutTemplate>("", _ => ready++, true);
        Host.Step(5);
        Registry.Show("PopupWithoutTemplate", () => ready++);
        Host.Step(5);
        Assert.Equal(0, ready);
        Assert.Empty(Registry.popups);
        Assert.False(Loading.isBlock);
        Assert.Equal(2, Errors.Count(e => e.Contains("PopupWithoutTemplate")));
    }

    [Fact]
    public void A_popup_made_without_a_show_stays_hidden_and_a_show_whose_animator_stalls_still_frees_input()
    {
        AbstractPopup? made = null;
        Registry.Create<PopupOkCancel>(popup => made = popup);
        Assert.True(Host.RunUntil(() => made is not null, 5f));
        Assert.False(Registry.IsShow<PopupOkCancel>());
        Assert.Null(Registry.currentPopup);
        Assert.True(Loading.isBlock);   // raised by the wake until the first show

        var popup = (PopupOkCancel)made!;
        // At speed 0 the show state cannot run to its end, so the usual release of the block never
        // comes. The block must hold at 2 s and be gone at 2.4 s, which places the fallback
        // between the two. The popup is then put into its idle state and a single error names the
        // show state.
        popup.animatorRoot!.Speed = 0;
        Registry.Show<PopupOkCancel>("", null, true);
        Host.Advance(2f);
        Assert.True(Loading.isBlock);
        Host.Advance(0.4f);
        Assert.False(Loading.isBlock);
        Assert.Equal(AnimatorPopup.IdleStateName, AnimatorState(popup));
        Assert.Single(Errors, e => e.Contains(AnimatorPopup.ShowStateName));
    }

    [Fact]
    public void What_the_caller_sets_between_making_a_popup_and_showing_it_holds_at_the_show()
    {
        PopupOkCancel? made = null;
        // The callback runs when the popup has been made but not shown. The later Show must
        // respect all three settings: no opening sound, a cover alpha of 0.3 and no destruction
        // after the hide.
        Registry.Create<PopupOkCancel>(popup =>
        {
            made = (PopupOkCancel)popup;
            made.SetSilent();
            made.destroyAfterUse = false;
            made.SetBlockBgAlphaTargetValueAtShow(0.3f);
        });
        Assert.True(Host.RunUntil(() => made is not null, 5f));

        Registry.Show<PopupOkCancel>("", null, true);
        Host.Advance(1f);
        Assert.True(Registry.IsShow<PopupOkCancel>());
        Assert.Equal(0, Heard(SoundFileName.popup_open));
        Assert.Equal(0.3f, made!.imageBlackBg!.Alpha, 0.01f);

        made.Hide();
        Host.Advance(1f);
        Assert.Same(made, Registry.Get<PopupOkCancel>());   // kept after use, as the caller asked
    }

    [Fact]
    public void A_preloaded_template_is_given_back_with_the_popup_made_from_it()
    {
        var preloaded = false;
        // The preload takes a hold before any popup exists. The show must use that hold instead of
        // adding one, so the count stays at 1 and falls to 0 when the popup is destroyed.
        Registry.PreloadAsync<PopupNormal>(() => preloaded = true);
        Assert.True(Host.RunUntil(() => preloaded, 5f));
        Assert.Equal(1, TemplateHolds("PopupNormal"));

        Registry.Show<PopupNormal>("", null, true);
        Settle();
        Assert.Equal(1, TemplateHolds("PopupNormal"));
        Registry.Get<PopupNormal>()!.Hide();
        Host.Advance(1f);
        Host.Step();
        Assert.Null(Registry.Get<PopupNormal>());
        Assert.Equal(0, TemplateHolds("PopupNormal"));
    }

    [Fact]
    public void HideAll_closes_every_shown_popup_at_once()
    {
        Registry.Show<PopupOkCancel>("", null, true);
        var kept = Arrived<PopupOkCancel>();
        Registry.ShowNormal("message");
        var message = Arrived<PopupNormal>();
        // The second popup has only just arrived and its opening has not been given time to
        // finish, so this also covers hiding in the middle of a show. Both objects must be
        // inactive before another frame runs.
        Registry.HideAll();
        Assert.False(Loading.isBlock);
        Assert.False(kept.SceneObject.ActiveSelf || message.SceneObject.ActiveSelf);
        Host.Step();
        // A frame later the message popup is destroyed and out of the registry, while the other
        // one stays registered for its next show.
        Assert.False(message);
        Assert.Equal(["PopupOkCancel"], Registry.popups.Keys);
    }
}
