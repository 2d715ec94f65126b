using System.Diagnostics;
using Dovel.Engine.Storage;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.State;

// The game killed with SIGKILL at random moments while it saves the record: every load afterwards succeeds and finds
// one whole save, the last one reported or the one under way. DOVEL_CRASH_ROUNDS sets the number of kills (1000 for the
// long run); the default keeps the test command quick.
public sealed class SaveCrashTests : IDisposable
{
    private const int Workers = 4;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dovel-crash-" + Guid.NewGuid().ToString("N"));

    private static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("DOVEL_CRASH_ROUNDS"), out var rounds) && rounds > 0 ? rounds : 100;

    // The probe is built beside the tests, in the same configuration.
    private static string Probe
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
            var path = Path.Combine(RepositoryFiles.Root, "tests", "Dovel.SaveCrashProbe", "bin", configuration, "net10.0", "Dovel.SaveCrashProbe.dll");
            Assert.True(File.Exists(path), $"the crash probe is built: {path}");
            return path;
        }
    }

    [Fact]
    public void Every_load_after_a_kill_during_saves_finds_the_old_or_the_new_value_of_every_key()
    {
        var probe = Probe;
        var perWorker = (Rounds + Workers - 1) / Workers;
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            var data = Path.Combine(folder, worker.ToString());
            Directory.CreateDirectory(data);
            var random = new Random(1000 + worker);
            for (var round = 0; round < perWorker && failures.IsEmpty; round++)
            {
                if (KillDuringSaves(probe, data, random) is { } failure) failures.Enqueue($"worker {worker}, round {round}: {failure}");
            }
        });
        Assert.Empty(failures);
    }

    // Runs the probe until it has reported a few saves, kills it a random moment later, and checks the record left.
    private static string? KillDuringSaves(string probe, string data, Random random)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(data);
        using var process = Process.Start(start)!;
        var before = Number(process.StandardOutput.ReadLine(), "start ");
        if (before is null) return "the probe did not start: " + process.StandardError.ReadToEnd();
        var last = before.Value;
        for (var saves = random.Next(1, 4); saves > 0; saves--)
            last = Number(process.StandardOutput.ReadLine(), "saved ") ?? last;
        var wait = Stopwatch.StartNew();
        var moment = TimeSpan.FromMilliseconds(random.NextDouble() * 4);
        while (wait.Elapsed < moment) Thread.SpinWait(20);
        process.Kill();
        // Saves that finished before the kill but were not yet read count as reported.
        for (string? line; (line = process.StandardOutput.ReadLine()) != null;) last = Number(line, "saved ") ?? last;
        process.WaitForExit();

        var loaded = new StoredSettings(data);
        if (loaded.State != StoredSettingsState.Read) return $"the record loads as {loaded.State}: {string.Join("; ", loaded.Problems)}";
        var coin = loaded.GetInt("coin");
        if (coin != last && coin != last + 1) return $"coin {coin} after save {last} was reported";
        var keys = new (string Key, string Held, string Expected)[]
        {
            ("hint", loaded.GetInt("hint").ToString(), coin.ToString()),
            ("Star", loaded.GetInt("Star").ToString(), coin.ToString()),
            ("collectionBoostTime", loaded.GetFloat("collectionBoostTime").ToString(), ((float)coin).ToString()),
            ("introStory", loaded.GetString("introStory").Split(':')[0], coin.ToString()),
            ("deck1", loaded.GetString("deck1"), $"{{\"deck1\":[{coin}]}}"),
        };
        foreach (var (key, held, expected) in keys)
            if (held != expected) return $"\"{key}\" holds {held} beside coin {coin}";
        return null;
    }

    private static int? Number(string? line, string prefix) =>
        line != null && line.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(line[prefix.Length..], out var n) ? n : null;

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
