using Dovel.Engine.Storage;
using Dovel.State;
using EngineLog = Dovel.Engine.Diagnostics.Log;

namespace Dovel.Foundation;

// The save text of the player record and the save files of the data folder that hold one. The cloud save and the
// settings popup move these texts; nothing here shows anything to the player.
public static partial class QVUtility
{
    /// <summary>The save file the settings popup writes and reads.</summary>
    public const string SaveFileName = "DovelSaveData.txt";

    /// <summary>The save file the document-cloud route writes before its upload.</summary>
    public const string SaveFileName_iOS = "DovelSaveData_iOS.json";

    /// <summary>The file the document-cloud route downloads a cloud copy into.</summary>
    public const string ServerSaveFileName_iOS = "DovelSaveDataServer_iOS.json";

    /// <summary>The save text of the live record (<c>MyInfo.Instance.account</c>).</summary>
    public static string ConvertJsonFromUserAccount() => MyInfo.Instance.account.ToSaveText();

    /// <summary>The save text of the displayed copy (<c>MyInfo.Instance.accountServer</c>).</summary>
    public static string ConvertJsonFromUserAccountServer() => MyInfo.Instance.accountServer.ToSaveText();

    /// <summary>
    /// Restores a save text into <paramref name="account"/> (the live record or the displayed copy), whole or not
    /// at all: a text not in the save form is logged and leaves the record as it was. Null or "" does nothing.
    /// Restored into the live record, the heart countdown follows the restored next-heart time, the decks' card
    /// rows are rebuilt and the record is saved; the displayed copy is only read. True when restored.
    /// </summary>
    public static bool SetUserAccountFromJsonData(MyInfo.AccountProperties account, string? strSaveData)
    {
        ArgumentNullException.ThrowIfNull(account);
        if (!account.RestoreSaveText(strSaveData)) return false;
        if (!ReferenceEquals(account, MyInfo.Instance.account)) return true;
        var clock = QVDate.Instance;
        clock.RemoveDateCallBack(QVDateCallBackInfo.E_DateCallBackInfoType.HEART_REGEN);
        clock.AddDateCallBack(account.lastHeartTime);
        account.SetCardSkillList();
        account.SaveData();
        return true;
    }

    /// <summary>Replaces "DovelSaveData.txt" with the text and a line feed (UTF-8, no byte-order mark), atomically:
    /// a failed write keeps the previous file and is logged. True when written.</summary>
    public static bool WriteSaveTxtFile(string strContents) => WriteSaveFile(strContents, SaveFileName, reportReplaced: false);

    /// <summary>Replaces "DovelSaveData_iOS.json" as <see cref="WriteSaveTxtFile"/> does, and logs the replacement of
    /// an older file.</summary>
    public static bool WriteSaveTxtFile_iOS(string strContents) => WriteSaveFile(strContents, SaveFileName_iOS, reportReplaced: true);

    /// <summary>The whole content of "DovelSaveData.txt" (its final line feed included), or "" when there is none.</summary>
    public static string GetLocalTxtSaveData() => ReadSaveFile(SaveFileName);

    /// <summary>The whole content of the named file of the data folder, or "" when there is none. Only a bare file
    /// name is accepted: a name that reaches outside the folder is refused (logged) and reads as "".</summary>
    public static string GetLocalTxtSaveData_iOS(string fileName)
    {
        if (IsBareFileName(fileName)) return ReadSaveFile(fileName);
        QVDebug.LogError($"A save file is read only from the data folder; \"{fileName}\" is not a bare file name and is not read.");
        return "";
    }

    /// <summary>The same as <see cref="WriteSaveTxtFile"/>.</summary>
    public static bool SaveAllUserData(string strSerialize) => WriteSaveTxtFile(strSerialize);

    /// <summary>Does nothing.</summary>
    public static void SaveUserDataToTxtFile() { }

    /// <summary>Restores a save text into the displayed copy (<c>MyInfo.Instance.accountServer</c>).</summary>
    public static bool LoadAllUserDataServer(string strContentsServer) =>
        SetUserAccountFromJsonData(MyInfo.Instance.accountServer, strContentsServer);

    /// <summary>Restores "DovelSaveData_iOS.json" into the displayed copy; a missing file is logged and restores nothing.</summary>
    public static bool LoadAllUserDataServer_ios()
    {
        if (!File.Exists(GetPath(SaveFileName_iOS)))
        {
            QVDebug.LogError($"The save file '{GetPath(SaveFileName_iOS)}' does not exist; nothing is restored.");
            return false;
        }
        return LoadAllUserDataServer(ReadSaveFile(SaveFileName_iOS));
    }

    private static bool WriteSaveFile(string text, string fileName, bool reportReplaced)
    {
        ArgumentNullException.ThrowIfNull(text);
        var replaced = File.Exists(GetPath(fileName));
        try { WriteTxtFile(text + "\n", fileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QVDebug.LogError($"Writing the save file '{GetPath(fileName)}' failed; the previous file is kept: {e.Message}");
            return false;
        }
        if (replaced && reportReplaced) EngineLog.Info(UseStringBuilder("{0} 파일 삭제", fileName));
        return true;
    }

    private static string ReadSaveFile(string fileName)
    {
        var path = GetPath(fileName);
        if (!File.Exists(path)) return "";
        try { return DataFile.ReadAllText(path, DataFile.RecordLimit); }
        catch (FileTooLargeException e)
        {
            var aside = DataFile.MoveAside(path, "too-large");
            QVDebug.LogError($"The save file '{path}' is not read ({e.Message}); "
                + (aside is null ? "" : $"it was moved to '{aside}'; ") + "it reads as no save");
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QVDebug.LogError($"The save file '{path}' cannot be read; it reads as no save: {e.Message}");
            return "";
        }
    }

    private static bool IsBareFileName(string? fileName) =>
        !string.IsNullOrEmpty(fileName) && fileName is not ("." or "..")
        && fileName.IndexOfAny(['/', '\\']) < 0 && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
