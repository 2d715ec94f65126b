using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Sound;

namespace Dovel.Framework.Popup;

/// <summary>
/// The game's message box: a text with a close button, one button, or a yes and a no button. Callers open it
/// through the registry's <c>ShowNormal</c> and <c>ShowPopup</c>, which set it up after its show has started.
/// Destroyed after use; the back key closes it without running any callback.
/// </summary>
public sealed class PopupNormal : AnimatorPopup
{
    /// <summary>Which buttons show.</summary>
    public enum E_ButtonType
    {
        NONE = 0,
        ONE = 1,
        TWO = 2,
    }

    /// <summary>The message, set in the template.</summary>
    public QVText? descText;

    // Found under "AnimationRoot" by Init.
    private Button? closeButtton;
    private Button? yesButton;
    private Button? noButton;
    private Button? oneButtton;
    private QVText? yesLabel;
    private QVText? noLabel;
    private QVText? oneLabel;

    private E_ButtonType _currentButtonType;
    private Action? _delegateOnYes;
    private Action? _delegateOnNo;
    private Action? _delegateOnOneButton;

    /// <summary>The animated show, then the callbacks of the last message are cleared.</summary>
    public override void Show()
    {
        base.Show();
        _delegateOnYes = null;
        _delegateOnNo = null;
        _delegateOnOneButton = null;
    }

    /// <summary>
    /// Finds the buttons and their labels under "AnimationRoot" and wires them: close hides, the others run their
    /// callbacks. Wiring again replaces the popup's own handler, so one press always runs one callback.
    /// </summary>
    public void Init()
    {
        var root = SceneObject.Find("AnimationRoot");
        closeButtton = root?.Find("basic_frame/buttonClose")?.GetComponent<Button>();
        yesButton = root?.Find("button_yes")?.GetComponent<Button>();
        noButton = root?.Find("button_no")?.GetComponent<Button>();
        oneButtton = root?.Find("button_1")?.GetComponent<Button>();
        yesLabel = yesButton?.SceneObject.Find("text_yes")?.GetComponent<QVText>();
        noLabel = noButton?.SceneObject.Find("text_no")?.GetComponent<QVText>();
        oneLabel = oneButtton?.SceneObject.Find("text_play")?.GetComponent<QVText>();
        Wire(closeButtton, Hide);
        Wire(oneButtton, OnClickOne);
        Wire(yesButton, OnClickYes);
        Wire(noButton, OnClickNo);
    }

    /// <summary>The close button only, no callbacks.</summary>
    public PopupNormal Set() => Set(E_ButtonType.NONE, null, null, null);

    /// <summary>The single button only, running <paramref name="oneCB"/> (may be absent).</summary>
    public PopupNormal Set(Action? oneCB) => Set(E_ButtonType.ONE, null, null, oneCB);

    /// <summary>The yes and no buttons only, running <paramref name="yesCB"/> and <paramref name="noCB"/>.</summary>
    public PopupNormal Set(Action? yesCB, Action? noCB) => Set(E_ButtonType.TWO, yesCB, noCB, null);

    /// <summary>The given buttons and all three callbacks.</summary>
    public PopupNormal Set(E_ButtonType type, Action? yesCB, Action? noCB, Action? oneCB)
    {
        Init();
        _currentButtonType = type;
        _delegateOnYes = yesCB;
        _delegateOnNo = noCB;
        _delegateOnOneButton = oneCB;
        SetButton();
        return this;
    }

    /// <summary>Shows the buttons of the current type and hides the others; an unknown type changes nothing.</summary>
    public void SetButton()
    {
        switch (_currentButtonType)
        {
            case E_ButtonType.NONE: ShowButtons(close: true, one: false, two: false); break;
            case E_ButtonType.ONE: ShowButtons(close: false, one: true, two: false); break;
            case E_ButtonType.TWO: ShowButtons(close: false, one: false, two: true); break;
        }
    }

    /// <summary>The message; each button label is replaced only by a text that is not empty, else keeps the template's.</summary>
    public void SetText(string descText, string yesText, string noText, string oneText)
    {
        if (this.descText) this.descText!.ChangeText = descText;
        Relabel(yesLabel, yesText);
        Relabel(noLabel, noText);
        Relabel(oneLabel, oneText);
    }

    /// <summary>The message only.</summary>
    public void SetText(string descText) => SetText(descText, "", "", "");

    /// <summary>The message and the single button's label.</summary>
    public void SetText(string descText, string oneLabel) => SetText(descText, "", "", oneLabel);

    /// <summary>The message and the yes and no labels.</summary>
    public void SetText(string descText, string yesLabel, string noLabel) => SetText(descText, yesLabel, noLabel, "");

    /// <summary>The single button: hides the popup and runs its callback.</summary>
    public void OnClickOne() => Answer(_delegateOnOneButton);

    /// <summary>The yes button: hides the popup and runs its callback.</summary>
    public void OnClickYes() => Answer(_delegateOnYes);

    /// <summary>The no button: hides the popup and runs its callback.</summary>
    public void OnClickNo() => Answer(_delegateOnNo);

    /// <summary>Plays "menu_select" and hides the popup, running no callback (the close button, the back key, the registry).</summary>
    public override void Hide()
    {
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        base.Hide();
    }

    protected override void LateUpdate()
    {
        if (IsBackKeyForThisPopup()) Hide();
    }

    // The callback runs at the press, while the hide plays. A press once the popup is hiding (a second tap before
    // the hide has raised the touch block, or after the back key) is not an answer.
    private void Answer(Action? callback)
    {
        if (IsHide()) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        base.Hide();
        callback?.Invoke();
    }

    private static void Wire(Button? button, Action handler)
    {
        if (button is null) return;
        button.OnClick.RemoveListener(handler);
        button.OnClick.AddListener(handler);
    }

    private void ShowButtons(bool close, bool one, bool two)
    {
        closeButtton?.SceneObject.SetActive(close);
        oneButtton?.SceneObject.SetActive(one);
        yesButton?.SceneObject.SetActive(two);
        noButton?.SceneObject.SetActive(two);
    }

    private static void Relabel(QVText? label, string text)
    {
        if (label && !string.IsNullOrEmpty(text)) label!.ChangeText = text;
    }
}
