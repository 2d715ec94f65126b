/*
 * Checks how LaunchOptions.Parse turns a command line into screenshots with their frames, a popup
 * hold, the help flag or an error. A wrong line is not thrown but returned as text in Error, which
 * stays null for the good screenshot lines. The last test reads the parser's source and the readme
 * from the repository, so it works only when run from inside a checkout.
 */
namespace Dovel.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// A frame pairs with the screenshot before or after it, whichever still lacks one: in the
    /// third row 30 goes back to a, and 90 waits for b. The last row gives no frame, so both fall
    /// to 60, and the --frames between them has no effect on that.
    /// </summary>
    [Theory]
    [InlineData("--screenshot-frame 30 --screenshot a --screenshot-frame 90 --screenshot b", "30:a 90:b")]
    [InlineData("--screenshot a --screenshot-frame 30 --screenshot b --screenshot-frame 90", "30:a 90:b")]
    [InlineData("--screenshot a --screenshot-frame 30 --screenshot-frame 90 --screenshot b", "30:a 90:b")]
    [InlineData("--screenshot-frame 30 --screenshot a --screenshot b --screenshot-frame 90", "30:a 90:b")]
    [InlineData("--screenshot a --frames 5 --screenshot b", "60:a 60:b")]
    public void Each_screenshot_takes_the_frame_beside_it_in_either_order(string line, string expected)
    {
        var options = LaunchOptions.Parse(line.Split(' '));
        Assert.Null(options.Error);
        Assert.Equal(expected, string.Join(" ", options.Screenshots.Select(s => $"{s.Frame}:{s.Path}")));
    }

    /// <summary>
    /// In the second row 40 arrives while 30 is still waiting for a screenshot, so 30 is the one
    /// reported even though a follows.
    /// </summary>
    [Theory]
    [InlineData("--screenshot-frame 30", "--screenshot-frame 30 has no --screenshot beside it")]
    [InlineData("--screenshot-frame 30 --screenshot-frame 40 --screenshot a", "--screenshot-frame 30 has no --screenshot beside it")]
    [InlineData("--screenshot", "--screenshot needs a file")]
    [InlineData("--frames many", "--frames needs a whole number")]
    [InlineData("--windowed", "Unknown option '--windowed'")]
    [InlineData("--hold PopupImageConvert", "--hold needs a popup and the seconds it has shown, such as PopupImageConvert@0.5")]
    [InlineData("--hold @0.5", "--hold needs a popup and the seconds it has shown, such as PopupImageConvert@0.5")]
    [InlineData("--hold PopupImageConvert@-1", "--hold needs a popup and the seconds it has shown, such as PopupImageConvert@0.5")]
    public void A_wrong_switch_is_named_in_the_error(string line, string error) =>
        Assert.Equal(error, LaunchOptions.Parse(line.Split(' ')).Error);

    [Fact]
    public void A_hold_names_its_popup_and_the_seconds_it_has_shown()
    {
        var hold = LaunchOptions.Parse(["--hold", "PopupImageConvert@0.45"]).Hold!;
        Assert.Equal(("PopupImageConvert", 0.45f), (hold.Popup, hold.Seconds));
    }

    [Fact]
    public void The_help_names_every_switch_the_parser_takes()
    {
        Assert.True(LaunchOptions.Parse(["--help"]).Help);
        Assert.True(LaunchOptions.Parse(["-h"]).Help);
        var source = File.ReadAllText(Path.Combine(RepositoryRoot(), "src", "Dovel.Desktop", "LaunchOptions.cs"));
        // Finds switches by their case labels in the source, so one parsed in another way must be
        // appended by hand, as --service is.
        var taken = System.Text.RegularExpressions.Regex.Matches(source, "case \"(--[a-z-]+)\"").Select(m => m.Groups[1].Value).Append("--service");
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        foreach (var name in taken)
        {
            // The trailing space stops a longer switch from standing in: --screenshot-frame does
            // not satisfy --screenshot.
            Assert.Contains(name + " ", LaunchOptions.Usage);
            Assert.Contains("`" + name, readme);
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file; past the
        // drive's root the parent is null and the search fails.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dovel.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Dovel.slnx above " + AppContext.BaseDirectory);
    }
}
