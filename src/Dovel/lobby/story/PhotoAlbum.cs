using Dovel.Engine.Scene;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>One page of the style album: ten photos, slot k holding guest start + k + 1; only finished looks show.</summary>
public sealed class PhotoAlbum : Component
{
    public const int PageSize = 10;

    /// <summary>The page's photos in guest order (set in the template).</summary>
    public List<PhotoAlbumCard?> cards = new();

    /// <summary>Fills the photos with guests <paramref name="startNum"/> + 1 onwards and shows the page.</summary>
    public void Set(int startNum, Action<int>? callback)
    {
        var looks = MyInfo.Instance.account.hairCutCompleteInfo;
        for (var k = 0; k < cards.Count; k++)
        {
            var card = cards[k];
            if (!card) continue;
            var guest = startNum + k + 1;
            var look = looks.Find(l => l.episodeIndex == guest);
            if (look is not null && GuestLook.IsComplete(look)) card!.Set(look, callback);
            else if (card is StyleCard style) style.SetOff();
            else card!.SetOff();
        }
        SetActive(true);
    }

    public void SetActive(bool value) => SceneObject.SetActive(value);

    /// <summary>The reveal of a new photo: earlier photos of the page develop, the new one opens.</summary>
    public void newCardEffOn(int index)
    {
        foreach (var card in cards)
        {
            if (!card || card!.Info is null) continue;
            if (card.index >= 0 && card.index < index) card.SetON();
            else if (card.index == index) card.PlayAni();
        }
    }

    /// <summary>The photo holding guest <paramref name="index"/> (for -999 the first empty photo), or none.</summary>
    public Transform? newCardPosition(int index)
    {
        foreach (var card in cards)
            if (card && card!.index == index) return card.Transform;
        return null;
    }
}
