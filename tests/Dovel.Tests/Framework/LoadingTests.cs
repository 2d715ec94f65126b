/*
 * Tests the loading overlay: its touch block, its spinner and the internet check behind
 * Loading.Show. Each test starts the built store and clones the loading template onto a canvas
 * above one that holds a full-size button, so counted presses show whether the block lets input
 * through. Network results come from a loopback page or a refusing address, together with an
 * override of the reachable flag. These settings and the message hook are static, so Dispose puts
 * them back after each test.
 */
using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;
using Dovel.Framework.Loading;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Framework;

public class LoadingTests : StoreTest, IDisposable
{
    /// <summary>
    /// Read while the test object is being built, before a test can change the address, so that
    /// Dispose can restore it.
    /// </summary>
    private readonly string probeAddress = QVUtility.internetProbeAddress;
    private readonly List<string> messages = new();
    private readonly SceneObject loadingCanvas;
    private int presses;

    public LoadingTests()
    {
        // Collects message texts in a list instead of opening a popup, so a test can tell whether
        // the player would have been told.
        LoadingManager.messagePopup = messages.Add;
        var main = new SceneObject("MainCanvas");
        main.AddComponent<Canvas>();
        var button = new SceneObject("button");
        button.SetParent(main, false);
        button.Transform.StretchToParent();
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => presses++);
        loadingCanvas = new SceneObject("LoadingCanvas");
        // The higher order puts the overlay in front of the button's canvas, so an active block
        // meets the press first.
        loadingCanvas.AddComponent<Canvas>().SortOrder = 100;
    }

    /// <summary>
    /// The built store must have been started, or the template cannot be loaded. The newest clone
    /// becomes Loading.manager.
    /// </summary>
    private LoadingManager CloneLoading()
    {
        var template = LoadAsync<SceneObject>("loading")!;
        return SceneObject.Instantiate(template, loadingCanvas).GetComponent<LoadingManager>()!;
    }

    private void Press() => Host.Click(new System.Numerics.Vector2(Host.ScreenSize.X / 2, Host.ScreenSize.Y / 3));

    [Fact]
    public void The_built_loading_template_swallows_every_press_while_its_block_is_up_and_starts_with_both_hidden()
    {
        StartBuiltStore();
        var manager = CloneLoading();
        Assert.Same(manager, Loading.manager);
        Assert.False(Loading.isBlock);
        Assert.False(Loading.isLoading);

        // One press counts before the block, the two during it do not, and the one after it brings
        // the total to 2.
        Press();
        Loading.SetTouchBlock(true);
        Press();
        Press();
        Assert.True(Loading.isBlock);
        Assert.Equal(1, presses);

        Loading.SetTouchBlock(false);
        Press();
        Assert.Equal(2, presses);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_a_live_manager_the_queries_answer_false_and_nothing_acts_or_calls_back()
    {
        StartBuiltStore();
        var calls = 0;
        // Run once before a manager exists and once after the current one is destroyed; both must
        // be equally quiet.
        void Exercise()
        {
            Loading.SetTouchBlock(true);
            Loading.Show(_ => calls++, true);
            Loading.Hide(_ => calls++);
            Host.Step(3);
        }

        Assert.True(Loading.NullCheck());
        Exercise();
        Assert.False(Loading.isBlock || Loading.isLoading);

        var first = CloneLoading();
        var second = CloneLoading();
        // The later clone takes over. Destroying it leaves no manager at all: the first clone is
        // still alive but is not taken back.
        Assert.Same(second, Loading.manager);
        SceneObject.Destroy(second.SceneObject);
        Host.Step();
        Assert.True(Loading.NullCheck());
        Exercise();
        Assert.False(Loading.isBlock || Loading.isLoading);
        Assert.Equal(0, calls);
        Assert.False(first.isBlock);
        Press();
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_plain_request_without_any_network_answers_false_at_once_and_shows_nothing()
    {
        StartBuiltStore();
        CloneLoading();
        Application.NetworkReachableOverride = false;
        QVUtility.internetProbeAddress = LoopbackPage.RefusedAddress;
        var answers = new List<bool>();
        Loading.Show(answers.Add, false);
        // Checked without running a frame, so the answer has to come from within Show itself. The
        // five steps below would reveal a second, late answer.
        Assert.Equal([false], answers);
        Assert.False(Loading.isLoading);
        Host.Step(5);
        Assert.Equal([false], answers);
        Assert.Empty(messages);
    }

    /// <summary>
    /// The answer follows the probe, not the reachable flag: in the third row the flag is false,
    /// but the page responds and the answer is true. A message appears only when a network popup
    /// was asked for and the probe failed. A plain request with the flag false is left out because
    /// it answers at once, without a spinner.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, true, true, false)]
    public void The_spinner_shows_while_the_internet_is_probed_and_only_a_good_answer_leaves_it_up(
        bool isNetworkPopup, bool reachable, bool internet, bool answer, bool noNetworkMessage)
    {
        TableFixture.LoadGame();
        StartBuiltStore();
        CloneLoading();
        using var page = new LoopbackPage();
        Application.NetworkReachableOverride = reachable;
        QVUtility.internetProbeAddress = internet ? page.Address : LoopbackPage.RefusedAddress;

        var answers = new List<bool>();
        Loading.Show(answers.Add, isNetworkPopup);
        Assert.True(Loading.isLoading);
        Assert.Empty(answers);
        // The probe takes an unknown number of frames, so the test steps until it has answered
        // instead of waiting a fixed time.
        Assert.True(StepUntil(() => answers.Count > 0), "the probe answers");

        Assert.Equal([answer], answers);
        Assert.Equal(answer, Loading.isLoading);
        var text = QVDataManager.Instance.GetstringtableRow(LoadingManager.NO_NETWORK_STRING_ID)!.GetLocalString();
        Assert.Equal(noNetworkMessage ? [text] : [], messages);

        var hidden = new List<bool>();
        Loading.Hide(hidden.Add);
        // Hide calls back with true before it returns.
        Assert.Equal([true], hidden);
        Assert.False(Loading.isLoading);
    }

    /// <summary>
    /// Hides the base method instead of overriding it. The class lists IDisposable again so that a
    /// call through the interface lands here, and the base clean-up must therefore be called
    /// explicitly, after the static settings are restored.
    /// </summary>
    public new void Dispose()
    {
        LoadingManager.messagePopup = null;
        QVUtility.internetProbeAddress = probeAddress;
        Application.NetworkReachableOverride = null;
        base.Dispose();
    }
}
