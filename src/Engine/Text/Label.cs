using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>Shows a text. Its glyphs are drawn at the size they have on screen, so it is sharp in any window.</summary>
public sealed class Label : Renderer
{
    internal static readonly TextStyle DefaultStyle = new(Font.Sans, 20, Color.White);

    /// <summary>While a label grows or shrinks, it reuses its glyphs within these ratios instead of drawing new ones.</summary>
    private const float LEAST_REUSE = 0.6f, MOST_REUSE = 1.2f;
    private const float CAP_HEIGHT = 0.8f, SHADOW_DROP = 0.07f;

    private readonly TextLayout layout = new();
    private readonly List<(GlyphImage Image, Rect Area, float Baseline)> quads = [];
    private string text = "";
    private TextStyle style = DefaultStyle;
    private bool isArranged;
    private float lastPixelSize, drawnPixelSize;
    private int drawnGeneration = -1;

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            isArranged &= text == (value ?? "");
            text = value ?? "";
        }
    }

    /// <summary>Setting a style also sets <see cref="Renderer.Color"/> to the style's colour (white for a gradient).</summary>
    public TextStyle Style
    {
        get => style;
        set
        {
            (style, isArranged) = (value, false);
            Color = value.BottomColor == null ? value.Color : Color.White;
        }
    }

    public float FontSize
    {
        get => style.Size;
        set => (style, isArranged) = (style with { Size = value }, false);
    }

    /// <summary>The size of the block of text as it is set, in design pixels.</summary>
    public Vector2 Size => Arranged().Size;

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize => Arranged().FontSize;

    protected internal override Component Copy() => WithLookOf(new Label { Text = text, Style = style });

    protected internal override void Draw(Painter painter)
    {
        if (Arranged().Glyphs.Count == 0)
            return;
        float pixelSize = MathF.Round(layout.FontSize * painter.PixelScale * GlyphCache.SIZE_STEPS) / GlyphCache.SIZE_STEPS;
        if (!(pixelSize >= 1))
            return;
        pixelSize = Math.Min(pixelSize, GlyphCache.LARGEST_SIZE);
        bool isSteady = pixelSize == lastPixelSize || lastPixelSize == 0;
        lastPixelSize = pixelSize;
        if (isSteady)
            Prepare(pixelSize);
        else if (pixelSize / drawnPixelSize is >= LEAST_REUSE and <= MOST_REUSE)
            Prepare(drawnPixelSize);
        else
            Prepare(MathF.Min(BitOperations.RoundUpToPowerOf2((uint)pixelSize), GlyphCache.LARGEST_SIZE));

        if (style.Shadow.A > 0)
        {
            var drop = new Vector2(0, Math.Max(1, layout.FontSize * SHADOW_DROP));
            painter.MoveOrigin(-drop, snap: false);
            Paint(painter, style.Shadow, null);
            painter.MoveOrigin(drop, snap: false);
        }
        painter.MoveOrigin(Vector2.Zero, snap: isSteady);
        Paint(painter, style.BottomColor == null ? Color.White : style.Color, style.BottomColor);
    }

    private TextLayout Arranged()
    {
        if (!isArranged)
        {
            layout.Arrange(text, style);
            (isArranged, drawnGeneration) = (true, -1);
        }
        return layout;
    }

    /// <summary>Puts each glyph on whole pixels of a screen on which the font is <paramref name="pixelSize"/> high.</summary>
    private void Prepare(float pixelSize)
    {
        if (pixelSize == drawnPixelSize && drawnGeneration == GlyphCache.Generation)
            return;
        (drawnPixelSize, drawnGeneration) = (pixelSize, GlyphCache.Generation);
        float scale = pixelSize / layout.FontSize;
        quads.Clear();
        foreach (var (glyph, pen) in layout.Glyphs)
        {
            float x = MathF.Floor(pen.X * scale), y = MathF.Round(pen.Y * scale);
            var image = GlyphCache.Get(glyph, pixelSize, (int)((pen.X * scale - x) * GlyphCache.PHASES));
            var box = image.Area;
            quads.Add((image, new Rect((x + box.X) / scale, (y + box.Y) / scale, box.Width / scale, box.Height / scale), pen.Y));
        }
    }

    private void Paint(Painter painter, Color color, Color? bottomColor)
    {
        uint top = painter.Shade(color), bottom = top;
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            if (quad.Image.Page is not { } page)
                continue;
            if (bottomColor is { } low)
            {
                float height = layout.FontSize * CAP_HEIGHT;
                top = painter.Shade(Color.Lerp(low, color, Math.Clamp((quad.Area.MaxY - quad.Baseline) / height, 0, 1)));
                bottom = painter.Shade(Color.Lerp(low, color, Math.Clamp((quad.Area.Y - quad.Baseline) / height, 0, 1)));
            }
            painter.Fill(page, quad.Area, quad.Image.Region, top, bottom);
        }
    }
}
