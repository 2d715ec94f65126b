using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Framework.Loading;
using Dovel.Framework.Popup;

namespace Dovel.Tests.TestSupport;

/// <summary>Base of tests that start from the lobby: the game's own scene on the built content, past the title tap.</summary>
public abstract class LobbyTest : GameTest
{
    protected LobbyTest()
    {
        Assert.NotNull(new GameStart { ContentPath = GameContentFolder.Folder, DataPath = DataPath, Language = SystemLanguage.English }.Open());
        Root = GlobalManager.Instance;
        Assert.True(StepUntil(() => Root.isLoadComplete, 20), string.Join("\n", Errors));
        Host.Click(Root.PopupTitle!.Find("background")!);
        FlipDailyCard();
        Assert.True(Root.LobbyUI!.ActiveSelf);
        Settle();
        // The title's advert may play over the lobby first, taking every tap; the tests start once it has gone.
        Assert.True(StepUntil(() => !Host.Scene.FindComponents<Dovel.Sdk.Ads.AdPanel>().Any(), 10), "the title's advert ends");
    }

    protected GlobalManager Root { get; }

    protected static PopupSingleton Registry => PopupSingleton.Instance;

    /// <summary>
    /// Runs frames until nothing over the lobby takes its presses: no transition, no network spinner and no advert
    /// (the title's advert may arrive late and cover the lobby for its length).
    /// </summary>
    protected void WaitForIdleLobby() =>
        Assert.True(Host.RunUntil(() => !Loading.isBlock && !Loading.isLoading && !Host.Scene.Roots.Any(r => r.Name == "AdPanel" && r.ActiveInHierarchy), 30f),
            "the lobby takes presses");

    /// <summary>Runs frames until no transition blocks input any more.</summary>
    protected void Settle() => Assert.True(Host.RunUntil(() => !Loading.isBlock, 5f), "the touch block comes down");
}
