/*
 * Records the callbacks a flow makes on a game as short words in one list, so that a test can
 * compare a whole flow with a single string. The constructor loads a message table in which a key
 * is also its text. A popup leaves its callback in a field, and Choose answers that popup and
 * returns what followed. Calls empties the list, so a result covers just the time since the one
 * before.
 */
namespace Dunmarrow.Service.Tests;

/// <summary>A game on the drop-in component. It notes what it is asked to do, and its texts are their own keys.</summary>
internal sealed class TemplateGame : KestrumTemplate.IKestrumBehavior
{
    private readonly AppRun app;
    private readonly List<string> calls = [];
    private Action<int>? choose;

    public TemplateGame(AppRun app)
    {
        this.app = app;
        // The prefix is cut off to get the key, and IRREGULAR within a text becomes [error]. The
        // extra row with an empty index gives the text OTHER.
        var rows = typeof(KestrumTemplate).GetFields()
            .Where(field => field.Name.StartsWith("TABLE_"))
            .Select(field => field.Name["TABLE_".Length..])
            .Select(key => $"<row index='{key}' zh_tw='{key.Replace("IRREGULAR", "[error]")}'/>");
        var messages = new TextResource($"<all><row index='' zh_tw='OTHER'/>{string.Concat(rows)}</all>");
        KestrumXMLLoader.LoadDataWithXML("KestrumMessage", messages, "index");
    }

    public float Progress { get; private set; }
    public List<KestrumMissionWall> Walls { get; } = [];

    /// <summary>Lets the flow run until it rests, and returns the calls since the last time.</summary>
    public string Calls()
    {
        // The flow gets half a second of stage time before the list is read, which tests of delays
        // must add to their own.
        app.Stage.Run(0.5);
        string made = string.Join(' ', calls);
        calls.Clear();
        return made;
    }

    public string Choose(int button)
    {
        Assert.NotNull(choose);
        choose(button);
        return Calls();
    }

    public void popupMessage(string message, string[] buttons, SceneObject listener, string callback)
    {
        // A logout popup reads INFO_LOGOUT(YES/NO) in the list.
        calls.Add($"{message}({string.Join('/', buttons).Replace("BUTTON_", "")})");
        choose = button => listener.Send(callback, button);
    }

    public void customizeMissionWall(KestrumMissionWall missionWall)
    {
        calls.Add("wall");
        Walls.Add(missionWall);
    }

    public void setGameHasControl(bool hasControl) => calls.Add(hasControl ? "free" : "block");
    public void setConnectingAnimation(bool isActive) => calls.Add(isActive ? "show" : "hide");
    public void onSynchroDataWithServer(string serverData) => calls.Add(serverData);
    public void onCheckVersionEnd() => calls.Add("started");
    /// <summary>
    /// Kept out of the list, so that the number of progress steps can't change the string that a
    /// test compares.
    /// </summary>
    public void onContentBundleDownloading(float progress) => Progress = progress;
    public void onContentBundleDownloadEnd() => calls.Add("downloaded");
    public void gainMissionReward(int prize) => calls.Add($"prize:{prize}");
    public void buyDiamond(SceneObject listener, string onBuySuccess, string onBuyFailed) => calls.Add("buy");
    public void onMissionWallClose() => calls.Add("closed");
}
