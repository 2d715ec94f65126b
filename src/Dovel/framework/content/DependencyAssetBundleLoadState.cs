namespace Dovel.Framework.Content;

/// <summary>
/// A flag an archive hands to the loads of its dependencies: each dependency's load writes whether it
/// found itself already being opened, and the archive reads and clears it.
/// </summary>
public sealed class DependencyAssetBundleLoadState
{
    public bool isLoading;
}
