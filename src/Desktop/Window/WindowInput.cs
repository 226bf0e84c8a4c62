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

    public void Read(Letterbox picture)
    {
        ReadMouse(picture);
        ReadKeys();
        hasPolled = true;
    }

    private void ReadMouse(Letterbox picture)
    {
        var pixel = Raylib.GetMousePosition() * Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        var point = new Vector2(pixel.X - picture.X, Raylib.GetRenderHeight() - pixel.Y - picture.Y);
        bool isQuickTap = hasPolled && Raylib.GetGestureDetected() != UNTOUCHED && !Array.Exists(buttons, IsInUse);
        Input.Feed.Move(point);
        if (isQuickTap || Raylib.IsMouseButtonPressed(MouseButton.Left))
            Input.Feed.Press(point);
        if (isQuickTap || Raylib.IsMouseButtonReleased(MouseButton.Left))
            Input.Feed.Release(point);
        Input.Feed.TurnWheel(Raylib.GetMouseWheelMove());
    }

    private static bool IsInUse(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);

    private static void ReadKeys()
    {
        while (Raylib.GetCharPressed() is var character and not 0)
            TextEntry.Current?.Type(char.ConvertFromUtf32(character));
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            TextEntry.Current?.Backspace();

        bool isCommand = Array.Exists(commandKeys, key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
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
    }
}
