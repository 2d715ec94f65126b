/*
 * Drives an input field as a player would, with clicks, typed text and keys sent through a
 * headless host, and checks its text, caret, events and focus. The constructor builds the field
 * with its text label and placeholder, plus a second object to click away to. Input takes effect
 * in a frame, so the helpers step the host after sending it. Lengths and caret positions count
 * UTF-16 units, which makes an emoji count as two although it is edited as one character.
 */
using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

/// <summary>Notes whether the back key went down in each frame, as a popup would check it.</summary>
public sealed class BackKeyProbe : Component
{
    /// <summary>
    /// Holds one entry per frame; tests clear it first so that only the frames of the next key
    /// press remain.
    /// </summary>
    public readonly List<bool> Frames = new();
    protected override void Update() => Frames.Add(GameInput.BackKeyDown);
}

public class InputFieldTests
{
    private static readonly Font Korean = new("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
    private readonly HeadlessHost host = new();
    private readonly InputField field;
    private readonly Label shown;
    private readonly Label hint;
    private readonly SceneObject elsewhere;

    public InputFieldTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var box = UiObjects.Child(canvas, "InputField", new Vector2(400, 80));
        box.AddComponent<Image>();
        shown = UiObjects.Child(box, "Text", Vector2.Zero).AddComponent<Label>();
        shown.Transform.StretchToParent();
        shown.Font = Korean;
        shown.Alignment = TextAnchor.MiddleLeft;
        hint = UiObjects.Child(box, "Placeholder", Vector2.Zero).AddComponent<Label>();
        hint.Font = Korean;
        hint.Text = "이름을 입력하세요";
        elsewhere = UiObjects.Child(canvas, "other", new Vector2(200, 200));
        // Moves this 200-unit square well clear of the 80-unit-high field, so a click on it cannot
        // hit the field.
        elsewhere.Transform.AnchoredPosition = new Vector2(0, -400);
        elsewhere.AddComponent<Image>();
        field = box.AddComponent<InputField>();
        field.TextLabel = shown;
        field.Placeholder = hint;
    }

    private void TypeAndStep(string text)
    {
        host.Type(text);
        host.Step();
    }

    private void Press(params Key[] keys)
    {
        // Each key gets a frame of its own, so the keys act one after another in the order given.
        foreach (var key in keys)
        {
            host.PressKey(key);
            host.Step();
        }
    }

    /// <summary>
    /// A limit of 0 means no limit. With limit 5, three syllables and an emoji fill 3 + 2 = 5
    /// units, so the syllable after it is dropped.
    /// </summary>
    [Theory]
    [InlineData(5, "", "안녕하세요반가워요", "안녕하세요")]
    [InlineData(4, "가나다", "😀", "가나다")]          // one unit left: the pair is not split
    [InlineData(5, "가나다", "😀라", "가나다😀")]
    [InlineData(3, "", "가😀나", "가😀")]
    [InlineData(0, "", "이름은 길어도 됩니다", "이름은 길어도 됩니다")]
    [InlineData(6, "", "한\n글\u0007😀", "한글😀")] // controls are dropped
    public void Typed_text_is_cut_to_the_limit_in_utf16_units(int limit, string before, string typed, string expected)
    {
        field.CharacterLimit = limit;
        field.Text = before;
        // The click gives the field focus and leaves the caret behind the existing text, so the
        // typed text is appended.
        host.Click(field.SceneObject);
        TypeAndStep(typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, shown.Text);
        Assert.Equal(expected.Length, field.CaretPosition);
    }

    [Fact]
    public void Text_set_by_code_keeps_the_limit_and_whole_characters()
    {
        field.CharacterLimit = 5;
        // Four syllables and a pair make 6 units; cutting at 5 would split the pair, so only the 4
        // units before it remain.
        field.Text = "가나다라😀";
        Assert.Equal("가나다라", field.Text);
        field.CharacterLimit = 0;
        field.Text = "가나다😀";
        // Lowering the limit trims text that is already there: 5 units against 4 drop the whole
        // pair and leave 3.
        field.CharacterLimit = 4;
        Assert.Equal("가나다", field.Text);
    }

    [Fact]
    public void Caret_keys_move_by_whole_characters_and_edits_happen_at_the_caret()
    {
        host.Click(field.SceneObject);
        TypeAndStep("가😀나");
        // The caret goes from 4 to 3, then Backspace removes both units of the emoji and leaves it
        // at 1.
        Press(Key.Left, Key.Backspace);
        Assert.Equal("가나", field.Text);
        Assert.Equal(1, field.CaretPosition);

        TypeAndStep("\uD83D😀\uDE00"); // broken halves are dropped, the whole pair kept
        Assert.Equal("가😀나", field.Text);
        Press(Key.Home, Key.Right);
        Assert.Equal(1, field.CaretPosition);
        Press(Key.Delete);
        Assert.Equal("가나", field.Text);
        Press(Key.End, Key.Backspace, Key.Home, Key.Delete);
        Assert.Equal("", field.Text);
        // On empty text these keys must neither fail nor push the caret below 0.
        Press(Key.Backspace, Key.Delete, Key.Left);
        Assert.Equal(0, field.CaretPosition);
    }

    [Fact]
    public void Backspace_edits_while_focused_and_is_the_back_key_only_after_the_edit_ends()
    {
        var probe = new SceneObject("probe").AddComponent<BackKeyProbe>();
        var events = new List<string>();
        field.ValueChanged += t => events.Add($"changed {t}");
        field.Submitted += t => events.Add($"submit {t}");
        field.EndEdit += t => events.Add($"end {t}");

        host.Click(field.SceneObject);
        Assert.True(GameInput.TextInputFocused);
        TypeAndStep("민지");
        // Drops the frames of the click and the typing, so the list shows just the frame of the
        // Backspace press.
        probe.Frames.Clear();
        Press(Key.Backspace);
        Assert.Equal([false], probe.Frames);
        Assert.Equal("민", field.Text);

        Press(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.False(GameInput.TextInputFocused);
        // Two characters typed in one frame raise a single change event, and submission is
        // reported before the end of the edit.
        Assert.Equal(["changed 민지", "changed 민", "submit 민", "end 민"], events);

        probe.Frames.Clear();
        Press(Key.Backspace);
        // Without focus the same key counts as the back key, and the field's text stays as it was.
        Assert.Equal([true], probe.Frames);
        Assert.Equal("민", field.Text);
        TypeAndStep("x");
        Assert.Equal("민", field.Text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_the_caret_blinks_after_the_text()
    {
        field.Text = "가나";
        Assert.False(hint.Enabled);
        host.Click(field.SceneObject);
        // The caret is a child of the text label, so its local position can be compared with the
        // label's own rectangle and glyphs.
        var caret = shown.SceneObject.Find("Caret")!.GetComponent<Image>()!;
        Assert.True(caret.Enabled);
        // The right edge of the last glyph: the label's left edge plus the glyph's start and its
        // advance.
        var right = shown.Transform.Rect.X + shown.Layout()!.Glyphs[^1].X + shown.Layout()!.Glyphs[^1].Advance;
        Assert.Equal(right, caret.Transform.LocalPosition.X, 0.01f);

        var seen = new HashSet<bool>();
        // Sixty frames are 1.5 s, long enough to see the caret both on and off; the set ignores
        // how often each occurred.
        for (var i = 0; i < 60; i++) { host.Step(); seen.Add(caret.Enabled); }
        Assert.Equal([false, true], seen.Order());

        host.Click(elsewhere);
        Assert.False(field.IsFocused);
        Assert.False(caret.Enabled);
        field.Text = "";
        Assert.True(hint.Enabled);
    }
}
