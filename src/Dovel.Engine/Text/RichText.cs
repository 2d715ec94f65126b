using Dovel.Engine.Graphics;

namespace Dovel.Engine.Text;

/// <summary>
/// Reads the colour markup labels accept: "&lt;color=#RRGGBB&gt;" or "#RRGGBBAA" ... "&lt;/color&gt;", nested.
/// &lt;b&gt; and &lt;i&gt; tags are dropped (one weight is drawn). Anything else that looks like a tag is
/// kept as text, so a stray '&lt;' never vanishes.
/// </summary>
public static class RichText
{
    /// <summary>A coloured stretch of the plain text, in UTF-16 units.</summary>
    public readonly record struct ColorRun(int Start, int Length, Color Color);

    /// <summary>The text without markup, and its coloured runs in order.</summary>
    public static (string Plain, List<ColorRun> Runs) Parse(string text)
    {
        var runs = new List<ColorRun>();
        if (text.IndexOf('<') < 0) return (text, runs);
        var plain = new System.Text.StringBuilder(text.Length);
        var open = new Stack<(int Start, Color Color)>();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var color))
                {
                    Close(open, runs, plain.Length);
                    open.Push((plain.Length, color));
                    i = end;
                    continue;
                }
                if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && open.Count > 0)
                {
                    var (start, c) = open.Pop();
                    if (plain.Length > start) runs.Add(new ColorRun(start, plain.Length - start, c));
                    // The outer colour resumes after the inner run.
                    if (open.Count > 0) { var outer = open.Pop(); open.Push((plain.Length, outer.Color)); }
                    i = end;
                    continue;
                }
                if (tag is "b" or "/b" or "i" or "/i") { i = end; continue; }
            }
            plain.Append(text[i]);
            i++;
        }
        while (open.Count > 0)
        {
            var (start, c) = open.Pop();
            if (plain.Length > start) runs.Add(new ColorRun(start, plain.Length - start, c));
        }
        runs.Sort((a, b) => a.Start.CompareTo(b.Start));
        return (plain.ToString(), runs);
    }

    private static void Close(Stack<(int Start, Color Color)> open, List<ColorRun> runs, int at)
    {
        if (open.Count == 0) return;
        var (start, c) = open.Pop();
        if (at > start) runs.Add(new ColorRun(start, at - start, c));
        open.Push((at, c));
    }

    private static bool TryTag(string text, int at, out string tag, out int end)
    {
        var close = text.IndexOf('>', at + 1);
        tag = close > at ? text[(at + 1)..close] : "";
        end = close + 1;
        return close > at && tag.Length > 0 && tag.Length < 40 && !tag.Contains('<');
    }

    private static bool TryColor(string value, out Color color)
    {
        try
        {
            color = Color.FromHex(value.Trim('"'));
            return true;
        }
        catch (FormatException)
        {
            color = default;
            return false;
        }
    }
}
