namespace Dovel.Engine.Assets;

/// <summary>The naming rules of archives, shared by the writer and the reader so both accept the same files.</summary>
internal static class ArchiveNames
{
    /// <summary>The entry that holds the archive's asset index.</summary>
    public const string IndexEntry = "__index.json";

    private static readonly string[] AudioExtensions = [".wav", ".ogg", ".mp3", ".qoa", Audio.VorbisHead.BodyExtension];

    // Formats that are already compressed: deflating them again costs time and gains nothing.
    private static readonly string[] StoredExtensions = [".png", ".jpg", ".jpeg", ".ogg", ".mp3", ".qoa", Audio.VorbisHead.BodyExtension, ArchiveWriter.BrotliSuffix];

    // Entries the writer packs with Brotli of its own accord, stored under their name plus ".br": texts, which
    // Brotli's larger window and text dictionary pack far smaller than deflate, and PNGs, whose deflate it undoes first.
    private static readonly string[] PackedExtensions = [".png", ".json", ".template"];

    /// <summary>An asset name is a bare name: callers look assets up by it, so it may not look like a path.</summary>
    public static string? FindAssetNameProblem(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "an asset name is empty";
        if (name.Contains('/') || name.Contains('\\')) return $"asset name '{name}' contains a path separator";
        if (name.Contains("..")) return $"asset name '{name}' contains '..'";
        if (name.Any(char.IsControl)) return $"asset name '{name}' contains a control character";
        return null;
    }

    /// <summary>An entry is a relative path inside the archive with '/' between folders and no way out of it.</summary>
    public static string? FindEntryProblem(string? entry)
    {
        if (string.IsNullOrEmpty(entry)) return "an entry name is empty";
        if (entry.Contains('\\')) return $"entry '{entry}' contains a backslash; use '/' between folders";
        if (entry.Contains("..")) return $"entry '{entry}' contains '..'";
        if (entry.StartsWith('/') || entry.EndsWith('/') || entry.Contains("//"))
            return $"entry '{entry}' has an empty path part";
        if (entry.Any(char.IsControl)) return $"entry '{entry}' contains a control character";
        if (StoredName(entry) == StoredName(IndexEntry)) return $"entry '{entry}' is reserved for the archive index";
        return null;
    }

    public static bool IsAudioEntry(string entry) => HasExtension(entry, AudioExtensions);

    public static bool IsAlreadyCompressed(string entry) => HasExtension(entry, StoredExtensions);

    public static bool IsBrotli(string entry) => entry.EndsWith(ArchiveWriter.BrotliSuffix, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The zip entry an entry is stored under: a text or PNG entry gets the Brotli suffix, so the index keeps listing
    /// the entry by the name it was added under while the zip says how its bytes are packed.
    /// </summary>
    public static string StoredName(string entry) =>
        IsBrotli(entry) || !HasExtension(entry, PackedExtensions) ? entry : entry + ArchiveWriter.BrotliSuffix;

    /// <summary>A PNG, which the writer repacks before Brotli (see <see cref="PngRepack"/>).</summary>
    public static bool IsPng(string storedName) =>
        (IsBrotli(storedName) ? storedName[..^ArchiveWriter.BrotliSuffix.Length] : storedName).EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    private static bool HasExtension(string entry, string[] extensions) =>
        extensions.Any(e => entry.EndsWith(e, StringComparison.OrdinalIgnoreCase));
}
