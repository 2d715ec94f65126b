/*
 * Starts the built desktop game as a child process with no usable display and checks that it ends
 * with code 3 and one line on stderr. One case removes DISPLAY, the other points it at :987.
 */
using System.Diagnostics;

namespace Dovel.Desktop.Tests;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null, "none is set")]
    [InlineData(":987", "could not open its window on the display :987")]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_ends_with_code_3(string? display, string reason)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Dovel.Desktop.dll")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        // A fresh folder name per run keeps this child away from a real player's data and from
        // other runs.
        start.Environment["DOVEL_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "dovel-no-display-" + Guid.NewGuid().ToString("N"));

        using var game = Process.Start(start)!;
        // Both pipes are read before the wait, since a child blocked on a full pipe would not
        // exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(limit.Token);

        Assert.Equal(3, game.ExitCode);
        Assert.Equal("", await output);
        var line = Assert.Single((await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.Contains("xvfb-run -a ./play.sh", line);
    }
}
