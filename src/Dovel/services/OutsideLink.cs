using Dovel.Data;
using Dovel.Sdk.Web;

namespace Dovel.Services;

/// <summary>
/// Pages and mail opened outside the game (the store, the comics, the maker's other games, the event page, the
/// privacy page, the support mail), and the maker's hosts they live on. Without an opener on the desktop the address
/// is copied and a toast says so.
/// </summary>
public static class OutsideLink
{
    /// <summary>The maker's web host (event and privacy pages).</summary>
    public const string WebHost = "https://example.com/dovel/";

    /// <summary>The maker's support server.</summary>
    public const string SupportServer = "https://example.com/dovel/support/";

    /// <summary>The toast shown when an address was copied instead of opened.</summary>
    public const int CopiedText = 63001;

    /// <summary>Rows of the "share" table.</summary>
    public const int ComicsRow = 1, MoreGamesRow = 2, StoreRow = 4;

    /// <summary>Opens <paramref name="url"/> outside the game.</summary>
    public static void Open(string? url) => WebPage.Open(url, Text(CopiedText));

    /// <summary>Opens the address of a row of the "share" table; a missing row is logged by the look-up and opens nothing.</summary>
    public static void OpenShareRow(int row)
    {
        if (ShareAddress(row) is { } address) Open(address);
    }

    /// <summary>The address of a row of the "share" table, or null.</summary>
    public static string? ShareAddress(int row) => QVDataManager.Instance.GetshareRow(row)?.store_address_aos;

    /// <summary>The text of a string-table row in the player's language, or "" without the row.</summary>
    public static string Text(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";
}
