/*
 * Turns a font and a character into a Glyph by trying the listed families in order and then asking
 * the system for a face that has the character. Find answers from a dictionary and runs Search
 * only on a miss; Search pulls faces one at a time from Candidates, so later families are not even
 * looked up once one fits. Both dictionaries keep their entries for the whole run.
 */
using SkiaSharp;

namespace Dunmarrow.Engine;

/// <summary>A character as one typeface draws it. <see cref="Advance"/> is a multiple of the font size.</summary>
internal sealed record Glyph(int Number, SKTypeface Face, ushort Id, float Advance);

/// <summary>Finds a glyph for each character among the system's fonts, falling back character by character.</summary>
public static class Fonts
{
    private const float MEASURING_SIZE = 256;

    private static readonly string[] sansFamilies =
        ["Noto Sans CJK TC", "Noto Sans TC", "Segoe UI", "Helvetica Neue", "Microsoft JhengHei", "PingFang TC", "DejaVu Sans"];

    private static readonly string[] serifFamilies =
        ["Noto Serif CJK TC", "Noto Serif TC", "Georgia", "Songti TC", "Microsoft JhengHei", "DejaVu Serif"];

    /// <summary>
    /// A family the system lacks is stored as null, so it is asked for only once.
    /// </summary>
    private static readonly Dictionary<(string Family, bool IsBold), SKTypeface?> faces = [];
    private static readonly Dictionary<(Font, int), Glyph> glyphs = [];

    /// <summary>Whether any installed font has this character.</summary>
    public static bool CanDraw(int character) => Find(Font.Sans, character).Id != 0;

    internal static Glyph Find(Font font, int character)
    {
        if (!glyphs.TryGetValue((font, character), out var glyph))
            glyphs[(font, character)] = glyph = Search(font, character);
        return glyph;
    }

    internal static SKFont Open(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static Glyph Search(Font font, int character)
    {
        foreach (var face in Candidates(font, character).OfType<SKTypeface>())
        {
            // Measured large and divided back to a ratio: a width of 128 at 256 gives 0.5, which
            // is 10 pixels at size 20.
            using var measurer = Open(face, MEASURING_SIZE);
            ushort id = measurer.GetGlyph(character);
            // The count serves as a unique number because entries are never removed; GlyphCache
            // keys its images by it.
            if (id != 0)
                return new Glyph(glyphs.Count, face, id, measurer.GetGlyphWidths([id])[0] / MEASURING_SIZE);
        }
        // Glyph 0 marks a character no face has, which CanDraw tests for; it still takes 0.6 of
        // the size.
        return new Glyph(glyphs.Count, SKTypeface.Default, 0, 0.6f);
    }

    private static IEnumerable<SKTypeface?> Candidates(Font font, int character)
    {
        bool isBold = font is Font.SansBold or Font.SerifBold;
        var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        foreach (string family in font is Font.Serif or Font.SerifBold ? serifFamilies : sansFamilies)
        {
            if (!faces.TryGetValue((family, isBold), out var face))
                faces[(family, isBold)] = face = SKFontManager.Default.MatchFamily(family, style);
            yield return face;
        }
        yield return SKFontManager.Default.MatchCharacter(null, style, ["zh-TW"], character);
    }
}
