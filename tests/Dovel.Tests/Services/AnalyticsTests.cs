/*
 * Logs events through RemoteServiceManager and compares what the in-memory list and the log file
 * hold, in the order they were logged. The service has to be started first; events logged earlier
 * reach neither place.
 */
using System.Text.Json;
using Dovel.Sdk.Cloud;
using Dovel.Services;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

public class AnalyticsTests : ServiceTest
{
    [Fact]
    public void Events_carry_their_one_parameter_to_the_memory_sink_and_the_log_file()
    {
        StartRemoteService();

        RemoteServiceManager.EventLog("game_result", "광고 보기");          // the parameter is named like the event
        RemoteServiceManager.EventLog("d_stage_clear", "stage_id", 12);   // numbers go as decimal text
        RemoteServiceManager.EventLog("menu", "name", "상점");

        (string, string, string)[] expected = [("game_result", "game_result", "광고 보기"), ("d_stage_clear", "stage_id", "12"), ("menu", "name", "상점")];
        Assert.Equal(expected, Analytics.Events.Select(e => (e.Name, e.ParameterName, e.ParameterValue)));
        // The log holds one complete JSON object per line, so each line is parsed by itself.
        var lines = File.ReadAllLines(DataFile(Analytics.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(expected, lines.Select(l => (l.GetProperty("event").GetString()!, l.GetProperty("parameter").GetString()!, l.GetProperty("value").GetString()!)));
        Assert.Contains("광고 보기", File.ReadAllText(DataFile(Analytics.FileName))); // readable, not escaped
    }

    [Fact]
    public void Events_logged_before_the_service_has_started_are_dropped()
    {
        // StartRemoteService is left out here, and the missing file shows that a dropped event
        // does not even create the log.
        RemoteServiceManager.EventLog("new_user", "name", "CI");

        Assert.Empty(Analytics.Events);
        Assert.False(File.Exists(DataFile(Analytics.FileName)));
    }
}
