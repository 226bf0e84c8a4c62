using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The lobby's one modal popup: a text and one to three buttons. Opening it again replaces what it showed.</summary>
public sealed partial class PopUpMessage : Component
{
    /// <summary>The first button, and the only one of a notice.</summary>
    public const string BUTTON_NO = "btn_pop_No";

    public const string BUTTON_LEAVE = "btn_pop_Leave", BUTTON_YES = "btn_pop_Yes";

    private const string CLIP_IN = "PopUpMessage_In";
    private const int ENGLISH_LINE = 50, CHINESE_LINE = 20;
    private const float BUTTON_Y = -1.5f, PAIR_X = 2, TRIO_X = 2.7f;

    public required SceneObject popUpMessage_Obj { get; init; }
    public required ClipPlayer popUpMessage_Anim { private get; init; }
    public required Label popUpMessage_Text { get; init; }
    public required SceneObject btn_Yes_Obj { private get; init; }
    public required SceneObject btn_No_Obj { private get; init; }
    public required SceneObject btn_Leave_Obj { private get; init; }
    public required SceneObject mask_Obj { private get; init; }
    public required Transform resolution_Transform { private get; init; }

    /// <summary>The amount for "%", set before the popup is opened.</summary>
    public double rewards { get; set; }

    /// <summary>The amount for "$" in the shop's exchange question.</summary>
    public double currency { get; set; }

    public int popUpMessage_Type { get; private set; }

    public bool IsOpen => popUpMessage_Obj.IsActive;

    private static int textLength => language_Type == ZH_TW ? CHINESE_LINE : ENGLISH_LINE;

    /// <summary>
    /// Opens the popup. The keys fill the buttons from the left; one that is no known key is its own caption. A
    /// <paramref name="lastLine"/>, such as a path, follows the text whole, and breaks only where the window ends.
    /// </summary>
    public void Initialization(string? text, string[] button, int type, string? lastLine = null)
    {
        game_Manager.ShowOverlay();
        popUpMessage_Type = type;
        popUpMessage_Obj.IsActive = true;
        string shown = ResolveTextSize(TextBreak(FillPlaceholders(text ?? "", type)), textLength);
        popUpMessage_Text.Text = lastLine == null ? shown : $"{shown}\n{lastLine}";
        FitToText();
        ArrangeButtons(button);
        popUpMessage_Anim.Play(CLIP_IN);
    }

    /// <summary>Opens a text of the "Message" group under the given buttons.</summary>
    public void Ask(string messageKey, int type, params string[] buttons) =>
        Initialization(TextString(MESSAGE, messageKey, language_Type), buttons, type);

    /// <summary>Opens a text of the "Message" group with a single button.</summary>
    public void Notify(string messageKey, int type = PopupType.NOTICE) => Ask(messageKey, type, BTN_TEXT_SUBMIT);

    /// <summary>
    /// Asks whether to quit, once the save is on disk; while the disk refuses it, the question says what quitting would
    /// lose and offers to go on playing, so that the player can make room first.
    /// </summary>
    public void AskToQuit()
    {
        if (IsSavedOrAsked())
            Ask(TEXT_NOTICE_QUIT, PopupType.NOTICE, BTN_TEXT_RETURN, BTN_TEXT_LEAVEGAME, BTN_TEXT_GOLOOK);
    }

    /// <summary>
    /// The question of <see cref="IsSavedOrAsked"/>, for a save that the disk has just refused. It names what the service
    /// has given that is not on disk yet: that would not be given again.
    /// </summary>
    public void AskToQuitUnsaved()
    {
        string text = UnsavedGrants.Count == 0
            ? Text(MESSAGE, TEXT_NOTICE_QUIT_UNSAVED)
            : Text(MESSAGE, TEXT_NOTICE_QUIT_UNSAVED_GRANTS).Replace("[grants]", Grant.List(UnsavedGrants));
        Initialization(text, [BTN_TEXT_KEEPPLAYING, BTN_TEXT_LEAVEGAME], PopupType.QUIT_UNSAVED);
    }

    public void AskToQuitBoot() => Ask(TEXT_NOTICE_QUIT_BOOT, PopupType.QUIT_AT_BOOT, BTN_TEXT_RETURN, BTN_TEXT_LEAVEGAME);

    /// <summary>Closes the popup at once, without answering it.</summary>
    public void Transition()
    {
        bool keepsOverlay = popUpMessage_Type is PopupType.LEAVE_TABLE or PopupType.TABLE_ADVERT_NOTICE;
        popUpMessage_Obj.IsActive = false;
        popUpMessage_Obj.Transform.LocalScale = Vector3.Zero;
        mask_Obj.IsActive = false;
        if (currentScene == CurrentScene.Gameplay && !keepsOverlay && !setting_Manager.IsOpen)
            game_Manager.HideOverlay();
    }

    public void Close()
    {
        Transition();
        if (currentScene == CurrentScene.Gameplay)
            game_Manager.HideOverlay();
    }

    public bool IsPlaying() => popUpMessage_Anim.IsPlaying;

    public static void SetText(SceneObject tempObj, string name)
    {
        string caption = TextStringCount(BUTTONS, name) > 0 ? Text(BUTTONS, name) : "";
        foreach (var label in tempObj.GetAll<Label>())
            label.Text = caption.Length > 0 ? caption : name;
    }

    protected override void OnStart() => SceneResolution(resolution_Transform, false);

    private void ArrangeButtons(string[] keys)
    {
        float reach = keys.Length switch { 1 => 0, 2 => PAIR_X, _ => TRIO_X };
        DressFirstButton(isAlone: keys.Length == 1);
        Arrange(btn_No_Obj, keys[0], -reach);
        Arrange(btn_Leave_Obj, keys.Length > 2 ? keys[1] : null, 0);
        Arrange(btn_Yes_Obj, keys.Length > 1 ? keys[Math.Min(keys.Length - 1, 2)] : null, reach);
    }

    private static void Arrange(SceneObject button, string? key, float x)
    {
        button.IsActive = key != null;
        if (key == null)
            return;
        button.Transform.LocalPosition = new Vector3(x, BUTTON_Y, 0);
        SetText(button, key);
    }
}
