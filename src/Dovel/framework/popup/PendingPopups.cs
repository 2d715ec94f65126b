using Dovel.Foundation;

namespace Dovel.Framework.Popup;

/// <summary>
/// Screens whose popup is not in the game yet log the press instead, so a tester sees it arrived and which popup
/// the button will open.
/// </summary>
public static class PendingPopups
{
    /// <summary>Logs that <paramref name="from"/> asked for <paramref name="popup"/> (<paramref name="what"/> says which page or step).</summary>
    public static void Log(string from, string popup, string what) =>
        QVDebug.LogWarning($"{from}: {popup} ({what}) is not available yet");
}
