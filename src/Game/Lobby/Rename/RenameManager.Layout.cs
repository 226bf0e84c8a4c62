/*
 * Builds the rename screen: a card with the current name on the left, and on the right a form with
 * the input field, the price and the confirm button. Build makes the fixed parts first, then hands
 * the panel only those objects that it changes later, through its required properties. Fixed texts
 * are given as functions, while labels that depend on the account or on typing start empty and are
 * filled by ShowField and ShowAccount. The input field and the confirm button get their names from
 * constants that WireRename uses too.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class RenameManager
{
    private const float PLATE_Y = -72, PLATE_HEIGHT = 512, HEADING_Y = 206;
    /// <summary>
    /// LEFT is -336, the left edge of the form's content measured from its middle, and -LEFT is the
    /// right edge.
    /// </summary>
    private const float FORM_WIDTH = 760, FIELD_WIDTH = 672, FIELD_HEIGHT = 92, LEFT = -FIELD_WIDTH / 2, ACTION_Y = -184;

    public static RenameManager Build(SceneObject parent)
    {
        var root = parent.AddChild("RenameManager");
        var screen = root.AddChild("Rename");
        screen.AddTitle(() => Text(OTHERS, "NameChange_Title"), 0, LobbyScene.TITLE_Y);
        screen.AddBackButton("btn_RenameExit");
        var currentName = AddPlaceCard(screen);
        var form = AddForm(screen);
        var field = AddField(form);
        // The typed text starts 26 inside the field and gets 572 of its 672, which leaves the
        // right end to the pen. The confirm button, 300 wide, is centred at 336 - 150 = 186, so
        // that it ends at the content's right edge.
        var panel = root.Add(new RenameManager
        {
            rename_Obj = screen,
            rename_Anim = screen.AddScreenClips(CLIP_IN, CLIP_OUT),
            nameText = field.AddLabel("Typed", "", Theme.Strong.Left().Cut(FIELD_WIDTH - 100), LEFT + 26, 3),
            hint_Obj = AddHint(field),
            currentNameText = currentName,
            priceText = AddPrice(form),
            btn_Confirm = form.AddButton(
                CONFIRM_BUTTON, ButtonKind.Brass, () => Text(OTHERS, "NameChange_Confirm"), -LEFT - 150, ACTION_Y, 300, 68),
        });
        // The screen stays hidden until Initialization activates it.
        screen.IsActive = false;
        return panel;
    }

    /// <summary>The result is the name written on the card.</summary>
    private static Label AddPlaceCard(SceneObject screen)
    {
        var plate = screen.AddPlate("Current", "card", -390, PLATE_Y, 420, PLATE_HEIGHT).Owner;
        plate.AddLabel("Heading", () => Text(OTHERS, "NameChange_Current"), Theme.Heading, 0, HEADING_Y);
        var picture = plate.AddSprite("Picture", "Rename_PlaceCard", 0, -34).Owner;
        // The name hangs on the picture, not on the plate, so its position is counted from the
        // picture's middle.
        return picture.AddLabel("CurrentName", "", Theme.Heading.Sized(38).Colored(Theme.Ink).Fit(252), 0, -70);
    }

    private static SceneObject AddForm(SceneObject screen)
    {
        var form = screen.AddPlate("Form", "panel", 220, PLATE_Y, FORM_WIDTH, PLATE_HEIGHT).Owner;
        form.AddLabel("Reminder", () => Text(OTHERS, "NameChangeReminder"), Theme.Heading.Fit(FIELD_WIDTH), 0, HEADING_Y);
        var rules = Theme.Body.Left().Fit(FIELD_WIDTH) with { LineHeight = 1.7f };
        form.AddLabel("Rules", () => Text(OTHERS, "NameChangeReminder_1"), rules, LEFT, 0);
        form.AddRectangle("Line", Theme.Brass.WithAlpha(0.2f), 0, -74, FIELD_WIDTH, 1);
        var cost = Theme.Body.Colored(Theme.Quiet).Left().Fit(FIELD_WIDTH);
        form.AddLabel("Cost", () => Text(OTHERS, "NameChangeReminder_2"), cost, LEFT, -108);
        return form;
    }

    private static SceneObject AddField(SceneObject form)
    {
        var field = form.AddPlate(INPUT_FIELD, "well", 0, 120, FIELD_WIDTH, FIELD_HEIGHT).Owner;
        field.AddSprite("Pen", "Rename_Pen", -LEFT - 44, 0);
        // The pressable area is as large as the plate, so a press anywhere on the field opens the
        // keyboard.
        return field.MakePressable(FIELD_WIDTH, FIELD_HEIGHT);
    }

    /// <summary>
    /// Starts at the same x as the typed text, whose place it takes. The owner is returned because
    /// ShowField turns the whole object on and off.
    /// </summary>
    private static SceneObject AddHint(SceneObject field) =>
        field.AddLabel("Hint", () => Text(OTHERS, "NameChange_Hint"), Theme.Caption.Sized(24).Left(), LEFT + 26, 1).Owner;

    private static Label AddPrice(SceneObject form)
    {
        const float Width = 190;
        var well = form.AddPlate("Price", "well", LEFT + Width / 2, ACTION_Y, Width, 64).Owner;
        well.AddSprite("Gem", "icon_gem", -54, 0);
        return well.AddLabel("Amount", "", Theme.Amount.Sized(28).Fit(110), 22, 1);
    }
}

public sealed partial class GameManager
{
    public static RenameManager rename_Manager => Panel<RenameManager>(CurrentScene.Rename);
}
