using Dovel.Engine.UI;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>A photo of the album popup: a finished look is a button that reports its guest number.</summary>
public sealed class StyleCard : PhotoAlbumCard
{
    private Button? found;
    public Action<int>? callback;

    /// <summary>The button on this object, found on first use.</summary>
    public Button? button => found ??= GetComponent<Button>();

    /// <summary>Shows the look developed; with a look the photo can be tapped.</summary>
    public override void Set(HairCutCompleteInfo Info, Action<int>? callback)
    {
        Set(Info);
        SetON();
        this.callback = callback;
        if (!button) return;
        // Paging sets the photo again: one tap must report once.
        button!.OnClick.RemoveListener(OnClick);
        button.OnClick.AddListener(OnClick);
        button.Interactable = true;
    }

    /// <summary>An empty frame that cannot be tapped.</summary>
    public new void SetOff()
    {
        base.SetOff();
        if (button) button!.Interactable = false;
    }

    private void OnClick()
    {
        if (Info is not null) callback?.Invoke(index);
    }
}
