/*
 * Plays small video files from a temporary folder on a headless host and checks preparation, frame
 * order, the end event and the handling of unplayable files. MakePlayer subscribes to EndReached
 * before anything is played, so its list records every end together with the player's time at that
 * moment. The path rule for content videos is tested separately and needs no player.
 */
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Tests.TestSupport;
using Dovel.Engine.Video;

namespace Dovel.Engine.Tests.Video;

public class VideoPlayerTests : TempFolderTest
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The list's length tells how often the end was reported, and its values tell at which time.
    /// </summary>
    private (VideoPlayer Player, List<double> Ends) MakePlayer(string path)
    {
        var player = new SceneObject("VideoPlayer").AddComponent<VideoPlayer>();
        player.Url = path;
        var ends = new List<double>();
        player.EndReached += p => ends.Add(p.Time);
        return (player, ends);
    }

    [Fact]
    public void A_tiny_video_plays_its_frames_in_real_time_and_ends_once_at_its_length()
    {
        var path = Folder.File("Hair.mp4");
        File.WriteAllBytes(path, Mp4VideoFileTests.TinyVideo(fps: 10));
        var (player, ends) = MakePlayer(path);
        player.Prepare();
        // Prepare does not finish within the call; the host has to run before the player is ready.
        Assert.False(player.IsPrepared);
        Assert.True(host.RunUntil(() => player.IsPrepared, 1));
        Assert.Equal((0.4, 4, 32, 16), (player.Length, player.FrameCount, player.Texture!.Width, player.Texture.Height));

        player.Play();
        var seen = new List<int>();
        // The condition doubles as a sampler: it looks at the texture each time it is evaluated
        // and stops once the end is reported.
        host.RunUntil(() =>
        {
            var p = player.Texture!.Pixels!;
            // Frames are a single colour, so the first pixel identifies them; the 0.1 tolerance
            // absorbs JPEG loss. A colour that matches none gives -1, which would enter the list
            // and fail the check.
            var frame = Array.FindIndex(Mp4VideoFileTests.FrameColors, c => Math.Abs(p[0] / 255f - c.R) < 0.1f && Math.Abs(p[1] / 255f - c.G) < 0.1f && Math.Abs(p[2] / 255f - c.B) < 0.1f);
            // Records changes only, so a frame that stays up for several steps appears once.
            if (seen.Count == 0 || seen[^1] != frame) seen.Add(frame);
            return ends.Count > 0;
        }, 2);
        Assert.Equal([0, 1, 2, 3], seen);
        Assert.Equal([0.4], ends);
        Assert.False(player.IsPlaying);
        // Running on after the end shows that time stays at the length and that the event does not
        // fire again.
        host.Advance(1);
        Assert.Equal(0.4, player.Time);
        Assert.Single(ends);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut off")]
    [InlineData("other codec")]
    [InlineData("not a video")]
    public void A_video_that_cannot_play_is_logged_and_still_ends_after_a_short_still(string problem)
    {
        var path = Folder.File("Dress.mp4");
        // The "missing" case writes nothing, so the player gets a path without a file.
        if (problem == "not a video") File.WriteAllText(path, "hello");
        else if (problem != "missing") File.WriteAllBytes(path, Mp4VideoFileTests.Damage(Mp4VideoFileTests.TinyVideo(), problem));
        using var log = new LogCapture();
        var (player, ends) = MakePlayer(path);

        player.Play();
        // Code waiting for the end event must not hang on a bad file, so the player still reports
        // its end, after StillSeconds. It also still offers a texture.
        Assert.True(host.RunUntil(() => ends.Count > 0, 3));
        Assert.Contains(log.Errors, e => e.Contains("Dress.mp4") && e.Contains("cannot be played"));
        Assert.Equal(VideoPlayer.StillSeconds, player.Length);
        Assert.Equal([VideoPlayer.StillSeconds], ends);
        Assert.NotNull(player.Texture);
    }

    /// <summary>
    /// Only a plain file name is accepted. Names that step out of the folder or into a subfolder
    /// throw instead of being shortened to their last part.
    /// </summary>
    [Theory]
    [InlineData("Acc.mp4", true)]
    [InlineData("../save.json", false)]
    [InlineData("sub/Hair.mp4", false)]
    [InlineData("", false)]
    public void Content_video_paths_stay_in_the_video_folder(string name, bool allowed)
    {
        if (allowed) Assert.Equal(Path.Combine(Application.ContentPath, "Video", name), VideoPlayer.ContentVideoPath(name));
        else Assert.Throws<ArgumentException>(() => VideoPlayer.ContentVideoPath(name));
    }
}
