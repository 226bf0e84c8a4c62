/*
 * Outlines an area by turning its pixel rectangle into four thin quads, whose corners are
 * projected onto the area's plane and then into this object's local space.
 */
namespace Dunmarrow.Kit;

/// <summary>Draws a touch area's screen rectangle as four lines, each one pixel wide.</summary>
internal sealed class TouchOutline(GTouch area, Texture white) : Renderer
{
    protected override void Draw(Painter painter)
    {
        var frame = Rect.Between(area.sLeftTop, area.sRightBottom);
        // For a frame from y 10 to 50, this strip covers 49 to 50, inside the frame, and the next
        // 9 to 10, just outside it.
        Fill(painter, frame with { Y = frame.MaxY - 1, Height = 1 });
        Fill(painter, frame with { Y = frame.Y - 1, Height = 1 });
        Fill(painter, frame with { Width = 1 });
        Fill(painter, frame with { X = frame.MaxX, Width = 1 });
    }

    private void Fill(Painter painter, Rect line) =>
        painter.Quad(white, At(line.X, line.MaxY), At(line.X, line.Y), At(line.MaxX, line.Y), At(line.MaxX, line.MaxY));

    private Corner At(float x, float y) =>
        new(Transform.ToLocalPoint(area.InAreaPlane(new Vector2(x, y))) * Owner.PixelsPerUnit, Vector2.Zero, Color.White);
}
