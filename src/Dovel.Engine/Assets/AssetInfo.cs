using System.Numerics;

namespace Dovel.Engine.Assets;

/// <summary>
/// One asset of an archive as its index lists it: the name callers ask for, its kind, and the archive entry
/// holding its bytes. Sprites also carry their rectangle of the texture entry, pivot and nine-slice border.
/// </summary>
public sealed record AssetInfo(string Name, AssetType Type, string Entry)
{
    /// <summary>Sprite only: the sprite's pixels within its texture entry (y from the texture's top).</summary>
    public PixelRect Rect { get; init; }

    /// <summary>Sprite only: the pivot as a fraction of the rectangle, (0, 0) bottom left; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Sprite only: the nine-slice border in pixels; empty when the sprite stretches as a whole.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Describes what makes this record unusable, or returns null when it is sound.</summary>
    internal string? FindProblem()
    {
        var problem = ArchiveNames.FindAssetNameProblem(Name) ?? ArchiveNames.FindEntryProblem(Entry);
        if (problem != null) return problem;
        if (!Enum.IsDefined(Type)) return $"asset '{Name}' has an unknown type {(int)Type}";
        if (Type == AssetType.Audio && !ArchiveNames.IsAudioEntry(Entry))
            return $"audio asset '{Name}' has entry '{Entry}' without an audio extension (.wav, .ogg, .mp3, .qoa, .vorbis)";
        return Type == AssetType.Sprite ? FindSpriteProblem() : null;
    }

    private string? FindSpriteProblem()
    {
        if (Rect.X < 0 || Rect.Y < 0 || Rect.Width <= 0 || Rect.Height <= 0)
            return $"sprite '{Name}' has an empty or negative rect {Rect}";
        if (!float.IsFinite(Pivot.X) || !float.IsFinite(Pivot.Y))
            return $"sprite '{Name}' has a pivot that is not a number";
        var b = Border;
        if (b.Left < 0 || b.Bottom < 0 || b.Right < 0 || b.Top < 0
            || b.Left + b.Right > Rect.Width || b.Bottom + b.Top > Rect.Height)
            return $"sprite '{Name}' has a border {b} that does not fit its rect {Rect}";
        return null;
    }
}
