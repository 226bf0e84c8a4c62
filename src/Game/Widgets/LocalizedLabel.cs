namespace Dunmarrow.Game;

/// <summary>Keeps a label in the game's language: it asks for the text when first shown and after each change.</summary>
public sealed class LocalizedLabel(Label label, Func<string?> text, Action? onChanged = null) : Component
{
    private string? shownLanguage = "";

    protected override void OnAfterUpdate()
    {
        if (shownLanguage == GameManager.language_Type)
            return;
        shownLanguage = GameManager.language_Type;
        label.Text = text();
        onChanged?.Invoke();
    }
}
