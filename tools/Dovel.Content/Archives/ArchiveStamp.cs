using System.Security.Cryptography;
using System.Text;
using Dovel.Content.Build;
using Dovel.Engine.Assets;

namespace Dovel.Content.Archives;

/// <summary>
/// The hash of everything an archive file is made from: its assets' records and bytes, its dependencies and
/// the archive format's code. Equal hashes mean the archive on disk is already right and need not be written.
/// </summary>
public static class ArchiveStamp
{
    /// <summary>Hex SHA-256 of the archive's inputs.</summary>
    public static string Compute(ArchiveBuilder archive)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Text(string value)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(value));
            hash.AppendData([0]);
        }
        // A change in the archive format's code must rebuild archives even when their assets are the same.
        Text(typeof(ArchiveWriter).Assembly.ManifestModule.ModuleVersionId.ToString());
        Text(archive.Side.ToString());
        Text(archive.Name);
        foreach (var dependency in archive.Dependencies) Text("dep:" + dependency);
        foreach (var asset in archive.Assets)
        {
            var info = asset.Info;
            Text($"{info.Name}|{info.Type}|{info.Entry}");
            if (info.Type == AssetType.Sprite)
                Text($"{info.Rect}|{info.Pivot.X:R},{info.Pivot.Y:R}|{info.Border}");
            if (asset.Data != null) hash.AppendData(SHA256.HashData(asset.Data));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
