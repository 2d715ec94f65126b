using System.Text;
using System.Text.Json;
using Dovel.Engine.Assets;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Writes a small content folder in the shipped form: per side the archives, the manifest archive
/// "Android" with its "assetbundlemanifest", and the side's index (text manifests on the data side,
/// "_manifestTotalInfo.json" on the resource side).
/// </summary>
public sealed class TestContent(string contentPath)
{
    private readonly List<Archive> data = new();
    private readonly List<Archive> resource = new();

    public sealed record Archive(string Name, ArchiveWriter Writer, string[] Dependencies);

    public static string DataFolder(string contentPath) => Path.Combine(contentPath, "JsonData", "Android");
    public static string ResourceFolder(string contentPath) => Path.Combine(contentPath, "AssetBundles", "Android");

    /// <summary>A data archive to fill.</summary>
    public ArchiveWriter Data(string name, params string[] dependencies) => Add(data, name, dependencies);

    /// <summary>A resource archive to fill.</summary>
    public ArchiveWriter Resource(string name, params string[] dependencies) => Add(resource, name, dependencies);

    private static ArchiveWriter Add(List<Archive> side, string name, string[] dependencies)
    {
        var writer = new ArchiveWriter();
        side.Add(new Archive(name, writer, dependencies));
        return writer;
    }

    /// <summary>Writes both sides.</summary>
    public void Write()
    {
        WriteSide(DataFolder(contentPath), data);
        foreach (var archive in data)
            File.WriteAllText(Path.Combine(DataFolder(contentPath), archive.Name + ".manifest"), TextManifest(archive));
        WriteSide(ResourceFolder(contentPath), resource);
        File.WriteAllText(Path.Combine(ResourceFolder(contentPath), "_manifestTotalInfo.json"), TotalInfo(resource));
    }

    private static void WriteSide(string folder, List<Archive> archives)
    {
        Directory.CreateDirectory(folder);
        foreach (var archive in archives) archive.Writer.Save(Path.Combine(folder, archive.Name));
        var manifest = new ArchiveWriter();
        manifest.AddText("assetbundlemanifest", "assetbundlemanifest.json", BundleManifest(archives));
        manifest.Save(Path.Combine(folder, "Android"));
    }

    public static string BundleManifest(IEnumerable<Archive> archives) => JsonSerializer.Serialize(new
    {
        archives = archives.Select(a => new { name = a.Name, hash = "00", dependencies = a.Dependencies }),
    });

    /// <summary>A text manifest listing each asset under a folder named like its archive.</summary>
    public static string TextManifest(Archive archive)
    {
        var text = new StringBuilder("ManifestFileVersion: 0\nAssets:\n");
        foreach (var asset in archive.Writer.Assets)
            text.Append("- Assets/WorkAssets/AssetBundle/JsonData/").Append(archive.Name).Append('/').Append(asset.Entry).Append('\n');
        text.Append("Dependencies: []\n");
        return text.ToString();
    }

    private static string TotalInfo(IEnumerable<Archive> archives) => JsonSerializer.Serialize(new
    {
        infoList = archives.Select(a => new { assetBundleName = a.Name, assets = a.Writer.Assets.Select(x => x.Name) }),
    });

    /// <summary>The first bytes of a PNG image of the given size: enough for a texture's size.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>A template document of one object with the given components (type name to field values).</summary>
    public static string Template(string name, params (string Type, object Fields)[] components) => JsonSerializer.Serialize(new
    {
        template = name,
        root = new { name, components = components.Select(c => new { type = c.Type, fields = c.Fields }) },
    });
}
