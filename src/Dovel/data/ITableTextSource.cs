namespace Dovel.Data;

/// <summary>Where the tables' JSON texts come from: the data side of the asset store in the game; fixtures in tests.</summary>
public interface ITableTextSource
{
    /// <summary>The text asset of that name, or null when there is none.</summary>
    string? Load(string assetName);

    /// <summary>Releases the text asset taken with <see cref="Load"/>.</summary>
    void Unload(string assetName);
}
