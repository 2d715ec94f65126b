using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.State;

/// <summary>Key functions over the preference store; the game uses the stored language.</summary>
public static class PrefStoreBrio
{
    private const string LanguageKey = "languageIndex";

    /// <summary>The stored language, Korean when none is stored.</summary>
    public static E_LanguageIndex GetLanguageIndex() => (E_LanguageIndex)PrefStore.GetInt(LanguageKey, (int)DEFAULT_LANGUAGE_INDEX);

    /// <summary>Stores the language (no flush).</summary>
    public static void SetLanguageIndex(E_LanguageIndex language) => PrefStore.SetInt(LanguageKey, (int)language);
}
