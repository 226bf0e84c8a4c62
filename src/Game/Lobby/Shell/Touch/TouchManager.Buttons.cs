using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The table of buttons, and the words that the screens' actions are written in.
public sealed partial class TouchManager
{
    private readonly Dictionary<string, Action<SceneObject>> actions = [];

    public static bool LevelCheck(int value, int restriction) => value < restriction;

    public static void SendEmail(string email, string subject, string body) =>
        Device.Current.OpenAddress($"mailto:{email}?subject={subject}&body={body}");

    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    public bool HasAction(string button) => actions.ContainsKey(button);

    private static void GoTo(CurrentScene screen) => SceneTransition(currentScene, screen);

    /// <summary>Opens a screen, or leaves it for the menu when it is open already.</summary>
    private static void Toggle(CurrentScene screen) => GoTo(currentScene == screen ? CurrentScene.Menu : screen);

    private static void OpenGuide(Page page)
    {
        currentDailyPage = page;
        GoTo(CurrentScene.Daily);
    }

    /// <summary>The number that a row or card is named by, for a button on it.</summary>
    private static int RowNumber(SceneObject button) => StringToInt(button.Parent?.Name, 0);

    /// <summary>Gives a button its action, which is handed the object that was pressed. A name is wired only once.</summary>
    private void On(string name, Action<SceneObject> action) => actions.Add(name, action);

    private void On(string name, Action action) => On(name, _ => action());

    private void On(string[] names, Action action)
    {
        foreach (string name in names)
            On(name, action);
    }

    private void Press(SceneObject button)
    {
        if (button.Name is ScrollList.SURFACE_NAME or "Mask_Top" or "Mask_Bottom")
            return;
        PlaySound(LobbySound.Click);
        actions.GetValueOrDefault(button.Name)?.Invoke(button);
    }
}
