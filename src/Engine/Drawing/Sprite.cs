namespace Dunmarrow.Engine;

/// <summary>Shows a picture: plain, sliced when the picture has a border, cropped, or cut to a circle.</summary>
public sealed class Sprite : Renderer
{
    private const int ROUND_SEGMENTS = 48;

    private Vector2? size;

    public Picture? Picture { get; set; }

    /// <summary>In design pixels. Until it is set, the size of whichever picture is shown.</summary>
    public Vector2 Size
    {
        get => size ?? Picture?.Size ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>The point of the sprite that lies on its object: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The share of the sprite that shows, from its bottom left corner; the rest is cut off, not squeezed.</summary>
    public Rect Crop { get; set; } = Rect.Unit;

    /// <summary>Shows only the inscribed circle. Its edge is hard, so a ring should cover it.</summary>
    public bool IsRound { get; set; }

    /// <summary>Shows the atlas sprite of that name.</summary>
    public void Show(string name) => Picture = Atlas.Picture(name);

    protected internal override Component Copy() =>
        WithLookOf(new Sprite { Picture = Picture, size = size, Pivot = Pivot, Crop = Crop, IsRound = IsRound });

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture)
            return;
        var extent = Size;
        var area = new Rect(-Pivot.X * extent.X, -Pivot.Y * extent.Y, extent.X, extent.Y);
        if (IsRound)
            DrawRound(painter, picture, area);
        else if (picture.Border == Vector4.Zero && Crop == Rect.Unit)
            painter.Fill(picture.Texture, area, picture.Region);
        else
            DrawSlices(painter, picture, area);
    }

    private static void DrawRound(Painter painter, Picture picture, Rect area)
    {
        var center = new Corner(new Vector3(area.Center, 0), picture.Region.Center, Color.White);
        for (int i = 0; i < ROUND_SEGMENTS; i += 2)
            painter.Quad(picture.Texture, center, Rim(i), Rim(i + 1), Rim(i + 2));

        Corner Rim(int step)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (step % ROUND_SEGMENTS) / ROUND_SEGMENTS);
            return new Corner(
                new Vector3(area.Center + area.Size / 2 * new Vector2(cos, sin), 0),
                picture.Region.Center + picture.Region.Size / 2 * new Vector2(cos, -sin),
                Color.White);
        }
    }

    private void DrawSlices(Painter painter, Picture picture, Rect area)
    {
        var (border, region) = (picture.Border, picture.Region);
        var texel = region.Size / picture.Size;
        // A sprite smaller than its margins shrinks them evenly, so round corners stay round.
        float fit = Math.Min(1, Math.Min(
            area.Width / Math.Max(border.X + border.Z, 1e-3f), area.Height / Math.Max(border.Y + border.W, 1e-3f)));
        ReadOnlySpan<float> xs = [area.X, area.X + border.X * fit, area.MaxX - border.Z * fit, area.MaxX];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.W * fit, area.MaxY - border.Y * fit, area.MaxY];
        ReadOnlySpan<float> us = [region.X, region.X + border.X * texel.X, region.MaxX - border.Z * texel.X, region.MaxX];
        ReadOnlySpan<float> vs = [region.MaxY, region.MaxY - border.W * texel.Y, region.Y + border.Y * texel.Y, region.Y];
        var shown = Rect.Between(area.Min + Crop.Min * area.Size, area.Min + Crop.Max * area.Size);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var part = cell.Intersect(shown);
                if (cell.IsEmpty || part.IsEmpty)
                    continue;
                Vector2 from = new(us[column], vs[row]), span = new Vector2(us[column + 1], vs[row + 1]) - from;
                var source = Rect.Between(
                    from + span * (part.Min - cell.Min) / cell.Size, from + span * (part.Max - cell.Min) / cell.Size);
                painter.Fill(picture.Texture, part, source);
            }
        }
    }
}
