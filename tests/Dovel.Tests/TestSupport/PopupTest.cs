using Dovel.Engine.Audio;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Base of tests of the popups: the built content with the tables and the sound catalogue loaded, the popup registry
/// on a canvas of its own and the "loading" overlay (the touch block) on a canvas above it. Records every effect
/// heard, in the order they started.
/// </summary>
public abstract class PopupTest : StoreTest
{
    private readonly EffectRecorder effects;

    protected PopupTest()
    {
        QVEffectPlayer.effectMute = false;
        TableFixture.LoadGame();
        StartBuiltStore();
        var sound = QVSound.Instance;
        sound.delegateLoadComplete = sound.ParseSoundInfo;
        sound.Load("SoundInfo");
        FixedSteps(2);
        var popupCanvas = new SceneObject("PopupCanvas");
        popupCanvas.AddComponent<Canvas>().SortOrder = 10;
        Registry = popupCanvas.AddComponent<PopupSingleton>();
        var loadingCanvas = new SceneObject("LoadingCanvas");
        loadingCanvas.AddComponent<Canvas>().SortOrder = 100;
        SceneObject.Instantiate(LoadAsync<SceneObject>("loading")!, loadingCanvas);
        effects = new EffectRecorder(Host.Audio);
        Host.Scene.AddFrameSystem(effects);
    }

    protected PopupSingleton Registry { get; }

    /// <summary>The effects heard so far, one entry per sound started.</summary>
    protected List<string> Effects => effects.Heard;

    /// <summary>How often the effect was heard.</summary>
    protected int Heard(string effect) => effects.Heard.Count(e => e == effect);

    /// <summary>Runs frames until the registry holds a popup of the class and returns it.</summary>
    protected T Arrived<T>() where T : AbstractPopup
    {
        Assert.True(Host.RunUntil(() => Registry.Get<T>() is not null, 5f), typeof(T).Name + " is made");
        return Registry.Get<T>()!;
    }

    /// <summary>Runs frames until no transition blocks input any more (and a frame more for the sounds to start).</summary>
    protected void Settle()
    {
        Assert.True(Host.RunUntil(() => !Loading.isBlock, 5f), "the touch block comes down");
        Host.Step();
    }

    /// <summary>Clicks the button at a path under the popup's object.</summary>
    protected void Press(AbstractPopup popup, string path)
    {
        var target = popup.SceneObject.Find(path);
        Assert.True(target is not null && target.ActiveInHierarchy, path + " is shown");
        Host.Click(target!);
    }

    private sealed class EffectRecorder(SilentAudioDevice device) : IFrameSystem
    {
        private readonly HashSet<IAudioVoice> seen = new(ReferenceEqualityComparer.Instance);
        public readonly List<string> Heard = new();

        public void Tick(float deltaTime, float unscaledDeltaTime)
        {
            foreach (var voice in device.PlayingVoices)
                if (seen.Add(voice)) Heard.Add(voice.Clip.Name);
        }
    }
}
