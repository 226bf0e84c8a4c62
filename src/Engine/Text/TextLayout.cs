/*
 * Turns a text and a style into positioned glyphs, a block size and a final font size. Arrange
 * runs the steps in order: filter the characters, abbreviate if asked, break into lines, shrink
 * and break again until the block fits, then place. The steps share the character list, the line
 * ranges, the style and FontSize, so widths are right only for the size current at the time.
 */
using System.Text;

namespace Dunmarrow.Engine;

/// <summary>Breaks a text into lines and places its glyphs, in design pixels, whatever the screen's resolution.</summary>
internal sealed class TextLayout
{
    private const string NEVER_FIRST = "，。、！？：；）」』》…%,.!?:;)";
    private const string NEVER_LAST = "（「『《(";
    private const int FIRST_IDEOGRAPH = 0x2E80;
    private const float SHRINK_STEP = 0.95f, SMALLEST_SIZE = 6;

    /// <summary>How far the baseline lies below a line's middle, so that capitals and ideographs look centred.</summary>
    private const float BASELINE_DROP = 0.37f;

    private readonly List<Rune> runes = [];
    private readonly List<(int Start, int End)> lines = [];
    private TextStyle style = Label.DefaultStyle;

    public List<(Glyph Glyph, Vector2 Pen)> Glyphs { get; } = [];

    /// <summary>The font size after any shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public void Arrange(string text, TextStyle newStyle)
    {
        (style, FontSize) = (newStyle, newStyle.Size);
        runes.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            // Line feeds survive because BreakLines needs them; other control characters, such as
            // the carriage return of a Windows line end, are dropped.
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                runes.Add(rune);
        }
        if (style is { Overflow: Overflow.Ellipsis, MaxWidth: > 0 })
            Abbreviate();
        // Lines are broken anew at each size, since smaller text may need fewer of them. Size 20
        // goes to 19, then 18.05, and so on.
        for (BreakLines(); IsTooLarge() && FontSize > SMALLEST_SIZE; BreakLines())
            FontSize *= SHRINK_STEP;
        Place();
    }

    private bool IsTooLarge() =>
        (style.MaxWidth > 0 && Size.X > style.MaxWidth) || (style.MaxHeight > 0 && Size.Y > style.MaxHeight);

    private void Abbreviate()
    {
        while (runes.Count > 1 && Width(0, runes.Count) > style.MaxWidth)
        {
            // Drops the last character and turns the one before into the ellipsis: "abcd" becomes
            // "ab…", then "a…". One character always remains.
            runes.RemoveAt(runes.Count - 1);
            runes[^1] = new Rune('…');
        }
    }

    private void BreakLines()
    {
        lines.Clear();
        float widest = 0;
        for (int start = 0; start < runes.Count;)
        {
            // The one space or line feed at the break belongs to neither line. A line feed that
            // ends the text therefore adds no empty line.
            int end = LineEnd(start), next = end < runes.Count && runes[end].Value is '\n' or ' ' ? end + 1 : end;
            lines.Add((start, end));
            widest = Math.Max(widest, Width(start, end));
            start = next;
        }
        Size = new Vector2(widest, lines.Count * FontSize * style.LineHeight);
    }

    private int LineEnd(int start)
    {
        float limit = style is { Overflow: Overflow.Wrap, MaxWidth: > 0 } ? style.MaxWidth : float.PositiveInfinity;
        // Each advance includes letter spacing, so one is taken off up front: three characters
        // have two gaps.
        float width = -style.LetterSpacing;
        // Zero can mean "no break yet" because a break always lies after the start. Without one,
        // an overlong word is cut where it overflows, after at least one character.
        int lastBreak = 0, end = start;
        for (; end < runes.Count && runes[end].Value != '\n'; end++)
        {
            if (end > start && CanBreakBefore(end))
                lastBreak = end;
            width += Advance(end);
            if (width > limit && end > start)
                return lastBreak > 0 ? lastBreak : end;
        }
        return end;
    }

    /// <summary>
    /// Needs an index of at least 1. Latin words break only at spaces, while ideographs may part on
    /// either side unless punctuation forbids it.
    /// </summary>
    private bool CanBreakBefore(int index)
    {
        int before = runes[index - 1].Value, after = runes[index].Value;
        if (after == ' ')
            return true;
        return before != ' ' && (before >= FIRST_IDEOGRAPH || after >= FIRST_IDEOGRAPH)
            && !NEVER_FIRST.Contains((char)after) && !NEVER_LAST.Contains((char)before);
    }

    private float Advance(int index) => Fonts.Find(style.Font, runes[index].Value).Advance * FontSize + style.LetterSpacing;

    private float Width(int start, int end)
    {
        float width = -style.LetterSpacing;
        for (int i = start; i < end; i++)
            width += Advance(i);
        return Math.Max(0, width);
    }

    private void Place()
    {
        Glyphs.Clear();
        float lineHeight = FontSize * style.LineHeight;
        float top = style.Anchor switch { TextAnchor.Top => 0, TextAnchor.Bottom => Size.Y, _ => Size.Y / 2 };
        float lead = style.Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
        // With y up, a top-anchored block at size 20 and line height 1.35 has its first baseline
        // at 0 - 13.5 - 7.4 = -20.9, and the next 27 lower.
        float baseline = top - lineHeight / 2 - FontSize * BASELINE_DROP;
        foreach (var (start, end) in lines)
        {
            float x = -lead * Width(start, end);
            for (int i = start; i < end; i++)
            {
                Glyphs.Add((Fonts.Find(style.Font, runes[i].Value), new Vector2(x, baseline)));
                x += Advance(i);
            }
            baseline -= lineHeight;
        }
    }
}
