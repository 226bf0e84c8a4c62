using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Dunmarrow.Service;

// The binary save file of older versions, which is moved into the preferences once.
public sealed partial class Kestrum
{
    /// <summary>No older save file was near this long; reading one far longer would only exhaust the memory.</summary>
    private const long LARGEST_LEGACY_FILE = 16 << 20;

    private static string getFilePath() => Path.Combine(Device.DataFolder, PLAYER_PREF_RECORD);

    /// <summary>Where the older save file is kept, when it held no save that could be read.</summary>
    public static string? KeptLegacyFile => Instance.keptLegacyFile;

    private string? keptLegacyFile;

    /// <summary>
    /// A file that the disk will not give is left for the next start. One whose bytes do not make the record, for any
    /// reason, is set aside, and the record stays new: then the answer is false.
    /// </summary>
    private bool migrateLegacyFile()
    {
        byte[] bytes;
        try
        {
            bytes = DataFile.Read(getFilePath(), LARGEST_LEGACY_FILE) ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog($"loadFile and generate structure errer = {error.Message}");
            return true;
        }
        if (readLegacyFile(bytes) is not { } json)
        {
            keptLegacyFile = DataFile.SetAside(getFilePath(), "held no save that could be read") ?? getFilePath();
            return false;
        }
        DebugLog($"Kestrum generate serialize file: {textForLog(json)}");
        Preferences.SetString(PLAYER_PREF_RECORD, json);
        if (!Preferences.Flush())
            return true;
        try
        {
            File.Delete(getFilePath());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The record is stored, so the file is passed over from now on.
            Log.Warning($"The old save file could not be deleted: {error.Message}");
        }
        return true;
    }

    /// <summary>
    /// The record's JSON, or null. The decoder throws more kinds of error than it documents, all of them damage.
    /// </summary>
    private static string? readLegacyFile(byte[] bytes)
    {
        try
        {
            return SerializableFileData.Read(bytes).toJson();
        }
        catch (Exception error)
        {
            DebugLog($"loadFile and generate structure errer = {error.GetType().Name}: {error.Message}");
            return null;
        }
    }

    internal readonly record struct SerializableFileData(
        string? gameToken, string? gameID, string? gameData, int gameDataVersion, string? timeCounters, bool gameRate)
    {
        /// <summary>Reads the members by name; the type that the file names is never made.</summary>
        public static SerializableFileData Read(byte[] bytes)
        {
            var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            return new SerializableFileData(
                record.GetString(nameof(gameToken)),
                record.GetString(nameof(gameID)),
                record.GetString(nameof(gameData)),
                record.GetInt32(nameof(gameDataVersion)),
                record.GetString(nameof(timeCounters)),
                record.GetBoolean(nameof(gameRate)));
        }

        /// <summary>Throws when the game save is not JSON: the record would lose it, so the file is set aside instead.</summary>
        public string toJson() => Json.Write(new Table
        {
            [nameof(gameToken)] = gameToken,
            [nameof(gameID)] = gameID,
            [nameof(gameData)] = Json.Parse(string.IsNullOrEmpty(gameData) ? JSON_NONE : gameData)
                ?? throw new SerializationException("The game save in the file is not JSON."),
            [nameof(gameDataVersion)] = gameDataVersion,
            [nameof(timeCounters)] = Json.Parse(timeCounters),
            [nameof(gameRate)] = gameRate,
        });
    }
}
