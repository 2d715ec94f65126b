/*
 * Writes small Motion-JPEG videos in memory, reads them back, and checks that damaged copies are
 * refused with one kind of error. TinyVideo and Damage are also used by the video player tests, so
 * changing their frames, sizes or damage names affects those tests too.
 */
using Dovel.Engine.Graphics;
using Dovel.Engine.Tests.TestSupport;
using Dovel.Engine.Video;

namespace Dovel.Engine.Tests.Video;

public class Mp4VideoFileTests
{
    /// <summary>
    /// Each colour marks one frame, and the player tests find the frame on screen by its position
    /// in this array. Keep the colours clearly different.
    /// </summary>
    internal static readonly Color[] FrameColors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 1)];

    internal static byte[] TinyVideo(int fps = 10, int width = 32, int height = 16)
    {
        var frames = FrameColors.Select(c => TestImages.Jpeg(width, height, (_, _) => c)).ToList();
        using var stream = new MemoryStream();
        Mp4VideoWriter.Write(stream, width, height, fps, frames);
        return stream.ToArray();
    }

    [Fact]
    public void Written_frames_read_back_byte_for_byte_with_their_size_and_times()
    {
        // A red ramp across the width gives the frames that contain red some detail. The JPEG
        // bytes themselves are compared later, so lossy compression does not matter.
        var frames = FrameColors.Select(c => TestImages.Jpeg(32, 16, (x, _) => c * new Color(x / 32f, 1, 1))).ToList();
        using var stream = new MemoryStream();
        Mp4VideoWriter.Write(stream, 32, 16, 12, frames);
        var bytes = stream.ToArray();

        var video = Mp4VideoFile.Read(bytes);
        Assert.Equal((32, 16, 4), (video.Width, video.Height, video.FrameCount));
        Assert.Equal(4 / 12.0, video.Length, 9);
        for (var i = 0; i < frames.Count; i++)
        {
            Assert.Equal(frames[i], video.FrameJpeg(i).ToArray());
            Assert.Equal(i / 12.0, video.FrameStart(i), 9);
        }
        // A frame lasts 1/12 s, about 0.083, so 0.05 falls in frame 0 and 0.09 in frame 1, while
        // 0.3 * 12 = 3.6 gives frame 3. Times before the start or after the end give the first or
        // last frame.
        Assert.Equal([0, 0, 1, 3, 3], new[] { -1.0, 0.05, 0.09, 0.3, 9 }.Select(video.FrameAt));
        // The same frames give the same bytes.
        using var again = new MemoryStream();
        Mp4VideoWriter.Write(again, 32, 16, 12, frames);
        Assert.Equal(bytes, again.ToArray());
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("no movie box")]
    [InlineData("other codec")]
    [InlineData("frame outside the file")]
    public void Damaged_files_fail_with_a_clear_error(string damage)
    {
        var bytes = Damage(TinyVideo(), damage);
        var e = Assert.Throws<InvalidDataException>(() => Mp4VideoFile.Read(bytes));
        Assert.StartsWith("Not a readable Motion-JPEG MP4 file", e.Message);
    }

    /// <summary>
    /// Works on a copy, so the caller's array is left intact. A name that matches no case returns
    /// that copy undamaged.
    /// </summary>
    internal static byte[] Damage(byte[] video, string damage)
    {
        var bytes = video.ToArray();
        switch (damage)
        {
            case "cut off": return bytes[..(bytes.Length - 20)];
            // Both names have four letters, so box sizes and offsets stay valid and only the movie
            // box goes missing, now marked as free space.
            case "no movie box": Patch(bytes, "moov", "free"); break;
            case "other codec": Patch(bytes, "jpeg", "avc1"); break;
            case "frame outside the file":
                var stco = IndexOf(bytes, "stco");
                // After the four type bytes come four of version and flags and four of entry
                // count, so the first chunk offset starts at +12. Offsets are big-endian; 0x7F in
                // the top byte points some two billion bytes in, far beyond the file.
                bytes[stco + 12] = 0x7F;
                break;
        }
        return bytes;
    }

    /// <summary>
    /// Gives the position of the last match, which is the box's type field and not its start: the
    /// four size bytes come before it.
    /// </summary>
    private static int IndexOf(byte[] bytes, string type) =>
        bytes.AsSpan().LastIndexOf(System.Text.Encoding.ASCII.GetBytes(type));

    private static void Patch(byte[] bytes, string from, string to) =>
        System.Text.Encoding.ASCII.GetBytes(to).CopyTo(bytes, IndexOf(bytes, from));
}
