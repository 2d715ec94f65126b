using Dovel.Engine.Hosting;

namespace Dovel.Sdk;

/// <summary>
/// The stand-ins' own words in the device's language (Korean, Japanese, otherwise English), as an ad network or a
/// game-services platform localises its own screens.
/// </summary>
internal static class DeviceLanguage
{
    public static string Pick(string english, string korean, string japanese) => Application.SystemLanguage switch
    {
        SystemLanguage.Korean => korean,
        SystemLanguage.Japanese => japanese,
        _ => english,
    };
}
