namespace Dunmarrow.Service;

// The reply rules of the requests that only ask for a value.
public sealed partial class Kestrum
{
    private void applyQueryRule(string state, Reply reply, ListenPack pack)
    {
        switch (state)
        {
            case ACTION_RANKING:
                answerQuery(reply, pack, nameof(ACTION_RANKING), readRanking);
                break;
            case ACTION_INFO_DOWNLOAD:
                answerQuery(reply, pack, nameof(ACTION_INFO_DOWNLOAD), data => toString(data.At(KEY_DATA)));
                break;
            case ACTION_MISSION_WALL_LIST:
                onMissionListReply(reply, pack);
                break;
            case ACTION_MISSION_WALL_REDEEM:
                answerQuery(reply, pack, nameof(ACTION_MISSION_WALL_REDEEM), data => toInt(data.Admitted(KEY_WALL_PRIZE)));
                break;
            case ACTION_CONTENT:
                answerQuery(reply, pack, nameof(ACTION_CONTENT), data => readContentList(data));
                break;
            default:
                failUnexpectedly(pack, state);
                break;
        }
    }

    /// <summary>Succeeds with what <paramref name="read"/> makes of the reply; one of the wrong shape fails.</summary>
    private void answerQuery(Reply reply, ListenPack pack, string rule, Func<Table, object> read)
    {
        if (!reply.IsAccepted)
        {
            failUnexpectedly(pack, rule);
            return;
        }
        try
        {
            pack.callSuccess(read(reply.Data));
        }
        catch (FormatException error)
        {
            fail(pack, ERROR_CODE_ACCESS_FAILED, $"The answer to {pack.action} is malformed: {error.Message}");
        }
    }
}
