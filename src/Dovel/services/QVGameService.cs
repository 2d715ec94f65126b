using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Foundation;
using Dovel.Sdk.GameServices;
using Dovel.State;

namespace Dovel.Services;

/// <summary>
/// The game's face of the game services: sign-in (remembered in "gpgsLogin"), the stage achievements and the
/// leaderboard of each family, the services' own screens, and the cloud copy of the player record. Every result of
/// the services reaches the main thread through <see cref="MainThreadQueue"/> before a preference is written or a
/// caller's callback runs. Main thread only.
/// </summary>
public static partial class QVGameService
{
    /// <summary>The preference that remembers the last sign-in: 1 after a success, 0 after a failure.</summary>
    public const string LoginKey = "gpgsLogin";

    /// <summary>The stage numbers an open stage must pass for each achievement of a family, in id order.</summary>
    public static readonly IReadOnlyList<int> achievementStageNums = [20, 40, 60, 80, 100];

    private static GameServicesPlatform Platform => GameServicesPlatform.Instance;

    /// <summary>Configures the services once at start-up: saved games on, an id token, no server code; quiet log.</summary>
    public static void initialize()
    {
        GameServicesPlatform.InitializeInstance(new GameServicesConfig
        {
            RequestServerAuthCode = false,
            RequestIdToken = true,
            EnableSavedGames = true,
        });
        GameServicesPlatform.DebugLogEnabled = false;
        GameServicesPlatform.Activate();
    }

    /// <summary>Whether the player is signed in to the services.</summary>
    public static bool IsLogin => Platform.IsAuthenticated;

    /// <summary>
    /// Signs in (at once when already signed in) and remembers the outcome. <paramref name="failed"/> gets the
    /// player-visible text of 90034.
    /// </summary>
    public static void GameServiceLogin(Action? success = null, Action<string>? failed = null)
    {
        if (IsLogin)
        {
            RememberLogin(true);
            success?.Invoke();
            return;
        }
        Platform.Authenticate(OnMainThread<bool>(ok =>
        {
            RememberLogin(ok);
            if (ok) success?.Invoke();
            else failed?.Invoke(GetText(90034));
        }));
    }

    /// <summary>Signs out.</summary>
    public static void SignOut() => Platform.SignOut();

    /// <summary>Opens the services' achievements screen; the callbacks tell how it closed.</summary>
    public static void ShowAchievementsUI(Action? success = null, Action<string>? failed = null) =>
        Platform.ShowAchievementsUI(OnMainThread<ScreenStatus>(status => OnScreenClosed(status, success, failed)));

    /// <summary>Opens the services' screen of all leaderboards; the callbacks tell how it closed.</summary>
    public static void ShowLeaderboardUI(Action? success = null, Action<string>? failed = null) =>
        Platform.ShowLeaderboardUI(OnMainThread<ScreenStatus>(status => OnScreenClosed(status, success, failed)));

    /// <summary>When signed in, reports every achievement whose stage number the open stage of its family passes
    /// (again for those already unlocked).</summary>
    public static void CheckAchievements()
    {
        if (!IsLogin) return;
        var account = MyInfo.Instance.account;
        ReportPassed(GameServiceIds.achievementDifferent, account.OpenDifferentStageNum);
        ReportPassed(GameServiceIds.achievementHide, account.OpenHideStageNum);
    }

    /// <summary>Reports one achievement complete; the callbacks follow the services' yes or no.</summary>
    public static void ReportProgress(string achievementId, Action? success = null, Action? failed = null) =>
        Platform.ReportProgress(achievementId, 100, OnMainThread<bool>(ok =>
        {
            if (ok) success?.Invoke();
            else failed?.Invoke();
        }));

    /// <summary>Posts the open stage's number of the current family to that family's leaderboard.</summary>
    public static void UploadStoryRankingScore(Action? success = null, Action<string>? failed = null) =>
        ReportScore(MyInfo.Instance.account.OpenStageNum(GlobalManager.Instance.isHideMode), success, failed);

    /// <summary>Posts a score to the leaderboard of the current family; <paramref name="failed"/> gets "Failed" or
    /// the text of the services' exception.</summary>
    public static void ReportScore(long score, Action? success = null, Action<string>? failed = null)
    {
        var board = GlobalManager.Instance.isHideMode ? GameServiceIds.leaderboardHide : GameServiceIds.leaderboardDifferent;
        try
        {
            Platform.ReportScore(score, board, OnMainThread<bool>(ok =>
            {
                if (ok) success?.Invoke();
                else failed?.Invoke("Failed");
            }));
        }
        catch (Exception e)
        {
            QVDebug.LogError($"Posting score {score} to leaderboard {board} failed: {e.Message}");
            failed?.Invoke(e.Message);
        }
    }

    private static void ReportPassed(IReadOnlyList<string> ids, int openStageNum)
    {
        for (var i = 0; i < ids.Count && i < achievementStageNums.Count; i++)
            if (openStageNum > achievementStageNums[i]) ReportProgress(ids[i]);
    }

    private static void RememberLogin(bool signedIn)
    {
        PrefStore.SetInt(LoginKey, signedIn ? 1 : 0);
        PrefStore.Save();
    }

    private static void OnScreenClosed(ScreenStatus status, Action? success, Action<string>? failed)
    {
        if (status == ScreenStatus.Valid)
        {
            success?.Invoke();
            return;
        }
        string message;
        try
        {
            message = GetText(status is ScreenStatus.InternalError or ScreenStatus.Timeout ? 90004 : 90034);
        }
        catch (Exception e)
        {
            QVDebug.LogError($"The game-services screen closed with {status} and its message failed: {e.Message}");
            message = GetText(90006);
        }
        failed?.Invoke(message);
    }

    // The services answer on their own threads; the queue is taken here, on the main thread, because a scene search
    // must never run elsewhere.
    private static Action<T> OnMainThread<T>(Action<T> then)
    {
        var queue = MainThreadQueue.Instance;
        return value => queue.AddThread(() => then(value));
    }

    private static Action<T1, T2> OnMainThread<T1, T2>(Action<T1, T2> then)
    {
        var queue = MainThreadQueue.Instance;
        return (first, second) => queue.AddThread(() => then(first, second));
    }

    private static string GetText(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";
}
