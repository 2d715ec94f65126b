using System.Buffers.Binary;
using Dovel.Engine.Audio;

namespace Dovel.Engine.Tests.Audio;

/// <summary>Small silent WAV files of a chosen length and layout.</summary>
public static class TestClips
{
    /// <summary>WAV bytes: a format chunk, optional chunks before the data, and <paramref name="frames"/> frames of zeros.</summary>
    public static byte[] Wav(int rate, int channels, int bits, long frames, uint? dataSizeField = null, byte[]? extraChunk = null)
    {
        var blockAlign = channels * bits / 8;
        var dataBytes = (int)(frames * blockAlign);
        var extra = extraChunk ?? [];
        var bytes = new byte[44 + extra.Length + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], (short)(bits == 32 ? 3 : 1));
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], (short)bits);
        extra.CopyTo(s[36..]);
        "data"u8.CopyTo(s[(36 + extra.Length)..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[(40 + extra.Length)..], dataSizeField ?? (uint)dataBytes);
        return bytes;
    }

    /// <summary>A mono 8 kHz clip lasting <paramref name="seconds"/>.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        new(name, Wav(8000, 1, 16, (long)(seconds * 8000)), AudioFormat.Wav);
}
