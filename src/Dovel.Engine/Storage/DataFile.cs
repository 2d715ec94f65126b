using System.Globalization;
using System.Text;
using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Storage;

/// <summary>A file of the data folder is larger than its reader takes; it was not read.</summary>
public sealed class FileTooLargeException(string path, long limit)
    : IOException($"'{path}' is larger than {limit} bytes")
{
    public long Limit { get; } = limit;
}

/// <summary>
/// Reading the data folder's own files safely: every file is read with a size limit fit for what it holds, so a huge or
/// endless file is refused instead of filling the memory, and a file that cannot be used is kept aside under a name
/// no later copy takes, so nothing the player had is lost for good.
/// </summary>
public static class DataFile
{
    /// <summary>The limit of small files: service settings, push drops, remote values, profiles.</summary>
    public const long SmallLimit = 1024 * 1024;

    /// <summary>The limit of files that hold a whole record: settings, save texts, cloud copies.</summary>
    public const long RecordLimit = 8 * 1024 * 1024;

    /// <summary>The whole file, refused when it holds more than <paramref name="limit"/> bytes.</summary>
    /// <exception cref="FileTooLargeException">The file is larger than the limit.</exception>
    /// <exception cref="IOException">The file cannot be read (also <see cref="UnauthorizedAccessException"/>).</exception>
    public static byte[] ReadAllBytes(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        // The length can lie (a growing file, a device), so the read itself stops at the limit too.
        if (stream.CanSeek && stream.Length > limit) throw new FileTooLargeException(path, limit);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        for (int read; (read = stream.Read(chunk, 0, chunk.Length)) > 0;)
        {
            if (buffer.Length + read > limit) throw new FileTooLargeException(path, limit);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The whole file as UTF-8 text (a byte-order mark dropped, bytes that are not UTF-8 replaced), refused
    /// past <paramref name="limit"/> bytes.</summary>
    /// <exception cref="FileTooLargeException">The file is larger than the limit.</exception>
    /// <exception cref="IOException">The file cannot be read (also <see cref="UnauthorizedAccessException"/>).</exception>
    public static string ReadAllText(string path, long limit)
    {
        var bytes = ReadAllBytes(path, limit);
        var start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>
    /// Moves the file to "{path}.{label}-{stamp}" (with "-2", "-3"... when that name is taken), never over an earlier
    /// copy; the path of the copy, or null (logged) when it could not be moved.
    /// </summary>
    public static string? MoveAside(string path, string label) => Aside(path, label, aside => File.Move(path, aside, overwrite: false));

    /// <summary>Writes <paramref name="bytes"/> beside the file as <see cref="MoveAside"/> names it, leaving the file itself
    /// in place; the path of the copy, or null (logged).</summary>
    public static string? KeepAside(string path, string label, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        return Aside(path, label, aside =>
        {
            using var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(copy);
            stream.Flush(flushToDisk: true);
        });
    }

    private static string? Aside(string path, string label, Action<string> place)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var first = $"{path}.{label}-{stamp}";
        for (var n = 1; n <= 1000; n++)
        {
            var aside = n == 1 ? first : $"{first}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                place(aside);
                return aside;
            }
            // Taken between the look and the move: try the next name.
            catch (IOException) when (File.Exists(aside)) { }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"'{path}' could not be kept aside as '{aside}': {e.Message}");
                return null;
            }
        }
        Log.Error($"'{path}' could not be kept aside: every name of the form '{first}-N' is taken");
        return null;
    }
}
