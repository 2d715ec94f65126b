namespace Dovel.Content.Build;

/// <summary>What a build did with each output file: written, left as it was, or removed.</summary>
public sealed class BuildReport
{
    private readonly List<string> _lines = new();

    /// <summary>Files written by this build, relative to the content folder.</summary>
    public List<string> Written { get; } = new();

    /// <summary>Files that were already up to date.</summary>
    public List<string> Unchanged { get; } = new();

    /// <summary>Files of archives no longer built, removed.</summary>
    public List<string> Removed { get; } = new();

    /// <summary>Human-readable lines, in the order things happened.</summary>
    public IReadOnlyList<string> Lines => _lines;

    internal void Wrote(string file, string detail)
    {
        Written.Add(file);
        _lines.Add($"wrote     {file} ({detail})");
    }

    internal void Kept(string file)
    {
        Unchanged.Add(file);
        _lines.Add($"unchanged {file}");
    }

    internal void Deleted(string file)
    {
        Removed.Add(file);
        _lines.Add($"removed   {file}");
    }
}
