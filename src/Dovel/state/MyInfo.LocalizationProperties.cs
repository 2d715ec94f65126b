using Dovel.Engine.Hosting;

namespace Dovel.State;

public sealed partial class MyInfo
{
    /// <summary>The language state: the current language, read once from the store and set by the title screen.</summary>
    public sealed class LocalizationProperties
    {
        /// <summary>The languages; NONE means not read yet.</summary>
        public enum E_LanguageIndex
        {
            NONE = -1,
            ENG = 0,
            KOR = 1,
            JP = 2,
            TW = 3,
            VN = 4,
        }

        public const string COUNTRY_ENGLISH = "en";
        public const string COUNTRY_KOREA = "kr";
        public const string COUNTRY_JAPAN = "jp";
        public const string COUNTRY_CHINA_TW = "tw";
        public const string COUNTRY_VETNAM = "vn";
        public const E_LanguageIndex DEFAULT_LANGUAGE_INDEX = E_LanguageIndex.KOR;

        // Cached for the process; NONE until first read.
        internal static E_LanguageIndex _currentLanguage = E_LanguageIndex.NONE;

        private const string PrevLanguageKey = "prevLanguage";

        /// <summary>Each language's code.</summary>
        public readonly Dictionary<E_LanguageIndex, string> _dicLanguage = new()
        {
            [E_LanguageIndex.ENG] = COUNTRY_ENGLISH,
            [E_LanguageIndex.KOR] = COUNTRY_KOREA,
            [E_LanguageIndex.JP] = COUNTRY_JAPAN,
            [E_LanguageIndex.TW] = COUNTRY_CHINA_TW,
            [E_LanguageIndex.VN] = COUNTRY_VETNAM,
        };

        /// <summary>Takes the system language (Korean, Japanese, otherwise English) as the current language and
        /// notes it under "prevLanguage" (1, 3, 2), without storing it as the chosen language.</summary>
        public void SetLanguage()
        {
            var (language, prev) = Application.SystemLanguage switch
            {
                SystemLanguage.Korean => (E_LanguageIndex.KOR, 1),
                SystemLanguage.Japanese => (E_LanguageIndex.JP, 3),
                _ => (E_LanguageIndex.ENG, 2),
            };
            PrefStore.SetInt(PrevLanguageKey, prev);
            _currentLanguage = language;
        }

        /// <summary>The stored country code ("NONE" when none is stored).</summary>
        public string GetCountryCode() => PrefStoreBrio.GetCountryCode();

        /// <summary>Kept for callers; the country code is never stored from here.</summary>
        public void SetCountryCode() { }

        /// <summary>The current language: read from the store ("languageIndex", Korean by default) on first use, then
        /// cached. Setting it caches the value and stores it without flushing (the next save of any caller does).</summary>
        public static E_LanguageIndex currentLanguage
        {
            get
            {
                if (_currentLanguage == E_LanguageIndex.NONE) _currentLanguage = PrefStoreBrio.GetLanguageIndex();
                return _currentLanguage;
            }
            set
            {
                _currentLanguage = value;
                PrefStoreBrio.SetLanguageIndex(value);
            }
        }
    }
}
