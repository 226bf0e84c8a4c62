/*
 * Packs sprites into square-bounded pages and draws each page at a given scale. Pack offers each
 * sprite to the existing pages in turn, and TryAdd takes the topmost, then leftmost, free space
 * that holds it and cuts its cell out of the free list. ToRecipe wraps a finished page, and its
 * pixels are drawn only when the recipe's delegate runs.
 */
using SkiaSharp;

namespace Dunmarrow.Bake;

/// <summary>A sprite and its top left corner on a page.</summary>
internal sealed record PlacedSprite(AtlasSprite Sprite, int X, int Y);

/// <summary>One texture of an atlas, laid out in design pixels. Even corners are whole pixels in every set.</summary>
internal sealed class AtlasPage
{
    public const int MaxSide = 1280;
    public const int MaxSpriteSide = MaxSide - 2 * Margin;

    /// <summary>The band around each sprite that repeats its edge, so that filtering never reaches a neighbour.</summary>
    public const int Margin = 2;

    private readonly List<PlacedSprite> sprites = [];

    /// <summary>The largest empty rectangles, which may overlap one another.</summary>
    private List<SKRectI> spaces = [new(0, 0, MaxSide, MaxSide)];

    public IReadOnlyList<PlacedSprite> Sprites => sprites;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Lays the sprites out, tallest first, each on the first page with room for it.</summary>
    public static List<AtlasPage> Pack(IEnumerable<AtlasSprite> sprites)
    {
        var pages = new List<AtlasPage>();
        foreach (var sprite in sprites.OrderByDescending(sprite => (sprite.Drawing.Height, sprite.Drawing.Width)))
        {
            if (pages.Any(page => page.TryAdd(sprite)))
                continue;
            pages.Add(new AtlasPage());
            // The result can be ignored because AtlasSprite.Of caps sides at MaxSpriteSide, whose
            // cell exactly fills an empty page.
            pages[^1].TryAdd(sprite);
        }

        return pages;
    }

    public Recipe ToRecipe(string name, ArtSet set)
    {
        var ingredients = string.Concat(sprites.Select(placed => $"{placed.X} {placed.Y} {placed.Sprite.Drawing.Markup}"));
        // Reading the first sprite relies on Pack never leaving a page empty.
        return new Recipe(set.FileName(name), sprites[0].Sprite.Drawing.Source, ingredients, () => Render(set.Scale));
    }

    /// <summary>
    /// Rounds up to even, then adds both margins: 33 becomes 34 + 4 = 38. Even cells keep corners
    /// even, so a scale of 1.5 still lands on whole pixels.
    /// </summary>
    private static int CellSide(int side) => side + side % 2 + 2 * Margin;

    /// <summary>
    /// The up to four strips left around the cell overlap at the corners. A strip with no area can
    /// come out here, and TryAdd drops it.
    /// </summary>
    private static SKRectI[] Subtract(SKRectI space, SKRectI cell) => !space.IntersectsWith(cell) ? [space] :
    [
        space with { Right = cell.Left },
        space with { Left = cell.Right },
        space with { Bottom = cell.Top },
        space with { Top = cell.Bottom },
    ];

    private bool TryAdd(AtlasSprite sprite)
    {
        var size = new SKSizeI(CellSide(sprite.Drawing.Width), CellSide(sprite.Drawing.Height));
        var fitting = spaces.Where(space => space.Width >= size.Width && space.Height >= size.Height).ToList();
        if (fitting.Count == 0)
            return false;

        var cell = SKRectI.Create(fitting.MinBy(space => (space.Top, space.Left)).Location, size);
        sprites.Add(new PlacedSprite(sprite, cell.Left + Margin, cell.Top + Margin));
        Width = Math.Max(Width, cell.Right);
        Height = Math.Max(Height, cell.Bottom);

        var rest = spaces.SelectMany(space => Subtract(space, cell))
            .Where(space => space.Width > 0 && space.Height > 0)
            .ToHashSet();
        // The set has already merged equal rectangles; otherwise two equal ones would both survive
        // this test, which only drops a space inside a different one.
        spaces = [.. rest.Where(space => !rest.Any(other => other != space && other.Contains(space)))];
        return true;
    }

    private byte[] Render(float scale)
    {
        using var page = Bitmaps.Blank((int)(Width * scale), (int)(Height * scale));
        using var canvas = new SKCanvas(page);
        foreach (var (sprite, x, y) in sprites)
        {
            using var bitmap = sprite.Drawing.Render(scale);
            var corner = SKMatrix.CreateTranslation(x * scale, y * scale);
            using var extruded = bitmap.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, corner);
            // Clamping repeats the bitmap's edge pixels over the margin and any rounding column,
            // and Src writes them as they are, transparency included.
            using var paint = new SKPaint { Shader = extruded, BlendMode = SKBlendMode.Src };
            var (width, height) = (CellSide(sprite.Drawing.Width), CellSide(sprite.Drawing.Height));
            canvas.DrawRect((x - Margin) * scale, (y - Margin) * scale, width * scale, height * scale, paint);
        }

        return Bitmaps.ToPng(page);
    }
}
