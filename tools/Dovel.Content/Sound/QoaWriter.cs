using System.Buffers.Binary;

namespace Dovel.Content.Sound;

/// <summary>
/// Encodes a buffer as a mono QOA file ("Quite OK Audio": 3.2 bits a sample, decoded by the window's sound
/// library). Each slice of 20 samples takes the scale factor of the 16 whose reconstruction errs least, while a
/// sign-sign LMS filter predicts each sample from the four before; the filter's state opens every frame.
/// </summary>
public static class QoaWriter
{
    private const int SliceLength = 20, SlicesPerFrame = 256, FrameLength = SliceLength * SlicesPerFrame;

    private static readonly int[] ScaleFactors = Enumerable.Range(0, 16).Select(s => (int)Math.Round(Math.Pow(s + 1, 2.75))).ToArray();
    private static readonly double[] Steps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];
    private static readonly int[,] Dequantized = BuildDequantized();
    // The residual divided by the scale factor, -8 to 8, to its 3-bit code.
    private static readonly int[] Codes = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6];

    /// <summary>The QOA file bytes; samples are clamped to -1..1 and rounded, so the same buffer always gives the same bytes.</summary>
    public static byte[] Encode(SampleBuffer buffer)
    {
        var samples = new short[buffer.Length];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)Math.Round(Math.Clamp(buffer.Samples[i], -1f, 1f) * 32767);
        return Encode(samples, SampleBuffer.Rate);
    }

    /// <summary>Encodes 16-bit mono samples at <paramref name="rate"/> frames a second.</summary>
    public static byte[] Encode(short[] samples, int rate)
    {
        var frames = (samples.Length + FrameLength - 1) / FrameLength;
        var slicesTotal = (samples.Length + SliceLength - 1) / SliceLength;
        var output = new byte[8 + frames * (8 + 16) + slicesTotal * 8];
        var span = output.AsSpan();
        "qoaf"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)samples.Length);
        var at = 8;
        var lms = new Lms();
        for (var start = 0; start < samples.Length; start += FrameLength)
        {
            var count = Math.Min(FrameLength, samples.Length - start);
            var slices = (count + SliceLength - 1) / SliceLength;
            span[at] = 1;
            span[at + 1] = (byte)(rate >> 16);
            BinaryPrimitives.WriteUInt16BigEndian(span[(at + 2)..], (ushort)rate);
            BinaryPrimitives.WriteUInt16BigEndian(span[(at + 4)..], (ushort)count);
            BinaryPrimitives.WriteUInt16BigEndian(span[(at + 6)..], (ushort)(8 + 16 + slices * 8));
            at += 8;
            // The decoder starts the frame from the state as stored: sixteen bits each.
            lms.ClampWeights();
            for (var i = 0; i < 4; i++) BinaryPrimitives.WriteInt16BigEndian(span[(at + i * 2)..], (short)lms.History[i]);
            for (var i = 0; i < 4; i++) BinaryPrimitives.WriteInt16BigEndian(span[(at + 8 + i * 2)..], (short)lms.Weights[i]);
            at += 16;
            for (var slice = 0; slice < slices; slice++)
            {
                var first = start + slice * SliceLength;
                var length = Math.Min(SliceLength, samples.Length - first);
                BinaryPrimitives.WriteUInt64BigEndian(span[at..], EncodeSlice(samples.AsSpan(first, length), lms));
                at += 8;
            }
        }
        return output;
    }

    private static ulong EncodeSlice(ReadOnlySpan<short> samples, Lms lms)
    {
        var bestError = long.MaxValue;
        ulong best = 0;
        Lms? bestState = null;
        for (var sf = 0; sf < 16; sf++)
        {
            var trial = lms.Copy();
            long error = 0;
            var slice = (ulong)sf;
            for (var i = 0; i < SliceLength; i++)
            {
                var code = 0;
                if (i < samples.Length)
                {
                    var predicted = trial.Predict();
                    var residual = samples[i] - predicted;
                    var scaled = Math.Clamp((int)Math.Round(residual / (double)ScaleFactors[sf], MidpointRounding.AwayFromZero), -8, 8);
                    code = Codes[scaled + 8];
                    var step = Dequantized[sf, code];
                    var reconstructed = Math.Clamp(predicted + step, short.MinValue, short.MaxValue);
                    long delta = samples[i] - reconstructed;
                    error += delta * delta;
                    trial.Update(reconstructed, step);
                }
                slice = slice << 3 | (uint)code;
            }
            // Large filter weights would not survive being stored in sixteen bits: steer away from them.
            var penalty = trial.WeightPenalty();
            if (penalty > 0) error += (long)penalty * penalty;
            if (error >= bestError) continue;
            (bestError, best, bestState) = (error, slice, trial);
        }
        lms.Set(bestState!);
        return best;
    }

    private static int[,] BuildDequantized()
    {
        var table = new int[16, 8];
        for (var s = 0; s < 16; s++)
            for (var q = 0; q < 8; q++) table[s, q] = (int)Math.Round(ScaleFactors[s] * Steps[q], MidpointRounding.AwayFromZero);
        return table;
    }

    private sealed class Lms
    {
        public readonly int[] History = new int[4];
        public readonly int[] Weights = [0, 0, -(1 << 13), 1 << 14];

        public int Predict()
        {
            long p = 0;
            for (var i = 0; i < 4; i++) p += (long)History[i] * Weights[i];
            return (int)(p >> 13);
        }

        public void Update(int sample, int residual)
        {
            var delta = residual >> 4;
            for (var i = 0; i < 4; i++) Weights[i] += History[i] < 0 ? -delta : delta;
            History[0] = History[1];
            History[1] = History[2];
            History[2] = History[3];
            History[3] = sample;
        }

        public int WeightPenalty()
        {
            long sum = 0;
            foreach (var w in Weights) sum += (long)w * w;
            return (int)Math.Min(int.MaxValue, (sum >> 18) - 0x8ff);
        }

        public void ClampWeights()
        {
            for (var i = 0; i < 4; i++) Weights[i] = Math.Clamp(Weights[i], short.MinValue, short.MaxValue);
        }

        public Lms Copy()
        {
            var copy = new Lms();
            copy.Set(this);
            return copy;
        }

        public void Set(Lms other)
        {
            other.History.CopyTo(History, 0);
            other.Weights.CopyTo(Weights, 0);
        }
    }
}
