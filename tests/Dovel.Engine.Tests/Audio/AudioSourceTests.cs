/*
 * Drives an AudioSource on a HeadlessHost, where time passes only through Step and Advance, and
 * compares the source's own state with the voices in host.Audio. One-shots, the main clip and
 * loops are each followed past the end of their clips, so the order and sizes of the Advance calls
 * matter.
 */
using Dovel.Engine.Audio;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no voices or clock time carry over between
    /// tests.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly AudioSource source = new SceneObject("Sound").AddComponent<AudioSource>();

    [Fact]
    public void One_shots_overlap_on_one_source_and_each_ends_after_its_own_length()
    {
        var tap = TestClips.Clip("menu_select", 0.5f);
        var popup = TestClips.Clip("popup_open", 1f);
        var fanfare = TestClips.Clip("get_star_1", 2f);
        source.Volume = 0.8f;
        source.PlayOneShot(tap);
        host.Step();
        source.PlayOneShot(popup, 0.5f);
        source.PlayOneShot(fanfare);
        Assert.Equal(3, source.PlayingOneShotCount);
        // A voice plays at the source volume times its own scale, so the popup gets 0.8 * 0.5 =
        // 0.4.
        Assert.Equal([0.8f, 0.4f, 0.8f], host.Audio.PlayingVoices.Select(v => v.Volume));
        Assert.False(source.IsPlaying);

        source.Mute = true;
        Assert.All(host.Audio.PlayingVoices, v => Assert.Equal(0f, v.Volume));
        source.Mute = false;
        // Muting silenced the voices without stopping them. After 0.7 s the 0.5 s tap is over; at
        // 1.2 s the popup is too, and at 2.2 s the fanfare.
        host.Advance(0.7f);
        Assert.Equal(["popup_open", "get_star_1"], host.Audio.PlayingVoices.Select(v => v.Clip.Name));
        host.Advance(0.5f);
        Assert.Equal(1, source.PlayingOneShotCount);
        host.Advance(1f);
        Assert.Equal(0, source.PlayingOneShotCount);
        Assert.Empty(host.Audio.PlayingVoices);
        Assert.Equal(3, host.Audio.StartedCount);
    }

    [Fact]
    public void Play_lasts_the_clip_length_on_the_silent_device_and_pauses_keep_the_place()
    {
        source.Clip = TestClips.Clip("_bgm_short", 1f);
        Assert.False(source.PlayOnWake);
        source.Play();
        host.Advance(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.01f);

        source.Pause();
        // The pause outlasts the one-second clip, yet the place stays at 0.5. Playing on then
        // reaches 0.9, and the next 0.2 s passes the end, which resets Time to 0.
        host.Advance(2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.01f);
        source.UnPause();
        host.Advance(0.4f);
        Assert.True(source.IsPlaying);
        host.Advance(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_the_volume_stays_within_range()
    {
        source.Clip = TestClips.Clip("_bgm_Worldmap_01", 1f);
        source.Loop = true;
        source.Volume = 1.6f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -0.3f;
        Assert.Equal(0f, source.Volume);
        source.Play();
        // Ten full rounds of the one-second clip leave 0.25 s. The volume is 0 throughout, which
        // does not stop playback.
        host.Advance(10.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.01f);

        source.Volume = 0.6f;
        Assert.Equal(0.6f, host.Audio.PlayingVoices.Single().Volume);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(host.Audio.PlayingVoices);
        // A disabled source starts nothing, whether by one-shot or by Play.
        source.PlayOneShot(source.Clip);
        source.Play();
        Assert.Empty(host.Audio.PlayingVoices);
    }
}
