using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Hosting;

/// <summary>
/// Shows why the game cannot start, in the window, with the drawing library's own font: the game's fonts may be what
/// is missing. Stays until the window is closed; a run with a frame limit (a smoke run) shows one frame and ends.
/// </summary>
internal static class FailureScreen
{
    private const int FontSize = 20;
    private const int Margin = 24;

    public static void Show(WindowOptions options, string message)
    {
        RL.SetTargetFPS(20);
        do
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(24, 20, 32, 255));
            var y = Margin;
            RL.DrawText("Dovel cannot start", Margin, y, FontSize + 8, new Color(255, 140, 120, 255));
            y += FontSize * 2 + 8;
            foreach (var line in Wrap(message, RL.GetScreenWidth() - 2 * Margin))
            {
                RL.DrawText(line, Margin, y, FontSize, Color.RayWhite);
                y += FontSize + 6;
            }
            // A smoke run sees its one frame.
            if (options.MaxFrames > 0) foreach (var (_, path) in options.Screenshots) WindowHost.Screenshot(path);
            RL.EndDrawing();
        }
        while (options.MaxFrames == 0 && !RL.WindowShouldClose());
    }

    // Words to lines no wider than the window (a path longer than a line is cut where it must be); the default font has
    // Latin letters only, so others become "?".
    private static IEnumerable<string> Wrap(string message, int width)
    {
        foreach (var paragraph in message.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ').SelectMany(w => Pieces(Latin(w), width)))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && RL.MeasureText(longer, FontSize) > width)
                {
                    yield return line;
                    line = word;
                }
                else line = longer;
            }
            yield return line;
        }
    }

    private static string Latin(string word) => new(word.Select(c => c is >= ' ' and <= '~' ? c : '?').ToArray());

    private static IEnumerable<string> Pieces(string word, int width)
    {
        while (word.Length > 1 && RL.MeasureText(word, FontSize) > width)
        {
            var fits = word.Length - 1;
            while (fits > 1 && RL.MeasureText(word[..fits], FontSize) > width) fits--;
            yield return word[..fits];
            word = word[fits..];
        }
        yield return word;
    }
}
