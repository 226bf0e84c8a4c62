namespace Dunmarrow.Game;

/// <summary>Wraps its object's label to a width by measuring it word by word, in every frame.</summary>
public sealed class SmartTextMesh : Component
{
    public string UnwrappedText { get; set; } = "";

    /// <summary>The most that half the text's width may be, in world units; 0 for no limit.</summary>
    public float MaxWidth { get; set; }

    public bool NeedsLayout { get; set; } = true;

    /// <summary>Whether a backslash followed by "n" in the first text stands for a line break.</summary>
    public bool ConvertNewLines { get; init; }

    private Label TheMesh => Owner.Require<Label>();

    /// <summary>Cuts a word that is too wide into lines that fit, each of at least one character.</summary>
    public string BreakPartIfNeeded(string part)
    {
        List<string> pieces = [];
        while (part.Length > 1 && !Fits(part))
        {
            int length = part.Length - 1;
            while (length > 1 && !Fits(part[..length]))
                length--;
            pieces.Add(part[..length]);
            part = part[length..];
        }
        return string.Join('\n', pieces.Append(part));
    }

    protected override void OnStart()
    {
        if (ConvertNewLines)
            UnwrappedText = GameManager.TextBreak(UnwrappedText);
    }

    protected override void OnUpdate()
    {
        if (NeedsLayout)
            TheMesh.Text = MaxWidth == 0 ? UnwrappedText : Wrapped();
    }

    private string Wrapped()
    {
        string text = "";
        foreach (string word in UnwrappedText.Split(' ').Select(BreakPartIfNeeded))
            text = text.Length == 0 || Fits(text + word + " ") ? text + word + " " : $"{text.TrimEnd()}\n{word} ";
        return text;
    }

    private bool Fits(string text)
    {
        var mesh = TheMesh;
        string shown = mesh.Text;
        mesh.Text = text;
        float halfWidth = mesh.Size.X / 2 / Owner.PixelsPerUnit * Transform.Scale.X;
        mesh.Text = shown;
        return halfWidth <= MaxWidth;
    }
}
