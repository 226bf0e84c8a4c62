using SkiaSharp;
using Svg.Skia;

namespace Dunmarrow.Bake;

/// <summary>One picture as a self-contained SVG document, with its size in design pixels.</summary>
internal sealed record Drawing(string Source, string Markup, int Width, int Height)
{
    private const int MaxSide = 4096;

    /// <summary>The drawing of a source's root or of one of its symbols.</summary>
    public static Drawing Of(SvgSource source, XElement picture)
    {
        var box = source.Numbers(picture, "viewBox", 4);
        var width = MathF.Ceiling(source.Numbers(picture, "width", 1)?[0] ?? box?[2] ?? 0);
        var height = MathF.Ceiling(source.Numbers(picture, "height", 1)?[0] ?? box?[3] ?? 0);
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw source.Fault(picture, $"It needs a viewBox, or a width and a height, of 1 to {MaxSide} pixels.");

        var document = new XElement(
            SvgSource.Ns + "svg",
            new XAttribute("width", width),
            new XAttribute("height", height),
            picture.Attribute("viewBox"),
            new SvgLinker(source, picture).Link());
        UseRealFontWeights(document);
        return new Drawing(source.File, document.ToString(SaveOptions.DisableFormatting), (int)width, (int)height);
    }

    /// <summary>Draws at a scale, stretched to whole pixels so that an edge that should be solid is.</summary>
    public SKBitmap Render(float scale)
    {
        using var picture = Record();
        var bitmap = Bitmaps.Blank((int)MathF.Ceiling(Width * scale), (int)MathF.Ceiling(Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale((float)bitmap.Width / Width, (float)bitmap.Height / Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public Recipe ToRecipe(string output, float scale = 1) => new(output, Source, Markup, () =>
    {
        using var bitmap = Render(scale);
        return Bitmaps.ToPng(bitmap);
    });

    // The fonts come in regular and bold. The renderer would fake any other weight by swelling the outlines.
    private static void UseRealFontWeights(XElement document)
    {
        foreach (var weight in document.Descendants().Attributes("font-weight"))
        {
            if (int.TryParse(weight.Value, out var number))
                weight.Value = number > (int)SKFontStyleWeight.Medium ? "700" : "400";
        }
    }

    private SKPicture Record()
    {
        try
        {
            using var svg = new SKSvg();
            svg.FromSvg(Markup);
            var model = svg.Model ?? throw new InvalidDataException("The renderer cannot read it.");
            FilterRepair.Apply(model);
            return new SkiaModel(svg.Settings).ToSKPicture(model) ?? throw new InvalidDataException("It draws nothing.");
        }
        catch (Exception fault)
        {
            throw new SourceException(Source, $"It cannot be drawn: {fault.GetBaseException().Message}");
        }
    }
}
