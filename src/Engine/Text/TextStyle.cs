namespace Dunmarrow.Engine;

public enum Font
{
    Sans,
    SansBold,
    Serif,
    SerifBold,
}

/// <summary>Which edge of each line lies on the label's object.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>Which edge of the block of lines lies on the label's object.</summary>
public enum TextAnchor
{
    Middle,
    Top,
    Bottom,
}

/// <summary>What a line wider than <see cref="TextStyle.MaxWidth"/> does.</summary>
public enum Overflow
{
    Shrink,

    /// <summary>Breaks into more lines, and shrinks only when those are higher than <see cref="TextStyle.MaxHeight"/>.</summary>
    Wrap,
    Ellipsis,
}

/// <summary>How a label sets its text. Lengths are in design pixels.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    public TextAlign Align { get; init; }
    public TextAnchor Anchor { get; init; }

    /// <summary>0 for no limit.</summary>
    public float MaxWidth { get; init; }

    /// <summary>0 for no limit.</summary>
    public float MaxHeight { get; init; }

    public Overflow Overflow { get; init; }

    /// <summary>From one baseline to the next, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.35f;

    public float LetterSpacing { get; init; }

    /// <summary>With this, each line fades from <see cref="Color"/> at its top to this at its baseline.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>The colour of a copy drawn just below the text.</summary>
    public Color Shadow { get; init; } = Color.Clear;

    public TextStyle Left() => this with { Align = TextAlign.Left };

    public TextStyle Right() => this with { Align = TextAlign.Right };

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color, BottomColor = null };

    public TextStyle Fit(float width) => this with { MaxWidth = width, Overflow = Overflow.Shrink };

    public TextStyle Cut(float width) => this with { MaxWidth = width, Overflow = Overflow.Ellipsis };

    public TextStyle Wrap(float width, float height = 0) =>
        this with { MaxWidth = width, MaxHeight = height, Overflow = Overflow.Wrap };
}
