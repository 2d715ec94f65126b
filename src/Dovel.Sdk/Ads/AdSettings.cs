using System.Globalization;
using Dovel.Engine.Diagnostics;

namespace Dovel.Sdk.Ads;

/// <summary>
/// The ad stand-in's settings, section "ads" of <see cref="ServiceSettings"/>, read at each load and show so a change
/// takes effect with the next ad: "outcome" (yes, no, load_failure, show_failure, offline; default yes), "seconds"
/// (how long an ad runs, default 5) and "load_seconds" (how long a load takes, default 0.5).
/// </summary>
public static class AdSettings
{
    /// <summary>The settings section.</summary>
    public const string Section = "ads";

    /// <summary>Seconds an ad runs when "ads.seconds" is not set.</summary>
    public const float DefaultShowSeconds = 5f;

    /// <summary>Seconds a load takes when "ads.load_seconds" is not set.</summary>
    public const float DefaultLoadSeconds = 0.5f;

    /// <summary>The outcome the next load or show plays; an unknown name is logged and plays <see cref="AdOutcome.Yes"/>.</summary>
    public static AdOutcome Outcome
    {
        get
        {
            var text = ServiceSettings.Current.Get(Section, "outcome");
            if (text is null) return AdOutcome.Yes;
            var name = text.Replace("_", "").Replace("-", "");
            if (Enum.TryParse<AdOutcome>(name, ignoreCase: true, out var outcome) && Enum.IsDefined(outcome)) return outcome;
            Log.Error($"Service setting {Section}.outcome = '{text}' is not yes, no, load_failure, show_failure or offline; yes is played");
            return AdOutcome.Yes;
        }
    }

    /// <summary>Seconds a shown ad runs before it ends by itself.</summary>
    public static float ShowSeconds => Seconds("seconds", DefaultShowSeconds);

    /// <summary>Seconds between a load and its result.</summary>
    public static float LoadSeconds => Seconds("load_seconds", DefaultLoadSeconds);

    private static float Seconds(string key, float fallback)
    {
        var text = ServiceSettings.Current.Get(Section, key);
        if (text is null) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && float.IsFinite(seconds))
            return seconds;
        Log.Error($"Service setting {Section}.{key} = '{text}' is not a number of seconds of 0 or more; {fallback} is used");
        return fallback;
    }
}
