namespace Dunmarrow.Host;

/// <summary>The names of the host's sheets and their buttons in the scene tree.</summary>
public static class SheetNames
{
    public const string PURCHASE = "HostPurchase", NOTICE = "HostNotice", ADVERT = "HostAdvert";
    public const string CONFIRM = "btn_host_confirm", CANCEL = "btn_host_cancel", OK = "btn_host_ok";
}

/// <summary>A titled, modal window in front of the whole game. It moves in real time, whatever the game's time scale.</summary>
internal sealed class Sheet : Component
{
    private const int LAYER = 30, CAMERA_ORDER = 100;
    private const float FADE_SECONDS = 0.22f, SMALLEST_SCALE = 0.92f, PRESSED_SCALE = 0.95f;
    private const float TITLE_DROP = 54, RULE_OFFSET = 24 + 75, BUTTON_RISE = 62;

    private static readonly Vector2 buttonSize = new(220, 58);
    private static readonly PerRun<SceneObject> canvas = new(NewCanvas);

    private readonly float height;
    private float shown;
    private bool isClosing;

    private Sheet(SceneObject window, float height) => (Window, this.height) = (window, height);

    /// <summary>The panel, for the sheet's content. Its origin is its middle.</summary>
    public SceneObject Window { get; }

    /// <summary>The back key closes the sheet and runs <paramref name="onBack"/>; without one it does nothing.</summary>
    public static Sheet Open(string name, string title, Vector2 size, Action? onBack)
    {
        var root = canvas.Value.AddChild(name);
        root.Elevation = canvas.Value.Children.Max(other => other.Elevation) + 1;
        root.AddRectangle("Scrim", Look.Night.WithAlpha(0.76f), 0, 0, Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT)
            .Owner.AddCollider(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        var sheet = root.Add(new Sheet(root.AddPlate("Window", "panel", Vector2.Zero, size), size.Y));
        sheet.AddTitle(title);
        sheet.Pose();
        Input.BeginModal(root, onBack == null ? null : () => sheet.Close(onBack));
        return sheet;
    }

    /// <summary>A button in the bottom row that closes the sheet.</summary>
    public void AddButton(string name, string caption, bool isMain, float x, Action onChosen)
    {
        var place = new Vector2(x, BUTTON_RISE - height / 2);
        var button = Window.AddPlate(name, isMain ? "button_brass" : "button_plain", place, buttonSize);
        button.Elevation = 1;
        button.AddLabel("Caption", caption, isMain ? Look.Strong.Colored(Look.Umber) : Look.Strong, 0, 1);
        button.AddCollider(buttonSize.X, buttonSize.Y);
        var clickable = button.Add<Clickable>();
        clickable.PressChanged += isPressed => button.Transform.LocalScale = new Vector3(isPressed ? PRESSED_SCALE : 1);
        clickable.Clicked += () => Close(onChosen);
    }

    /// <summary>Only the first call counts, so a double click cannot buy twice.</summary>
    public void Close(Action outcome)
    {
        if (isClosing)
            return;
        isClosing = true;
        outcome();
    }

    protected override void OnUpdate()
    {
        shown = Math.Clamp(shown + (isClosing ? -1 : 1) * Clock.RealDelta / FADE_SECONDS, 0, 1);
        Pose();
        if (isClosing && shown == 0)
            Owner.Destroy();
    }

    private static SceneObject NewCanvas()
    {
        var made = Layout.NewCanvas("Host", LAYER, CAMERA_ORDER);
        made.IsKeptAcrossScenes = true;
        return made;
    }

    private void AddTitle(string text)
    {
        var title = Window.AddLabel("Title", text, Look.Title, 0, height / 2 - TITLE_DROP);
        float offset = title.Size.X / 2 + RULE_OFFSET;
        title.Owner.AddSprite("Rule", "rule", -offset, 0);
        title.Owner.AddSprite("Rule", "rule", offset, 0).Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    private void Pose()
    {
        float eased = 1 - (1 - shown) * (1 - shown);
        Owner.Opacity = eased;
        Window.Transform.LocalScale = new Vector3(float.Lerp(SMALLEST_SCALE, 1, eased));
    }
}
