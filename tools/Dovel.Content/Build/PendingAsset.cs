using Dovel.Engine.Assets;

namespace Dovel.Content.Build;

/// <summary>
/// One asset waiting to be written: its index record, the bytes of its entry (none for a sprite, which
/// cuts from its texture's entry) and where it came from, for error messages.
/// </summary>
public sealed record PendingAsset(AssetInfo Info, byte[]? Data, string Source);
