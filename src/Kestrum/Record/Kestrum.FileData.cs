namespace Dunmarrow.Service;

public sealed partial class Kestrum
{
    /// <summary>The save record: the game's whole save, with the token, the binding, timers and others' blocks.</summary>
    internal sealed class FileData
    {
        public const string TOKEN_MEMBER = nameof(gameToken), OLD_TOKEN_MEMBER = "game_token";

        private const int FORMAT_VERSION = 1;

        public int fileDataVersion = FORMAT_VERSION;
        public string gameToken = "";

        /// <summary>The platform player to whom the record is bound; empty when it is not.</summary>
        public string gameID = "";

        public string gameData = JSON_NONE;
        public int gameDataVersion;
        public bool gameRate;
        public Table timeCounters = [], appendData = [];

        /// <summary>How often the game save has been stored: of two copies, the one with the higher count is the newer.</summary>
        public long saveCount;

        public static FileData NewFile() => new();

        public string toJson() => Json.Write(toTable());

        public Table toTable() => new()
        {
            [nameof(fileDataVersion)] = fileDataVersion,
            [nameof(gameToken)] = gameToken,
            [nameof(gameID)] = gameID,
            [nameof(gameData)] = Json.Parse(gameData),
            [nameof(gameDataVersion)] = gameDataVersion,
            [nameof(gameRate)] = gameRate,
            [nameof(timeCounters)] = timeCounters,
            [nameof(appendData)] = appendData,
            [nameof(saveCount)] = saveCount,
        };

        /// <summary>Reads a stored record. False, with nothing changed, when the text is not one.</summary>
        public bool toObject(string? jsonText)
        {
            if (Json.ParseObject(jsonText) is not { } root)
                return string.IsNullOrEmpty(jsonText);
            read(root);
            return true;
        }

        /// <summary>Reads the service's copy, in either form. False, with nothing changed, when it holds no game save.</summary>
        public bool toObjectFromNet(string? jsonText)
        {
            if (Json.ParseObject(jsonText) is not { } root)
                return string.IsNullOrEmpty(jsonText);
            bool isLocalForm = root.ContainsKey(nameof(fileDataVersion));
            if (root.At(isLocalForm ? nameof(gameData) : "game_data") is not Table)
                return false;
            if (isLocalForm)
                read(root);
            else
                readOlderForm(root);
            return true;
        }

        private void read(Table root)
        {
            fileDataVersion = FORMAT_VERSION;
            gameToken = toString(root.At(nameof(gameToken)));
            gameID = toString(root.At(nameof(gameID)));
            gameData = Json.Write(root.At(nameof(gameData)));
            gameDataVersion = toInt(root.At(nameof(gameDataVersion)));
            gameRate = toBool(root.At(nameof(gameRate)));
            timeCounters = toHashtable(root.At(nameof(timeCounters))) ?? [];
            appendData = toHashtable(root.At(nameof(appendData))) ?? [];
            saveCount = toLong(root.At(nameof(saveCount)));
        }

        private void readOlderForm(Table root)
        {
            gameToken = toString(root.At(OLD_TOKEN_MEMBER));
            gameID = toString(root.At("game_id"));
            gameData = Json.Write(root.At("game_data"));
            gameDataVersion = toInt(root.At("game_version"));
            gameRate = toBool(root.At("game_rate"));
            timeCounters = toHashtable(root.At("time_counter")) ?? [];
        }
    }
}
