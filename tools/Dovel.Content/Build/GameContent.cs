using Dovel.Content.Art;

namespace Dovel.Content.Build;

/// <summary>Gathers every content source of the game into one <see cref="ContentBuild"/>.</summary>
public static class GameContent
{
    /// <summary>Collects the data tables, the art kit, the stage maps, the sound kit and the fonts; also returns the drawn sprites and maps for a preview.</summary>
    public static (ContentBuild Build, IReadOnlyList<SpriteImage> Sprites, IReadOnlyList<Art.Stages.DrawnMap> Maps) Collect(string assetsFolder)
    {
        var build = new ContentBuild();
        // Both data archives exist even before anything is put in one, so the catalogues always list them.
        build.Data(ContentLayout.JsonCommonArchive);
        DataTables.AddTo(build, assetsFolder);
        IReadOnlyList<SpriteImage> sprites = [.. ArtKit.AddTo(build), .. Art.Guest.GuestArt.AddTo(build), .. Art.Salon.SalonArt.AddTo(build)];
        var maps = Art.Stages.StageArt.AddTo(build, assetsFolder);
        Templates.GameTemplates.AddTo(build);
        Templates.Story.StoryTemplates.AddTo(build);
        Art.Salon.StylingVideos.AddTo(build);
        Sound.SoundKit.AddTo(build);
        Fonts.FontKit.AddTo(build, assetsFolder);
        return (build, sprites, maps);
    }
}
