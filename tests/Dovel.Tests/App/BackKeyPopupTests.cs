/*
 * Drives the escape key through the running lobby and checks which layer answers it: the quit
 * question, an open message, a popup that handles the key itself, or an advert. Every test first
 * waits until no AdPanel is left in the scene, because a running advert holds the key. After that
 * each one presses the key with Back and steps the host until the popups have finished opening or
 * closing. Popups are looked up by type in the inherited Registry, and a null result there means
 * that none is open yet.
 */
using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Sdk;
using Dovel.Sdk.Ads;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

/// <summary>The back key and the popups in the game's own scene, from the lobby.</summary>
public sealed class BackKeyPopupTests : LobbyTest
{
    private GlobalManager root => Root;

    // The title's advert plays over the lobby first, and holds the back key while it runs.
    private bool AdvertUp => Host.Scene.FindComponents<AdPanel>().Any();

    private void WaitOutTheTitleAdvert() => Assert.True(StepUntil(() => !AdvertUp, 10));

    /// <summary>
    /// The step after the press lets the game handle the key, so a caller can check the result at
    /// once.
    /// </summary>
    private void Back()
    {
        Host.PressKey(Key.Escape);
        Host.Step();
    }

    [Fact]
    public void The_back_key_in_the_lobby_opens_the_quit_question_and_closes_it_again()
    {
        Assert.Same(root.SceneObject.Find("PopupCanvas"), Registry.SceneObject);
        WaitOutTheTitleAdvert();
        Back();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupQuit>() is not null, 5f));
        var quit = Registry.Get<PopupQuit>()!;
        Settle();
        Assert.Same(quit, Registry.currentPopup);

        Back();
        Assert.True(quit.IsHide());
        Settle();
        Host.Step();
        // The variable still holds a reference; its conversion to bool turns false once the popup
        // has been destroyed, which happens after the hide has played out.
        Assert.False(quit);
        Assert.Null(Registry.currentPopup);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void The_back_key_closes_a_message_once_and_leaves_a_popup_that_refuses_it_alone()
    {
        WaitOutTheTitleAdvert();
        var ran = 0;
        Registry.ShowNormal("Hello", () => ran++);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupNormal>() is not null, 5f));
        var message = Registry.Get<PopupNormal>()!;
        Settle();
        Back();
        Assert.True(message.IsHide());
        Settle();
        Host.Step();
        Assert.False(message);
        // Closing by the back key does not count as an answer, so the callback given to ShowNormal
        // has not run.
        Assert.Equal(0, ran);

        Registry.Show<PopupOkCancel>("", null, true);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupOkCancel>() is not null, 5f));
        var box = Registry.Get<PopupOkCancel>()!;
        Settle();
        // Its own check closes it; the global handler neither hides it nor opens the quit question.
        Back();
        Assert.False(box.SceneObject.ActiveSelf);
        // Ten more steps leave time for a quit question to appear if the same press had also
        // reached the global handler.
        Host.Step(10);
        Assert.Null(Registry.Get<PopupQuit>());
    }

    [Fact]
    public void The_back_key_under_an_advert_closes_the_advert_and_never_reaches_the_lobby()
    {
        WaitOutTheTitleAdvert();
        // A 30 second advert cannot run out during the 40 steps below, about one second, so only
        // the key can have closed it.
        ServiceSettings.Current = ServiceSettings.FromValues(new Dictionary<string, string> { ["ads.seconds"] = "30", ["ads.load_seconds"] = "0" });
        var ad = new InterstitialAdUnit("unit-back");
        ad.Load(new AdLoadRequest());
        Assert.True(StepUntil(() => ad.IsLoaded, 5));
        ad.Show();
        Assert.True(StepUntil(() => AdvertUp, 5));

        Back();
        Host.Step(40);
        Assert.False(AdvertUp);
        Assert.Null(Registry.Get<PopupQuit>());

        // With the advert gone the key is the lobby's again.
        Back();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupQuit>() is not null, 5f));
    }
}
