/*
 * Tests ScriptRead on a real label, with Host.Advance as the clock and a button press as the
 * player's tap. A line is revealed in the Read state and stops in PageFull when the box is full
 * with text left over, or in Click when its last character is out; a tap then starts the next box
 * or ends the line and runs its end action. Make builds the label and reader with a chosen box
 * height, which decides how often a text has to be split, and Until waits for a state.
 */
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Lobby.Story;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Story;

/// <summary>The typewriter text on a label of the game's font: reveal, hurry, boxes and the end action.</summary>
public sealed class ScriptReadTests : LobbyTest
{
    /// <summary>
    /// Long enough to wrap in a 600-unit box and to overflow one that is 90 high. It is a constant
    /// so that InlineData can use it too.
    /// </summary>
    private const string Long = "The bakery on the hill opens at six, and by seven the whole street smells of warm bread, cinnamon and coffee. " +
        "Hana has never been up this early in her life, but today she is the new apprentice and she wants to be first.";

    /// <summary>
    /// The box stays inactive until the reader has its button and mark, so the reader doesn't
    /// become active half wired. A height of 200 holds the short lines, 90 forces several boxes,
    /// and 10 is less than one line of the 32-unit font.
    /// </summary>
    private (ScriptRead Reader, Button Tap) Make(float height)
    {
        var canvas = new SceneObject("TypewriterCanvas");
        canvas.AddComponent<Canvas>();
        var tap = Child("tap", canvas);
        tap.Transform.SizeDelta = new System.Numerics.Vector2(720, 1280);
        tap.AddComponent<Image>().Color = Engine.Graphics.Color.Clear;
        var button = tap.AddComponent<Button>();
        var box = Child("text", canvas);
        box.SetActive(false);
        box.Transform.SizeDelta = new System.Numerics.Vector2(600, height);
        var label = box.AddComponent<QVText>();
        label.FontSize = 32;
        label.Alignment = Engine.Text.TextAnchor.UpperLeft;
        var next = Child("next", canvas);
        var reader = box.AddComponent<ScriptRead>();
        reader.button = button;
        reader.nextIcon = next;
        box.SetActive(true);
        return (reader, button);
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        return child;
    }

    /// <summary>
    /// Any of the given states will do; after 10 seconds the test fails with the state the reader
    /// is stuck in.
    /// </summary>
    private void Until(ScriptRead reader, params ScriptRead.State[] states) =>
        Assert.True(Host.RunUntil(() => states.Contains(reader.state), 10f), $"the typewriter reaches {string.Join("/", states)} (it is {reader.state})");

    [Fact]
    public void A_short_line_appears_three_characters_a_step_shows_the_mark_and_ends_on_the_next_tap_once()
    {
        var (reader, tap) = Make(200);
        var ended = 0;
        reader.Play("Hello there, Hana!", false, () => ended++);
        Assert.Equal("Hello\u00A0there,\u00A0Hana!", reader.script);
        // One step has run by 0.11 seconds, so 3 of the line's 18 characters are out.
        Host.Advance(0.11f);
        Assert.Equal(ScriptRead.State.Read, reader.state);
        Assert.Equal(3, reader.text!.Text.Length);
        Until(reader, ScriptRead.State.Click);
        Assert.Equal(reader.script, reader.text.Text);
        Assert.True(reader.nextIcon!.ActiveSelf);
        // The first press runs the end action; the second finds the reader in End and must not run
        // it again.
        tap.Press();
        tap.Press();
        Assert.Equal(1, ended);
        Assert.Equal(ScriptRead.State.End, reader.state);
        reader.script = null!;
        Assert.Equal("", reader.script);
    }

    [Fact]
    public void A_tap_while_revealing_hurries_the_box_and_a_new_line_is_refused_until_the_box_waits()
    {
        var (reader, tap) = Make(200);
        reader.Play(Long, false, null);
        Host.Advance(0.15f);
        var before = reader.currentNum;
        tap.Press();
        Assert.True(reader.isFastMode);
        Host.Advance(0.03f);
        // A hurried step adds five characters instead of three, here within 0.03 seconds.
        Assert.Equal(5, reader.currentNum - before);
        // The reader is still revealing, so Play leaves the current script in place.
        reader.Play("Another line", false, null);
        Assert.NotEqual("Another\u00A0line", reader.script);
    }

    [Fact]
    public void A_long_text_fills_box_after_box_without_losing_a_character_and_every_box_fits()
    {
        var (reader, tap) = Make(90);
        var ended = false;
        reader.Play(Long, false, () => ended = true);
        var shown = "";
        var boxes = 0;
        // The limit of 40 boxes turns a reader that stops moving on into a failed assertion
        // instead of an endless loop.
        while (!ended && boxes < 40)
        {
            Until(reader, ScriptRead.State.PageFull, ScriptRead.State.Click);
            Assert.True(reader.text!.PreferredHeight <= reader.height, "the box shows only what fits");
            Assert.False(reader.nextIcon!.ActiveSelf && reader.state == ScriptRead.State.PageFull, "a full box shows no mark");
            // Each box starts with the text that follows the last one, so the boxes joined
            // together must give the whole script: a lost or repeated character would show in the
            // final comparison.
            shown += reader.text.Text;
            boxes++;
            tap.Press();
        }
        Assert.True(ended);
        Assert.True(boxes > 1);
        // Line ends show as line breaks, or as a space at a box's edge.
        Assert.Equal(Long.Replace(' ', '\u00A0'), shown.Replace('\n', '\u00A0').Replace(' ', '\u00A0'));
    }

    [Theory]
    [InlineData(Long)]
    [InlineData("Maple Bakery? Their cinnamon rolls are the reason I get up in the morning! Is that really me? I look like someone who knows what she's doing!")]
    [InlineData("메이플 베이커리요? 거기 시나몬 롤 때문에 아침마다 일어난다니까요! 정말 저예요? 뭘 좀 아는 사람처럼 보여요!")]
    public void Lines_break_between_words_while_they_appear_and_once_the_box_is_full(string line)
    {
        var (reader, tap) = Make(200);
        var ended = false;
        reader.Play(line, false, () => ended = true);
        var breaks = 0;
        for (var steps = 0; !ended && steps < 2000; steps++)
        {
            // A box with two line breaks must be laid out as three lines; a fourth would mean that
            // the label wrapped a line by itself. Empty text counts as one line on both sides,
            // hence the Math.Max.
            var box = reader.text!.Text;
            // Every line the label lays out ends where the box has a line break: none was cut inside a word.
            Assert.Equal(box.Count(c => c == '\n') + 1, Math.Max(1, reader.text.Layout()!.LineCount));
            // The text starts over with each box, so the highest count seen is kept.
            breaks = Math.Max(breaks, box.Count(c => c == '\n'));
            if (reader.state is ScriptRead.State.PageFull or ScriptRead.State.Click) tap.Press();
            else Host.Advance(0.03f);
        }
        Assert.True(ended);
        Assert.True(breaks > 0, "the text is long enough to wrap");
    }

    [Fact]
    public void A_box_too_small_for_its_first_step_still_shows_a_character_each_tap_and_reaches_the_end()
    {
        var (reader, tap) = Make(10);
        var ended = false;
        // The three leading line breaks use up the whole first step of three characters, so
        // nothing of it fits the box. The reader must still take at least one character per tap,
        // or the text would never end.
        reader.Play("\n\n\nabc", false, () => ended = true);
        for (var taps = 0; !ended && taps < 20; taps++)
        {
            Until(reader, ScriptRead.State.PageFull, ScriptRead.State.Click);
            // Either this box took a character, or the start of the box plus its count has reached
            // the end of the text.
            Assert.True(reader.currentNum >= 1 || reader.startNum + reader.currentNum >= reader.lenght);
            tap.Press();
        }
        Assert.True(ended, "every tap moves the text on");
    }
}
