/*
 * Checks the simpler clip player and the particle emitter against a headless host stepping 0.025 s
 * per frame. The legacy tests load a small template whose clip names are resolved by ClipAssets,
 * then watch IsPlaying and the EventProbe on the same object. The emitter test builds its own
 * canvas and follows one effect from activation to its last particle.
 */
using Dovel.Engine.Animation;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Engine.Tests.TestSupport;
using Dovel.Engine.Tests.UI;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.Animation;

public class LegacyAndParticleTests
{
    private readonly HeadlessHost host = new();

    public LegacyAndParticleTests() => Log.ConsoleEnabled = false;

    /// <summary>
    /// Neither clip states a length, so it follows from the last key: 0.33 s for pop and 1 s for
    /// spin. An empty path and a missing one both address the object that carries the component.
    /// </summary>
    private sealed class ClipAssets : IAssetResolver
    {
        public object? Resolve(Type type, string name) => type != typeof(AnimationClip) ? null : name switch
        {
            "pop" => AnimationClip.FromJson("""
                { "name": "pop", "tracks": [ { "path": "", "property": "LocalScaleX", "keys": [ { "time": 0, "value": 0 }, { "time": 0.33, "value": 1 } ] } ],
                  "events": [ { "time": 0.33, "function": "Hit", "argument": "popped" } ] }
                """),
            "spin" => AnimationClip.FromJson("""{ "name": "spin", "loop": true, "tracks": [ { "property": "Rotation", "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 360 } ] } ] }"""),
            _ => null,
        };
    }

    private LegacyAnimation Legacy() => Template.Load("box", """
        { "root": { "name": "box", "components": [ { "type": "LegacyAnimation", "fields": { "clips": ["pop", "spin"] } }, { "type": "EventProbe" } ] } }
        """, new ClipAssets()).Instantiate().GetComponent<LegacyAnimation>()!;

    [Fact]
    public void A_legacy_clip_plays_to_its_end_then_reports_not_playing()
    {
        var legacy = Legacy();
        Assert.True(legacy.Play("pop"));
        Assert.True(legacy.IsPlaying("pop"));
        // Thirteen frames are 0.325 s, just short of 0.33. The fourteenth reaches 0.35, which
        // writes the final scale, fires the end event and stops the clip.
        host.Step(13);
        Assert.True(legacy.IsPlaying("pop"));
        host.Step();
        Assert.False(legacy.IsPlaying("pop"));
        Assert.Equal(1f, legacy.Transform.LocalScale.X);
        Assert.Equal(["14:popped"], legacy.GetComponent<EventProbe>()!.Journal);
    }

    [Fact]
    public void A_looping_legacy_clip_plays_until_stopped_or_hidden_and_an_unknown_clip_is_refused()
    {
        using var log = new LogCapture();
        var legacy = Legacy();
        legacy.Play("spin");
        // Sixty frames are 1.5 s, so the 1 s clip has wrapped once.
        host.Step(60);
        Assert.True(legacy.IsPlaying("spin"));
        legacy.Stop();
        Assert.False(legacy.IsPlaying("spin"));

        legacy.Play("spin");
        // Hiding the object ends playback just as Stop does. Play on an unknown name returns false
        // and logs the name.
        legacy.SceneObject.SetActive(false);
        Assert.False(legacy.IsPlaying("spin"));

        legacy.SceneObject.SetActive(true);
        Assert.False(legacy.Play("nothing"));
        Assert.Contains(log.Errors, e => e.Contains("no clip 'nothing'"));
    }

    [Fact]
    public void An_emitter_plays_when_shown_stays_alive_until_its_last_particle_dies_and_draws_them()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var effect = new SceneObject("good_particle");
        // The effect is configured while inactive so that activation starts it with these
        // settings.
        effect.SetActive(false);
        effect.SetParent(canvas, false);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Burst = 5;
        emitter.EmissionRate = 20;
        emitter.Duration = 0.5f;
        emitter.Lifetime = 0.3f;
        emitter.Gravity = 400;
        Assert.False(emitter.IsAlive());

        effect.SetActive(true);
        // The burst of 5 appears on activation, before a frame has run.
        Assert.True(emitter.IsAlive());
        Assert.Equal(5, emitter.ParticleCount);
        var renderer = new RecordingRenderer();
        host.Scene.RunFrame(0.1f, new InputFrame(), renderer, CanvasSpace.ReferenceSize);
        // Each particle is drawn as two triangles, hence 6 vertices. The count is read after the
        // frame, so particles emitted during it are included.
        Assert.Equal(emitter.ParticleCount * 6, renderer.Batches.Sum(b => b.Vertices.Length));

        // 0.1 s plus 16 frames makes 0.5 s, the full duration. Emission stops, but the latest
        // particles still have up to 0.3 s to live.
        host.Step(16);
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsAlive());
        // Thirteen more frames reach 0.825 s, past 0.5 + 0.3, so the last particle is gone.
        host.Step(13);
        Assert.False(emitter.IsAlive());
    }
}
