/*
 * Writes small archives to the temp folder, opens them again and checks what ArchiveAssets makes
 * of their entries: sprites, atlases, audio clips and textures. ArchiveWriter collects the entries
 * and saves them, ArchiveFile opens the result, and ArchiveAssets.Load turns a name and a type
 * into an object. Files are closed before the finally blocks delete them, because the using
 * variables live inside the try.
 */
using System.Numerics;
using Dovel.Engine.Assets;
using Dovel.Engine.Audio;
using Dovel.Engine.Graphics;
using Dovel.Engine.Tests.Audio;
using Dovel.Engine.Tests.TestSupport;

namespace Dovel.Engine.Tests.Assets;

public class ArchiveAssetsTests
{
    [Fact]
    public void Archive_entries_become_sprites_sharing_their_page_clips_with_their_length_and_an_atlas()
    {
        var writer = new ArchiveWriter();
        // The page is stored once as an entry, and both sprites point to it by entry name with
        // their own rectangle. That is why they must end up with the same Texture object.
        writer.AddEntry("pages/kit.png", TestImages.Png(64, 32, (_, _) => new Color(1, 1, 1)));
        writer.AddAsset(new AssetInfo("btn", AssetType.Sprite, "pages/kit.png") { Rect = new PixelRect(0, 0, 32, 32), Border = new SpriteBorder(8, 8, 8, 8) });
        writer.AddAsset(new AssetInfo("icon", AssetType.Sprite, "pages/kit.png") { Rect = new PixelRect(32, 0, 32, 32) });
        writer.Add("tick", AssetType.Audio, "sounds/tick.wav", TestClips.Wav(22050, 1, 16, 11025));
        var path = Path.Combine(Path.GetTempPath(), $"kit-{Guid.NewGuid():N}");
        writer.Save(path);
        try
        {
            using var file = ArchiveFile.Open(path);
            var assets = new ArchiveAssets(file);
            var btn = (Sprite)assets.Load("btn", typeof(Sprite))!;
            var icon = (Sprite)assets.Load("icon", typeof(Sprite))!;
            Assert.Same(btn.Texture, icon.Texture);
            Assert.Equal(new Vector4(8, 8, 8, 8), btn.Border);
            // 11025 samples at 22050 per second give 0.5 s.
            Assert.Equal(0.5f, ((AudioClip)assets.Load("tick", typeof(AudioClip))!).Length, 0.001f);
            // The atlas is not listed in the archive: it is asked for under the archive's own file
            // name and hands out sprites on the same page.
            var atlas = (SpriteAtlas)assets.Load(Path.GetFileName(path), typeof(SpriteAtlas))!;
            Assert.Same(icon.Texture, atlas.GetSprite("icon")!.Texture);
            // A name that exists under another type gives null, just as a missing name does, and
            // does not throw.
            Assert.Null(assets.Load("btn", typeof(AudioClip)));
            Assert.Null(assets.Load("missing", typeof(Sprite)));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_packed_page_stays_packed_until_decoded_and_a_damaged_one_fails_its_load_by_name()
    {
        // The gradient gives the pixels distinct values, so the comparison of decoded images below
        // would notice shifted or lost data.
        var png = TestImages.Png(256, 128, (x, y) => new Color(x / 255f, y / 127f, 0.5f));
        var writer = new ArchiveWriter();
        writer.AddEntry("pages/kit.png", png);
        writer.AddAsset(new AssetInfo("btn", AssetType.Sprite, "pages/kit.png") { Rect = new PixelRect(0, 0, 32, 32) });
        var path = Path.Combine(Path.GetTempPath(), $"kit-{Guid.NewGuid():N}");
        writer.Save(path);
        var damaged = path + "-damaged";
        try
        {
            using (var file = ArchiveFile.Open(path))
            {
                var page = ((Sprite)new ArchiveAssets(file).Load("btn", typeof(Sprite))!).Texture;
                // Width and height are known although the page is still encoded.
                Assert.Equal((256, 128), (page.Width, page.Height));
                Assert.True(page.HasEncoded);
                // The page keeps only its packed stream: each read unpacks a fresh copy for the decoder to drop.
                var once = page.ReadEncoded()!;
                Assert.NotSame(once, page.ReadEncoded());
                // Pixels are compared rather than PNG bytes, so the stored form may differ from
                // the input as long as the image is the same.
                Assert.Equal(ImageCodec.DecodeRgba(png).Rgba, ImageCodec.DecodeRgba(once).Rgba);
            }
            // Cut the packed page's stream short inside the zip, keeping its length so the zip still opens.
            var bytes = File.ReadAllBytes(path);
            // In the zip an entry's data follows its header, which ends with the name, so the
            // first match leads to the packed stream. The directory at the end of the file repeats
            // the name but comes later and stays intact.
            var at = bytes.AsSpan().IndexOf("pages/kit.png.br"u8) + "pages/kit.png.br"u8.Length;
            Array.Fill(bytes, (byte)0xFF, at, 40);
            File.WriteAllBytes(damaged, bytes);
            using var broken = ArchiveFile.Open(damaged);
            // Opening succeeds, since the zip structure is untouched. The damage shows when the
            // page is loaded, and the message uses the entry name without its ".br" ending.
            var error = Assert.Throws<ArchiveException>(() => new ArchiveAssets(broken).Load("btn", typeof(Sprite)));
            Assert.Contains("'pages/kit.png'", error.Message);
        }
        finally
        {
            // File.Delete does nothing for a file that does not exist, so this also works when the
            // test fails before writing the damaged copy.
            File.Delete(path);
            File.Delete(damaged);
        }
    }

    [Fact]
    public void A_clip_stored_without_its_head_loads_joined_to_the_archives_shared_head()
    {
        // These are not playable clips. Both parts start with the Ogg page marker, and the bytes
        // after it differ so that a wrong or missing join shows in the comparison.
        byte[] head = [.. "OggS"u8, 1, 2, 3], body = [.. "OggS"u8, 9, 8];
        var writer = new ArchiveWriter();
        writer.Add("hit", AssetType.Audio, "hit" + VorbisHead.BodyExtension, body);
        writer.Add("tap", AssetType.Audio, "tap" + VorbisHead.BodyExtension, body);
        var lonely = new ArchiveWriter();
        lonely.Add("hit", AssetType.Audio, "hit" + VorbisHead.BodyExtension, body);
        // The head goes in after the clips that need it, so loading must find it by name and not
        // by its place in the archive.
        writer.Add(VorbisHead.AssetName, AssetType.Binary, VorbisHead.AssetName + ".bytes", head);
        var path = Path.Combine(Path.GetTempPath(), $"clips-{Guid.NewGuid():N}");
        var headless = path + "-headless";
        writer.Save(path);
        lonely.Save(headless);
        try
        {
            using var file = ArchiveFile.Open(path);
            var assets = new ArchiveAssets(file);
            foreach (var name in new[] { "hit", "tap" })
            {
                var clip = (AudioClip)assets.Load(name, typeof(AudioClip))!;
                Assert.Equal(AudioFormat.Ogg, clip.Format);
                // The clip's data is the shared head followed by its own body, for both clips
                // alike.
                Assert.Equal([.. head, .. body], clip.Data);
            }
            using var alone = ArchiveFile.Open(headless);
            // The headless archive opens normally. The error comes from loading the clip and names
            // both the clip and the missing head asset.
            var error = Assert.Throws<ArchiveException>(() => new ArchiveAssets(alone).Load("hit", typeof(AudioClip)));
            Assert.Contains($"clip 'hit' is stored without its head, and the archive has no '{VorbisHead.AssetName}'", error.Message);
        }
        finally
        {
            File.Delete(path);
            File.Delete(headless);
        }
    }

    [Fact]
    public void Two_opens_of_one_file_share_its_pages_and_a_file_written_anew_gets_its_own()
    {
        var path = Path.Combine(Path.GetTempPath(), $"kit-{Guid.NewGuid():N}");
        void Write(Color colour)
        {
            var writer = new ArchiveWriter();
            writer.AddEntry("pages/kit.png", TestImages.Png(8, 8, (_, _) => colour));
            writer.AddAsset(new AssetInfo("btn", AssetType.Sprite, "pages/kit.png") { Rect = new PixelRect(0, 0, 8, 8) });
            writer.Save(path);
        }
        // Each call makes a new ArchiveAssets, so a shared texture cannot come from a cache inside
        // one such object.
        Texture Page(ArchiveFile file) => ((Sprite)new ArchiveAssets(file).Load("btn", typeof(Sprite))!).Texture;
        try
        {
            Write(new Color(1, 1, 1));
            using var first = ArchiveFile.Open(path);
            using var second = ArchiveFile.Open(path);
            Assert.Same(Page(first), Page(second));

            File.Delete(path);
            // Path, entry name and page size are the same as before and just the colour differs.
            // Sharing therefore cannot go by path alone, or the new file would show the old page.
            Write(new Color(1, 0, 0, 0.5f));
            using var rewritten = ArchiveFile.Open(path);
            var fresh = Page(rewritten);
            // The archive opened earlier goes on giving its old page. The second check compares
            // the bytes, so two separate textures with equal content would not pass.
            Assert.NotSame(Page(first), fresh);
            Assert.NotEqual(Page(first).ReadEncoded(), fresh.ReadEncoded());
        }
        finally { File.Delete(path); }
    }
}
