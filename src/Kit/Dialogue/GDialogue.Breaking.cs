namespace Dunmarrow.Kit;

// From a text with tags to the lines on display.
public sealed partial class GDialogue
{
    private const string WORD_ENDS = " !,-.:;?";
    private const char LAST_LATIN = '\u00FF';
    private const int NOT_FOUND = -1, ANY_DEFINE = -1;
    private const int POSITION = 0, DEFINE = 1;

    private static readonly int[] intTemp = new int[2];

    private static string[] splitString(string tag, string body)
    {
        string[] pieces = body.Split(tag);
        return pieces[^1].Length == 0 ? pieces[..^1] : pieces;
    }

    private void breakText(string? dialogueText)
    {
        if (dialogueText == null || !dialogueFont.Exists())
            return;
        var font = dialogueFont;
        editTexts = [.. splitString(breakTag, dialogueText).SelectMany(piece => breakTextByWidth(parseKeyWord(piece), font))];
    }

    /// <summary>A header without its footer stays as plain text. The last clip is always a plain one, even if empty.</summary>
    private EditLineText parseKeyWord(string text)
    {
        var line = new EditLineText();
        int plainStart = 0, searchStart = 0;
        while (findFirstKeyWord(text.AsSpan(searchStart), findHeader: true, ANY_DEFINE) is [>= 0 and var offset, var kIndex])
        {
            var define = keyWordDefines[kIndex];
            int header = searchStart + offset;
            searchStart = header + define.tagHeader.Length;
            int wordLength = findFirstKeyWord(text.AsSpan(searchStart), findHeader: false, kIndex)[POSITION];
            if (wordLength == NOT_FOUND)
                continue;
            if (header > plainStart)
                line.append(text[plainStart..header], defaultTextColor);
            line.append(text.Substring(searchStart, wordLength), define.keyWordColor);
            plainStart = searchStart += wordLength + define.tagFooter.Length;
        }
        line.append(text[plainStart..], defaultTextColor);
        line.apply();
        return line;
    }

    /// <summary>The first tag's position and define, in a buffer that the next call overwrites. Later defines win ties.</summary>
    private int[] findFirstKeyWord(ReadOnlySpan<char> text, bool findHeader, int kIndex)
    {
        Array.Fill(intTemp, NOT_FOUND);
        for (int i = 0; i < keyWordDefines.Length; i++)
        {
            var define = keyWordDefines[i];
            if ((kIndex != ANY_DEFINE && kIndex != i) || !define.HasTags)
                continue;
            int position = text.IndexOf(findHeader ? define.tagHeader : define.tagFooter, StringComparison.Ordinal);
            if (position != NOT_FOUND && (intTemp[POSITION] == NOT_FOUND || position <= intTemp[POSITION]))
                (intTemp[POSITION], intTemp[DEFINE]) = (position, i);
        }
        return intTemp;
    }

    private EditLineText[] breakTextByWidth(EditLineText lineText, Font font)
    {
        int?[] breaks = [null, .. FindBreaks(lineText.Text, font), null];
        return [.. breaks.Zip(breaks.Skip(1), lineText.Slice)];
    }

    /// <summary>
    /// The last character of each full line. A word is never cut, and a first word that is too wide gives -1: an empty
    /// line. Scripts beyond Latin break between any two characters.
    /// </summary>
    private IEnumerable<int> FindBreaks(string text, Font font)
    {
        int wordStart = 0;
        float width = 0;
        for (int i = 0, next; i < text.Length; i = next)
        {
            next = i + (char.IsSurrogatePair(text, i) ? 2 : 1);
            bool standsAlone = text[i] > LAST_LATIN;
            if (!standsAlone && !WORD_ENDS.Contains(text[i]) && next < text.Length)
                continue;
            float wordWidth = font.getStringWidth(text[wordStart..i]), endWidth = font.getStringWidth(text[i..next]);
            if (width + wordWidth + endWidth <= dialogueSize.X)
            {
                width += wordWidth + endWidth;
            }
            else if (standsAlone && width + wordWidth <= dialogueSize.X)
            {
                yield return i - 1;
                width = endWidth;
            }
            else
            {
                yield return wordStart - 1;
                width = wordWidth + endWidth;
                // A space or a mark stays with the word it ends, past the edge if need be; a word of one character does not.
                if (standsAlone && wordStart < i && width > dialogueSize.X)
                {
                    yield return i - 1;
                    width = endWidth;
                }
            }
            wordStart = next;
        }
    }
}
