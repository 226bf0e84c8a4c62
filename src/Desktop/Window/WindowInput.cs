using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>Hands the window's mouse and keys to the engine: the mouse is one finger, and Escape is the back key.</summary>
internal sealed class WindowInput
{
    private const uint SET_GESTURE_EVENT = 17;
    private const Gesture UNTOUCHED = Gesture.PinchOut;

    private static readonly MouseButton[] buttons = Enum.GetValues<MouseButton>();

    private static readonly KeyboardKey[] commandKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    private bool hasPolled;
    private Vector2 lastPoint;

    /// <summary>
    /// A poll keeps only a button's last state, so a tap that goes down and up between two polls would be lost. Every
    /// button event does overwrite the current gesture, though: we plant one that a mouse cannot make, and see if it lasts.
    /// </summary>
    public static unsafe void BeforePoll()
    {
        var plant = new AutomationEvent { Type = SET_GESTURE_EVENT };
        plant.Params[0] = (int)UNTOUCHED;
        Raylib.PlayAutomationEvent(plant);
    }

    /// <summary>Feeds the engine what happened since the last poll; true when anything did, or a button is held.</summary>
    public bool Read(Letterbox picture)
    {
        bool isTouched = ReadMouse(picture) | ReadKeys();
        hasPolled = true;
        return isTouched;
    }

    private bool ReadMouse(Letterbox picture)
    {
        var pixel = Raylib.GetMousePosition() * Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        var point = new Vector2(pixel.X - picture.X, Raylib.GetRenderHeight() - pixel.Y - picture.Y);
        bool isQuickTap = hasPolled && Raylib.GetGestureDetected() != UNTOUCHED && !Array.Exists(buttons, IsInUse);
        bool isPressed = isQuickTap || Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool isReleased = isQuickTap || Raylib.IsMouseButtonReleased(MouseButton.Left);
        float wheel = Raylib.GetMouseWheelMove();
        Input.Feed.Move(point);
        if (isPressed)
            Input.Feed.Press(point);
        if (isReleased)
            Input.Feed.Release(point);
        Input.Feed.TurnWheel(wheel);
        bool isTouched = point != lastPoint || isPressed || isReleased || wheel != 0 || Array.Exists(buttons, IsInUse);
        lastPoint = point;
        return isTouched;
    }

    private static bool IsInUse(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);

    private static bool ReadKeys()
    {
        bool isTouched = false;
        while (Raylib.GetCharPressed() is var character and not 0)
        {
            TextEntry.Current?.Type(char.ConvertFromUtf32(character));
            isTouched = true;
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            TextEntry.Current?.Backspace();
            isTouched = true;
        }

        bool isCommand = Array.Exists(commandKeys, key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            isTouched = true;
            isCommand |= commandKeys.Contains(key);
            if (key == KeyboardKey.Escape)
                Input.Feed.PressBack();
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
                TextEntry.Current?.Submit();
            else if (key == KeyboardKey.Backspace)
                TextEntry.Current?.Backspace();
            else if (key == KeyboardKey.V && isCommand)
                TextEntry.Current?.Type(Device.Current.Clipboard);
        }
        return isTouched;
    }
}
