namespace Dunmarrow.Service;

// The offer wall's missions, and redeeming one that is finished.
public sealed partial class Kestrum
{
    private Mission[]? missions;

    /// <summary>Null before the first answer.</summary>
    public static Mission[]? GetMissionWall() => Instance.missions;

    /// <summary>Answers with the new <see cref="Mission"/> array.</summary>
    public static void LoadMissionWall(SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed) =>
        Instance.connectMissionWallList(new ListenPack(listener, callbackOnSuccess, callbackOnFailed));

    /// <summary>Answers with the prize, an int.</summary>
    public static void CompleteMission(
        string missionID, SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed) =>
        Instance.connectMissionComplete(new ListenPack(listener, callbackOnSuccess, callbackOnFailed), missionID);

    private static Mission readMission(Table row) => new()
    {
        id = toString(row.Admitted(KEY_WALL_ID)),
        name = toString(row.Admitted(KEY_WALL_NAME)),
        description = toString(row.Admitted(KEY_WALL_DESCRIPTION)),
        iconUrl = toString(row.Admitted(KEY_WALL_URL)),
        downloadID = toString(row.Admitted(KEY_WALL_DOWNLOAD_ID)),
        prize = toInt(row.Admitted(KEY_WALL_PRIZE)),
    };

    private void connectMissionWallList(ListenPack pack) => send(pack, ACTION_MISSION_WALL_LIST);

    private void connectMissionComplete(ListenPack pack, string missionID) =>
        send(pack, ACTION_MISSION_WALL_REDEEM, new Table { [KEY_WALL_ID] = missionID });

    private void onMissionListReply(Reply reply, ListenPack pack)
    {
        if (errorCodeStamp == VALUE_ERR_MISSION_WALL_1)
            pack.callFailed(ERROR_CODE_NOT_SUPPORT);
        else
            answerQuery(reply, pack, nameof(ACTION_MISSION_WALL_LIST), data => missions = data.ReadRows(KEY_WALL, readMission));
    }

    /// <summary>An offer of the wall: <see cref="prize"/> for getting the app <see cref="downloadID"/>.</summary>
    public sealed class Mission
    {
        public string id = "", name = "", description = "", iconUrl = "", downloadID = "";
        public int prize;
    }
}
