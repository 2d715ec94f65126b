using Dovel.Content.Build;

namespace Dovel.Content.Sound;

/// <summary>
/// Renders every music track and effect the catalogue names into the resource archives "sound_bgm" and
/// "sound_effect" as QOA clips (a fifth of 16-bit WAV), and puts the catalogue "SoundInfo" into the data archive "jsoncommon".
/// </summary>
public static class SoundKit
{
    /// <summary>Resource archive of the music clips.</summary>
    public const string MusicArchive = "sound_bgm";

    /// <summary>Resource archive of the effect clips.</summary>
    public const string EffectArchive = "sound_effect";

    /// <summary>Every effect recipe by name.</summary>
    public static IReadOnlyDictionary<string, Func<SampleBuffer>> EffectRecipes { get; } =
        InterfaceEffects.All().Concat(RewardEffects.All()).ToDictionary(e => e.Name, e => e.Render, StringComparer.Ordinal);

    /// <summary>Renders and adds all sounds and the catalogue.</summary>
    public static void AddTo(ContentBuild build)
    {
        var missing = SoundCatalogue.EffectNames.Where(n => !EffectRecipes.ContainsKey(n)).ToList();
        if (missing.Count > 0) throw new ContentBuildException($"The sound kit has no recipe for: {string.Join(", ", missing)}.");
        var songs = MusicTracks.All.ToDictionary(s => s.Name, StringComparer.Ordinal);
        foreach (var name in SoundCatalogue.MusicNames)
            if (!songs.ContainsKey(name)) throw new ContentBuildException($"The sound kit has no music '{name}'.");

        // Each clip depends only on its own recipe, so rendering them side by side gives the same bytes.
        var music = SoundCatalogue.MusicNames.AsParallel().AsOrdered()
            .Select(n => (Name: n, Clip: QoaWriter.Encode(SongRenderer.Render(songs[n])))).ToList();
        var effects = SoundCatalogue.EffectNames.AsParallel().AsOrdered()
            .Select(n => (Name: n, Clip: QoaWriter.Encode(EffectRecipes[n]()))).ToList();

        var musicArchive = build.Resource(MusicArchive);
        foreach (var (name, clip) in music) musicArchive.AddAudio(name, clip, ".qoa", $"music track '{name}'");
        var effectArchive = build.Resource(EffectArchive);
        foreach (var (name, clip) in effects) effectArchive.AddAudio(name, clip, ".qoa", $"effect recipe '{name}'");
        build.Data(ContentLayout.JsonCommonArchive).AddText(SoundCatalogue.AssetName, SoundCatalogue.Write(), "sound catalogue");
    }
}
