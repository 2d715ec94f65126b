namespace Dovel.Content.Sound;

/// <summary>
/// A small room reverb (parallel damped combs into series all-passes). A touch of it makes the synthesised
/// instruments sit in one space instead of sounding dry and separate.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <summary>Returns the wet signal of the buffer; when <paramref name="wrap"/> is set the tail continues into the start (for loops).</summary>
    public static SampleBuffer Wet(SampleBuffer dry, float roomSize = 0.8f, float damping = 0.3f, bool wrap = false)
    {
        // Delays are tuned for 44.1 kHz; halve them at our rate.
        var scale = SampleBuffer.Rate / 44100.0;
        var passes = wrap ? 2 : 1;
        var wet = new SampleBuffer(dry.Length);
        var combs = CombDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        var combStore = new float[combs.Length];
        var combPos = new int[combs.Length];
        var allPasses = AllPassDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        var allPos = new int[allPasses.Length];
        // With wrap, a first pass fills the delay lines so the loop's start already hears its own end.
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var input = dry.Samples[i] * 0.1f;
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var output = line[combPos[c]];
                    combStore[c] = output * (1 - damping) + combStore[c] * damping;
                    line[combPos[c]] = input + combStore[c] * roomSize;
                    combPos[c] = (combPos[c] + 1) % line.Length;
                    sum += output;
                }
                for (var a = 0; a < allPasses.Length; a++)
                {
                    var line = allPasses[a];
                    var buffered = line[allPos[a]];
                    line[allPos[a]] = sum + buffered * 0.5f;
                    sum = buffered - sum;
                    allPos[a] = (allPos[a] + 1) % line.Length;
                }
                if (pass == passes - 1) wet.Samples[i] = sum;
            }
        }
        return wet;
    }
}
