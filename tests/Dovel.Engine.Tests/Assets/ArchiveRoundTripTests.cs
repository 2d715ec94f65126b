/*
 * Checks that what ArchiveWriter packs, ArchiveFile gives back, and inspects the raw zip between
 * the two. Several tests start from SampleWriter, which adds one fixed set of assets, then either
 * save it to a path in the test's folder and open that, or take ToBytes and read the result with
 * ZipArchive. The others build a small writer for a single rule, such as a Brotli-named entry, a
 * byte order mark or parallel reads. An archive is opened only after Save, and reads from it are
 * refused once it is disposed.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Dovel.Engine.Assets;
using Dovel.Engine.Tests.TestSupport;

namespace Dovel.Engine.Tests.Assets;

public class ArchiveRoundTripTests : TempFolderTest
{
    /// <summary>
    /// Only the first four bytes follow the PNG signature, so this cannot be decoded as a picture;
    /// the reads below match only if the writer keeps such bytes unchanged.
    /// </summary>
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5, 6, 7, 8];
    private static readonly byte[] Ogg = Encoding.ASCII.GetBytes("OggS-fake-audio-bytes");

    private static AssetInfo GreenButton => new("btn_green", AssetType.Sprite, "textures/ui_kit_0.png")
    {
        Rect = new PixelRect(10, 20, 64, 32),
        Pivot = new Vector2(0.25f, 0.75f),
        Border = new SpriteBorder(8, 4, 8, 6),
    };

    /// <summary>
    /// Pivot and Border are left unset so that the round trip also shows their defaults: a centred
    /// pivot and an empty border.
    /// </summary>
    private static AssetInfo PlainIcon => new("icon_coin", AssetType.Sprite, "textures/ui_kit_0.png")
    {
        Rect = new PixelRect(0, 0, 16, 16),
    };

    private static ArchiveWriter SampleWriter(bool reversed = false)
    {
        // The steps are held as delegates so the same additions can run backwards. Reversed, both
        // sprites are added before their shared texture entry, so the writer must accept an asset
        // whose entry comes later.
        var steps = new List<Action<ArchiveWriter>>
        {
            w => w.AddEntry("textures/ui_kit_0.png", Png),
            w => w.AddAsset(GreenButton),
            w => w.AddAsset(PlainIcon),
            w => w.AddText("SoundInfo", "assets/SoundInfo.json", "{\"arrSoundInfo\":[]} 한국어 日本語 " + new string('x', 500)),
            w => w.Add("menu_select", AssetType.Audio, "sounds/menu_select.ogg", Ogg),
            w => w.Add("blob", AssetType.Binary, "data/blob.bin", [0, 255, 7]),
        };
        if (reversed) steps.Reverse();
        var writer = new ArchiveWriter();
        foreach (var step in steps) step(writer);
        return writer;
    }

    [Fact]
    public void Assets_written_read_back_with_their_records_and_bytes()
    {
        var path = Folder.File("ui.bundle");
        SampleWriter().Save(path);

        using var archive = ArchiveFile.Open(path);
        // The names come back in ordinal order, not in order of adding: 'S' (0x53) sorts before
        // 'b' (0x62).
        Assert.Equal(["SoundInfo", "blob", "btn_green", "icon_coin", "menu_select"], archive.Assets.Select(a => a.Name));
        Assert.True(archive.TryGetInfo("btn_green", out var button));
        Assert.Equal(GreenButton, button);
        Assert.True(archive.TryGetInfo("icon_coin", out var icon));
        Assert.Equal(new Vector2(0.5f, 0.5f), icon.Pivot);
        Assert.True(icon.Border.IsEmpty);

        // Both sprites point at one entry, and ReadBytes returns that whole entry rather than the
        // part inside Rect.
        Assert.Equal(Png, archive.ReadBytes("btn_green"));
        Assert.Equal(Png, archive.ReadBytes("icon_coin"));
        Assert.Equal(Ogg, archive.ReadBytes("menu_select"));
        Assert.Equal(new byte[] { 0, 255, 7 }, archive.ReadBytes("blob"));
        Assert.StartsWith("{\"arrSoundInfo\":[]} 한국어 日本語 ", archive.ReadText("SoundInfo"));
        Assert.False(archive.Contains("btn_red"));
        Assert.Throws<ArchiveException>(() => archive.ReadBytes("btn_red"));
    }

    [Fact]
    public void Same_assets_give_byte_identical_files_whatever_the_order_of_adding()
    {
        var first = Folder.File("a.bundle");
        var second = Folder.File("b.bundle");
        SampleWriter().Save(first);
        SampleWriter(reversed: true).Save(second);

        // Equal bytes need more than equal content: entry order, index order and timestamps must
        // not depend on the order of adding or the time of saving.
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
    }

    [Fact]
    public void Entries_are_sorted_timestamped_alike_and_packed_by_their_kind()
    {
        using var zip = new ZipArchive(new MemoryStream(SampleWriter().ToBytes()), ZipArchiveMode.Read);
        // Texts and PNGs (the index too) are stored Brotli-packed under the suffix; the rest under their own names.
        Assert.Equal(["__index.json.br", "assets/SoundInfo.json.br", "data/blob.bin", "sounds/menu_select.ogg", "textures/ui_kit_0.png.br"],
            zip.Entries.Select(e => e.FullName));
        // A zip time carries no zone, so the test compares the plain DateTime and leaves out the
        // local offset that LastWriteTime adds.
        Assert.All(zip.Entries, e => Assert.Equal(new DateTime(2000, 1, 1), e.LastWriteTime.DateTime));

        // A compressed length equal to the raw length means the audio is stored without deflate.
        Assert.Equal(Ogg.Length, zip.GetEntry("sounds/menu_select.ogg")!.CompressedLength);
        var text = zip.GetEntry("assets/SoundInfo.json.br")!;
        // Here equality means deflate was not run over the Brotli stream. The text holds 500
        // repeated letters, so it fits under 100 bytes only if it was packed.
        Assert.Equal(text.Length, text.CompressedLength);
        Assert.True(text.Length < 100, $"{text.Length} bytes");
    }

    [Fact]
    public void An_entry_named_for_brotli_is_stored_packed_and_read_back_whole()
    {
        // The pieces repeat after 97 * 13 = 1261 of them, so 3000 pieces hold enough repetition to
        // shrink more than tenfold.
        var face = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 3000).Select(i => $"glyph {i % 97} outline {i % 13};")));
        var writer = new ArchiveWriter();
        // The caller passes unpacked bytes even though the name already ends in the suffix; the
        // entry is then found as font_kr.otf.br, with no second suffix added.
        writer.Add("font_kr", AssetType.Font, "font_kr.otf" + ArchiveWriter.BrotliSuffix, face);
        writer.AddText("table", "assets/table.json", "{}");
        var bytes = writer.ToBytes();

        using (var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read))
        {
            var entry = zip.GetEntry("font_kr.otf.br")!;
            // Stored as the writer packed it: zip adds no deflate of its own, and the bytes are a Brotli stream.
            Assert.Equal(entry.Length, entry.CompressedLength);
            Assert.True(entry.Length * 10 < face.Length, $"{entry.Length} bytes for {face.Length}");
            using var stored = new MemoryStream();
            using (var s = entry.Open()) s.CopyTo(stored);
            var unpacked = new byte[face.Length];
            // The buffer is exactly the expected size: longer output makes TryDecompress return
            // false, and shorter output shows up in the written count.
            Assert.True(BrotliDecoder.TryDecompress(stored.ToArray(), unpacked, out var written));
            Assert.Equal(face.Length, written);
        }
        var path = Folder.File("font.bundle");
        File.WriteAllBytes(path, bytes);
        using var archive = ArchiveFile.Open(path);
        Assert.Equal(face, archive.ReadBytes("font_kr"));
        Assert.Equal("{}", archive.ReadText("table"));
        // Building the archive must leave the writer unchanged, so a second ToBytes gives the same
        // file.
        Assert.Equal(bytes, writer.ToBytes());
    }

    [Fact]
    public void Text_with_a_byte_order_mark_reads_without_it()
    {
        var writer = new ArchiveWriter();
        // Add takes the bytes as given, which puts the three-byte UTF-8 mark in front of the JSON.
        writer.Add("table", AssetType.Text, "assets/table.json", [.. Encoding.UTF8.Preamble, .. "{}"u8.ToArray()]);
        var path = Folder.File("data.bundle");
        writer.Save(path);

        using var archive = ArchiveFile.Open(path);
        Assert.Equal("{}", archive.ReadText("table"));
    }

    [Fact]
    public void Reads_from_many_threads_at_once_each_get_their_own_bytes()
    {
        var writer = new ArchiveWriter();
        var expected = Enumerable.Range(0, 16)
            .Select(i => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat($"asset {i};", 2000))))
            .ToArray();
        for (var i = 0; i < expected.Length; i++) writer.Add($"a{i}", AssetType.Binary, $"bin/a{i}.bin", expected[i]);
        var path = Folder.File("many.bundle");
        writer.Save(path);

        using var archive = ArchiveFile.Open(path);
        var mismatches = 0;
        // 400 reads over 16 assets give 25 reads of each; n = 17, for example, reads a1.
        // Neighbouring reads want different contents, so a shared stream position or buffer would
        // show as a mismatch.
        Parallel.For(0, 400, n =>
        {
            var i = n % expected.Length;
            // The counter is shared by the worker threads, so a plain increment could lose counts.
            if (!archive.ReadBytes($"a{i}").AsSpan().SequenceEqual(expected[i])) Interlocked.Increment(ref mismatches);
        });
        Assert.Equal(0, mismatches);
    }

    [Fact]
    public void Reading_after_dispose_is_refused()
    {
        var path = Folder.File("ui.bundle");
        SampleWriter().Save(path);
        var archive = ArchiveFile.Open(path);
        archive.Dispose();

        // "blob" does exist in the archive, so the refusal can come only from the disposal.
        Assert.Throws<ObjectDisposedException>(() => archive.ReadBytes("blob"));
    }
}
