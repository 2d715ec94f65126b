using System.Buffers.Binary;

namespace Dovel.Engine.Audio;

/// <summary>
/// What an Ogg Vorbis file tells without decoding: channels and rate from the identification header on its first page,
/// and the sample count from the granule position of its last page.
/// </summary>
internal static class OggVorbisHeader
{
    private const int PageHeader = 27;

    public static bool TryRead(ReadOnlySpan<byte> file, out int channels, out int rate, out long frames)
    {
        channels = rate = 0;
        frames = 0;
        if (file.Length < PageHeader || !file[..4].SequenceEqual("OggS"u8)) return false;
        // The first page carries the identification packet alone: "\x01vorbis", version, channels, rate.
        var packet = PageHeader + file[26];
        if (file.Length < packet + 16 || file[packet] != 1 || !file.Slice(packet + 1, 6).SequenceEqual("vorbis"u8)) return false;
        channels = file[packet + 11];
        rate = BinaryPrimitives.ReadInt32LittleEndian(file[(packet + 12)..]);
        var last = file.LastIndexOf("OggS"u8);
        if (channels == 0 || rate <= 0 || last < 0 || file.Length < last + 14) return false;
        frames = BinaryPrimitives.ReadInt64LittleEndian(file[(last + 6)..]);
        return frames >= 0;
    }
}
