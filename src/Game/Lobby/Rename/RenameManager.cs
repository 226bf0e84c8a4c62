/*
 * Runs the rename screen from opening to closing and holds the text that the player has typed.
 * OpenKeyboard starts an entry, UpdateInformation polls it, and ShowField draws it; a finished
 * entry that passes NameRules becomes typedName, which Confirm and Upload read. Transition only
 * starts the closing clip, and Close is what hides the screen.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The screen on which the player types a new name.</summary>
public sealed partial class RenameManager : Component, ILobbyPanel
{
    public const string INPUT_FIELD = "InputField", CONFIRM_BUTTON = "btn_RenameConfirm";

    private const string CLIP_IN = "Rename_In", CLIP_OUT = "Rename_Out";
    private const float NAME_SIZE = 50;

    private TextEntry? keyboard;

    /// <summary>The last text that the field took, trimmed, which is what gets tested and sent.</summary>
    private string typedName = "";

    public required SceneObject rename_Obj { private get; init; }
    public required ClipPlayer rename_Anim { private get; init; }
    public required SceneObject btn_Confirm { private get; init; }
    public required Label nameText { private get; init; }

    /// <summary>Invites a click while the field is empty.</summary>
    public required SceneObject hint_Obj { private get; init; }

    public required Label currentNameText { private get; init; }
    public required Label priceText { private get; init; }

    public void Initialization()
    {
        rename_Obj.IsActive = true;
        typedName = "";
        ShowField();
        ShowAccount();
        rename_Anim.Play(CLIP_IN);
    }

    public bool IsPlaying() => rename_Anim.IsPlaying;

    public void OpenKeyboard() => keyboard = TextEntry.Open();

    public void UpdateInformation()
    {
        if (keyboard is not { } entry)
            return;
        // The keyboard is let go before the text is judged, because ShowField prefers the
        // keyboard's text to typedName and would otherwise draw a refused entry again.
        if (entry.IsDone || entry.WasCanceled)
            keyboard = null;
        // A finished "ab" is kept although it is below the three-byte minimum, which only Confirm
        // tests. A cancelled entry that is not done changes nothing, so the field falls back to
        // the earlier typedName.
        if (entry.IsDone && NameRules.MayBeTyped(entry.Text))
            typedName = NameRules.Tidy(entry.Text);
        else if (entry.IsDone)
            RefuseTyped();
        ShowField();
    }

    public void Transition()
    {
        keyboard?.Cancel();
        keyboard = null;
        rename_Anim.Play(CLIP_OUT);
    }

    public void Close() => rename_Obj.IsActive = false;

    protected override void OnStart() => SceneResolution(Transform, false);

    /// <summary>The field follows the keyboard while that is open.</summary>
    private void ShowField()
    {
        string text = keyboard?.Text ?? typedName;
        nameText.Text = text;
        // An eight-character text is drawn at 50 - 3 = 47.
        nameText.FontSize = NameRules.FontSize(text, NAME_SIZE);
        hint_Obj.IsActive = text.Length == 0 && keyboard == null;
    }

    private void RefuseTyped()
    {
        typedName = "";
        ShowField();
        popUp_Manager.Notify(TEXT_ERROR_NAMECHANGE);
    }

    private void ShowAccount()
    {
        currentNameText.Text = gameSave.PlayerName;
        // NameChanged decides between the price and the word for free, just as it does in Confirm.
        priceText.Text = gameSave.NameChanged ? $"{PRICE}" : Text(OTHERS, "NameChange_Free");
    }
}
