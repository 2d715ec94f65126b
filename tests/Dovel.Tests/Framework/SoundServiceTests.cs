/*
 * Drives the sound singleton with real frames and checks what the host's audio actually plays.
 * Start builds a small store with a catalogue and generated WAV clips, and unless told otherwise
 * has the catalogue parsed; it has to run before a test asks for sound. A test then asks the music
 * or effect player for a name, steps the host so that loading and fades can proceed, and reads
 * voices, volumes, start counts and logged errors. The static effect mute outlives a test, so it
 * is reset on both sides of one.
 */
using System.Collections;
using Dovel.Content.Sound;
using Dovel.Engine.Assets;
using Dovel.Engine.Audio;
using Dovel.Engine.Scene;
using Dovel.Framework.Sound;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Framework;

public class SoundServiceTests : StoreTest, IDisposable
{
    // Music "a" and "b" have clips, "gone" has none; effects "hit" and "tap" have clips, "lost" has none, and
    // "second_only" sits in a second effect group.
    private const string Catalogue = """
        {"arrSoundInfo":[
          {"type":"BGM","path":"Sound/BGM","indexList":["a","b","gone"]},
          {"type":"Effect","path":"Sound/Effect","indexList":[
            "{\"Name\":\"hit\",\"Index\":[\"hit\"]}","{\"Name\":\"tap\",\"Index\":[\"tap\"]}","{\"Name\":\"lost\",\"Index\":[\"lost_clip\"]}"]},
          {"type":"Extra","path":"Sound/Extra","indexList":["{\"Name\":\"second_only\",\"Index\":[\"second_only\"]}"]}
        ]}
        """;

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one; a mute left on in
    /// static state would silence the next test's effects.
    /// </summary>
    public SoundServiceTests() => QVEffectPlayer.effectMute = false;

    private static QVSound Sound => QVSound.Instance;
    /// <summary>
    /// The cast throws if bgm holds another kind of player, so a wrong player fails a test at its
    /// first use of Music.
    /// </summary>
    private static QVBGMPlayer Music => (QVBGMPlayer)Sound.bgm;
    private static AudioSource MusicSource => Music.audioSource!;
    private static AudioSource EffectSource => Sound.effect.audioSource!;

    private static byte[] Wav(double seconds) => WavWriter.Encode(SampleBuffer.OfSeconds(seconds));

    /// <summary>
    /// With parse false the catalogue lies in the store but is not read, which leaves the players
    /// in their state before any sound is known.
    /// </summary>
    private void Start(string catalogue = Catalogue, bool parse = true)
    {
        StartStore(c =>
        {
            c.Data("jsoncommon").AddText("SoundInfo", "SoundInfo.json", catalogue);
            var music = c.Resource("sound_bgm");
            // Four seconds outlast the waits that compare playback times, so a larger or smaller
            // time there is not the loop wrapping round.
            foreach (var name in new[] { "a", "b" }) music.Add(name, AssetType.Audio, name + ".wav", Wav(4));
            var effects = c.Resource("sound_effect");
            // Half a second is shorter than the one-second waits below, so an effect heard before
            // such a wait has ended after it. No clip is added for "gone" or "lost_clip", which
            // the catalogue does list.
            foreach (var name in new[] { "hit", "tap", "second_only" }) effects.Add(name, AssetType.Audio, name + ".wav", Wav(0.5));
        });
        if (!parse) return;
        // The handler is set before Load so that it is in place when the load completes; the two
        // fixed steps give the load time to finish before the test goes on.
        Sound.delegateLoadComplete = Sound.ParseSoundInfo;
        Sound.Load("SoundInfo");
        FixedSteps(2);
    }

    /// <summary>Plays a track and runs frames until its clip plays on the music source.</summary>
    private void PlayUntilHeard(string name)
    {
        Music.Play(name);
        // Play only asks; the clip sounds some frames later. The name is checked too because a
        // previous track may still be playing while it fades out.
        Assert.True(Host.RunUntil(() => MusicSource.IsPlaying && MusicSource.Clip?.Name == name, 5f), $"'{name}' plays");
    }

    [Fact]
    public void Catalogue_entries_without_a_path_or_names_are_logged_and_skipped()
    {
        // The first entry has a name but no path, the second a path but no names, so each gives
        // one error, in catalogue order.
        Start("""{"arrSoundInfo":[{"type":"BGM","path":"","indexList":["a"]},{"type":"Effect","path":"Sound/Effect","indexList":[]}]}""");
        Assert.Equal(["Path가 없습니다.", "IndexList가 없습니다."], Errors);
        Music.Play("a");
        Sound.effect.Play("hit");
        Host.Advance(1f);
        Assert.False(MusicSource.IsPlaying);
        Assert.Equal(0, Host.Audio.StartedCount);
        // Asking for names that were never registered adds no error to the two from parsing.
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void A_repeated_name_or_an_unreadable_effect_is_logged_and_the_rest_of_its_entry_still_plays()
    {
        // The paths "m" and "e" match nothing that Start builds, yet the clips must still play.
        Start("""
            {"arrSoundInfo":[{"type":"BGM","path":"m","indexList":["a","a","b"]},
              {"type":"Effect","path":"e","indexList":["{\"Name\":\"hit\",\"Index\":[\"hit\"]}","{\"Name\":\"hit\",\"Index\":[\"tap\"]}","{\"Name\":","{\"Name\":\"tap\",\"Index\":[]}"]}]}
            """);
        // The four are the second "a", the second "hit", the JSON cut off after its name key, and
        // "tap" with its empty Index.
        Assert.True(Errors.Count == 4, string.Join(" | ", Errors));
        Assert.Equal("SoundInfo: music a is listed twice; the first is kept", Errors[0]);
        Assert.Equal("SoundInfo: effect hit is listed twice in Effect; the first is kept", Errors[1]);
        PlayUntilHeard("b");
        Sound.effect.Play("hit");
        // The second "hit" points at the clip "tap", so hearing the clip "hit" proves that the
        // first entry was kept.
        Assert.True(Host.RunUntil(() => Host.Audio.PlayingVoices.Any(v => v.Clip.Name == "hit"), 5f));
    }

    [Fact]
    public void Before_the_catalogue_is_parsed_effects_only_log_and_an_effect_of_a_later_group_never_plays()
    {
        Start(parse: false);
        Sound.effect.Play("hit");
        Assert.Equal(["hit 사운드는 _dummy에서 플레이했습니다."], Errors);

        Sound.delegateLoadComplete = Sound.ParseSoundInfo;
        Sound.Load("SoundInfo");
        FixedSteps(2);
        // The clip of second_only is in the store and its group was parsed, so the silence comes
        // from the group it sits in and not from a missing clip.
        Sound.effect.Play("second_only");
        Host.Advance(1f);
        Assert.Equal(0, Host.Audio.StartedCount);
        // A control: an effect of the first group does start, so the count of 0 above is not a
        // player that plays nothing.
        Sound.effect.Play("hit");
        Assert.True(Host.RunUntil(() => Host.Audio.StartedCount == 1, 5f));
    }

    [Fact]
    public void A_track_change_fades_the_old_track_out_and_then_the_new_one_in_never_sounding_two_tracks()
    {
        Start();
        PlayUntilHeard("a");
        // A fade in is first heard at 0.6 rather than at silence, and has reached full volume 0.7
        // seconds later.
        Assert.Equal(0.6f, MusicSource.Volume, 3);
        Assert.True(MusicSource.Loop);
        Host.Advance(0.7f);
        Assert.Equal(1f, MusicSource.Volume);

        var heard = new List<(string Clip, float Volume)>();
        Music.Play("b");
        for (var frame = 0; frame < 120; frame++)
        {
            Host.Step();
            Assert.True(Host.Audio.PlayingVoices.Count <= 1, "one track at a time");
            // Frames in which nothing plays are left out, so the gap between the two tracks does
            // not appear in the list.
            if (MusicSource.IsPlaying) heard.Add((MusicSource.Clip!.Name, MusicSource.Volume));
        }
        var firstB = heard.FindIndex(h => h.Clip == "b");
        // FindIndex gives -1 if "b" is never heard and 0 if no frame of "a" came first; either
        // would break the index firstB - 1 below.
        Assert.True(firstB > 0);
        Assert.Equal(0f, heard[firstB - 1].Volume);
        // The volumes fit a step of 0.6 held within 0 and 1: down 1, 0.4, 0 and up 0.6, 1. Frames
        // still at full volume before the fade are filtered out, and Distinct folds repeated
        // frames.
        Assert.Equal([0.4f, 0f], heard.Take(firstB).Select(h => MathF.Round(h.Volume, 3)).Where(v => v < 1f).Distinct());
        Assert.Equal([0.6f, 1f], heard.Skip(firstB).Select(h => MathF.Round(h.Volume, 3)).Distinct());
        Assert.Equal("b", Music.nowBGMName);
    }

    [Fact]
    public void Playing_the_current_track_again_restarts_nothing()
    {
        Start();
        PlayUntilHeard("a");
        Host.Advance(1f);
        var started = Host.Audio.StartedCount;
        var time = MusicSource.Time;
        Music.Play("a");
        Host.Advance(1f);
        Assert.Equal(started, Host.Audio.StartedCount);
        Assert.Equal(1f, MusicSource.Volume);
        // About two seconds have played of a four-second clip, so a later time means it ran on,
        // neither restarted nor looped.
        Assert.True(MusicSource.Time > time);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switch_or_a_stop_during_a_fade_in_fades_out_from_the_volume_reached(bool stop)
    {
        Start();
        PlayUntilHeard("b");
        Music.Stop();
        Host.Advance(1f);
        PlayUntilHeard("a");
        // Catches "a" at the first step of its fade in, before it reaches full volume.
        Assert.Equal(0.6f, MusicSource.Volume, 3);

        if (stop) Music.Stop();
        else Music.Play("b");
        // No frame has run since the call, so it takes the first fade step itself: 0.6 less 0.6 is
        // 0. A fade that started from full volume would show 0.4 here.
        Assert.Equal(0f, MusicSource.Volume);
        Assert.Equal("a", MusicSource.Clip!.Name);
        Host.Advance(0.5f);
        // After a switch "b" must be playing by now; after a stop the condition must be false, so
        // "b" must not be.
        Assert.Equal(!stop, MusicSource.IsPlaying && MusicSource.Clip!.Name == "b");
        Host.Advance(1f);
        Assert.Equal(stop ? "" : "b", Music.nowBGMName);
        Assert.Equal(!stop, MusicSource.IsPlaying);
    }

    [Fact]
    public void Muting_stops_the_music_and_unmuting_fades_in_the_latest_track_asked_for_but_nothing_after_a_stop()
    {
        Start();
        PlayUntilHeard("a");
        Music.mute = true;
        // Read without a step in between: muting cuts the music at once instead of fading it.
        Assert.False(MusicSource.IsPlaying);
        // A request made while muted is remembered as the current name but stays silent until the
        // mute is lifted.
        Music.Play("b");
        Host.Advance(1f);
        Assert.Equal("b", Music.nowBGMName);
        Assert.False(MusicSource.IsPlaying);

        Music.mute = false;
        Assert.True(Host.RunUntil(() => MusicSource.IsPlaying, 5f));
        Assert.Equal(("b", 0.6f), (MusicSource.Clip!.Name, MathF.Round(MusicSource.Volume, 3)));
        Assert.True(MusicSource.Time < 0.1f);

        Music.Stop();
        Host.Advance(1f);
        // The stop cleared the remembered track, so lifting the mute has nothing to bring back.
        Music.mute = true;
        Music.mute = false;
        Host.Advance(2f);
        Assert.False(MusicSource.IsPlaying);
    }

    [Fact]
    public void Unmuting_a_playing_track_fades_it_out_and_in_again_from_its_start()
    {
        Start();
        PlayUntilHeard("a");
        Host.Advance(2f);
        // The mute is already off, yet setting it again is not without effect: the fade out begins
        // inside the setter, before any frame.
        Music.mute = false;
        Assert.True(MusicSource.Volume < 1f);
        Host.Advance(0.7f);
        Assert.True(MusicSource.IsPlaying);
        // The track had run for over two seconds, so a time under 0.2 can only come from a new
        // start.
        Assert.True(MusicSource.Time < 0.2f, $"restarted, at {MusicSource.Time}");
    }

    /// <summary>
    /// "nobody" is not in the catalogue at all; "gone" is listed but has no clip.
    /// </summary>
    [Theory]
    [InlineData("nobody")]
    [InlineData("gone")]
    public void A_track_that_cannot_be_had_leaves_the_current_one_playing(string name)
    {
        Start();
        PlayUntilHeard("a");
        Music.Play(name);
        Host.Advance(2f);
        // The current name follows the request even though "a" goes on sounding, so the name alone
        // does not tell what is heard.
        Assert.Equal(("a", 1f, name), (MusicSource.Clip!.Name, MusicSource.Volume, Music.nowBGMName));
        Assert.True(MusicSource.IsPlaying);
        Assert.Equal(name == "gone" ? ["Sound clip gone is in no archive"] : [], Errors);
    }

    /// <summary>Asks for effects from its per-frame step, as buttons and play do.</summary>
    private sealed class Requester : Component
    {
        /// <summary>
        /// Each queued array is what one frame asks for; Update takes one per frame and does
        /// nothing once the queue is empty.
        /// </summary>
        public readonly Queue<string[]> frames = new();

        protected override void Update()
        {
            if (!frames.TryDequeue(out var names)) return;
            foreach (var name in names) QVSound.Instance.effect.Play(name);
        }
    }

    [Fact]
    public void One_effect_sounds_once_per_frame_however_often_it_is_asked_and_overlaps_itself_across_frames()
    {
        Start();
        // The first request loads the clip. Waiting until it has sounded and ended lets the later
        // requests be heard in their own frame, with no old voice in the count.
        Sound.effect.Play("hit");
        Assert.True(Host.RunUntil(() => EffectSource.PlayingOneShotCount == 1, 5f));
        Host.Advance(1f);

        var requester = new SceneObject("buttons").AddComponent<Requester>();
        // "hit" is asked three times in this frame but may start one voice; the next frame adds a
        // second over it. "tap" is new and still has to load, so only hits are counted per step.
        requester.frames.Enqueue(["hit", "hit", "tap", "hit"]);
        requester.frames.Enqueue(["hit"]);
        int Hits() => Host.Audio.PlayingVoices.Count(v => v.Clip.Name == "hit");
        Host.Step();
        Assert.Equal(1, Hits());
        Host.Step();
        Assert.Equal(2, Hits());
        Host.RunUntil(() => EffectSource.PlayingOneShotCount == 3, 5f);
        Assert.Equal(["hit", "hit", "tap"], Host.Audio.PlayingVoices.Select(v => v.Clip.Name).Order());
    }

    [Fact]
    public void Muted_effects_load_nothing_so_the_first_request_after_unmuting_loads_and_requests_meanwhile_are_dropped()
    {
        Start();
        Sound.effect.mute = true;
        Assert.True(Sound.effect.mute);
        Sound.effect.Play("hit");
        Host.Advance(1f);
        // The archive is still unloaded, so the muted request was dropped before any loading.
        Assert.Null(Resources.GetAssetBundleData("sound_effect")!.assetbundle);

        Sound.effect.mute = false;
        Sound.effect.Play("hit");
        Assert.Equal(0, Host.Audio.StartedCount);
        Host.Step();
        // Asked while the first request is still loading. If it were queued, a second voice would
        // start and the final count would be 2.
        Sound.effect.Play("hit");
        Assert.True(Host.RunUntil(() => Host.Audio.StartedCount > 0, 5f));
        Host.Advance(1f);
        Assert.Equal(1, Host.Audio.StartedCount);
    }

    [Fact]
    public void An_effect_whose_clip_is_in_no_archive_is_logged_once_and_stays_silent()
    {
        Start();
        for (var i = 0; i < 3; i++)
        {
            Sound.effect.Play("lost");
            Host.Advance(0.5f);
        }
        // Three requests half a second apart leave one error, so the failed lookup is not reported
        // again.
        Assert.Equal(["Sound clip lost_clip is in no archive"], Errors);
        Assert.Equal(0, Host.Audio.StartedCount);
    }

    /// <summary>
    /// This hides the base method. Since the class names IDisposable again, a call through the
    /// interface lands here, and the base teardown runs only because it is called explicitly.
    /// </summary>
    public new void Dispose()
    {
        QVEffectPlayer.effectMute = false;
        base.Dispose();
    }
}
