using Dovel.Engine.Assets;

namespace Dovel.Framework.Content;

/// <summary>
/// An asset handed out as its stored bytes: skeleton data, whose player decodes it, and opaque data.
/// </summary>
public sealed class BinaryAsset
{
    public BinaryAsset(string name, AssetType type, string entry, byte[] bytes)
    {
        Name = name;
        Type = type;
        Entry = entry;
        Bytes = bytes;
    }

    /// <summary>The asset name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>What the bytes hold.</summary>
    public AssetType Type { get; }

    /// <summary>The archive entry, whose extension names the format.</summary>
    public string Entry { get; }

    /// <summary>The stored bytes.</summary>
    public byte[] Bytes { get; }

    public override string ToString() => Name;
}
