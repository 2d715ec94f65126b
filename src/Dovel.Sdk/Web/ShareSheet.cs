using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Sdk.Android;

namespace Dovel.Sdk.Web;

/// <summary>
/// The platform's share sheet for a plain text. The desktop has none: the subject and the text are copied to the
/// clipboard together, for the player to paste wherever they share, and a toast says so.
/// </summary>
public static class ShareSheet
{
    /// <summary>The text last put on the clipboard by a share, or null.</summary>
    public static string? LastShared { get; private set; }

    /// <summary>Shares <paramref name="text"/> under <paramref name="subject"/>; the sheet's <paramref name="title"/> is only logged here.</summary>
    public static void Share(string subject, string title, string text, string copiedNotice)
    {
        var shared = string.IsNullOrEmpty(subject) ? text : subject + "\n" + text;
        LastShared = shared;
        Clipboard.SetText(shared);
        ToastView.Show(copiedNotice);
        Log.Info($"Share ({title}) copied to the clipboard: {shared.Replace('\n', ' ')}");
    }
}
