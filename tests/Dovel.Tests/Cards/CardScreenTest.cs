using Dovel.Cards;
using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Cards;

/// <summary>Base of the card screens' tests on the built game: cards given to the player, the screens opened by their buttons.</summary>
public abstract class CardScreenTest : PlayTest
{
    // The title's advert plays over the lobby first and takes every tap while it runs.
    protected CardScreenTest()
    {
        Host.Advance(0.5f);
        Assert.True(StepUntil(() => !Host.Scene.FindComponents<Dovel.Sdk.Ads.AdPanel>().Any(), 10), "the title advert ends");
        // The new marks live in memory only, and the record outlives a test's game.
        Account.newPhotoCardList.Clear();
    }

    protected static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    protected static QVData_photo_cardRow Card(int id) => QVDataManager.Instance.Getphoto_cardRow(id)!;

    /// <summary>Gives the player card <paramref name="id"/> with its copies and level.</summary>
    protected static void Own(int id, int copies = 1, int level = 1)
    {
        Account.UpdateGetPhotoCardInfo(id, copies, 0);
        if (level > 1) Account.UpdateGetPhotoCardInfo(id, 0, level - 1);
    }

    protected PopupPhotoCard OpenMyCards()
    {
        Host.Click(LobbyUI.Instance!.btn_mycard!.SceneObject);
        Assert.True(StepUntil(() => Registry.IsShow<PopupPhotoCard>(), 10), $"my cards open (over {Registry.currentPopup?.GetType().Name}, block {Dovel.Framework.Loading.Loading.isBlock}): " + string.Join("\n", Errors.Concat(Warnings)));
        Settle();
        Host.Advance(0.5f);
        return Registry.Get<PopupPhotoCard>()!;
    }

    protected T OpenTab<T>(string tab) where T : Dovel.Framework.Popup.AbstractPopup
    {
        var current = Registry.currentPopup!;
        Host.Click(current.SceneObject.Find($"AnimationRoot/MenuUI/toggleList/{tab}")!);
        Assert.True(StepUntil(() => Registry.IsShow<T>(), 10), $"{typeof(T).Name} opens: " + string.Join("\n", Errors));
        Settle();
        Host.Advance(0.5f);
        return Registry.Get<T>()!;
    }

    /// <summary>The grid cells in sight, in order, with the card each shows (none for an empty frame).</summary>
    protected static List<CardItem.Card> Cells(RecyclingList? list) =>
        list!.VisibleCells.OfType<CardItem>().SelectMany(row => row.cardList).ToList();

    protected static int?[] Shown(RecyclingList? list) => Cells(list).Select(c => c.photo_card_data?.id).ToArray();

    protected void Tap(SceneObject? target)
    {
        Assert.NotNull(target);
        // What just came into sight is laid out on the next frame.
        Host.Step();
        Host.Click(target!);
        Host.Step(2);
    }

    protected void BackKey()
    {
        Host.PressKey(Dovel.Engine.Input.Key.Escape);
        Host.Step(2);
    }
}
