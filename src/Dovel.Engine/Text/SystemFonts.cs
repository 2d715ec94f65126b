using System.Collections.Concurrent;
using System.Diagnostics;
using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Text;

/// <summary>
/// Finds the CJK font collection installed by the system's font package and opens its faces by
/// family name. Faces are opened once per family and shared.
/// </summary>
public static class SystemFonts
{
    /// <summary>The Korean face of the Noto CJK collection (Hangul, Latin, and Korean-style ideographs).</summary>
    public const string KoreanFamily = "Noto Sans CJK KR";

    /// <summary>The Japanese face of the Noto CJK collection (kana, Latin, and Japanese-style kanji).</summary>
    public const string JapaneseFamily = "Noto Sans CJK JP";

    private const string FontRoot = "/usr/share/fonts";
    private const string PreferredFile = "NotoSansCJK-Regular.ttc";
    private const string MissingMessage =
        "No Noto CJK font was found under " + FontRoot + " or through fc-match. " +
        "Install the Debian package fonts-noto-cjk (apt-get install fonts-noto-cjk).";

    private static readonly ConcurrentDictionary<string, Lazy<FontFace>> Faces = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Lazy<IReadOnlyList<string>> Candidates = new(FindCandidates);

    /// <summary>Path of the CJK collection; throws <see cref="FileNotFoundException"/> naming the package when none is installed.</summary>
    public static string FindCjkFontFile() =>
        Candidates.Value.Count > 0 ? Candidates.Value[0] : throw new FileNotFoundException(MissingMessage);

    /// <summary>The installed face of <paramref name="family"/> (for example <see cref="KoreanFamily"/>), opened once and shared.</summary>
    public static FontFace GetFace(string family)
    {
        var lazy = Faces.GetOrAdd(family, name => new Lazy<FontFace>(() => OpenFace(name)));
        try
        {
            return lazy.Value;
        }
        catch
        {
            Faces.TryRemove(family, out _); // let a later call retry after the package is installed
            throw;
        }
    }

    private static readonly ConcurrentDictionary<string, Lazy<Font?>> Fallbacks = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The installed face of <paramref name="family"/> as a font to fall back on, shared; null (logged once) when the
    /// family is not a CJK family installed here.
    /// </summary>
    public static Font? Fallback(string family) => Fallbacks.GetOrAdd(family, name => new Lazy<Font?>(() =>
    {
        try { return new Font($"{name} (installed)", GetFace(name)); }
        catch (Exception e) when (e is FileNotFoundException or KeyNotFoundException or IOException or InvalidDataException)
        {
            Log.Warning($"No installed font to fall back on for \"{name}\": {e.Message}");
            return null;
        }
    })).Value;

    private static FontFace OpenFace(string family)
    {
        if (Candidates.Value.Count == 0) throw new FileNotFoundException(MissingMessage);
        foreach (var path in Candidates.Value)
        {
            try
            {
                if (FontFace.ListFamilies(path).Contains(family, StringComparer.OrdinalIgnoreCase))
                    return FontFace.Load(path, family);
            }
            catch (InvalidDataException e)
            {
                Log.Warning($"Skipping unreadable font file {path}: {e.Message}");
            }
        }
        throw new KeyNotFoundException(
            $"No installed CJK font has the family \"{family}\" (looked in {string.Join(", ", Candidates.Value)}).");
    }

    private static IReadOnlyList<string> FindCandidates()
    {
        var found = new List<string>();
        if (Directory.Exists(FontRoot))
        {
            var files = Directory.EnumerateFiles(FontRoot, "*", SearchOption.AllDirectories)
                .Where(IsNotoCjk)
                .OrderBy(Preference)
                .ThenBy(p => p, StringComparer.Ordinal);
            found.AddRange(files);
        }
        if (found.Count == 0 && AskFontConfig() is { } matched) found.Add(matched);
        return found;
    }

    // The regular-weight collection first, so a family resolves to its regular face.
    private static int Preference(string path)
    {
        var name = Path.GetFileName(path);
        if (name == PreferredFile) return 0;
        var regular = name.Contains("Regular", StringComparison.OrdinalIgnoreCase) ? 0 : 2;
        return 1 + regular + (name.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) ? 0 : 1);
    }

    private static bool IsNotoCjk(string path)
    {
        var name = Path.GetFileName(path);
        return name.StartsWith("NotoSans", StringComparison.OrdinalIgnoreCase)
               && name.Contains("CJK", StringComparison.OrdinalIgnoreCase)
               && !name.Contains("Mono", StringComparison.OrdinalIgnoreCase)
               && (name.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
    }

    private static string? AskFontConfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(KoreanFamily);
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return path.Length > 0 && File.Exists(path) && IsNotoCjk(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
