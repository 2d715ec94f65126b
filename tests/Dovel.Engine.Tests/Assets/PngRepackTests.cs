/*
 * Checks that PngRepack.Forms rewrites a PNG as stored-block PNGs with the same pixels, and that
 * an archive keeps the form that packs smallest. TestPng encodes pictures by hand, because the
 * tests need colour types, depths and row filters of their choosing; RowBytes, Channels and Paeth
 * do its arithmetic. Results are compared after ImageCodec has decoded both sides, so the file
 * bytes may differ while the pixels may not. Input that cannot be read as a PNG has to come back
 * untouched.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Dovel.Engine.Assets;
using Dovel.Engine.Graphics;
using Dovel.Engine.Tests.TestSupport;

namespace Dovel.Engine.Tests.Assets;

public class PngRepackTests : TempFolderTest
{
    // Colour type, bit depth, and whether rows are filtered (each row by the next of the five filters in turn).
    public static TheoryData<int, int, bool> Kinds => new()
    {
        { 6, 8, true },   // full colour with alpha, as Skia writes its pages
        { 2, 8, true },
        { 3, 8, false },  // a palette page, rows plain
        { 3, 8, true },
        { 3, 4, true },   // less than a byte a pixel: filters step by one byte
        { 0, 16, true },  // two bytes a sample
        { 4, 8, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_form_is_a_stored_block_png_of_the_same_pixels(int colourType, int depth, bool filtered)
    {
        // Wide enough that the rows need more than one stored block.
        var png = TestPng(colourType, depth, 211, 97, filtered);
        // At 211 by 97 with colour type 6 and depth 8, the rows take (844 + 1) * 97 = 81,965
        // bytes, more than the 65,535 that one stored block can hold.
        var forms = PngRepack.Forms(png);

        // Filtered rows give two forms, one as filtered and one unfiltered. With plain rows the
        // two would be the same, so just one is returned.
        Assert.Equal(filtered ? 2 : 1, forms.Count);
        var pixels = ImageCodec.DecodeRgba(png);
        foreach (var form in forms)
        {
            var repacked = ImageCodec.DecodeRgba(form);
            Assert.Equal((pixels.Width, pixels.Height), (repacked.Width, repacked.Height));
            Assert.True(pixels.Rgba.AsSpan().SequenceEqual(repacked.Rgba));
            Assert.True(form.Length > RowBytes(colourType, depth, 211) * 97, "stored blocks hold the rows uncompressed");
        }
    }

    [Fact]
    public void A_png_written_to_an_archive_reads_back_repacked_to_the_same_pixels()
    {
        var png = TestImages.Png(160, 120, (x, y) => new Color(x / 160f, y / 120f, (x * y % 7) / 7f, x % 3 == 0 ? 0.5f : 1f));
        var writer = new ArchiveWriter();
        writer.Add("page", AssetType.Texture, "pages/page.png", png);
        var path = Folder.File("kit.bundle");
        writer.Save(path);

        using (var zip = ZipFile.OpenRead(path))
            Assert.Equal(["__index.json.br", "pages/page.png.br"], zip.Entries.Select(e => e.FullName).Order(StringComparer.Ordinal));
        using var archive = ArchiveFile.Open(path);
        var read = archive.ReadBytes("page");
        Assert.True(ImageCodec.DecodeRgba(png).Rgba.AsSpan().SequenceEqual(ImageCodec.DecodeRgba(read).Rgba));
        // Of the rows as filtered and unfiltered, the archive keeps the form Brotli packs smaller.
        var forms = PngRepack.Forms(png);
        Assert.Equal(2, forms.Count);
        // The expected form is worked out here with the local Brotli helper, so the test relies on
        // its settings ranking the two forms as the writer does.
        Assert.Equal(forms.MinBy(f => Brotli(f).Length), read);
    }

    private static byte[] Brotli(byte[] data)
    {
        // GetMaxCompressedLength is the worst case, so TryCompress cannot fail for lack of room;
        // the unused tail is cut off afterwards.
        var output = new byte[BrotliEncoder.GetMaxCompressedLength(data.Length)];
        Assert.True(BrotliEncoder.TryCompress(data, output, out var written, quality: 11, window: 22));
        return output[..written];
    }

    [Fact]
    public void Bytes_that_are_not_a_readable_png_are_kept_as_they_are()
    {
        var png = TestImages.Png(8, 8, (_, _) => Color.White);
        // The cases are a bare signature start, a file cut by 20 bytes (the 12-byte IEND chunk and
        // 8 bytes before it), and one whose signature and header survive (8 + 25 = 33 of the first
        // 40 bytes) while the rest is zeros.
        byte[][] cases = [[0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3], png[..^20], [.. png[..40], .. new byte[png.Length - 40]]];
        // Assert.Same requires the very array passed in, not an equal copy.
        foreach (var bytes in cases) Assert.Same(bytes, Assert.Single(PngRepack.Forms(bytes)));
    }

    private static int Channels(int colourType) => colourType switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };

    /// <summary>
    /// Adding 7 rounds up to whole bytes: 211 pixels of 4 bits are 844 bits, and 851 / 8 gives 106
    /// bytes.
    /// </summary>
    private static int RowBytes(int colourType, int depth, int width) => (width * Channels(colourType) * depth + 7) / 8;

    // A small encoder of its own, so the rows are filtered in every way a decoder must undo.
    private static byte[] TestPng(int colourType, int depth, int width, int height, bool filtered)
    {
        var stride = RowBytes(colourType, depth, width);
        // Filters look back one whole pixel, but at least one byte: 4-bit palette pixels give 4 /
        // 8 = 0, raised to 1, and 16-bit grey gives 2.
        var step = Math.Max(1, Channels(colourType) * depth / 8);
        var raw = new byte[height * stride];
        for (var i = 0; i < raw.Length; i++) raw[i] = (byte)(i % stride * 3 + i / stride * 5 + (i * 7919 % 13));
        // The palette below has 16 entries, so 8-bit indices must stay under 16; 4-bit ones cannot
        // exceed 15.
        if (colourType == 3 && depth == 8) for (var i = 0; i < raw.Length; i++) raw[i] %= 16;

        using var rows = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            var filter = filtered ? y % 5 : 0;
            rows.WriteByte((byte)filter);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are taken from the raw bytes, not the filtered ones, because a
                // decoder has already restored them when it needs them. Outside the picture they
                // count as zero.
                int at = y * stride + i, left = i >= step ? raw[at - step] : 0, up = y > 0 ? raw[at - stride] : 0;
                var corner = y > 0 && i >= step ? raw[at - stride - step] : 0;
                var guess = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => 0,
                };
                // The cast keeps the low eight bits: raw 3 with guess 10 gives -7, stored as 249,
                // and a decoder gets 249 + 10 = 259, which wraps back to 3.
                rows.WriteByte((byte)(raw[at] - guess));
            }
        }
        using var zlib = new MemoryStream();
        // Disposing the ZLibStream writes its last block and checksum, so this must end before
        // zlib is read below.
        using (var deflate = new ZLibStream(zlib, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(rows.ToArray());

        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)depth;
        header[9] = (byte)colourType;
        PngChunk.Write(file, "IHDR"u8, header);
        if (colourType == 3) PngChunk.Write(file, "PLTE"u8, Enumerable.Range(0, 16 * 3).Select(i => (byte)(i * 5)).ToArray());
        // The data split over two chunks, as some writers do.
        var data = zlib.ToArray();
        // A reader must join both chunks before inflating, since the cut falls anywhere in the
        // stream.
        PngChunk.Write(file, "IDAT"u8, data.AsSpan(0, data.Length / 2));
        PngChunk.Write(file, "IDAT"u8, data.AsSpan(data.Length / 2));
        PngChunk.Write(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static int Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        int toLeft = Math.Abs(guess - left), toUp = Math.Abs(guess - up), toCorner = Math.Abs(guess - corner);
        // Ties go to left, then up, then corner, and a decoder must break them alike. Left 12, up
        // 6 and corner 10 give guess 8 with distances 4, 2 and 2, so up wins.
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }
}
