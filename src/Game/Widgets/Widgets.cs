namespace Dunmarrow.Game;

public enum ButtonKind
{
    /// <summary>The main action; one to a screen.</summary>
    Brass,
    Go,
    Stop,
    Plain,
}

/// <summary>The pieces that every screen is built from. Numbers are design pixels from the parent's origin, y up.</summary>
public static class Widgets
{
    public const string PRESS_CLIP = "Button_In", RELEASE_CLIP = "Button_Out";

    /// <summary>Plates and buttons are drawn with this much room for their shadow on every side.</summary>
    private const float SHADOW_ROOM = 12;

    private const float PRESSED_SCALE = 0.95f, CAPTION_MARGIN = 14, RULE_GAP = 24, RULE_LENGTH = 150, BACK_X = -580;

    /// <summary>
    /// A plate whose visible body has the given size: "panel", "card", "card_bright", "well", "pill", "pill_dark" or a
    /// "button_" picture.
    /// </summary>
    public static Sprite AddPlate(
        this SceneObject parent, string name, string picture, float x, float y, float width, float height) =>
        parent.AddSprite(name, picture, x, y, width + 2 * SHADOW_ROOM, height + 2 * SHADOW_ROOM);

    public static void ResizePlate(this Sprite plate, float width, float height) =>
        plate.Size = new Vector2(width, height) + new Vector2(2 * SHADOW_ROOM);

    /// <summary>A button with a collider and press clips. Its caption is the label on its child "Caption".</summary>
    public static SceneObject AddButton(
        this SceneObject parent, string name, ButtonKind kind, float x, float y, float width, float height)
    {
        var button = parent.AddPlate(name, PictureOf(kind), x, y, width, height).Owner;
        button.AddLabel("Caption", "", CaptionStyle(kind, width, height), 0, 1);
        return button.MakePressable(width, height);
    }

    public static SceneObject AddButton(
        this SceneObject parent, string name, ButtonKind kind, Func<string?> caption, float x, float y, float width, float height)
    {
        var button = parent.AddButton(name, kind, x, y, width, height);
        button.Caption().Localize(caption);
        return button;
    }

    /// <summary>Looks like a button, but the touch goes to the card that it lies on.</summary>
    public static SceneObject AddButtonFace(
        this SceneObject parent, string name, ButtonKind kind, Func<string?> caption, float x, float y, float width, float height)
    {
        var face = parent.AddButton(name, kind, caption, x, y, width, height);
        face.Require<Collider>().Remove();
        return face;
    }

    /// <summary>The round button at the left end of a page's heading line.</summary>
    public static SceneObject AddBackButton(this SceneObject page, string name) =>
        page.AddIconButton(name, "btn_back", BACK_X, LobbyScene.TITLE_Y);

    /// <summary>A round button that is one picture, such as "btn_close", "btn_back" or "btn_plus".</summary>
    public static SceneObject AddIconButton(this SceneObject parent, string name, string picture, float x, float y)
    {
        var sprite = parent.AddSprite(name, picture, x, y);
        return sprite.Owner.MakePressable(sprite.Size.X, sprite.Size.Y);
    }

    public static Label Caption(this SceneObject button) => button.GetAll<Label>().First();

    public static TextStyle CaptionStyle(ButtonKind kind, float width, float height)
    {
        var style = kind switch
        {
            ButtonKind.Brass => Theme.Strong.Colored(Theme.Umber),
            ButtonKind.Plain => Theme.Strong,
            _ => Theme.Strong.Colored(Color.White) with { Shadow = Theme.TextShadow },
        };
        return style.Sized(Math.Clamp(height * 0.4f, 17, 30)).Fit(width - 2 * CAPTION_MARGIN);
    }

    public static string PictureOf(ButtonKind kind) => "button_" + kind.ToString().ToLowerInvariant();

    /// <summary>Gives an object a collider and the two press clips.</summary>
    public static SceneObject MakePressable(this SceneObject target, float width, float height)
    {
        target.AddCollider(width, height);
        target.AddPressClips();
        return target;
    }

    /// <summary>A button that cannot be used is greyed, with everything on it, and takes no clicks.</summary>
    public static void SetUsable(this SceneObject button, bool isUsable)
    {
        button.Require<Collider>().IsEnabled = isUsable;
        foreach (var part in button.GetAll<Renderer>())
            part.Color = isUsable ? Color.White : Theme.Dimmed;
    }

    /// <summary>Makes a pressable object a button of its own, for screens that the lobby's dispatcher does not serve.</summary>
    public static Clickable AsItem(this SceneObject button)
    {
        var item = button.Add<Clickable>();
        var clips = button.Require<ClipPlayer>();
        item.PressChanged += isPressed => clips.Play(isPressed ? PRESS_CLIP : RELEASE_CLIP);
        return item;
    }

    /// <summary>For a card or row that sinks when a button on it is pressed.</summary>
    public static ClipPlayer AddPressClips(this SceneObject target) => target.GetOrAdd<ClipPlayer>()
        .Add(new Clip(PRESS_CLIP).Scale(target, (0.06f, PRESSED_SCALE, Ease.Out)))
        .Add(new Clip(RELEASE_CLIP).Scale(target, (0.16f, 1, Ease.Overshoot)));

    /// <summary>A red disc whose count is the label on its child "Number".</summary>
    public static SceneObject AddBadge(this SceneObject parent, string name, float x, float y)
    {
        var badge = parent.AddSprite(name, "badge", x, y).Owner;
        badge.AddLabel("Number", "", Theme.Strong.Sized(17).Colored(Color.White).Fit(22));
        return badge;
    }

    public static ProgressBar AddBar(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        const float Inset = 3;
        var track = parent.AddSprite(name, "bar_track", x, y, width, height).Owner;
        return track.Add(new ProgressBar(track.AddSprite("Fill", "bar_fill", 0, 0, width - 2 * Inset, height - 2 * Inset)));
    }

    /// <summary>A screen's heading between two brass rules that keep their distance from the text.</summary>
    public static Label AddTitle(this SceneObject parent, Func<string?> text, float x, float y)
    {
        var title = parent.AddLabel("Title", "", Theme.Title, x, y);
        var left = title.Owner.AddSprite("Rule", "rule").Owner;
        var right = title.Owner.AddSprite("Rule", "rule").Owner;
        right.Transform.LocalScale = new Vector3(-1, 1, 1);
        title.Owner.Add(new LocalizedLabel(title, text, onChanged: () =>
        {
            float offset = title.Size.X / 2 + RULE_GAP + RULE_LENGTH / 2;
            left.MoveTo(-offset, 0);
            right.MoveTo(offset, 0);
        }));
        return title;
    }

    /// <summary>A label that follows the game's language.</summary>
    public static Label AddLabel(
        this SceneObject parent, string name, Func<string?> text, TextStyle style, float x = 0, float y = 0) =>
        parent.AddLabel(name, "", style, x, y).Localize(text);

    public static Label Localize(this Label label, Func<string?> text)
    {
        label.Owner.Add(new LocalizedLabel(label, text));
        return label;
    }

    /// <summary>Darkens the whole screen behind a window, and stops clicks from reaching what lies there.</summary>
    public static Sprite AddScrim(this SceneObject parent, string name = "Scrim")
    {
        const float Width = Screen.DESIGN_WIDTH * 1.5f, Height = Screen.DESIGN_HEIGHT * 1.5f;
        var scrim = parent.AddRectangle(name, Theme.Night.WithAlpha(0.72f), 0, 0, Width, Height);
        scrim.Owner.AddCollider(Width, Height);
        return scrim;
    }

    /// <summary>Golden sparks for a reward or a win; they fly when played, moving on so often a second (0: each frame).</summary>
    public static Particles AddSparkles(
        this SceneObject parent, Vector2 spread, int burst, float rate = 0, float stepsPerSecond = 0) =>
        parent.AddChild("Sparkles").Add(new Particles
        {
            Picture = Atlas.Picture("sparkle"),
            Material = new Material { Shader = Shader.Additive },
            Color = Theme.BrassLight,
            Spread = spread,
            Burst = burst,
            Rate = rate,
            StepsPerSecond = stepsPerSecond,
            Speed = (15, 90),
            Size = (14, 32),
        });
}
