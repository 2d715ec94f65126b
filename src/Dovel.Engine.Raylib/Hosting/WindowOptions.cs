namespace Dovel.Engine.Raylib.Hosting;

/// <summary>How the window host runs: title, and optional screenshots and a frame limit for smoke runs.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Dovel";

    /// <summary>Asks for a multisampled frame buffer (off by default: a 2D canvas of whole quads does not need it).</summary>
    public bool Multisampling { get; init; }

    /// <summary>Screenshots to take: (frame number, PNG path).</summary>
    public List<(int Frame, string Path)> Screenshots { get; } = new();

    /// <summary>Closes the window after this many frames (0: run until closed).</summary>
    public int MaxFrames { get; init; }

    /// <summary>Set by the set-up when the game cannot start: the window then shows this text instead of the scene,
    /// until it is closed (at once with a frame limit).</summary>
    public string? Failure { get; set; }

    /// <summary>Called after each frame's drawing with the frame number, before the buffer is shown.</summary>
    public Action<int>? AfterFrame { get; init; }
}
