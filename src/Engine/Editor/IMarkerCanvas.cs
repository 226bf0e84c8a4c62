namespace Dunmarrow.Engine;

/// <summary>Where components draw the outlines that help someone lay out a scene. All measures are in world units.</summary>
public interface IMarkerCanvas
{
    void Line(Vector3 from, Vector3 to, Color color);

    /// <summary>A box along the world's axes.</summary>
    void Box(Vector3 center, Vector3 size, Color color, bool isSolid);

    void Sphere(Vector3 center, float radius, Color color, bool isSolid);
}

public static class MarkerCanvasExtensions
{
    /// <summary>Joins each corner to the next, and the last to the first.</summary>
    public static void Outline(this IMarkerCanvas canvas, Color color, params ReadOnlySpan<Vector3> corners)
    {
        for (int i = 0; i < corners.Length; i++)
            canvas.Line(corners[i], corners[(i + 1) % corners.Length], color);
    }

    /// <summary>Outlines a rectangle measured from a world point, along the right and up directions of a transform.</summary>
    public static void Outline(this IMarkerCanvas canvas, Color color, Rect area, Vector3 origin, Transform axes)
    {
        canvas.Outline(color, At(area.X, area.MaxY), At(area.MaxX, area.MaxY), At(area.MaxX, area.Y), At(area.X, area.Y));

        Vector3 At(float x, float y) => origin + axes.Right * x + axes.Up * y;
    }
}
