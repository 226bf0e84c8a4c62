using System.Globalization;

namespace Dunmarrow.Engine;

/// <summary>One line being typed, standing in for an on-screen keyboard. Whoever opens it polls it.</summary>
public sealed class TextEntry
{
    private readonly int maxLength;

    static TextEntry() => Runtime.Stopped += () => Current = null;

    private TextEntry(int maxLength) => this.maxLength = maxLength;

    /// <summary>The entry that takes the keys, if one is open.</summary>
    public static TextEntry? Current { get; private set; }

    public string Text { get; private set; } = "";

    /// <summary>The player finished with Enter.</summary>
    public bool IsDone { get; private set; }

    public bool WasCanceled { get; private set; }

    /// <summary>Opens an entry, cancelling any other.</summary>
    public static TextEntry Open(string text = "", int maxLength = 100)
    {
        Current?.Cancel();
        Current = new TextEntry(maxLength);
        Current.Type(text);
        return Current;
    }

    /// <summary>Appends typed or pasted text, without control characters, as far as it fits.</summary>
    public void Type(string typed)
    {
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            if (Current != this || Text.Length + rune.Utf16SequenceLength > maxLength)
                return;
            Text += rune.ToString();
        }
    }

    public void Backspace()
    {
        if (Current == this && Text.Length > 0)
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
    }

    public void Submit()
    {
        if (Current == this)
            (IsDone, Current) = (true, null);
    }

    public void Cancel()
    {
        if (Current == this)
            (WasCanceled, Current) = (true, null);
    }
}
