/*
 * Tests the message, quit and ok/cancel popups as the registry opens them from their templates. A
 * test asks for a popup, gets it with Arrived, lets its show animation finish with Settle, then
 * presses buttons or the back key and checks callbacks, click sounds and whether the popup is
 * gone. ShownButtons, Text and Row read the visible buttons, the label texts and the expected
 * strings. Language and probe address are static, so Dispose resets them.
 */
using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Tests.Framework;

public class MessagePopupTests : PopupTest, IDisposable
{
    private readonly string probeAddress = QVUtility.internetProbeAddress;

    /// <summary>
    /// ShownButtons keeps this order, so the lists the tests expect must follow it too. A path
    /// missing from the template fails the lookup instead of counting as hidden.
    /// </summary>
    private static readonly string[] Buttons =
        ["AnimationRoot/basic_frame/buttonClose", "AnimationRoot/button_1", "AnimationRoot/button_yes", "AnimationRoot/button_no"];

    private static string[] ShownButtons(AbstractPopup popup) =>
        Buttons.Where(path => popup.SceneObject.Find(path)!.ActiveSelf).ToArray();

    private static string Text(AbstractPopup popup, string path) => popup.SceneObject.Find(path)!.GetComponent<QVText>()!.Text;

    /// <summary>
    /// Reads the string in the language current at the time of the call, so the language must be
    /// set before it is used.
    /// </summary>
    private static string Row(int id) => QVDataManager.Instance.GetstringtableRow(id)!.GetLocalString();

    /// <summary>Opens a message through one of the registry's shortcuts and waits until it has finished showing.</summary>
    private PopupNormal Open(Action show)
    {
        show();
        var popup = Arrived<PopupNormal>();
        Settle();
        return popup;
    }

    [Fact]
    public void A_plain_message_shows_only_its_single_button_which_closes_it_with_one_click_sound()
    {
        var popup = Open(() => Registry.ShowNormal("Hello"));
        Assert.Equal(["AnimationRoot/button_1"], ShownButtons(popup));
        Assert.Equal("Hello", Text(popup, "AnimationRoot/basic_frame/descText"));

        Press(popup, "AnimationRoot/button_1");
        Settle();
        // A destroyed popup reads as false, while one that is merely inactive still reads as true.
        Assert.False(popup);
        Assert.Equal(1, Heard(SoundFileName.menu_select));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("AnimationRoot/button_yes", 1, 0)]
    [InlineData("AnimationRoot/button_no", 0, 1)]
    public void A_question_runs_the_pressed_buttons_callback_once_and_closes(string button, int oks, int cancels)
    {
        var ok = 0;
        var cancel = 0;
        var popup = Open(() => Registry.ShowPopup("Sure?", () => ok++, () => cancel++));
        Assert.Equal(["AnimationRoot/button_yes", "AnimationRoot/button_no"], ShownButtons(popup));

        var target = popup.SceneObject.Find(button)!;
        // The second click and the two direct calls arrive once the popup is closing. They must
        // neither run a callback nor add another click sound, whichever button came first.
        Host.Click(target);
        Host.Click(target);
        popup.OnClickYes();
        popup.OnClickNo();
        Settle();
        Assert.Equal((oks, cancels), (ok, cancel));
        Assert.Equal(1, Heard(SoundFileName.menu_select));
        Assert.False(popup);
    }

    [Fact]
    public void The_single_buttons_callback_runs_once_per_press_while_the_hide_plays()
    {
        // Declared before the lambda, which reads it at press time; by then Open has returned and
        // filled it in.
        PopupNormal? popup = null;
        var hidingAtPress = new List<bool>();
        // True only if the hide has begun and the object is still active, which places the
        // callback between the press and the end of the animation.
        popup = Open(() => Registry.ShowNormal("Done", () => hidingAtPress.Add(popup!.IsHide() && popup.SceneObject.ActiveSelf)));

        Press(popup, "AnimationRoot/button_1");
        Assert.Equal([true], hidingAtPress);
        Settle();
        Assert.Equal([true], hidingAtPress);
    }

    [Fact]
    public void A_message_opened_from_a_button_callback_keeps_the_popup_and_shows_the_new_message()
    {
        var seconds = 0;
        // The new message is requested from inside the press, when the first one is already on its
        // way out, so the hide has to be called off and the same popup filled again.
        var popup = Open(() => Registry.ShowPopup("First?", () => Registry.ShowNormal("Second", () => seconds++), null));
        Press(popup, "AnimationRoot/button_yes");
        Settle();
        // Extra time for a hide that was not called off to finish, which would take the new
        // message with it.
        Host.Advance(1f);

        Assert.True(popup);
        Assert.Same(popup, Registry.currentPopup);
        Assert.False(popup.IsHide());
        Assert.Equal("Second", Text(popup, "AnimationRoot/basic_frame/descText"));
        Assert.Equal(["AnimationRoot/button_1"], ShownButtons(popup));
        Assert.False(Loading.isBlock);

        // Set up twice, each button still carries one handler.
        Press(popup, "AnimationRoot/button_1");
        Settle();
        Assert.Equal(1, seconds);
        Assert.False(popup);
    }

    [Fact]
    public void The_back_key_closes_a_shown_message_without_any_callback_and_with_one_click_sound()
    {
        var ran = 0;
        var popup = Open(() => Registry.ShowPopup("Leave?", () => ran++, () => ran++));
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.True(popup.IsHide());
        // The second key press falls into the hide and must be ignored, or the click sound would
        // be heard twice.
        Host.PressKey(Key.Escape);
        Settle();
        Assert.False(popup);
        Assert.Equal(0, ran);
        Assert.Equal(1, Heard(SoundFileName.menu_select));
    }

    [Fact]
    public void The_back_key_does_nothing_to_a_message_while_it_opens_or_while_the_spinner_shows()
    {
        Registry.ShowNormal("Wait");
        var popup = Arrived<PopupNormal>();
        // Sent before Settle, so the popup is still opening.
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.False(popup.IsHide());
        Settle();

        // The spinner takes the back key away from the popup even when it is fully shown. Once it
        // is off, the same key closes the popup.
        Loading.manager!.SetActive(true);
        Host.PressKey(Key.Escape);
        Host.Step(2);
        Assert.False(popup.IsHide());
        Loading.manager.SetActive(false);
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.True(popup.IsHide());
    }

    [Fact]
    public void Relabelled_buttons_take_the_given_texts_and_an_empty_one_keeps_the_templates()
    {
        // The first text replaces the label on the yes button. The empty second one leaves the no
        // button with its string table row.
        var popup = Open(() => Registry.ShowPopup("Buy it?", "Buy", "", null, null));
        Assert.Equal("Buy", Text(popup, "AnimationRoot/button_yes/text_yes"));
        Assert.Equal(Row(12004), Text(popup, "AnimationRoot/button_no/text_no"));
    }

    [Theory]
    [InlineData(E_LanguageIndex.KOR, "인터넷")]
    [InlineData(E_LanguageIndex.ENG, "internet")]
    [InlineData(E_LanguageIndex.JP, "インターネット")]
    public void A_string_table_message_and_the_popups_own_labels_show_in_the_current_language(E_LanguageIndex language, string word)
    {
        // Set before opening, because the popup's labels take their row's text when they are
        // enabled.
        MyInfo.LocalizationProperties.currentLanguage = language;
        var popup = Open(() => Registry.ShowNormal(LoadingManager.NO_NETWORK_STRING_ID, null));
        var message = Text(popup, "AnimationRoot/basic_frame/descText");
        Assert.Equal(Row(LoadingManager.NO_NETWORK_STRING_ID), message);
        // Row uses the current language as well, so the comparison above would pass even if the
        // language had not changed. The fixed word ties the message to the expected language.
        Assert.Contains(word, message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(Row(12051), Text(popup, "AnimationRoot/basic_frame/title"));
        Assert.Equal(Row(12001), Text(popup, "AnimationRoot/button_1/text_play"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_failed_network_check_tells_the_player_through_the_message_popup()
    {
        QVUtility.internetProbeAddress = LoopbackPage.RefusedAddress;
        var answers = new List<bool>();
        // The first argument receives the answer, while the message takes its own way to the
        // popup, so both are waited for in turn.
        Loading.Show(answers.Add, true);
        Assert.True(StepUntil(() => answers.Count > 0), "the probe answers");
        var popup = Arrived<PopupNormal>();
        Assert.Equal(Row(LoadingManager.NO_NETWORK_STRING_ID), Text(popup, "AnimationRoot/basic_frame/descText"));
        Assert.Equal(["AnimationRoot/button_1"], ShownButtons(popup));
    }

    [Fact]
    public void The_quit_question_quits_at_once_or_closes_with_a_click_sound()
    {
        Registry.Show<PopupQuit>("", null, true);
        var popup = Arrived<PopupQuit>();
        Settle();
        Assert.Equal(Row(12107), Text(popup, "AnimationRoot/basic_frame/text"));
        Press(popup, "AnimationRoot/button_cancel");
        Settle();
        Assert.False(popup);
        Assert.Equal(1, Heard(SoundFileName.menu_select));
        Assert.False(Application.QuitRequested);

        // Cancelling destroyed the first popup, so the question is opened anew.
        Registry.Show<PopupQuit>("", null, true);
        var again = Arrived<PopupQuit>();
        Settle();
        Press(again, "AnimationRoot/button_quit");
        // Checked straight after the press, with no Settle, because quitting does not wait for a
        // hide animation.
        Assert.True(Application.QuitRequested);
    }

    [Theory]
    [InlineData("AnimationRoot/button_ok", "ok")]
    [InlineData("AnimationRoot/button_cancel", "cancel")]
    [InlineData("AnimationRoot/basic_frame/buttonClose", "close")]
    public void The_ok_cancel_box_closes_at_once_and_runs_the_pressed_action_once(string button, string action)
    {
        var ran = new List<string>();
        // The registry hands over the popup as its base type, hence the cast. Set takes its
        // actions in the order close, ok, cancel.
        Registry.Show<PopupOkCancel>("", popup => ((PopupOkCancel)popup).Set(() => ran.Add("close"), () => ran.Add("ok"), () => ran.Add("cancel")), true);
        var box = Arrived<PopupOkCancel>();
        Settle();
        Press(box, button);
        // The box goes inactive within the press, without the hide animation that the message
        // popup plays.
        Assert.False(box.SceneObject.ActiveSelf);
        Host.Step(2);
        Assert.Equal([action], ran);
        // Closing only deactivates this box. It lives on and the registry still returns it,
        // whereas a closed message popup is destroyed.
        Assert.True(box);
        Assert.Same(box, Registry.Get<PopupOkCancel>());
    }

    /// <summary>
    /// Replaces the base method for calls through IDisposable, which the class lists again for that
    /// purpose, so it has to call the base clean-up itself.
    /// </summary>
    public new void Dispose()
    {
        QVUtility.internetProbeAddress = probeAddress;
        // Writes the field behind the property directly, so the next test starts with no language
        // chosen.
        MyInfo.LocalizationProperties._currentLanguage = E_LanguageIndex.NONE;
        base.Dispose();
    }
}
