using System.Collections;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Foundation.Widgets;

namespace Dovel.Lobby.Story;

/// <summary>
/// A typewriter label: reveals a text a few characters at a time, stops when the box is full until a tap, and on
/// the tap after the end runs the text's end action. A tap while revealing hurries the rest of the box.
/// </summary>
public sealed class ScriptRead : Component
{
    /// <summary>Where the reveal stands.</summary>
    public enum State
    {
        Idle = 0,
        Read = 1,
        PageFull = 2,
        Click = 3,
        End = 4,
    }

    /// <summary>The tap that advances the text, set in the template.</summary>
    public Button? button;

    /// <summary>The "more" mark shown at the end of a text, set in the template.</summary>
    public SceneObject? nextIcon;

    public int normalSpeed = 3;
    public int FastSpeed = 5;

    /// <summary>Seconds between two reveal steps.</summary>
    public float interval = 0.03f;

    /// <summary>A sample text for <see cref="Test"/>.</summary>
    public string Script = "";

    public bool isFastMode;
    public bool isAutoComplete;

    /// <summary>The box's height: a text taller than this waits for a tap.</summary>
    public float height;

    public int lenght;
    public int startNum;
    public int currentNum;
    public State state;

    // The box waits this long before its first characters.
    private const float BoxStartWait = 0.1f;

    // The spaces (indexes into the shown text) where the current box's lines end when the box is laid out whole
    // with ordinary spaces. Joined by no-break spaces, a line would otherwise break inside a word wherever the
    // width runs out; shown as line breaks, the lines break between words as the whole box does, and a word still
    // never jumps to the next line while it appears.
    private readonly HashSet<int> lineEnds = new();

    private Label? label;
    private string shown = "";
    private Action? endCB;
    private Routine? routine;

    /// <summary>The label on this object, found on first use.</summary>
    public Label? text => label ??= GetComponent<Label>();

    /// <summary>The text being shown; ordinary spaces become no-break spaces so a word never jumps lines while it appears.</summary>
    public string script
    {
        get => shown;
        set => shown = string.IsNullOrEmpty(value) ? "" : value.Replace(' ', '\u00A0');
    }

    protected override void Awake()
    {
        height = Transform.Rect.Height;
        button?.OnClick.AddListener(Click);
        PlayInit();
    }

    protected override void OnDestroy() => Stop();

    /// <summary>Starts a text; refused while a text is still being revealed or waits at a full box.</summary>
    public void Play(string script, bool isAutoComplete, Action? endCB)
    {
        if (state is State.Read or State.PageFull) return;
        PlayInit();
        this.endCB = endCB;
        this.script = script;
        this.isAutoComplete = isAutoComplete;
        lenght = this.script.Length;
        Read();
    }

    /// <summary>Shows the current text again from its start, waiting for the tap at its end.</summary>
    public void Play(Action? endCB) => Play(shown, false, endCB);

    /// <summary>Plays the sample text with an empty end action.</summary>
    public void Test(bool isAutoComplete) => Play(Script, isAutoComplete, () => { });

    /// <summary>Empties the box and forgets the text and its end action.</summary>
    public void PlayInit()
    {
        Stop();
        shown = "";
        lenght = currentNum = startNum = 0;
        state = State.Idle;
        Show("");
        endCB = null;
        isFastMode = isAutoComplete = false;
        nextIcon?.SetActive(false);
    }

    /// <summary>Stops revealing; the state stays as it is.</summary>
    public void Stop()
    {
        if (routine is not null) StopRoutine(routine);
        routine = null;
    }

    /// <summary>The tap: hurries a reveal, opens the next box, or ends the text.</summary>
    public void Click()
    {
        switch (state)
        {
            case State.Click:
                var done = endCB;
                endCB = null;
                done?.Invoke();
                // The end action may already have started the next text.
                if (state == State.Click) state = State.End;
                break;
            case State.PageFull:
                isFastMode = false;
                startNum += currentNum;
                currentNum = 0;
                Read();
                break;
            case State.Read:
                isFastMode = true;
                break;
        }
    }

    private void Read()
    {
        state = State.Read;
        nextIcon?.SetActive(false);
        Stop();
        FindLineEnds();
        routine = StartRoutine(Reveal());
    }

    // Lays the rest of the text out from the box's first character, as words, and keeps the spaces its lines end at.
    private void FindLineEnds()
    {
        lineEnds.Clear();
        var rest = shown[startNum..].Replace('\u00A0', ' ');
        if (text is not { } l || (l.RichText && rest.Contains('<'))) return;
        Show(rest);
        var layout = l.Layout();
        Show("");
        if (layout is null) return;
        var line = 0;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Line == line) continue;
            line = glyph.Line;
            var before = glyph.SourceIndex - 1;
            if (before >= 0 && rest[before] == ' ') lineEnds.Add(startNum + before);
        }
    }

    private IEnumerator Reveal()
    {
        yield return WaitCache.WaitSeconds(BoxStartWait);
        while (true)
        {
            var step = isFastMode ? FastSpeed : normalSpeed;
            var fitted = currentNum;
            currentNum = startNum + currentNum + step > lenght ? lenght - startNum : currentNum + step;
            ShowBox();
            if (Overflows())
            {
                // Go back to the last count that fitted; a box always shows at least one character, so a tap
                // always moves the text on.
                currentNum = fitted > 0 ? fitted : LargestFit(currentNum - 1);
                ShowBox();
                routine = null;
                state = State.PageFull;
                yield break;
            }
            if (startNum + currentNum >= lenght)
            {
                routine = null;
                state = State.Click;
                if (isAutoComplete) Click();
                else nextIcon?.SetActive(true);
                yield break;
            }
            yield return WaitCache.WaitSeconds(interval);
        }
    }

    // The most characters, up to the given count, that fit in the current box; at least one.
    private int LargestFit(int most)
    {
        for (var n = most; n > 1; n--)
        {
            currentNum = n;
            ShowBox();
            if (!Overflows()) return n;
        }
        return Math.Min(1, lenght - startNum);
    }

    private bool Overflows() => text is { } l && l.PreferredHeight > height;

    // Inside the box a line end is a line break; as the box's first or last character it is an ordinary space,
    // which never starts a line of its own.
    private void ShowBox()
    {
        var box = shown.Substring(startNum, Math.Max(0, currentNum)).ToCharArray();
        for (var i = 0; i < box.Length; i++)
            if (lineEnds.Contains(startNum + i)) box[i] = i > 0 && i < box.Length - 1 ? '\n' : ' ';
        Show(new string(box));
    }

    private void Show(string value)
    {
        switch (text)
        {
            case QVText q: q.ChangeText = value; break;
            case { } l: l.Text = value; break;
        }
    }
}
