using System.Globalization;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;

namespace Dovel.Sdk.Support;

/// <summary>What the support server answered: a transport error, or the reply's body.</summary>
public readonly record struct SupportReply(bool IsError, string Body);

/// <summary>
/// Stand-in of the maker's support server, which tells how many coins are owed to a player. Its answers come from
/// the service settings: "support.reply" is the body of the next answer ("0" by default), "support.outcome" either
/// "ok" or "error" (a transport error), "support.seconds" how long an answer takes (0.3). Coins owed are paid once:
/// a non-zero reply is remembered in the data folder and later requests answer "0" until the setting changes.
/// </summary>
public static class SupportServer
{
    /// <summary>The file in the data folder holding the last reply paid out.</summary>
    public const string PaidFileName = "support_paid.txt";

    /// <summary>The path and query of the last request, or null.</summary>
    public static string? LastRequest { get; private set; }

    /// <summary>Sends a GET of <paramref name="pathAndQuery"/>; the task ends, on a worker thread, with the answer.</summary>
    public static Task<SupportReply> Get(string pathAndQuery)
    {
        LastRequest = pathAndQuery;
        var settings = ServiceSettings.Current;
        var outcome = settings.Get("support", "outcome", "ok");
        var reply = settings.Get("support", "reply", "0");
        var seconds = double.TryParse(settings.Get("support", "seconds", "0.3"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? Math.Clamp(s, 0, 30) : 0.3;
        var paidPath = Path.Combine(Application.PersistentDataPath, PaidFileName);
        Log.Info($"Support server: GET {pathAndQuery}");
        return Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(seconds)).ConfigureAwait(false);
            if (!string.Equals(outcome, "ok", StringComparison.OrdinalIgnoreCase)) return new SupportReply(true, "");
            if (reply.Trim() == "0") return new SupportReply(false, reply);
            try
            {
                if (File.Exists(paidPath) && File.ReadAllText(paidPath) == reply) return new SupportReply(false, "0");
                File.WriteAllText(paidPath, reply);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without the mark the owed coins could be paid twice: answer as a failed request instead.
                Log.Warning($"The support server stand-in cannot keep its mark {paidPath}: {e.Message}");
                return new SupportReply(true, "");
            }
            return new SupportReply(false, reply);
        });
    }
}
