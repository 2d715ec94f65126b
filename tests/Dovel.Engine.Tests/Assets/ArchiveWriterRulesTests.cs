/*
 * Pins down what ArchiveWriter refuses and when it does so. Bad names, duplicate names and
 * unusable records fail at the Add call with an ArgumentException, while a missing entry is
 * reported only when the archive is built, as an InvalidOperationException. Assert.Throws accepts
 * the exact exception type only, so a derived type such as ArgumentNullException would fail these
 * tests.
 */
using Dovel.Engine.Assets;

namespace Dovel.Engine.Tests.Assets;

public class ArchiveWriterRulesTests
{
    [Theory]
    [InlineData("")]
    [InlineData("ui/btn")]
    [InlineData("ui\\btn")]
    [InlineData("..")]
    [InlineData("btn..green")]
    [InlineData("btn\ngreen")]
    public void Bad_asset_names_are_refused(string name)
    {
        var writer = new ArchiveWriter();
        // The type and entry name are valid here, so only the asset name can cause the refusal.
        // The empty list afterwards shows that a refused Add leaves no asset behind.
        Assert.Throws<ArgumentException>(() => writer.Add(name, AssetType.Text, "a.json", []));
        Assert.Empty(writer.Assets);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("../outside.json")]
    [InlineData("assets/../../outside.json")]
    [InlineData("assets\\table.json")]
    [InlineData("assets//table.json")]
    [InlineData("assets/")]
    [InlineData("__index.json")]
    [InlineData("__index.json.br")]
    public void Bad_entry_names_are_refused(string entry)
    {
        var writer = new ArchiveWriter();
        // Both ways in must apply the same entry rules. The two index names are reserved because
        // the archive stores its own index there, and assets/../../outside.json starts inside the
        // root but climbs out of it.
        Assert.Throws<ArgumentException>(() => writer.AddEntry(entry, []));
        Assert.Throws<ArgumentException>(() => writer.Add("table", AssetType.Text, entry, []));
    }

    [Fact]
    public void A_duplicate_asset_name_names_both_assets_and_leaves_the_first()
    {
        var writer = new ArchiveWriter();
        writer.AddText("SoundInfo", "assets/SoundInfo.json", "{}");

        var error = Assert.Throws<ArgumentException>(() => writer.AddText("SoundInfo", "other/SoundInfo.json", "{}"));
        Assert.Contains("assets/SoundInfo.json", error.Message);
        Assert.Contains("other/SoundInfo.json", error.Message);

        // The refused asset's entry must not linger in the archive either.
        writer.AddText("Other", "other/SoundInfo.json", "{}");
        // "Other" took the path of the refused asset, which works only if the refusal came before
        // its entry was kept.
        Assert.Equal(["Other", "SoundInfo"], writer.Assets.Select(a => a.Name));
    }

    [Fact]
    public void The_same_entry_added_twice_is_refused()
    {
        var writer = new ArchiveWriter();
        writer.AddEntry("textures/kit.png", [1]);
        var error = Assert.Throws<ArgumentException>(() => writer.AddEntry("textures/kit.png", [2]));
        Assert.Contains("textures/kit.png", error.Message);
        // Packed, it is stored under the name with the Brotli suffix: an entry already named so would take its place.
        error = Assert.Throws<ArgumentException>(() => writer.AddEntry("textures/kit.png.br", [3]));
        Assert.Contains("textures/kit.png.br", error.Message);
    }

    /// <summary>
    /// Each record breaks one rule: an audio entry needs a known extension, a sprite needs a
    /// rectangle with no negative origin, and its borders must be non-negative and fit inside it (6
    /// + 6 = 12 exceeds 10). NaN needs a check of its own, since it compares false with any bound.
    /// </summary>
    public static TheoryData<AssetInfo> BadRecords => new()
    {
        new AssetInfo("bgm", AssetType.Audio, "sounds/bgm"),
        new AssetInfo("bgm", AssetType.Audio, "sounds/bgm.flac"),
        new AssetInfo("btn", AssetType.Sprite, "kit.png"),
        new AssetInfo("btn", AssetType.Sprite, "kit.png") { Rect = new PixelRect(-1, 0, 10, 10) },
        new AssetInfo("btn", AssetType.Sprite, "kit.png") { Rect = new PixelRect(0, 0, 10, 10), Border = new SpriteBorder(6, 0, 6, 0) },
        new AssetInfo("btn", AssetType.Sprite, "kit.png") { Rect = new PixelRect(0, 0, 10, 10), Border = new SpriteBorder(0, -1, 0, 0) },
        new AssetInfo("btn", AssetType.Sprite, "kit.png") { Rect = new PixelRect(0, 0, 10, 10), Pivot = new(float.NaN, 0) },
        new AssetInfo("x", (AssetType)99, "x.bin"),
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void Unusable_asset_records_are_refused(AssetInfo asset) =>
        Assert.Throws<ArgumentException>(() => new ArchiveWriter().AddAsset(asset));

    [Fact]
    public void An_asset_whose_entry_never_came_cannot_be_saved()
    {
        var writer = new ArchiveWriter();
        // The record itself is valid, so AddAsset accepts it; the entry could still arrive until
        // ToBytes is called.
        writer.AddAsset(new AssetInfo("btn", AssetType.Sprite, "textures/kit.png") { Rect = new PixelRect(0, 0, 4, 4) });

        var error = Assert.Throws<InvalidOperationException>(() => writer.ToBytes());
        Assert.Contains("textures/kit.png", error.Message);
    }
}
