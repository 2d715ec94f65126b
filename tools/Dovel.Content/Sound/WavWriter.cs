using System.Buffers.Binary;

namespace Dovel.Content.Sound;

/// <summary>Encodes a buffer as a 16-bit PCM mono WAV file.</summary>
public static class WavWriter
{
    /// <summary>The WAV file bytes; samples are clamped to -1..1 and rounded, so the same buffer always gives the same bytes.</summary>
    public static byte[] Encode(SampleBuffer buffer)
    {
        const int channels = 1, bits = 16;
        var dataSize = buffer.Length * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleBuffer.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleBuffer.Rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < buffer.Length; i++)
        {
            var s = Math.Clamp(buffer.Samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)Math.Round(s * 32767));
        }
        return bytes;
    }
}
