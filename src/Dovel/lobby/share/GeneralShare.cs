using Dovel.Sdk.Web;
using Dovel.Services;

namespace Dovel.Lobby;

/// <summary>The share request: the game's store page under the share subject, through the platform's share sheet.</summary>
public static class GeneralShare
{
    public const int SubjectText = 14008;

    /// <summary>The share's own toast (the desktop copies the share to the clipboard).</summary>
    public const int SharedText = 63002;

    /// <summary>Shares the store page of the "share" table; <paramref name="text"/> is not part of what is shared.</summary>
    public static void shareText(string title, string text)
    {
        if (OutsideLink.ShareAddress(OutsideLink.StoreRow) is not { } store) return;
        ShareSheet.Share(OutsideLink.Text(SubjectText), title, store, OutsideLink.Text(SharedText));
    }
}
