using Dovel.Sdk.GameServices;
using Dovel.Services;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Base of tests of the game services: the service test's tables, record and settings, the game services configured
/// as start-up configures them, and every callback's result caught for the test.
/// </summary>
public abstract class GameServiceTest : ServiceTest, IDisposable
{
    protected GameServiceTest()
    {
        ResetServices();
        QVGameService.initialize();
    }

    /// <summary>The string table's text in the current language.</summary>
    protected string Text(int id) => Data.GetstringtableRow(id)!.GetLocalString();

    /// <summary>Signs in and runs frames until the sign-in has answered.</summary>
    protected void SignIn()
    {
        var done = false;
        QVGameService.GameServiceLogin(() => done = true);
        Assert.True(StepUntil(() => done), "the sign-in never answered");
    }

    /// <summary>Starts a call with a success and a failure callback and runs frames until one of them has run.</summary>
    protected Outcome<T> Await<T>(Action<Action<T>, Action<string>> start)
    {
        var outcome = new Outcome<T>();
        start(value => outcome.Succeeded(value), message => outcome.Failed(message));
        Assert.True(StepUntil(() => outcome.Done), "the call never answered");
        return outcome;
    }

    /// <summary>Runs a cloud save to its end.</summary>
    protected Outcome<string> Save() => Await<string>(QVGameService.SaveGameData);

    /// <summary>Runs a cloud load to its end.</summary>
    protected Outcome<string> Load() => Await<string>(QVGameService.LoadGameData);

    /// <summary>What the cloud holds for the game's saved game, read past the game: its played time and text.</summary>
    protected static (TimeSpan PlayedTime, string Text) CloudCopy()
    {
        var answered = new TaskCompletionSource<(TimeSpan, string)>();
        var saves = GameServicesPlatform.Instance.SavedGames;
        saves.Open(QVGameService.SaveDataFile, SavedGameSource.CacheOrNetwork, ConflictPolicy.LongestPlayedTime, (status, game) =>
        {
            Assert.Equal(SavedGameStatus.Success, status);
            saves.ReadData(game!, (_, bytes) => answered.SetResult((game!.PlayedTime, System.Text.Encoding.UTF8.GetString(bytes))));
        });
        return answered.Task.Wait(TimeSpan.FromSeconds(5)) ? answered.Task.Result : throw new TimeoutException("the cloud never answered");
    }

    public new void Dispose()
    {
        ResetServices();
        base.Dispose();
    }

    private static void ResetServices()
    {
        GameServicesPlatform.Reset();
        QVGameService.Reset();
    }

    /// <summary>Which callback ran, with what, and on which thread.</summary>
    protected sealed class Outcome<T>
    {
        public bool Done { get; private set; }
        public bool Success { get; private set; }
        public T? Value { get; private set; }
        public string? Message { get; private set; }
        public int ThreadId { get; private set; }

        public void Succeeded(T value) => Finish(true, value, null);
        public void Failed(string message) => Finish(false, default, message);

        private void Finish(bool success, T? value, string? message)
        {
            Assert.False(Done, "a second callback ran");
            (Done, Success, Value, Message, ThreadId) = (true, success, value, message, Environment.CurrentManagedThreadId);
        }
    }
}
