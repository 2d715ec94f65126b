using Dovel.Engine.Audio;

namespace Dovel.Engine.Tests.Audio;

public class AudioClipTests
{
    public static TheoryData<string, byte[], float, int, int> Files => new()
    {
        { "mono 16-bit", TestClips.Wav(8000, 1, 16, 12000), 1.5f, 1, 8000 },
        { "stereo float", TestClips.Wav(44100, 2, 32, 22050), 0.5f, 2, 44100 },
        // A LIST chunk of odd size is padded to an even length before the data chunk.
        { "odd chunk before data", TestClips.Wav(8000, 1, 8, 4000, extraChunk: [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0]), 0.5f, 1, 8000 },
        // A streamed file leaves the data size at all ones: the data runs to the end of the file.
        { "unset data size", TestClips.Wav(8000, 1, 16, 2000, dataSizeField: uint.MaxValue), 0.25f, 1, 8000 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_length_of_a_wav_clip_comes_from_its_header(string layout, byte[] file, float seconds, int channels, int rate)
    {
        var clip = AudioClip.FromFile(layout, file, ".WAV");
        Assert.Equal(seconds, clip.Length, 0.0001f);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
    }

    [Fact]
    public void The_length_of_a_qoa_clip_comes_from_its_sample_count_and_first_frame()
    {
        // 33075 samples at 22050 a second: "qoaf", the count, then a frame header of one channel.
        byte[] file = [.. "qoaf"u8, 0, 0, 0x81, 0x33, 1, 0, 0x56, 0x22, 0, 0, 0, 0, 0, 0, 0, 0];
        var clip = AudioClip.FromFile("theme", file, ".qoa");
        Assert.Equal(AudioFormat.Qoa, clip.Format);
        Assert.Equal(1.5f, clip.Length, 0.0001f);
        Assert.Equal((1, 22050), (clip.Channels, clip.SampleRate));
        Assert.Throws<InvalidDataException>(() => AudioClip.FromFile("theme", "RIFF0000WAVEfmt "u8.ToArray(), ".qoa"));
    }

    [Fact]
    public void A_damaged_or_unknown_file_is_a_named_error()
    {
        var noFormat = TestClips.Wav(8000, 1, 16, 10);
        noFormat[12] = (byte)'x';
        Assert.Contains("'hit'", Assert.Throws<InvalidDataException>(() => new AudioClip("hit", noFormat, AudioFormat.Wav)).Message);
        Assert.Throws<InvalidDataException>(() => new AudioClip("hit", "OggS"u8.ToArray(), AudioFormat.Wav));
        Assert.Throws<InvalidDataException>(() => AudioClip.FromFile("hit", [], ".flac"));
        Assert.Equal(2.5f, new AudioClip("theme", [1, 2, 3], AudioFormat.Ogg, 2.5f).Length);
    }
}
