namespace Dovel.Content.Art;

/// <summary>
/// A picture cut to at most 256 colours: the palette (straight RGBA, entry 0 the fully transparent black when the
/// picture has such pixels) and one index a pixel. Fully transparent and fully opaque pixels keep their alpha exactly:
/// they are quantized apart from the translucent ones, so a see-through edge never turns solid nor a solid area
/// see-through.
/// </summary>
public sealed record QuantizedPicture(uint[] Palette, byte[] Indices, int Width, int Height);

/// <summary>
/// Cuts straight RGBA pixels (R in the low byte) to a palette: boxes split where they leave the least squared error
/// (measured on premultiplied colour, which is what the eye sees once the pixel is blended), a few rounds of moving
/// every entry to the mean of its colours, then each pixel mapped to its nearest entry with a light error diffusion
/// that keeps long gradients from breaking into bands.
/// </summary>
public static class PaletteQuantizer
{
    private const int Rounds = 5;

    /// <summary>Share of a pixel's error handed on to its neighbours: enough to melt bands, little enough to stay calm.</summary>
    private const float Diffusion = 0.75f;

    /// <summary>Quantizes <paramref name="pixels"/> (straight RGBA, R in the low byte) of a width x height picture.</summary>
    /// <param name="dither">Spreads each pixel's error to its neighbours; off, each pixel takes its nearest entry.</param>
    public static QuantizedPicture Quantize(ReadOnlySpan<uint> pixels, int width, int height, bool dither = true)
    {
        if (pixels.Length != width * height) throw new ArgumentException("the pixels do not fill the picture", nameof(pixels));
        var counts = new Dictionary<uint, int>();
        var anyClear = false;
        // Runs of one colour (flat fills, the clear gaps) are counted in one step.
        for (var i = 0; i < pixels.Length;)
        {
            var p = pixels[i];
            var run = 1;
            while (i + run < pixels.Length && pixels[i + run] == p) run++;
            i += run;
            if (p >> 24 == 0) { anyClear = true; continue; }
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(counts, p, out _) += run;
        }
        var budget = anyClear ? 255 : 256;
        var opaque = Group.Of(counts.Where(c => c.Key >> 24 == 0xFF));
        var translucent = Group.Of(counts.Where(c => c.Key >> 24 != 0xFF));
        var palette = new List<uint>();
        if (anyClear) palette.Add(0);
        SplitBoxes(translucent, opaque, budget);
        foreach (var group in new[] { translucent, opaque }) group.Refine(Rounds, opaqueGroup: group == opaque);
        // Translucent entries first: the alpha table then ends where the opaque entries begin.
        foreach (var group in new[] { translucent, opaque })
        {
            group.First = palette.Count;
            palette.AddRange(group.Entries);
        }
        var indices = new byte[pixels.Length];
        if (dither) Diffuse(pixels, width, height, translucent, opaque, indices);
        else
            for (var i = 0; i < pixels.Length; i++)
            {
                var p = pixels[i];
                if (p >> 24 == 0) continue;
                var group = p >> 24 == 0xFF ? opaque : translucent;
                indices[i] = (byte)(group.First + group.NearestLevel(Premul(p)));
            }
        return new QuantizedPicture([.. palette], indices, width, height);
    }

    /// <summary>The premultiplied colour of a straight RGBA pixel, each colour channel 0..255.</summary>
    /// <remarks>
    /// Alpha counts <see cref="AlphaWeight"/> times: over a bright background a step in alpha shows as much as the same
    /// step in every colour channel, and the faint ends of rays and glows must fade out as they were drawn instead
    /// of stopping at an edge.
    /// </remarks>
    internal static Vec Premul(uint p)
    {
        var a = (p >> 24) / 255f;
        return new Vec((p & 0xFF) * a, ((p >> 8) & 0xFF) * a, ((p >> 16) & 0xFF) * a, (p >> 24) * AlphaWeight);
    }

    internal const float AlphaWeight = 2;

    // Splits the two groups' boxes together, always the one holding the most squared error, until the palette is full.
    private static void SplitBoxes(Group translucent, Group opaque, int budget)
    {
        var boxes = new List<(Group Group, Box Box)>();
        foreach (var g in new[] { translucent, opaque })
            if (g.Colours.Length > 0) boxes.Add((g, g.Whole()));
        while (boxes.Count < budget)
        {
            var worst = -1;
            for (var i = 0; i < boxes.Count; i++)
                if (boxes[i].Box.Count > 1 && (worst < 0 || boxes[i].Box.Error > boxes[worst].Box.Error)) worst = i;
            if (worst < 0 || boxes[worst].Box.Error <= 0) break;
            var (group, box) = boxes[worst];
            var (low, high) = group.Split(box);
            boxes[worst] = (group, low);
            boxes.Add((group, high));
        }
        foreach (var (group, box) in boxes) group.Seeds.Add(group.Mean(box));
    }

    // Floyd-Steinberg over premultiplied colour, row by row, within each pixel's group: a transparent pixel neither
    // takes nor hands on error, and an opaque pixel's alpha is never disturbed.
    private static void Diffuse(ReadOnlySpan<uint> pixels, int width, int height, Group translucent, Group opaque, byte[] indices)
    {
        var here = new Vec[width + 2];
        var below = new Vec[width + 2];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                var p = row[x];
                if (p >> 24 == 0) { here[x + 1] = default; continue; }
                var isOpaque = p >> 24 == 0xFF;
                var group = isOpaque ? opaque : translucent;
                var want = Premul(p) + here[x + 1] * Diffusion;
                want = want.Clamp(isOpaque);
                var entry = group.NearestLevel(want);
                indices[y * width + x] = (byte)(group.First + entry);
                var error = want - group.Shown[entry];
                if (isOpaque) error = error with { A = 0 };
                here[x + 2] += error * (7 / 16f);
                below[x] += error * (3 / 16f);
                below[x + 1] += error * (5 / 16f);
                below[x + 2] += error * (1 / 16f);
            }
            (here, below) = (below, here);
            Array.Clear(below);
        }
    }

    internal readonly record struct Vec(float R, float G, float B, float A)
    {
        public static Vec operator +(Vec a, Vec b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
        public static Vec operator -(Vec a, Vec b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        public static Vec operator *(Vec a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);
        public float this[int axis] => axis switch { 0 => R, 1 => G, 2 => B, _ => A };
        public float Distance(Vec o)
        {
            float r = R - o.R, g = G - o.G, b = B - o.B, a = A - o.A;
            return r * r + g * g + b * b + a * a;
        }

        // A premultiplied colour stays within what a pixel can hold: no channel above its alpha.
        public Vec Clamp(bool opaque)
        {
            var a = opaque ? 255f : Math.Clamp(A / AlphaWeight, 1f, 254f);
            return new Vec(Math.Clamp(R, 0, a), Math.Clamp(G, 0, a), Math.Clamp(B, 0, a), a * AlphaWeight);
        }
    }

    private readonly record struct Box(int Start, int Count, float Error);

    // The distinct colours of one alpha group (opaque or translucent) with their pixel counts, and the group's entries.
    private sealed class Group
    {
        public required Vec[] Colours;
        public required float[] Weights;
        public int[] Order = [];
        public readonly List<Vec> Seeds = [];
        public uint[] Entries = [];
        public Vec[] Shown = [];
        public int First;

        public static Group Of(IEnumerable<KeyValuePair<uint, int>> counts)
        {
            var list = counts.OrderBy(c => c.Key).ToList();
            var g = new Group { Colours = [.. list.Select(c => Premul(c.Key))], Weights = [.. list.Select(c => (float)c.Value)] };
            g.Order = [.. Enumerable.Range(0, list.Count)];
            return g;
        }

        public Box Whole() => Measure(0, Colours.Length);

        public Vec Mean(Box box)
        {
            double w = 0, r = 0, g = 0, b = 0, a = 0;
            for (var i = box.Start; i < box.Start + box.Count; i++)
            {
                var (c, k) = (Colours[Order[i]], Weights[Order[i]]);
                w += k; r += c.R * k; g += c.G * k; b += c.B * k; a += c.A * k;
            }
            return new Vec((float)(r / w), (float)(g / w), (float)(b / w), (float)(a / w));
        }

        // Sorts the box along its widest axis and cuts it where the two halves' squared errors add up to the least.
        public (Box Low, Box High) Split(Box box)
        {
            var axis = WidestAxis(box);
            var keys = new float[box.Count];
            for (var i = 0; i < box.Count; i++) keys[i] = Colours[Order[box.Start + i]][axis];
            keys.AsSpan().Sort(Order.AsSpan(box.Start, box.Count));
            double totalW = 0, totalS = 0;
            for (var i = box.Start; i < box.Start + box.Count; i++) { totalW += Weights[Order[i]]; totalS += Colours[Order[i]][axis] * Weights[Order[i]]; }
            double w = 0, s = 0, best = double.MinValue;
            var cut = box.Start + 1;
            for (var i = box.Start; i < box.Start + box.Count - 1; i++)
            {
                w += Weights[Order[i]]; s += Colours[Order[i]][axis] * Weights[Order[i]];
                // Maximising the between-halves spread is minimising the within-halves error along the axis.
                var score = s * s / w + (totalS - s) * (totalS - s) / (totalW - w);
                if (score > best) { best = score; cut = i + 1; }
            }
            return (Measure(box.Start, cut - box.Start), Measure(cut, box.Start + box.Count - cut));
        }

        private int WidestAxis(Box box)
        {
            Span<double> sum = stackalloc double[4], sq = stackalloc double[4];
            double w = 0;
            for (var i = box.Start; i < box.Start + box.Count; i++)
            {
                var (c, k) = (Colours[Order[i]], Weights[Order[i]]);
                w += k;
                for (var ax = 0; ax < 4; ax++) { sum[ax] += c[ax] * k; sq[ax] += c[ax] * c[ax] * k; }
            }
            var axis = 0;
            for (var ax = 1; ax < 4; ax++)
                if (sq[ax] - sum[ax] * sum[ax] / w > sq[axis] - sum[axis] * sum[axis] / w) axis = ax;
            return axis;
        }

        private Box Measure(int start, int count)
        {
            double w = 0, error = 0;
            Span<double> sum = stackalloc double[4], sq = stackalloc double[4];
            for (var i = start; i < start + count; i++)
            {
                var (c, k) = (Colours[Order[i]], Weights[Order[i]]);
                w += k;
                for (var ax = 0; ax < 4; ax++) { sum[ax] += c[ax] * k; sq[ax] += c[ax] * c[ax] * k; }
            }
            for (var ax = 0; ax < 4; ax++) error += sq[ax] - sum[ax] * sum[ax] / w;
            return new Box(start, count, (float)error);
        }

        // Moves each entry to the weighted mean of the colours nearest it, then rounds the entries to pixels.
        public void Refine(int rounds, bool opaqueGroup)
        {
            var centres = Seeds.ToArray();
            var owner = new int[Colours.Length];
            for (var round = 0; round < rounds; round++)
            {
                Shown = centres;
                Parallel.For(0, Colours.Length, i => owner[i] = Nearest(Colours[i]));
                var sums = new Vec[centres.Length];
                var weights = new double[centres.Length];
                for (var i = 0; i < Colours.Length; i++)
                {
                    sums[owner[i]] += Colours[i] * Weights[i];
                    weights[owner[i]] += Weights[i];
                }
                for (var e = 0; e < centres.Length; e++)
                    if (weights[e] > 0) centres[e] = sums[e] * (float)(1 / weights[e]);
            }
            Entries = [.. centres.Select(c => Straight(c, opaqueGroup))];
            Shown = [.. Entries.Select(Premul)];
            _byLevel.Clear();
        }

        private static uint Straight(Vec c, bool opaque)
        {
            var a = opaque ? 255 : Math.Clamp((int)MathF.Round(c.A / AlphaWeight), 1, 254);
            uint Channel(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f / a), 0, 255);
            return Channel(c.R) | Channel(c.G) << 8 | Channel(c.B) << 16 | (uint)a << 24;
        }

        private readonly Dictionary<uint, int> _byLevel = [];

        // The nearest entry to the colour rounded to whole levels, remembered: a page holds far fewer distinct
        // levels than pixels, and half a level never decides what the eye sees.
        public int NearestLevel(Vec c)
        {
            static uint Level(float v) => (uint)Math.Clamp((int)MathF.Round(v), 0, 255);
            var key = Level(c.R) | Level(c.G) << 8 | Level(c.B) << 16 | Level(c.A / AlphaWeight) << 24;
            if (_byLevel.TryGetValue(key, out var entry)) return entry;
            entry = Nearest(new Vec(key & 0xFF, (key >> 8) & 0xFF, (key >> 16) & 0xFF, (key >> 24) * AlphaWeight));
            _byLevel[key] = entry;
            return entry;
        }

        public int Nearest(Vec c)
        {
            var shown = Shown;
            var best = 0;
            var bestDistance = float.MaxValue;
            for (var e = 0; e < shown.Length; e++)
            {
                var d = c.Distance(shown[e]);
                if (d < bestDistance) { bestDistance = d; best = e; }
            }
            return best;
        }
    }
}
