using Dovel.Engine.Diagnostics;

namespace Dovel.Sdk.GameServices;

/// <summary>
/// The game-services stand-in: sign-in of a local player, achievements and leaderboards kept in
/// <see cref="ProfileFile"/>, the services' own screens and <see cref="SavedGames"/>. Results arrive on a worker
/// thread, as the real services deliver them; outcomes follow the "gameservices" service settings. The game
/// configures it once (<see cref="InitializeInstance"/>, then <see cref="Activate"/>); calls before that fail.
/// </summary>
public sealed class GameServicesPlatform
{
    private static volatile GameServicesPlatform instance = new(new GameServicesConfig());
    private static volatile bool activated;
    private static volatile bool debugLogEnabled;

    private volatile bool authenticated;

    private GameServicesPlatform(GameServicesConfig config)
    {
        Config = config;
        SavedGames = new SavedGameClient(this);
    }

    /// <summary>The services the game talks to.</summary>
    public static GameServicesPlatform Instance => instance;

    /// <summary>True once <see cref="Activate"/> has run.</summary>
    public static bool IsActivated => activated;

    /// <summary>Whether the services write a line about each call they answer (off unless a developer wants them).</summary>
    public static bool DebugLogEnabled
    {
        get => debugLogEnabled;
        set => debugLogEnabled = value;
    }

    /// <summary>Installs the configuration the services run with; the player starts signed out.</summary>
    public static void InitializeInstance(GameServicesConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        instance = new GameServicesPlatform(config);
    }

    /// <summary>Makes the configured services the ones the game's calls reach.</summary>
    public static void Activate() => activated = true;

    /// <summary>Returns the services to their state at process start (not configured, signed out); for tests.</summary>
    public static void Reset()
    {
        instance = new GameServicesPlatform(new GameServicesConfig());
        activated = false;
        debugLogEnabled = false;
    }

    /// <summary>What the services call themselves on their own screens, in the device's language as those screens speak it.</summary>
    public static string Name => DeviceLanguage.Pick("Game Services", "게임 서비스", "ゲームサービス");

    /// <summary>The configuration installed.</summary>
    public GameServicesConfig Config { get; }

    /// <summary>Whether the local player is signed in.</summary>
    public bool IsAuthenticated => authenticated;

    /// <summary>The signed-in player's saved games.</summary>
    public SavedGameClient SavedGames { get; }

    /// <summary>Signs the local player in; the callback says whether that worked.</summary>
    public void Authenticate(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Answer("Sign-in", () =>
        {
            var outcome = RequireActivated() ? Outcomes.SignInOutcome : Outcomes.SignIn.Fail;
            authenticated = outcome == Outcomes.SignIn.Success;
            return outcome != Outcomes.SignIn.Fail;
        }, callback, failure: false);
    }

    /// <summary>Signs the local player out at once.</summary>
    public void SignOut()
    {
        authenticated = false;
        Trace("Signed out");
    }

    /// <summary>Reports progress (0 to 100; 100 unlocks) of an achievement; the callback says whether it was recorded.</summary>
    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        ArgumentException.ThrowIfNullOrEmpty(achievementId);
        ArgumentNullException.ThrowIfNull(callback);
        Answer($"Achievement {achievementId} progress {progress}", () =>
        {
            if (!MayReport()) return false;
            ProfileFile.RecordProgress(achievementId, progress);
            return true;
        }, callback, failure: false);
    }

    /// <summary>Posts a score to a leaderboard (the best one counts); the callback says whether it was recorded.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        ArgumentException.ThrowIfNullOrEmpty(leaderboardId);
        ArgumentNullException.ThrowIfNull(callback);
        Answer($"Leaderboard {leaderboardId} score {score}", () =>
        {
            if (!MayReport()) return false;
            ProfileFile.RecordScore(leaderboardId, score);
            return true;
        }, callback, failure: false);
    }

    /// <summary>Shows the services' achievements screen; the callback gets how it ended. Main thread.</summary>
    public void ShowAchievementsUI(Action<ScreenStatus> callback) => ShowScreen(GameServicesScreen.Kind.Achievements, callback);

    /// <summary>Shows the services' screen of all leaderboards; the callback gets how it ended. Main thread.</summary>
    public void ShowLeaderboardUI(Action<ScreenStatus> callback) => ShowScreen(GameServicesScreen.Kind.Leaderboards, callback);

    private void ShowScreen(GameServicesScreen.Kind kind, Action<ScreenStatus> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var status = !RequireActivated() ? ScreenStatus.InternalError
            : !authenticated ? ScreenStatus.NotAuthorized
            : GameServicesScreen.IsShowing ? ScreenStatus.UiBusy
            : Outcomes.Screen;
        if (status != ScreenStatus.Valid)
        {
            Answer($"{kind} screen", () => status, callback, failure: ScreenStatus.InternalError);
            return;
        }
        GameServicesScreen.Show(kind, () => Answer($"{kind} screen", () => ScreenStatus.Valid, callback, failure: ScreenStatus.InternalError));
    }

    private bool MayReport() => RequireActivated() && authenticated && Outcomes.ReportSucceeds;

    private static bool RequireActivated()
    {
        if (activated) return true;
        Log.Error("The game services were called before they were configured and activated");
        return false;
    }

    /// <summary>Writes a line about the services' own work while <see cref="DebugLogEnabled"/> is on.</summary>
    internal void Trace(string message)
    {
        if (debugLogEnabled) Log.Info("Game services: " + message);
    }

    /// <summary>Calls a caller's callback, so that a callback that throws is logged and does not end the worker.</summary>
    internal void Deliver(Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Exception("A game-services callback failed", e); }
    }

    private void Answer<T>(string call, Func<T> work, Action<T> callback, T failure) => Task.Run(() =>
    {
        T result;
        try { result = work(); }
        // Every call answers exactly once, whatever the profile file holds.
        catch (Exception e)
        {
            Log.Error($"{call} failed on the profile file: {e.Message}");
            result = failure;
        }
        Trace($"{call}: {result}");
        Deliver(() => callback(result));
    });
}
