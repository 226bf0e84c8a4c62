/*
 * Draws whatever entry TextEntry.Current holds and passes Submit or Cancel back to it; the typed
 * text itself lives in the entry. The constructor builds all the parts once under a hidden root.
 * From then on OnUpdate polls the entry each frame, switches the root on or off to match, and
 * calls Show when the text has changed.
 */
using System.Globalization;

namespace Dunmarrow.Game;

/// <summary>Shows the open <see cref="TextEntry"/> at the bottom of the screen. A click beside it finishes it.</summary>
public sealed class TextEntryStrip : Component
{
    private const float FIELD_WIDTH = 620, FIELD_X = -150, TEXT_MARGIN = 20, BLINK_SECONDS = 1;
    private const float TEXT_WIDTH = FIELD_WIDTH - 2 * TEXT_MARGIN;

    private readonly SceneObject root;
    private readonly Label text, prompt;
    private readonly Sprite caret;
    private readonly ClipPlayer clips;

    private string? shownText;
    private double lastTyped;

    private TextEntryStrip(SceneObject parent)
    {
        root = parent.AddChild("Entry");
        var shade = root.AddRectangle("Shade", Theme.Night.WithAlpha(0.5f), 0, 0, Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        root.AddCollider(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        root.Add<Clickable>().Clicked += Submit;

        var strip = root.AddPlate("Strip", "panel", 0, -296, 980, 96).Owner;
        // Catches clicks on the strip itself, which would otherwise reach the root's collider and
        // submit.
        strip.AddCollider(980, 96);
        var field = strip.AddPlate("Field", "well", FIELD_X, 0, FIELD_WIDTH, 58).Owner;
        text = field.AddLabel("Typed", "", Theme.Strong.Sized(26).Left(), -TEXT_WIDTH / 2);
        prompt = field.AddLabel("Prompt", () => GameManager.Text("Overlay", "Prompt"), Theme.Caption.Sized(20).Left());
        prompt.Owner.MoveTo(12 - TEXT_WIDTH / 2, 0);
        caret = text.Owner.AddRectangle("Caret", Theme.Brass, 0, 0, 2, 32);
        AddKey(strip, "btn_entry_Cancel", ButtonKind.Plain, "Cancel", 246, () => TextEntry.Current?.Cancel());
        AddKey(strip, "btn_entry_Done", ButtonKind.Go, "Done", 394, Submit);
        clips = root.Add<ClipPlayer>()
            .Add(PanelClips.RiseIn("In", strip).Opacity(shade.Owner, (0, 0), (PanelClips.ENTRY_SECONDS, 1)));
        root.IsActive = false;
    }

    public static void AddTo(SceneObject overlay) => overlay.Add(new TextEntryStrip(overlay));

    protected override void OnUpdate()
    {
        bool wasShown = root.IsActive;
        root.IsActive = TextEntry.Current != null;
        if (TextEntry.Current is not { } entry)
            return;
        if (!wasShown)
        {
            // Runs only on the frame that an entry appears, once the root is active.
            Input.BeginModal(root);
            clips.Play("In");
        }
        // shownText outlives a closed entry, so a new one is drawn even if its text is the same,
        // which also restarts the blink.
        if (!wasShown || entry.Text != shownText)
            Show(entry.Text);
        // Lit for the first 0.6 of each second since the last change, so steady typing keeps it
        // lit; 2.7 seconds after a change it is hidden.
        caret.IsEnabled = (Clock.RealTime - lastTyped) % BLINK_SECONDS < BLINK_SECONDS * 0.6;
    }

    /// <summary>Of a text longer than the field, the end is shown, since that is where the player types.</summary>
    private void Show(string typed)
    {
        (shownText, lastTyped) = (typed, Clock.RealTime);
        text.Text = typed;
        // Drops whole text elements from the front, measuring again after each, so that a
        // surrogate pair or combined accent is never split.
        while (text.Size.X > TEXT_WIDTH)
            text.Text = text.Text[StringInfo.GetNextTextElementLength(text.Text)..];
        prompt.IsEnabled = typed.Length == 0;
        caret.Owner.MoveTo(text.Size.X + 3, 0);
    }

    private static void Submit() => TextEntry.Current?.Submit();

    private static void AddKey(SceneObject strip, string name, ButtonKind kind, string key, float x, Action action)
    {
        var button = strip.AddButton(name, kind, () => GameManager.Text("Overlay", key), x, 0, 132, 56);
        button.AsItem().Clicked += action;
    }
}
