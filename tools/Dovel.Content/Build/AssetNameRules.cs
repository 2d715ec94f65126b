namespace Dovel.Content.Build;

/// <summary>
/// What an asset name may look like. Names are looked up bare, so they may not look like paths; data-side
/// names are also read back from text manifests, which drop spaces and cut at the first dot.
/// </summary>
public static class AssetNameRules
{
    /// <summary>Describes why a name cannot be used on that side, or returns null when it can.</summary>
    public static string? FindProblem(string? name, ContentSideKind side)
    {
        if (string.IsNullOrEmpty(name)) return "the asset name is empty";
        if (name.Contains('/') || name.Contains('\\')) return $"asset name '{name}' contains a path separator";
        if (name.Contains("..")) return $"asset name '{name}' contains '..'";
        if (name.Any(char.IsControl)) return $"asset name '{name}' contains a control character";
        if (name.Trim() != name) return $"asset name '{name}' starts or ends with a space";
        if (side == ContentSideKind.JsonData)
        {
            // The data side's index is rebuilt from the manifest text: a dot would cut the name short and
            // a space would vanish, so the game could never find the asset by its real name.
            if (name.Contains('.')) return $"data asset name '{name}' contains a dot";
            if (name.Any(char.IsWhiteSpace)) return $"data asset name '{name}' contains a space";
            if (name.Contains('?')) return $"data asset name '{name}' contains '?'";
        }
        return null;
    }

    /// <summary>Describes why an archive name cannot be used, or returns null when it can.</summary>
    public static string? FindArchiveProblem(string? archive)
    {
        if (string.IsNullOrEmpty(archive)) return "the archive name is empty";
        if (archive.Any(c => !(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_')))
            return $"archive name '{archive}' may only hold lower-case letters, digits and '_'";
        if (archive == ContentLayout.Platform.ToLowerInvariant())
            return $"archive name '{archive}' is the manifest archive's name";
        return null;
    }
}
