/*
 * Builds the calendar's screen: a title, a back button, seven day cells and a strip of notes below
 * them. Build puts the screen under a root that carries the panel, and leaves the screen hidden
 * until Initialization shows it. AddDay and AddNotes work from the same grid constants, so a
 * change of size or gap moves both.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// Six days in two rows, and the seventh on a tall card beside them.
public sealed partial class SignInManager
{
    private const int LAST_DAY = 7, COLUMNS = 3, FIRST_DAY_GEMS = 5, LAST_DAY_GEMS = 100;
    private const float LEFT = -600, TOP = 188, GAP = 12, DAY_WIDTH = 276, DAY_HEIGHT = 222, LAST_DAY_WIDTH = 336;

    public static SignInManager Build(SceneObject parent)
    {
        var root = parent.AddChild("SignInManager");
        var screen = root.AddChild("SignIn");
        screen.AddTitle(() => Text(OTHERS, "SignIn_Title"), 0, LobbyScene.TITLE_Y);
        screen.AddBackButton("btn_SignIn_Exit");
        var notes = AddNotes(screen);
        // Half the last card's width in from the right edge, 600 - 168 = 432, is the centre of the
        // seventh card, so the farewell lies beneath it.
        var farewell = notes.AddLabel(
            "Farewell", () => Text(OTHERS, "SignIn_Tomorrow"), Theme.Title.Sized(26), -LEFT - LAST_DAY_WIDTH / 2);
        // SignIn looks a day up at index number - 1, so the days must stay in rising order from 1.
        var panel = root.Add(new SignInManager
        {
            signIn_Obj = screen,
            signIn_Anim = screen.AddScreenClips(CLIP_IN, CLIP_OUT),
            days = [.. Enumerable.Range(1, LAST_DAY).Select(number => AddDay(screen, number))],
            touch_Obj = farewell.Owner,
            offer = root.Add(new ClaimAgainOffer(CurrentScene.SignIn)),
        });
        screen.IsActive = false;
        return panel;
    }

    private static SceneObject AddNotes(SceneObject screen)
    {
        const float Height = 64, TextX = LEFT + 68;
        var notes = screen.AddPlate("Notes", "card", 0, TOP - 2 * (DAY_HEIGHT + GAP) - Height / 2, -2 * LEFT, Height).Owner;
        notes.AddSprite("Mark", "btn_info", LEFT + 36, 0, 40, 40);
        notes.AddLabel("Reminder_1", () => Text(OTHERS, "SignInReminder_1"), Theme.Body.Sized(18).Left(), TextX, 13);
        notes.AddLabel("Reminder_2", () => Text(OTHERS, "SignInReminder_2"), Theme.Caption.Left(), TextX, -12);
        return notes;
    }

    /// <summary>
    /// Day 5 gives DivRem(4, 3) = (1, 1), so its centre is x = -600 + 288 + 138 = -174, y = 188 -
    /// 234 - 111 = -157. Day 7 spans x from 264 to 600, which mirrors LEFT.
    /// </summary>
    private static SignInDay AddDay(SceneObject screen, int number)
    {
        var (row, column) = number == LAST_DAY ? (0, COLUMNS) : Math.DivRem(number - 1, COLUMNS);
        var size = number == LAST_DAY ? new Vector2(LAST_DAY_WIDTH, 2 * DAY_HEIGHT + GAP) : new Vector2(DAY_WIDTH, DAY_HEIGHT);
        var centre = new Vector2(LEFT + column * (DAY_WIDTH + GAP) + size.X / 2, TOP - row * (DAY_HEIGHT + GAP) - size.Y / 2);
        // Null makes a day pay the panel's coin reward, as days 2 to 6 do.
        int? gems = number switch { 1 => FIRST_DAY_GEMS, LAST_DAY => LAST_DAY_GEMS, _ => null };
        return new SignInDay(screen, number, gems, centre, size);
    }
}

public sealed partial class GameManager
{
    public static SignInManager signIn_Manager => Panel<SignInManager>(CurrentScene.SignIn);
}
