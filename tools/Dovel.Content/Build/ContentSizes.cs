/*
 * Walks a finished content folder on disk, drops the builder's stamps, and prints a console
 * listing whose total covers more files than its rows.
 */
using System.Globalization;

namespace Dovel.Content.Build;

/// <summary>Prints the size of every archive of a content folder, largest first, and the whole folder's.</summary>
public static class ContentSizes
{
    public static void Print(string contentFolder)
    {
        var files = Directory.GetFiles(contentFolder, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(contentFolder, f).StartsWith(ContentLayout.StampFolder, StringComparison.Ordinal))
            .Select(f => new FileInfo(f)).ToList();
        // Text manifests, JSON indexes and empty files get no row; loose files such as videos do.
        var archives = files.Where(f => f.Extension is not (".manifest" or ".json") && f.Length > 0)
            .OrderByDescending(f => f.Length).ToList();
        Console.WriteLine("content size by archive:");
        foreach (var file in archives)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,10:N0} bytes  {1}", file.Length, Path.GetRelativePath(contentFolder, file.FullName)));
        // Sums the unfiltered list, so the total can exceed the rows above; 3,145,728 bytes prints
        // as 3.0 MB.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,10:N0} bytes  in all ({1:F1} MB, {2} files)",
            files.Sum(f => f.Length), files.Sum(f => f.Length) / 1048576.0, files.Count));
    }
}
