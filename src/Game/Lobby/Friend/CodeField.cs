/*
 * Carries a friend's code from the keyboard to the label, and from there to whoever reads Text.
 * OpenKeyboard starts an entry, ReadKeyboard has to be called repeatedly until it is done, and
 * CloseKeyboard drops it. Text, hint and button change together in Show, so the button is usable
 * only while a full code stands in the field.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The field for a friend's code, which also shows how its entry went, and the button that sends it.</summary>
public sealed class CodeField
{
    public const string FIELD = "Input_Code", CONFIRM_BUTTON = "btn_Confirm";
    public const float WIDTH = 208, HEIGHT = 56, X = -68, BUTTON_WIDTH = 124, BUTTON_X = 110;

    private const int CODE_LENGTH = 6;

    private readonly Collider inputCollider;
    private readonly Label text, hint;
    private readonly SceneObject confirm;
    /// <summary>
    /// Null while no entry is under way; a finished one is let go as soon as it has been read.
    /// </summary>
    private TextEntry? keyboard;

    public CodeField(SceneObject parent, float y)
    {
        var well = parent.AddPlate(FIELD, "well", X, y, WIDTH, HEIGHT).Owner;
        inputCollider = well.AddCollider(WIDTH, HEIGHT);
        text = well.AddLabel("Code", "", CodeStyle);
        hint = well.AddLabel("Hint", "", Theme.Caption.Sized(18).Fit(WIDTH - 24));
        confirm = parent.AddButton(CONFIRM_BUTTON, ButtonKind.Go, BUTTON_X, y, BUTTON_WIDTH, HEIGHT);
        confirm.Caption().Localize(() => GameManager.Text(OTHERS, "InputCode_Confirm"));
    }

    public static TextStyle CodeStyle { get; } = Theme.Amount.Sized(30).Fit(WIDTH - 24) with { LetterSpacing = 4 };

    /// <summary>
    /// Reads the label itself, so after ShowResult this is the message and not a code. The button
    /// is unusable then.
    /// </summary>
    public string Text => text.Text;

    /// <summary>A player who has entered a code cannot type another.</summary>
    public void Reset(bool isUsed)
    {
        // Leaves the text as it is, so a result message outlasts a Reset.
        inputCollider.IsEnabled = !isUsed;
        hint.Text = GameManager.Text(OTHERS, isUsed ? "InputCode_Used" : "InputCode_Hint");
    }

    public void OpenKeyboard()
    {
        keyboard = TextEntry.Open();
        // Empties the field at once, so an entry that is cancelled or too short leaves no old code
        // to send.
        Clear();
    }

    public void CloseKeyboard()
    {
        keyboard?.Cancel();
        keyboard = null;
    }

    /// <summary>Takes the first six characters of a finished entry. A shorter one is ignored.</summary>
    public void ReadKeyboard()
    {
        if (keyboard is not { IsDone: true })
            return;
        // Runes keep a surrogate pair whole and count it as one character. "abcd1234" gives
        // "ABCD12", while "abc12" has only five and leaves the field empty.
        var code = keyboard.Text.EnumerateRunes().Take(CODE_LENGTH).ToArray();
        keyboard = null;
        if (code.Length == CODE_LENGTH)
            Show(string.Concat(code).ToUpperInvariant(), CodeStyle, canSend: true);
    }

    public void Clear() => Show("", CodeStyle, canSend: false);

    public void ShowResult(bool isAccepted)
    {
        var style = Theme.Strong.Colored(isAccepted ? Theme.Go : Theme.Stop).Fit(WIDTH - 24);
        Show(GameManager.Text(OTHERS, isAccepted ? "Successful" : "WrongCode"), style, canSend: false);
    }

    private void Show(string shown, TextStyle style, bool canSend)
    {
        (text.Text, text.Style) = (shown, style);
        // Hint and text share the well, so the hint gives way to any text.
        hint.Owner.IsActive = shown.Length == 0;
        confirm.SetUsable(canSend);
    }
}
