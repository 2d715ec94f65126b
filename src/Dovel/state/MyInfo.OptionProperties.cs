namespace Dovel.State;

public sealed partial class MyInfo
{
    /// <summary>The sound and notice options, each stored under its own name as 1 or 0.</summary>
    public sealed class OptionProperties
    {
        /// <summary>Music on.</summary>
        public bool isBGM;
        /// <summary>Sound effects on.</summary>
        public bool isEffect;
        /// <summary>Notices on.</summary>
        public bool isPush;
        /// <summary>New-mode mark of the special modes.</summary>
        public bool isNewSpecialMode;
        /// <summary>New-entry mark of the album.</summary>
        public bool isNewAlbumMode;

        /// <summary>Reads the five options (music, effects and notices on by default); only a stored 1 is on.</summary>
        public void LoadData()
        {
            isBGM = PrefStore.GetInt("isBGM", 1) == 1;
            isEffect = PrefStore.GetInt("isEffect", 1) == 1;
            isPush = PrefStore.GetInt("isPush", 1) == 1;
            isNewSpecialMode = PrefStore.GetInt("isNewSpecialMode", 0) == 1;
            isNewAlbumMode = PrefStore.GetInt("isNewAlbumMode", 0) == 1;
        }

        /// <summary>Writes the five options as 1 or 0 and flushes the store.</summary>
        public void SaveData()
        {
            PrefStore.SetInt("isBGM", isBGM ? 1 : 0);
            PrefStore.SetInt("isEffect", isEffect ? 1 : 0);
            PrefStore.SetInt("isPush", isPush ? 1 : 0);
            PrefStore.SetInt("isNewSpecialMode", isNewSpecialMode ? 1 : 0);
            PrefStore.SetInt("isNewAlbumMode", isNewAlbumMode ? 1 : 0);
            PrefStore.Save();
        }
    }
}
