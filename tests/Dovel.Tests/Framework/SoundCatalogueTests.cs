/*
 * Plays the catalogue's music and effects through QVSound and checks what the silent audio device
 * reports. The constructor starts the built store, loads "SoundInfo" and has it parsed, which must
 * be done before a name can be played. Tests then ask for sounds by name and advance the host
 * until the expected clip, volume or number of started voices appears.
 */
using System.Reflection;
using Dovel.Content.Sound;
using Dovel.Engine.Audio;
using Dovel.Framework.Sound;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Framework;

/// <summary>The sound service on the content builder's own catalogue "SoundInfo" and clips, on the silent device.</summary>
public class SoundCatalogueTests : StoreTest, IDisposable
{
    public SoundCatalogueTests()
    {
        // This mute flag is static and outlives a test, so it is cleared before each test and
        // again in Dispose.
        QVEffectPlayer.effectMute = false;
        StartBuiltStore();
        var sound = QVSound.Instance;
        // The handler has to be in place before Load, which reports its result through it. The
        // fixed steps that follow give the load time to finish.
        sound.delegateLoadComplete = sound.ParseSoundInfo;
        sound.Load("SoundInfo");
        FixedSteps(2);
    }

    private static QVSoundPlayerBase Music => QVSound.Instance.bgm;
    private static QVSoundPlayerBase Effects => QVSound.Instance.effect;

    /// <summary>
    /// Reads the string constants by reflection, in the order reflection returns them. That order
    /// matters to the comparison with the catalogue.
    /// </summary>
    private static string[] Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!).ToArray();

    [Fact]
    public void The_name_constants_are_the_catalogues_names_in_order()
    {
        Assert.Equal(SoundCatalogue.MusicNames, Constants(typeof(BGMFileName)));
        Assert.Equal(SoundCatalogue.EffectNames, Constants(typeof(SoundFileName)));
        Assert.Equal("63 StartButton", SoundFileName._63_StartButton);
    }

    [Fact]
    public void Every_music_track_loops_at_full_volume_and_every_effect_sounds_by_its_name()
    {
        foreach (var name in Constants(typeof(BGMFileName)))
        {
            Music.Play(name);
            // Waiting for volume 1 as well as for the clip name lets the fade-in finish before the
            // next track is asked for.
            Assert.True(Host.RunUntil(() => Music.audioSource!.Clip?.Name == name && Music.audioSource.Volume == 1f, 10f), $"music '{name}' plays");
            Assert.True(Music.audioSource!.IsPlaying && Music.audioSource.Loop);
        }

        var effects = Constants(typeof(SoundFileName));
        foreach (var name in effects) Effects.Play(name);
        var heard = new HashSet<string>();
        var before = Host.Audio.StartedCount;
        // Names are gathered on each frame because a short effect may have ended before the last
        // one starts. The music can still be playing, so names that are not effects are filtered
        // out before the comparison.
        Host.RunUntil(() =>
        {
            foreach (var voice in Host.Audio.PlayingVoices) heard.Add(voice.Clip.Name);
            return Host.Audio.StartedCount - before == effects.Length;
        }, 10f);
        Assert.Equal(effects.Length, Host.Audio.StartedCount - before);
        Assert.Equal(effects.Order(), heard.Where(effects.Contains).Order());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_player_options_as_start_up_applies_them_decide_whether_the_lobby_music_and_a_button_press_are_heard(bool isBGM, bool isEffect)
    {
        if (!isBGM) Music.mute = true;
        if (!isEffect) Effects.mute = true;
        Music.Play(BGMFileName._bgm_Worldmap_01);
        Host.Advance(2f);
        // Taken after the music has had 2 s to start, so a rise in the count can only come from
        // the button press.
        var started = Host.Audio.StartedCount;
        Effects.Play(SoundFileName.menu_select);
        var pressHeard = Host.RunUntil(() => Host.Audio.StartedCount > started, 1f);

        var source = Music.audioSource!;
        Assert.Equal(isBGM, source.IsPlaying);
        Assert.Equal(!isBGM, source.Mute);
        Assert.Equal(BGMFileName._bgm_Worldmap_01, ((QVBGMPlayer)Music).nowBGMName);
        Assert.Equal(isEffect, pressHeard);

        // The rest covers muted music: the player has remembered the requested track without
        // playing it, and unmuting must start that track with no second Play.
        if (isBGM) return;
        Music.mute = false;
        Assert.True(Host.RunUntil(() => source.IsPlaying && source.Volume == 1f, 5f), "unmuted music fades in");
        Assert.Equal(BGMFileName._bgm_Worldmap_01, source.Clip!.Name);
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not on the
    /// hidden base method. The base must still be called to release what the store test set up.
    /// </summary>
    public new void Dispose()
    {
        QVEffectPlayer.effectMute = false;
        base.Dispose();
    }
}
