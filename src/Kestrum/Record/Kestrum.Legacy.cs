using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Dunmarrow.Service;

// The binary save file of older versions, which is moved into the preferences once.
public sealed partial class Kestrum
{
    private static string getFilePath() => Path.Combine(Device.DataFolder, PLAYER_PREF_RECORD);

    private static void migrateLegacyFile()
    {
        try
        {
            string json = SerializableFileData.Read(getFilePath()).toJson();
            DebugLog($"Kestrum generate serialize file: {textForLog(json)}");
            Preferences.SetString(PLAYER_PREF_RECORD, json);
            if (Preferences.Flush())
                File.Delete(getFilePath());
        }
        catch (Exception error) when (error is SerializationException or IOException or UnauthorizedAccessException
            or InvalidOperationException or KeyNotFoundException or NotSupportedException or ArgumentException)
        {
            DebugLog($"loadFile and generate structure errer = {error.Message}");
        }
    }

    internal readonly record struct SerializableFileData(
        string? gameToken, string? gameID, string? gameData, int gameDataVersion, string? timeCounters, bool gameRate)
    {
        /// <summary>Reads the members by name; the type that the file names is never made.</summary>
        public static SerializableFileData Read(string path)
        {
            using var file = File.OpenRead(path);
            var record = NrbfDecoder.DecodeClassRecord(file);
            return new SerializableFileData(
                record.GetString(nameof(gameToken)),
                record.GetString(nameof(gameID)),
                record.GetString(nameof(gameData)),
                record.GetInt32(nameof(gameDataVersion)),
                record.GetString(nameof(timeCounters)),
                record.GetBoolean(nameof(gameRate)));
        }

        /// <summary>Throws when the game save is not JSON: the record would lose it, so the file has to stay.</summary>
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
