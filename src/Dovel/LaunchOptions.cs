/*
 * Reads the arguments in one left-to-right pass into a single options object. A bad switch does
 * not throw: it is noted in Error and parsing goes on, so check Error before using the values.
 */
using System.Globalization;

namespace Dovel;

/// <summary>Command-line switches of the game: a data folder, and smoke-run screenshots with a frame limit.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; private set; }
    public string? ContentDir { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int ScreenshotFrame { get; private set; } = 60;
    public int MaxFrames { get; private set; }
    public string? Error { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so a value is not read again as a switch: "--frames 5"
            // takes i from 0 to 1.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--data-dir": o.DataDir = Next() ?? o.Fail("--data-dir needs a folder"); break;
                case "--content": o.ContentDir = Next() ?? o.Fail("--content needs a folder"); break;
                case "--screenshot": o.ScreenshotPath = Next() ?? o.Fail("--screenshot needs a file"); break;
                case "--screenshot-frame": o.ScreenshotFrame = o.Int(Next(), "--screenshot-frame"); break;
                case "--frames": o.MaxFrames = o.Int(Next(), "--frames"); break;
                default: o.Fail($"Unknown option '{args[i]}'"); break;
            }
        }
        return o;
    }

    private string? Fail(string message)
    {
        // The first message wins; later ones are dropped.
        Error ??= message;
        return null;
    }

    private int Int(string? text, string option)
    {
        // A missing value comes in as null and fails like "abc" or "-1", leaving 0 even where the
        // default was 60.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0) return v;
        Fail($"{option} needs a whole number");
        return 0;
    }
}
