/*
 * Feeds ArchiveFile broken input and checks that each fault surfaces as an ArchiveException, in
 * nearly every test with a message that says what is wrong. WriteZip builds archives by hand so
 * that the index can hold mistakes. A bad container or index fails in Open, while a damaged entry
 * lets Open succeed and fails when that asset is read.
 */
using System.IO.Compression;
using System.Text;
using Dovel.Engine.Assets;
using Dovel.Engine.Tests.TestSupport;

namespace Dovel.Engine.Tests.Assets;

public class ArchiveFileErrorTests : TempFolderTest
{
    /// <summary>
    /// Create mode refuses an existing file and the name is fixed, so call this once per test
    /// folder. A null index leaves the index entry out. The zip is finished when it is disposed on
    /// return, so callers get a complete file.
    /// </summary>
    private string WriteZip(string? index, params string[] entries)
    {
        var path = Folder.File("hand-made.bundle");
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var entry in entries) WriteEntry(zip, entry, "payload");
        if (index != null) WriteEntry(zip, "__index.json", index);
        return path;
    }

    private static void WriteEntry(ZipArchive zip, string name, string text)
    {
        // The stream must be closed before the next entry is created, because a zip in Create mode
        // allows one open entry at a time.
        using var stream = zip.CreateEntry(name).Open();
        stream.Write(Encoding.UTF8.GetBytes(text));
    }

    [Fact]
    public void A_missing_file_names_its_path()
    {
        var path = Folder.File("absent.bundle");
        var error = Assert.Throws<ArchiveException>(() => ArchiveFile.Open(path));
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void A_file_that_is_not_a_zip_is_reported_as_such()
    {
        var path = Folder.File("garbage.bundle");
        File.WriteAllText(path, "this is not an archive at all");
        var error = Assert.Throws<ArchiveException>(() => ArchiveFile.Open(path));
        Assert.Contains("not a valid zip", error.Message);
    }

    [Fact]
    public void A_truncated_archive_is_refused()
    {
        var writer = new ArchiveWriter();
        writer.AddText("table", "assets/table.json", new string('x', 4000));
        var bytes = writer.ToBytes();
        var path = Folder.File("cut.bundle");
        // A zip keeps its directory at the end, so the first half of the bytes has none.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        Assert.Throws<ArchiveException>(() => ArchiveFile.Open(path));
    }

    [Fact]
    public void A_damaged_packed_entry_is_reported_with_its_name()
    {
        // The entry holds the plain text "payload", which is not a Brotli stream. Open does not
        // unpack entries, so the fault appears at ReadBytes.
        var path = WriteZip("{\"assets\":[{\"name\":\"face\",\"type\":\"Font\",\"entry\":\"face.otf.br\"}]}", "face.otf.br");
        using var archive = ArchiveFile.Open(path);
        var error = Assert.Throws<ArchiveException>(() => archive.ReadBytes("face"));
        Assert.Contains("entry 'face.otf.br' of asset 'face' is damaged", error.Message);
    }

    [Fact]
    public void A_packed_text_cut_short_is_reported_damaged_not_read_in_part()
    {
        // The multiplier spreads the row numbers (0, 919, 838, ...), so the text does not shrink
        // to a few bytes and half of the packed stream still holds real rows. A lenient reader
        // would return those as a short text.
        var text = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 4000).Select(i => $"row {i * 7919 % 1000};")));
        // The buffer has the largest size the encoder can need, so TryCompress cannot fail for
        // lack of room.
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(text.Length)];
        Assert.True(BrotliEncoder.TryCompress(text, packed, out var written));
        var path = Folder.File("cut-text.bundle");
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            // The braces close this stream before the index entry is created. The zip holds
            // "table.json.br" while the index says "table.json": the reader has to find the packed
            // entry itself and report the name from the index.
            using (var stream = zip.CreateEntry("table.json.br").Open()) stream.Write(packed.AsSpan(0, written / 2));
            WriteEntry(zip, "__index.json", "{\"assets\":[{\"name\":\"table\",\"type\":\"Text\",\"entry\":\"table.json\"}]}");
        }
        using var archive = ArchiveFile.Open(path);
        var error = Assert.Throws<ArchiveException>(() => archive.ReadText("table"));
        Assert.Contains("entry 'table.json' of asset 'table' is damaged", error.Message);
    }

    [Theory]
    [InlineData(null, "no \"__index.json\"")]
    [InlineData("{\"assets\":[", "not valid JSON")]
    [InlineData("[]", "no \"assets\" array")]
    [InlineData("{\"assets\":{}}", "no \"assets\" array")]
    [InlineData("{\"assets\":[{\"name\":\"a\",\"entry\":\"a.txt\"}]}", "no \"type\"")]
    [InlineData("{\"assets\":[{\"name\":\"a\",\"type\":\"Movie\",\"entry\":\"a.txt\"}]}", "unknown type \"Movie\"")]
    [InlineData("{\"assets\":[{\"name\":\"a\",\"type\":\"1\",\"entry\":\"a.txt\"}]}", "unknown type")]
    [InlineData("{\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"entry\":\"gone.txt\"}]}", "gone.txt")]
    [InlineData("{\"assets\":[{\"name\":\"a/b\",\"type\":\"Text\",\"entry\":\"a.txt\"}]}", "path separator")]
    [InlineData("{\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"entry\":\"a.txt\"},{\"name\":\"a\",\"type\":\"Text\",\"entry\":\"a.txt\"}]}", "listed twice")]
    [InlineData("{\"assets\":[{\"name\":\"s\",\"type\":\"Sprite\",\"entry\":\"a.txt\"}]}", "no \"rect\"")]
    [InlineData("{\"assets\":[{\"name\":\"s\",\"type\":\"Sprite\",\"entry\":\"a.txt\",\"rect\":[0,0,4]}]}", "\"rect\"")]
    [InlineData("{\"assets\":[{\"name\":\"s\",\"type\":\"Sprite\",\"entry\":\"a.txt\",\"rect\":[0,0,4.5,4]}]}", "whole number")]
    public void A_bad_index_is_reported_with_what_is_wrong(string? index, string expected)
    {
        // The zip itself is sound and contains a.txt, so each failure comes from the index:
        // gone.txt is listed but absent, and three numbers do not make a rect. Type "1" is refused
        // too, although .NET enum parsing would accept a number as text.
        var path = WriteZip(index, "a.txt");
        var error = Assert.Throws<ArchiveException>(() => ArchiveFile.Open(path));
        // The shared prefix tells index faults apart from a file that is not a zip; the second
        // check pins the particular cause.
        Assert.Contains("bad index", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
