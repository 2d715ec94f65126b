/*
 * Checks the generated fonts and sounds by decoding them rather than by trusting the writers. The
 * font tests compare cut faces with the installed ones, by glyph coverage and then by rasterised
 * bitmaps. The sound tests check the catalogue against the clips, then decode clips through Raylib
 * to measure rate, peak, length and noise. Rasterise and Decode copy native results into managed
 * arrays before freeing them, and the two tests of the whole sound set share one lazily rendered
 * build.
 */
using Dovel.Content.Build;
using Dovel.Content.Fonts;
using Dovel.Content.Sound;
using Dovel.Engine.Text;

namespace Dovel.Content.Tests;

public class KitTests
{
    [Fact]
    public void The_font_archive_holds_a_korean_and_a_japanese_face_cut_to_what_each_is_asked_to_draw()
    {
        var build = new ContentBuild();
        var assets = Path.Combine(RepositoryRoot.Find(), "assets");
        FontKit.AddTo(build, assets);
        var fonts = build.Resource(FontKit.Archive).Assets.ToDictionary(a => a.Info.Name, a => a.Data!);
        var korean = FontFace.FromBytes(fonts["font_kr"]);
        var japanese = FontFace.FromBytes(fonts["font_jp"]);
        Assert.Equal(SystemFonts.KoreanFamily, korean.FamilyName);
        Assert.Equal(SystemFonts.JapaneseFamily, japanese.FamilyName);
        var installed = SystemFonts.GetFace(SystemFonts.KoreanFamily);
        using var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "tables", "stringtable.json")));
        var rows = table.RootElement.GetProperty("liststringtableRow").EnumerateArray().ToList();
        // Collects the distinct characters of one column of the string table. Runes keep a
        // surrogate pair together as one code point. Characters that the installed Korean face
        // lacks are dropped, so neither cut face is asked for them.
        List<int> Column(string name) => rows.SelectMany(r => r.GetProperty(name).GetString()!.EnumerateRunes())
            .Select(r => r.Value).Where(c => c > ' ' && installed.HasGlyph(c)).Distinct().ToList();
        // The Korean face draws every label in Korean and English and the plain labels in Japanese; the Japanese
        // face only the game texts in Japanese.
        foreach (var (face, columns) in new[] { (korean, new[] { "kor", "en", "jp" }), (japanese, new[] { "en", "jp" }) })
        {
            foreach (var column in columns)
                Assert.All(Column(column), c => Assert.True(face.HasGlyph(c), $"{face.FamilyName} lacks U+{c:X4} of the string table's {column} texts"));
            // The last letter is Korean only: for it the expected value is true for the Korean
            // face and false for the Japanese one, while the other characters are expected in
            // both.
            foreach (var c in "あアA!、ㅋ")
                Assert.Equal(c != 'ㅋ' || face == korean, face.HasGlyph(c));
            Assert.False(face.HasGlyph('龘'), $"{face.FamilyName} was not cut");
            Assert.False(face.HasGlyph(0x1100), $"{face.FamilyName} keeps the conjoining Hangul letters");
            Assert.InRange(fonts[face == korean ? "font_kr" : "font_jp"].Length, 1, 3_000_000);
        }
        Assert.True(korean.HasGlyph('흫'), "every Hangul syllable is there to type");
        Assert.False(japanese.HasGlyph('한'), "the Japanese face keeps the Korean texts' syllables");
        Assert.True(japanese.HasGlyph('漢') && japanese.HasGlyph('鬼'), "the common kanji are there to type");
        // Cutting must leave the advance width alone, or text would be laid out differently from
        // the installed face.
        Assert.Equal(installed.Advance('가'), korean.Advance('가'));
    }

    [Fact]
    public void A_cut_face_draws_every_kept_glyph_exactly_as_the_whole_face_does()
    {
        var assets = Path.Combine(RepositoryRoot.Find(), "assets");
        foreach (var (_, family, keep) in FontKit.Faces)
        {
            var whole = SystemFonts.GetFace(family);
            // Characters that the whole face lacks are removed first, since there is no glyph of
            // theirs to compare.
            var kept = keep(assets).Where(whole.HasGlyph).ToArray();
            var cut = whole.Subset(kept);
            // Every kept character in the window library's rasteriser, at a small size and, every seventh, a large
            // one, where a coordinate off by a unit shows.
            foreach (var (size, sample) in new[] { (24, kept), (96, kept.Where((_, i) => i % 7 == 0).ToArray()) })
            {
                // Both faces rasterise the same sample in the same order, so index i means the
                // same character in both results.
                var expected = Rasterise(whole.ToStandaloneFontBytes(), sample, size);
                var actual = Rasterise(cut, sample, size);
                var differing = sample.Where((c, i) => expected[i] != actual[i]).Take(5).Select(c => $"U+{c:X4}").ToList();
                Assert.True(differing.Count == 0, $"{family}: {string.Join(", ", differing)} draw differently when cut ({size} px)");
            }
        }
    }

    // Each glyph's bitmap as a hash of its size and pixels.
    private static unsafe string[] Rasterise(byte[] font, int[] codepoints, int size)
    {
        Raylib_cs.GlyphInfo* glyphs;
        // The arrays are pinned only for the call. The returned glyphs are native memory, which is
        // released in the finally block after the strings are made.
        fixed (byte* data = font)
        fixed (int* list = codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, font.Length, size, list, codepoints.Length, Raylib_cs.FontType.Default);
        Assert.True(glyphs != null);
        try
        {
            var result = new string[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                var image = glyphs[i].Image;
                // A glyph without pixels, as a blank may be, hashes as an empty array. Otherwise
                // there is one byte per pixel.
                var pixels = image.Data == null ? [] : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
                // The offsets are part of the text, so a glyph with equal pixels but a shifted
                // position still counts as different.
                result[i] = $"{image.Width}x{image.Height}+{glyphs[i].OffsetX},{glyphs[i].OffsetY}:{Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(pixels))}";
            }
            return result;
        }
        finally { Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length); }
    }

    [Fact]
    public void The_sound_catalogue_names_a_clip_for_every_music_and_effect_name()
    {
        var build = Sounds.Value;
        // Clip names come from the resource side and the catalogue from the data side, so this
        // test ties the two together.
        var clips = build.ResourceSide.Archives.SelectMany(a => a.Assets).Select(a => a.Info.Name).ToHashSet();
        var catalogue = build.Data(ContentLayout.JsonCommonArchive).Assets.Single(a => a.Info.Name == "SoundInfo");
        using var doc = System.Text.Json.JsonDocument.Parse(catalogue.Data);
        var entries = doc.RootElement.GetProperty("arrSoundInfo").EnumerateArray().ToList();
        // Single also requires that there is exactly one music entry, and below exactly one entry
        // of another type.
        var music = entries.Single(e => e.GetProperty("type").GetString() == "BGM");
        Assert.All(music.GetProperty("indexList").EnumerateArray(), m => Assert.Contains(m.GetString()!, clips));
        var effects = entries.Single(e => e.GetProperty("type").GetString() != "BGM");
        Assert.NotEmpty(effects.GetProperty("path").GetString()!);
        // An effect is listed as a string that itself holds a JSON object, so each element is
        // parsed a second time. Music elements are plain clip names.
        var names = effects.GetProperty("indexList").EnumerateArray()
            .Select(e => System.Text.Json.JsonDocument.Parse(e.GetString()!).RootElement).ToList();
        // An exact count: adding or removing an effect name means changing it here as well.
        Assert.Equal(62, names.Count);
        Assert.All(names, n => Assert.Contains(n.GetProperty("Index")[0].GetString()!, clips));
        Assert.Contains(names, n => n.GetProperty("Name").GetString() == "63 StartButton");
    }

    [Fact]
    public void Every_clip_decodes_in_the_window_s_sound_library_below_clipping_and_music_loops_last_30_to_90_seconds()
    {
        var build = Sounds.Value;
        foreach (var archive in new[] { SoundKit.MusicArchive, SoundKit.EffectArchive })
        {
            var assets = build.Resource(archive).Assets;
            var head = assets.SingleOrDefault(a => a.Info.Name == Dovel.Engine.Audio.VorbisHead.AssetName)?.Data;
            // The music archive must have no shared head, and the effect archive must have one,
            // because its headless clips cannot be decoded without it.
            Assert.True(archive == SoundKit.MusicArchive ? head is null : head is not null, $"{archive}'s shared head");
            foreach (var clip in assets.Where(a => a.Info.Type == Dovel.Engine.Assets.AssetType.Audio))
            {
                var extension = Path.GetExtension(clip.Info.Entry);
                // Music is long enough for Vorbis to pay back its code books; an effect's body shares the archive's
                // one head and takes Vorbis or QOA, whichever is smaller.
                Assert.Contains(extension, archive == SoundKit.MusicArchive ? [".ogg"] : new[] { Dovel.Engine.Audio.VorbisHead.BodyExtension, ".qoa" });
                var headless = extension == Dovel.Engine.Audio.VorbisHead.BodyExtension;
                // A headless body is joined to the head first and is then decoded as an ordinary
                // Ogg file.
                var samples = Decode(headless ? Dovel.Engine.Audio.VorbisHead.Join(head!, clip.Data!) : clip.Data!, headless ? ".ogg" : extension, out var rate);
                Assert.Equal(SampleBuffer.Rate, rate);
                var peak = samples.Max(v => Math.Abs(v));
                // The lower limit, about 0.03 of full scale, catches a silent clip. The upper one,
                // about 0.98, leaves room below clipping.
                Assert.True(peak is > 1000f / 32768 and < 32000f / 32768, $"{clip.Info.Name} peaks at {peak * 32768:F0}");
                // Decode returns the samples of all channels in one array, so this gives seconds
                // for a one-channel clip; two channels would double it.
                if (archive == SoundKit.MusicArchive) Assert.InRange(samples.Length / (double)rate, 30, 90);
            }
        }
    }

    [Fact]
    public void A_qoa_clip_plays_back_close_to_what_was_rendered()
    {
        // Two tones and a partial last slice and frame: the library must read back the rendered samples.
        var source = new short[SampleBuffer.Rate * 2 + 7];
        // The two tones add up to 16000 at most, well inside the range of a short, so the cast
        // cannot overflow.
        for (var i = 0; i < source.Length; i++) source[i] = (short)(12000 * Math.Sin(i * 0.05) + 4000 * Math.Sin(i * 0.31));
        var decoded = Decode(QoaWriter.Encode(source, SampleBuffer.Rate), ".qoa", out _);
        Assert.Equal(source.Length, decoded.Length);
        // 40 dB means that the noise has at most a ten-thousandth of the signal's power.
        Assert.True(SignalToNoise(source.Select(v => v / 32768f).ToArray(), decoded) > 40);
    }

    [Fact]
    public void A_vorbis_clip_plays_back_as_long_and_close_to_what_was_rendered_and_encodes_the_same_every_time()
    {
        // A chord that swells and fades, ending mid-block: the library must give back every sample, near the source.
        var source = new SampleBuffer(SampleBuffer.Rate * 2 + 7);
        for (var i = 0; i < source.Length; i++)
            source.Samples[i] = (float)((0.35 * Math.Sin(i * 0.05) + 0.12 * Math.Sin(i * 0.31)) * Math.Sin(Math.PI * i / source.Length));
        var encoded = VorbisWriter.Encode(source, 0.3f);
        // Encoding must be repeatable, since any variation between runs would make two builds of
        // the same assets differ.
        Assert.Equal(encoded, VorbisWriter.Encode(source, 0.3f));
        var decoded = Decode(encoded, ".ogg", out var rate);
        Assert.Equal((SampleBuffer.Rate, source.Length), (rate, decoded.Length));
        Assert.True(SignalToNoise(source.Samples, decoded) > 20);
        var clip = Dovel.Engine.Audio.AudioClip.FromFile("chord", encoded, ".ogg");
        Assert.Equal(source.Length / (float)SampleBuffer.Rate, clip.Length, 0.001f);
        Assert.Equal((1, SampleBuffer.Rate), (clip.Channels, clip.SampleRate));
    }

    /// <summary>
    /// Gives ten times the base-10 logarithm of signal power over noise power, so a ratio of 100 is
    /// 20 dB. Callers compare the lengths first, because a shorter decoded array would run out of
    /// range. Identical arrays give infinity, which passes any lower limit.
    /// </summary>
    private static double SignalToNoise(float[] source, float[] decoded)
    {
        double signal = 0, noise = 0;
        for (var i = 0; i < source.Length; i++)
        {
            signal += (double)source[i] * source[i];
            noise += Math.Pow(decoded[i] - source[i], 2);
        }
        var db = 10 * Math.Log10(signal / noise);
        Console.WriteLine($"signal to noise {db:F1} dB");
        return db;
    }

    private static unsafe float[] Decode(byte[] clip, string extension, out int rate)
    {
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(extension, clip);
        try
        {
            Assert.True(Raylib_cs.Raylib.IsWaveValid(wave), "the sound library could not read the clip");
            rate = (int)wave.SampleRate;
            var samples = Raylib_cs.Raylib.LoadWaveSamples(wave);
            // The length is frames times channels, with the channels interleaved. The copy has to
            // be made before the samples are unloaded.
            var result = new ReadOnlySpan<float>(samples, (int)(wave.SampleCount * wave.Channels)).ToArray();
            Raylib_cs.Raylib.UnloadWaveSamples(samples);
            return result;
        }
        finally { Raylib_cs.Raylib.UnloadWave(wave); }
    }

    // Rendering every clip takes seconds: the sound tests share one render.
    private static readonly Lazy<ContentBuild> Sounds = new(() =>
    {
        // Both users get this same object, so a test that added to it would change what the other
        // one sees.
        var build = new ContentBuild();
        SoundKit.AddTo(build);
        return build;
    });
}
