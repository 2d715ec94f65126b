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
