namespace Dunmarrow.Service;

// The save record in the preferences. Every operation that changes it stores it.
public sealed partial class Kestrum
{
    public const string PLAYER_PREF_RECORD = "Tindrel";

    /// <summary>A stored record that cannot be read is kept under this key, followed by a number from 1.</summary>
    public const string PLAYER_PREF_DAMAGED = "TindrelDamaged";

    private FileData gameFile = FileData.NewFile();

    /// <summary>
    /// The newest stored record, or the older file that held it, was lost, and no copy has been vouched for since.
    /// </summary>
    private bool isRecordBehind;

    /// <summary>
    /// True when the newest save on disk could not be read and the service had no copy as new as whatever was left: the
    /// player may have lost the latest progress, or, with no save left at all, all of it.
    /// </summary>
    public static bool IsSaveBehind() => Instance.isRecordBehind;

    public static string GetGameData() => Instance.gameFile.gameData;

    public static void SaveGameData(string gameDataStr) => changeRecord(record =>
    {
        record.gameData = gameDataStr;
        record.saveCount++;
    });

    public static int GetGameDataVersion() => Instance.gameFile.gameDataVersion;

    public static void SetGameDataVersion(int version) => changeRecord(record => record.gameDataVersion = version);

    /// <summary>The stored block, or a new empty one that is not stored.</summary>
    public static Table GetAppendData(string key) => Instance.gameFile.appendData.At(key) as Table ?? [];

    public static void AddAppendData(string key, Table? dataTable)
    {
        if (dataTable != null)
            changeRecord(record => record.appendData[key] = dataTable);
    }

    public static bool IsRatingApp() => Instance.gameFile.gameRate;

    public static void RatingApp() => changeRecord(record => record.gameRate = true);

    /// <summary>The whole record as JSON. It holds the token, so it is not for the log.</summary>
    public static string GetUploadData() => Instance.gameFile.toJson();

    private static void changeRecord(Action<FileData> change)
    {
        change(Instance.gameFile);
        Instance.saveFile();
    }

    private static void setDamagedRecordAside(string text)
    {
        int number = 1;
        while (Preferences.Has(PLAYER_PREF_DAMAGED + number))
            number++;
        Preferences.SetString(PLAYER_PREF_DAMAGED + number, text);
        Preferences.Delete(PLAYER_PREF_RECORD);
        Log.Warning($"The save record could not be read. It is kept in the preferences as {PLAYER_PREF_DAMAGED}{number}.");
    }

    private void saveFile()
    {
        var record = gameFile.toTable();
        DebugLog($"Kestrum.saveFile(): {forLog(record)}");
        Preferences.SetString(PLAYER_PREF_RECORD, Json.Write(record));
    }

    private void loadFile()
    {
        gameFile = FileData.NewFile();
        isRecordBehind = Preferences.IsNewestLost;
        if (!Preferences.Has(PLAYER_PREF_RECORD) && File.Exists(getFilePath()) && !migrateLegacyFile())
            isRecordBehind = true;
        if (Preferences.Has(PLAYER_PREF_RECORD))
        {
            string stored = Preferences.GetString(PLAYER_PREF_RECORD);
            DebugLog(textForLog(stored));
            if (!gameFile.toObject(stored))
                setDamagedRecordAside(stored);
        }
        DebugLog($"Kestrum.loadFile(): {forLog(gameFile.toTable())}");
    }
}
