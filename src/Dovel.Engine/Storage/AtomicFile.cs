namespace Dovel.Engine.Storage;

/// <summary>
/// Writes a file so that a crash never leaves it half written: the bytes go to a temporary file in
/// the same folder, are flushed to the disk, and the temporary file is renamed over the old one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes bytes atomically; <paramref name="beforeRename"/> is a test hook run between the flush and the rename.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Action? beforeRename = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // One fixed name: a temporary file a crash left behind is simply written over next time.
        var temporary = Path.GetFullPath(path) + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Writes UTF-8 text (no byte-order mark) atomically.</summary>
    public static void WriteAllText(string path, string text, Action? beforeRename = null) =>
        WriteAllBytes(path, new System.Text.UTF8Encoding(false).GetBytes(text), beforeRename);
}
