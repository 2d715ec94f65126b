/*
 * Follows a link out of the game through each outcome: handed to an opener program, refused for
 * its kind of address, or copied to the clipboard with a toast. One test runs a real script
 * through DesktopOpener; the others put a Recorder into the static WebPage.Opener and must set it
 * back to null afterwards.
 */
using Dovel.Engine.Hosting;
using Dovel.Sdk.Android;
using Dovel.Sdk.Web;

namespace Dovel.Sdk.Tests;

/// <summary>Links opened outside the game: the desktop's opener gets the address as one argument, or it is copied.</summary>
public class WebPageTests : SdkTest
{
    /// <summary>
    /// Notes each address it is offered; setting Takes to false makes it act as an opener that
    /// could not open the link.
    /// </summary>
    private sealed class Recorder : ILinkOpener
    {
        public readonly List<string> Opened = new();
        public bool Takes = true;

        public bool Open(string address)
        {
            Opened.Add(address);
            return Takes;
        }
    }

    [Fact]
    public void The_opener_program_gets_the_address_as_its_only_argument_however_it_reads_to_a_shell()
    {
        var folder = Path.Combine(Application.PersistentDataPath, "opener");
        Directory.CreateDirectory(folder);
        var output = Path.Combine(folder, "arguments.txt");
        var program = Path.Combine(folder, "fake-open");
        // The script writes the argument count and then each argument on its own line. It writes
        // to a .part file and renames it, so once the output exists it is complete.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{output}.part' && mv '{output}.part' '{output}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Spaces, an ampersand, a semicolon, backticks and a command substitution would split or
        // alter the address if a shell interpreted it.
        const string address = "https://example.com/a page?x=1&y=$(touch pwned);rm -rf ~ `id` | cat --help";

        Assert.True(new DesktopOpener(program).Open(address));
        // The script runs as a separate process, so the test polls for its output for up to ten
        // seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(output) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Assert.Equal(["1", address], File.ReadAllLines(output));
        Assert.False(File.Exists(Path.Combine(folder, "pwned")));
        // A program that does not exist must give false, not an exception.
        Assert.False(new DesktopOpener(Path.Combine(folder, "missing")).Open(address));
    }

    [Theory]
    [InlineData("https://example.com/store", true)]
    [InlineData("mailto:help@example.com?subject=Hi%20there", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_handed_on(string address, bool handed)
    {
        var opener = new Recorder();
        WebPage.Opener = opener;
        try
        {
            Assert.Equal(handed, WebPage.Open(address, "copied"));
            // A refused address must never reach the opener, so the recorded list has to be empty,
            // not merely the result false.
            Assert.Equal(handed ? [address] : [], opener.Opened);
        }
        finally { WebPage.Opener = null; }
    }

    [Fact]
    public void Without_an_opener_the_address_is_copied_and_a_toast_says_so()
    {
        var opener = new Recorder { Takes = false };
        WebPage.Opener = opener;
        try
        {
            // The opener is asked but declines, and Open still returns true because the link was
            // copied instead.
            Assert.True(WebPage.Open("https://example.com/games", "Link copied"));
            Assert.Equal("https://example.com/games", Clipboard.Text);
            Assert.Equal("Link copied", Host.Scene.FindComponents<ToastView>().Single().Text);
        }
        finally { WebPage.Opener = null; }
    }

    [Fact]
    public void A_share_copies_the_subject_and_the_text_and_opens_nothing()
    {
        var opener = new Recorder();
        WebPage.Opener = opener;
        try
        {
            ShareSheet.Share("Dovel - a game", "MyGameApp", "https://example.com/store", "Copied");
            // Subject and text are joined by a line break, and the second argument does not appear
            // in the copied text.
            Assert.Equal("Dovel - a game\nhttps://example.com/store", Clipboard.Text);
            Assert.Empty(opener.Opened);
            Assert.Equal("Copied", Host.Scene.FindComponents<ToastView>().Single().Text);
        }
        finally { WebPage.Opener = null; }
    }
}
