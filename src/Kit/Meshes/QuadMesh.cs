namespace Dunmarrow.Kit;

/// <summary>The one rectangle that an image or a flip-book is drawn on.</summary>
internal static class QuadMesh
{
    /// <summary>The vertices run top left, bottom left, bottom right, top right.</summary>
    public static void FillWithQuad(this Mesh mesh, int anchor, Vector2 size, Color color)
    {
        var area = NinePoints.Around(anchor, size);
        mesh.Fill(
            vertices: [new(area.X, area.MaxY, 0), new(area.Min, 0), new(area.MaxX, area.Y, 0), new(area.Max, 0)],
            uvs: [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            colors: [color, color, color, color],
            triangles: [0, 3, 1, 3, 2, 1]);
    }
}
