namespace Dunmarrow.Service;

/// <summary>
/// The client of the meta-economy: sign-in, chests, leaderboards, invites, opponents, trades and events. Each request
/// answers its listener once, with a bool, after caching what came back behind the static properties.
/// </summary>
public sealed partial class KestrumGamble : Component
{
    private const string OBJECT_NAME = "_KestrumGamble";

    private static KestrumGamble? _instance;

    private readonly Table networkData = [];

    static KestrumGamble() => Runtime.Stopped += () => _instance = null;

    private KestrumGamble() { }

    /// <summary>Shows the client's error popups.</summary>
    public interface IBehavior
    {
        /// <summary>Sends the index of the chosen button, as an int, to <paramref name="callback"/> on the listener.</summary>
        void PopupMessage(string message, string[] buttons, SceneObject listener, string callback);
    }

    public static KestrumGamble Instance
    {
        get
        {
            if (_instance.Exists())
                return _instance;
            _instance = new SceneObject(OBJECT_NAME) { IsKeptAcrossScenes = true }.Add(new KestrumGamble());
            _instance.init();
            return _instance;
        }
    }

    private void init()
    {
        textData = Json.ParseObject(Resources.LoadText(TEXT_MESSAGE_PATH)) ?? [];
        Kestrum.SetBackgoundUploadStatistics(false);
    }
}
