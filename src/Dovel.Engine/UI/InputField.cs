using System.Numerics;
using System.Text;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.Timing;

namespace Dovel.Engine.UI;

/// <summary>
/// A single-line text entry shown through a <see cref="Label"/>. A click focuses it; while focused it
/// takes typed text, Backspace, Delete, Left, Right, Home and End, shows a blinking caret, and tells
/// <see cref="GameInput.TextInputFocused"/> so Backspace edits instead of going back. Enter submits and
/// ends the edit, as does a press anywhere else. The length limit counts UTF-16 units and never
/// splits a surrogate pair; text that does not fit is cut.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    [Serialized] private string text = "";
    [Serialized] private Label? textLabel;
    [Serialized] private Graphic? placeholder;
    [Serialized] private int characterLimit;
    [Serialized] private bool interactable = true;
    [Serialized] private Color caretColor = new(0.25f, 0.2f, 0.3f);
    [Serialized] private float caretWidth = 3f;
    [Serialized] private float caretBlinkSeconds = 0.5f;
    [Serialized] private Image? caret;

    private static InputField? focused;
    private int caretIndex;
    private float blinkStart;

    /// <summary>Raised with the new text whenever it changes, by typing or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when Enter is pressed, before <see cref="EndEdit"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised with the text when the field loses focus (Enter, a press elsewhere, code, or being hidden).</summary>
    public event Action<string>? EndEdit;

    /// <summary>The entered text; setting it cuts it to the limit and puts the caret at its end.</summary>
    public string Text
    {
        get => text;
        set
        {
            var limited = Limited(value ?? "");
            if (limited == text) return;
            text = limited;
            caretIndex = text.Length;
            TextChanged();
        }
    }

    /// <summary>Most UTF-16 units the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set { characterLimit = Math.Max(0, value); Text = text; }
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel { get => textLabel; set { textLabel = value; ShowText(); } }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder { get => placeholder; set { placeholder = value; ShowText(); } }

    /// <summary>Whether clicks focus the field.</summary>
    public bool Interactable { get => interactable; set { interactable = value; if (!value) Unfocus(); } }

    /// <summary>True while the field takes the keyboard.</summary>
    public bool IsFocused => ReferenceEquals(focused, this) && IsActiveAndEnabled;

    /// <summary>Caret place in UTF-16 units, always between two characters (never inside a surrogate pair).</summary>
    public int CaretPosition
    {
        get => caretIndex;
        set
        {
            var i = Math.Clamp(value, 0, text.Length);
            if (i > 0 && i < text.Length && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1])) i--;
            caretIndex = i;
            RestartBlink();
        }
    }

    /// <summary>Gives the field the keyboard, with the caret at the end of the text.</summary>
    public void Focus()
    {
        if (!interactable || !IsActiveAndEnabled || IsFocused) return;
        if (textLabel is null) Log.Warning($"Input field {this} has no text label; what is typed is not shown");
        if (focused is { } other && EngineObject.IsAlive(other)) other.Unfocus();
        focused = this;
        GameInput.TextInputFocused = true;
        caretIndex = text.Length;
        RestartBlink();
        ShowCaret();
    }

    /// <summary>Takes the keyboard away and raises <see cref="EndEdit"/>; nothing when not focused.</summary>
    public void Unfocus()
    {
        if (!ReferenceEquals(focused, this)) return;
        focused = null;
        GameInput.TextInputFocused = false;
        ShowCaret();
        Raise(EndEdit, "end edit");
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (CanvasGroup.AllowsInteraction(SceneObject)) Focus();
    }

    protected override void Awake()
    {
        text = Limited(text);
        ShowText();
        ShowCaret();
    }

    protected override void OnDisable() => Unfocus();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(focused, this)) return;
        focused = null;
        GameInput.TextInputFocused = false;
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        if (GameInput.PointerPressed && !PointerIsOverField()) { Unfocus(); return; }
        if (GameInput.TypedText.Length > 0) Insert(GameInput.TypedText);
        if (GameInput.GetKeyDown(Key.Backspace) && caretIndex > 0) Remove(caretIndex - StepBack(caretIndex), caretIndex);
        if (GameInput.GetKeyDown(Key.Delete) && caretIndex < text.Length) Remove(caretIndex, caretIndex + StepForward(caretIndex));
        if (GameInput.GetKeyDown(Key.Left)) CaretPosition = caretIndex - StepBack(caretIndex);
        if (GameInput.GetKeyDown(Key.Right)) CaretPosition = caretIndex + StepForward(caretIndex);
        if (GameInput.GetKeyDown(Key.Home)) CaretPosition = 0;
        if (GameInput.GetKeyDown(Key.End)) CaretPosition = text.Length;
        if (GameInput.GetKeyDown(Key.Enter))
        {
            Raise(Submitted, "submit");
            Unfocus();
        }
    }

    protected override void LateUpdate() => ShowCaret();

    /// <summary>Inserts typed text at the caret: controls and broken surrogates dropped, cut to the room the limit leaves.</summary>
    private void Insert(string typed)
    {
        var clean = Printable(typed);
        if (characterLimit > 0) clean = Limit(clean, characterLimit - text.Length);
        if (clean.Length == 0) return;
        text = text.Insert(caretIndex, clean);
        caretIndex += clean.Length;
        TextChanged();
    }

    private void Remove(int from, int to)
    {
        text = text.Remove(from, to - from);
        caretIndex = from;
        TextChanged();
    }

    private int StepBack(int i) => i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? 2 : 1;
    private int StepForward(int i) => i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;

    /// <summary>The text cut to the field's limit, if it has one.</summary>
    private string Limited(string s) => characterLimit > 0 ? Limit(s, characterLimit) : s;

    /// <summary>The longest start of <paramref name="s"/> within <paramref name="room"/> UTF-16 units that ends on a whole character.</summary>
    private static string Limit(string s, int room)
    {
        if (s.Length <= room) return s;
        if (room <= 0) return "";
        var cut = char.IsHighSurrogate(s[room - 1]) ? room - 1 : room;
        return s[..cut];
    }

    private static string Printable(string typed)
    {
        var sb = new StringBuilder(typed.Length);
        var span = typed.AsSpan();
        while (!span.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(span, out var rune, out var used);
            if (status == System.Buffers.OperationStatus.Done && !Rune.IsControl(rune)) sb.Append(rune.ToString());
            span = span[used..];
        }
        return sb.ToString();
    }

    private void TextChanged()
    {
        RestartBlink();
        ShowText();
        Raise(ValueChanged, "value change");
    }

    private void Raise(Action<string>? handler, string what)
    {
        try { handler?.Invoke(text); }
        catch (Exception e) { Log.Exception($"Exception in {what} listener of {this}", e); }
    }

    private void RestartBlink() => blinkStart = Time.UnscaledTime;

    private bool PointerIsOverField()
    {
        var hit = UiRaycaster.Raycast(SceneRoot.Current, CanvasSpace.ScreenToWorld(GameInput.PointerPosition));
        for (var o = hit?.SceneObject; o is not null; o = o.Parent)
            if (ReferenceEquals(o, SceneObject)) return true;
        return false;
    }

    private void ShowText()
    {
        if (textLabel is not null)
        {
            // What the player types is shown as typed: "<b>" is text here, not markup.
            if (textLabel.RichText) textLabel.RichText = false;
            textLabel.Text = text;
        }
        if (placeholder is not null) placeholder.Enabled = text.Length == 0;
    }

    private void ShowCaret()
    {
        var blinkOn = caretBlinkSeconds <= 0 || (Time.UnscaledTime - blinkStart) % (2 * caretBlinkSeconds) < caretBlinkSeconds;
        if (!IsFocused || textLabel is null || !blinkOn)
        {
            if (caret is not null) caret.Enabled = false;
            return;
        }
        var image = caret ??= MakeCaret(textLabel!);
        image.Color = caretColor;
        image.Enabled = true;
        var (x, top, bottom) = CaretPlace(textLabel!);
        var rect = textLabel!.Transform.Rect;
        var t = image.Transform;
        t.SizeDelta = new Vector2(caretWidth, bottom - top);
        t.LocalPosition = new Vector3(rect.X + x, rect.YMax - (top + bottom) / 2, 0);
    }

    private static Image MakeCaret(Label label)
    {
        var o = new SceneObject("Caret");
        o.SetParent(label.SceneObject, false);
        var image = o.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The caret's x and its top and bottom, in the label's box units (origin top-left, y down).</summary>
    private (float X, float Top, float Bottom) CaretPlace(Label label)
    {
        var layout = label.Layout();
        var box = label.Transform.Size;
        if (layout is null || layout.Glyphs.Count == 0)
        {
            var face = label.EffectiveFont?.Face;
            var height = face is null ? label.FontSize : (face.Ascender - face.Descender) * label.FontSize;
            var (column, row) = ((int)label.Alignment % 3, (int)label.Alignment / 3);
            var top = row switch { 0 => 0f, 1 => (box.Y - height) / 2, _ => box.Y - height };
            return (column switch { 0 => 0f, 1 => box.X / 2, _ => box.X }, top, top + height);
        }
        var glyphs = layout.Glyphs;
        var at = glyphs.Count - 1;
        for (var i = 0; i < glyphs.Count; i++)
            if (glyphs[i].SourceIndex >= caretIndex) { at = i; break; }
        var g = glyphs[at];
        var x = g.SourceIndex >= caretIndex ? g.X : g.X + g.Advance;
        var size = layout.FontSize;
        return (x, g.Baseline - g.Font.Face.Ascender * size, g.Baseline - g.Font.Face.Descender * size);
    }
}
