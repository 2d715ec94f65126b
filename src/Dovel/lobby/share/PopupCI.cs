using System.Globalization;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Foundation.Widgets;

namespace Dovel.Lobby;

/// <summary>The logo screen's credit line, chosen by the device's system language.</summary>
public sealed class PopupCI : Component
{
    /// <summary>For Indonesian, Thai and Traditional Chinese devices (the comics' international edition).</summary>
    public const string CreditInternational = "Based on the comic \"Dovel\" from Comiva International · © Quorvin Games";

    public const string CreditKorean = "코미바 연재 만화 \"도벨\" 원작 · © Quorvin Games";

    public const string CreditOther = "Based on the comic \"Dovel\" from Comiva Global · © Quorvin Games";

    protected override void Awake()
    {
        if (SceneObject.Find("BG_comiva/text")?.GetComponent<QVText>() is { } label) label.ChangeText = CreditLine(Application.SystemCulture);
    }

    /// <summary>The credit line for a device's language.</summary>
    public static string CreditLine(CultureInfo culture)
    {
        if (culture.TwoLetterISOLanguageName is "id" or "th" || IsTraditionalChinese(culture)) return CreditInternational;
        return culture.TwoLetterISOLanguageName == "ko" ? CreditKorean : CreditOther;
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
            if (c.Name is "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO") return true;
        return false;
    }
}
