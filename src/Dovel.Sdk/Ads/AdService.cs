using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;

namespace Dovel.Sdk.Ads;

/// <summary>
/// The entry of the ad network stand-in: starts the service once and holds its app-wide switches. Ads are shown by
/// <see cref="InterstitialAdUnit"/> and <see cref="RewardedAdUnit"/> objects of the game's ad units.
/// </summary>
public static class AdService
{
    private static volatile bool initialized;

    /// <summary>Whether the game's sound is paused while an ad shows over an app in the background; a desktop has no such pause.</summary>
    public static bool PauseAppOnBackground { get; set; }

    /// <summary>
    /// The art of the panel's close button, from the game's own kit so an ad closes the way its popups do;
    /// asked for at each show. Without it the panel draws a plain close button of its own.
    /// </summary>
    public static Func<Sprite?>? CloseButtonArt { get; set; }

    /// <summary>True once <see cref="Initialize"/> has completed.</summary>
    public static bool IsInitialized => initialized;

    /// <summary>Starts the service; <paramref name="onComplete"/> is called on a worker thread when it is ready.</summary>
    public static void Initialize(Action? onComplete) => Task.Run(() =>
    {
        initialized = true;
        Log.Info("Ad service stand-in ready (outcome: " + AdSettings.Outcome + ")");
        try { onComplete?.Invoke(); }
        catch (Exception e) { Log.Exception("The ad service's start-up handler failed", e); }
    });

    /// <summary>Returns the service to its state at process start.</summary>
    public static void Reset()
    {
        initialized = false;
        PauseAppOnBackground = false;
        CloseButtonArt = null;
    }
}
