using System.Buffers.Binary;

namespace Dovel.Engine.Audio;

/// <summary>
/// Reads what a WAV file says about itself (channels, rate, frames) without decoding it, so a clip's
/// length is known the same way on every device, including the silent one.
/// </summary>
internal readonly record struct WavHeader(int Channels, int SampleRate, long Frames)
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    public float Length => SampleRate == 0 ? 0f : (float)((double)Frames / SampleRate);

    /// <summary>Parses the chunks up to the sample data; throws <see cref="InvalidDataException"/> naming the clip on a malformed file.</summary>
    public static WavHeader Read(ReadOnlySpan<byte> file, string clipName)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"Audio clip '{clipName}' is not a WAV file");
        int channels = 0, rate = 0, blockAlign = 0, format = 0;
        long factFrames = -1, dataBytes = -1;
        var at = 12;
        while (at + 8 <= file.Length && dataBytes < 0)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var body = at + 8;
            var available = file.Length - body;
            if (id.SequenceEqual("fmt "u8) && available >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 12)..]);
            }
            else if (id.SequenceEqual("fact"u8) && available >= 4)
                factFrames = BinaryPrimitives.ReadUInt32LittleEndian(file[body..]);
            else if (id.SequenceEqual("data"u8))
                // Streaming writers leave the size unset (all ones) and cut files end early: the data runs to the end.
                dataBytes = Math.Min(size, (long)available);
            var next = (long)body + size + (size & 1);
            at = next > file.Length ? file.Length : (int)next;
        }
        if (channels <= 0 || rate <= 0 || blockAlign <= 0)
            throw new InvalidDataException($"Audio clip '{clipName}' has no usable format chunk");
        if (dataBytes < 0)
            throw new InvalidDataException($"Audio clip '{clipName}' has no sample data");
        // Compressed data (ADPCM and the like) packs many frames per block; its fact chunk counts them.
        var plain = format is PcmFormat or FloatFormat or ExtensibleFormat;
        var frames = !plain && factFrames >= 0 ? factFrames : dataBytes / blockAlign;
        return new WavHeader(channels, rate, frames);
    }
}
