using Dovel.Engine.Diagnostics;

namespace Dovel.Sdk.GameServices;

/// <summary>
/// The outcomes the game-services stand-in plays, from the "gameservices" section of the service settings:
/// "signin" (Success, Fail, or SignedOut: the sign-in reports success but leaves the player signed out), "report" (Success or Fail, for achievement and score reports), "screen" (a
/// <see cref="ScreenStatus"/> the screens close with), "open", "commit" and "read" (a <see cref="SavedGameStatus"/>),
/// and "offline" (true: sign-in fails, reports fail, screens end NetworkError, saved games time out).
/// Everything succeeds by default. Read afresh on every call, so a test may change them between calls.
/// </summary>
internal static class Outcomes
{
    private const string Section = "gameservices";

    public static bool Offline => string.Equals(Value("offline"), "true", StringComparison.OrdinalIgnoreCase);

    public static SignIn SignInOutcome => Offline ? SignIn.Fail : Choice("signin", SignIn.Success);

    public static bool ReportSucceeds => !Offline && Choice("report", Result.Success) == Result.Success;

    public static ScreenStatus Screen => Offline ? ScreenStatus.NetworkError : Choice("screen", ScreenStatus.Valid);

    public static SavedGameStatus Open => Offline ? SavedGameStatus.TimeoutError : Choice("open", SavedGameStatus.Success);

    public static SavedGameStatus Commit => Offline ? SavedGameStatus.TimeoutError : Choice("commit", SavedGameStatus.Success);

    public static SavedGameStatus Read => Offline ? SavedGameStatus.TimeoutError : Choice("read", SavedGameStatus.Success);

    private enum Result { Success, Fail }

    /// <summary>How a sign-in ends: signed in, refused, or reported done while the player is still signed out.</summary>
    public enum SignIn { Success, Fail, SignedOut }

    private static string? Value(string key) => ServiceSettings.Current.Get(Section, key);

    private static T Choice<T>(string key, T fallback) where T : struct, Enum
    {
        var text = Value(key);
        if (text is null) return fallback;
        if (Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)) return value;
        Log.Error($"Service setting {Section}.{key} = '{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}; {fallback} is played");
        return fallback;
    }
}
