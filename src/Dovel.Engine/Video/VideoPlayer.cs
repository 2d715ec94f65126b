using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using StbImageSharp;
using Clock = Dovel.Engine.Timing.Time;

namespace Dovel.Engine.Video;

/// <summary>
/// Plays a Motion-JPEG MP4 file (see <see cref="Mp4VideoFile"/>) into a texture in real time.
/// Preparing reads the file and reports prepared on the next frame; like every clock of the scene it
/// runs while the player is enabled on an active object. The end always comes: a file
/// that is missing or unreadable is logged and plays as a short black still, and a frame that
/// fails to decode keeps the previous picture while the clock runs on. At the end the player stops
/// with its clock at the length and raises <see cref="EndReached"/> once.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>Name of the content folder's subfolder that holds the videos.</summary>
    public const string ContentFolder = "Video";

    /// <summary>How long the still stands in for a video that cannot be played.</summary>
    public const double StillSeconds = 1.0;

    [Serialized] private string url = "";

    private Mp4VideoFile? file;
    private bool preparing;
    private bool playRequested;
    private bool endRaised;
    private int shownFrame = -1;
    private bool decodeErrorLogged;

    /// <summary>Path of the file to play. Changing it drops what was prepared.</summary>
    public string Url
    {
        get => url;
        set
        {
            if (url == value) return;
            url = value ?? "";
            Unload();
        }
    }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played; it stays at <see cref="Length"/> once the end is reached.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds the video lasts (0 until prepared).</summary>
    public double Length { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>The picture of the current frame (its pixels change as the video plays); null until prepared.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Silences the video's sound. The files carry no sound track, so this only records the choice.</summary>
    public bool Muted { get; set; }

    /// <summary>Raised once each time playing reaches the end, a missing or broken file included.</summary>
    public event Action<VideoPlayer>? EndReached;

    /// <summary>
    /// The path of a video in the content folder's video folder. The name must be a plain file name:
    /// anything that could leave the folder is refused.
    /// </summary>
    public static string ContentVideoPath(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName.IndexOfAny(['/', '\\', ':']) >= 0 || fileName is "." or ".." ||
            fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{fileName}' is not a plain video file name", nameof(fileName));
        return Path.Combine(Application.ContentPath, ContentFolder, fileName);
    }

    /// <summary>Reads the file; <see cref="IsPrepared"/> turns true on the next frame. Does nothing when already prepared or preparing.</summary>
    public void Prepare()
    {
        if (IsPrepared || preparing) return;
        preparing = true;
        try
        {
            file = Mp4VideoFile.Read(File.ReadAllBytes(url));
            Texture = new Texture(Path.GetFileName(url), file.Width, file.Height);
            Length = file.Length;
            FrameCount = file.FrameCount;
            if (!ShowFrame(0)) Texture.SetPixels(new byte[file.Width * file.Height * 4]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Video '{url}' cannot be played ({e.Message}); a {StillSeconds:0.#} s still stands in");
            file = null;
            Texture = new Texture("video still", 2, 2);
            Texture.SetPixels([0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255]);
            Length = StillSeconds;
            FrameCount = 1;
        }
    }

    /// <summary>Starts playing (preparing first when needed); after the end it starts again from the beginning.</summary>
    public void Play()
    {
        playRequested = true;
        if (!IsPrepared) { Prepare(); return; }
        StartPlaying();
    }

    private void StartPlaying()
    {
        playRequested = false;
        if (Time >= Length) Time = 0;
        endRaised = false;
        IsPlaying = true;
    }

    protected override void Update()
    {
        if (preparing)
        {
            preparing = false;
            IsPrepared = true;
            if (playRequested) StartPlaying();
            return;
        }
        if (!IsPlaying) return;
        Time = Math.Min(Length, Time + Clock.UnscaledDeltaTime);
        if (file is not null) ShowFrame(file.FrameAt(Time));
        if (Time < Length) return;
        IsPlaying = false;
        if (endRaised) return;
        endRaised = true;
        try { EndReached?.Invoke(this); }
        catch (Exception e) { Log.Exception($"Exception in the end of video '{url}'", e); }
    }

    /// <summary>Decodes a frame into the texture unless it already shows; false when it cannot be decoded.</summary>
    private bool ShowFrame(int index)
    {
        if (index == shownFrame || file is null || Texture is null) return true;
        shownFrame = index;
        try
        {
            var image = ImageResult.FromMemory(file.FrameJpeg(index).ToArray(), ColorComponents.RedGreenBlueAlpha);
            if (image.Width != file.Width || image.Height != file.Height)
                throw new InvalidDataException($"frame {index} is {image.Width} x {image.Height}, the track {file.Width} x {file.Height}");
            Texture.SetPixels(image.Data);
            return true;
        }
        catch (Exception e)
        {
            if (!decodeErrorLogged) Log.Error($"Video '{url}': frame {index} cannot be decoded ({e.Message}); the previous picture stays");
            decodeErrorLogged = true;
            return false;
        }
    }

    private void Unload()
    {
        file = null;
        Texture?.Release();
        Texture = null;
        IsPrepared = IsPlaying = preparing = playRequested = endRaised = decodeErrorLogged = false;
        Time = Length = 0;
        FrameCount = 0;
        shownFrame = -1;
    }

    protected override void OnDestroy() => Unload();
}
