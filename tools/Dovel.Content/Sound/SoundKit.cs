using Dovel.Content.Build;
using Dovel.Engine.Audio;

namespace Dovel.Content.Sound;

/// <summary>
/// Renders every music track and effect the catalogue names into the resource archives "sound_bgm" and
/// "sound_effect" as Ogg Vorbis (the effects without the head they share, held once) or, where smaller, QOA clips,
/// and puts the catalogue "SoundInfo" into the data archive "jsoncommon".
/// </summary>
public static class SoundKit
{
    /// <summary>Resource archive of the music clips.</summary>
    public const string MusicArchive = "sound_bgm";

    /// <summary>Resource archive of the effect clips.</summary>
    public const string EffectArchive = "sound_effect";

    // Vorbis qualities (-0.1 to 1). Mono music at 22 kHz takes about 20 kbit/s at the lowest setting, plenty for game
    // music of soft pads and bells played under the screens (0 spent a fifth more, 0.3 half as much again); the short
    // effects, with their sharp attacks, take a step more, and their code books outweigh their sound anyway.
    private const float MusicQuality = -0.1f, EffectQuality = 0f;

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
            .Select(n => (Name: n, Clip: Smaller(SongRenderer.Render(songs[n]), MusicQuality))).ToList();
        var effects = SoundCatalogue.EffectNames.AsParallel().AsOrdered()
            .Select(n => (Name: n, Clip: Headless(EffectRecipes[n](), EffectQuality))).ToList();

        var musicArchive = build.Resource(MusicArchive);
        foreach (var (name, clip) in music) musicArchive.AddAudio(name, clip.Data, clip.Extension, $"music track '{name}'");
        var effectArchive = build.Resource(EffectArchive);
        foreach (var (name, clip) in effects) effectArchive.AddAudio(name, clip.Data, clip.Extension, $"effect recipe '{name}'");
        // One encoder setting gives every effect the same head, so the archive holds it once.
        var heads = effects.Select(e => e.Clip.Head).OfType<byte[]>().DistinctBy(Convert.ToHexString).ToList();
        if (heads.Count > 1) throw new ContentBuildException($"The effects' Vorbis heads differ ({heads.Count} kinds); they cannot share one.");
        if (heads.Count == 1) effectArchive.AddBinary(VorbisHead.AssetName, heads[0], "the effects' shared Vorbis head");
        build.Data(ContentLayout.JsonCommonArchive).AddText(SoundCatalogue.AssetName, SoundCatalogue.Write(), "sound catalogue");
    }

    /// <summary>
    /// The smaller encoding of a clip: Vorbis for anything longer than a blink, QOA for the shortest effects, where
    /// Vorbis's few kilobytes of code books outweigh what it saves.
    /// </summary>
    public static (byte[] Data, string Extension) Smaller(SampleBuffer buffer, float quality)
    {
        var vorbis = VorbisWriter.Encode(buffer, quality);
        var qoa = QoaWriter.Encode(buffer);
        return vorbis.Length < qoa.Length ? (vorbis, ".ogg") : (qoa, ".qoa");
    }

    /// <summary>
    /// The same choice for a clip whose archive holds the Vorbis head once: Vorbis is its body without the head
    /// (returned beside it), so only a blink is still smaller as QOA.
    /// </summary>
    public static (byte[] Data, string Extension, byte[]? Head) Headless(SampleBuffer buffer, float quality)
    {
        var (vorbis, headLength) = VorbisWriter.EncodeWithHead(buffer, quality);
        var qoa = QoaWriter.Encode(buffer);
        return vorbis.Length - headLength < qoa.Length
            ? (vorbis[headLength..], VorbisHead.BodyExtension, vorbis[..headLength])
            : (qoa, ".qoa", null);
    }
}
