using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Lobby;

/// <summary>Small buttons whose captions the popups write: each language's text fits its button at a size that reads.</summary>
public sealed class CaptionFitTests : LobbyTest
{
    private static SceneObject? FindNamed(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => FindNamed(c, name)).FirstOrDefault(found => found is not null);

    [Theory]
    // The clear results' advert button: watch, get free (ad-free accounts), claimed.
    [InlineData("PopupGameClear", "ad", "btn/text", 21039, 22)]
    [InlineData("PopupGameClear", "ad", "btn/text", 71003, 20)]
    [InlineData("PopupGameClear", "ad", "btn/text", 71004, 20)]
    // The card draw's one more, over its price.
    [InlineData("PopupGacha", "btn_onemore", "caption", 73011, 26)]
    public void A_caption_reads_in_every_language(string template, string holder, string label, int text, int smallest)
    {
        var popup = Dovel.Framework.Content.ResourceManager.Instance.assetBundleLoaderResource!.GetAssetFromAssetBundle<SceneObject>(template, true, true)!;
        // A copy, so the shared template keeps its own caption.
        var caption = SceneObject.Instantiate(FindNamed(popup, holder)!, Root.LobbyUI).Find(label)!.GetComponent<Label>()!;
        var row = QVDataManager.Instance.GetstringtableRow(text)!;
        foreach (var words in new[] { row.kor, row.en, row.jp })
        {
            caption.Text = words;
            var laid = caption.Layout()!;
            Assert.True(laid.FontSize >= smallest, $"\"{words}\" shows at {laid.FontSize} px");
            Assert.True(laid.LineCount == 1 && laid.Size.X <= caption.Transform.Size.X + 0.5f, $"\"{words}\" does not fit its button on one line");
        }
    }
}
