namespace Dunmarrow.Engine;

/// <summary>Triangles built in code, in their object's local units. Texture coordinates run from the bottom left, v up.</summary>
public sealed class Mesh
{
    public IReadOnlyList<Vector3> Vertices { get; private set; } = [];
    public IReadOnlyList<Vector2> Uvs { get; private set; } = [];
    public IReadOnlyList<Color> Colors { get; private set; } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public IReadOnlyList<int> Triangles { get; private set; } = [];

    /// <summary>One for each vertex, pointing to the side from which its triangles run clockwise.</summary>
    public IReadOnlyList<Vector3> Normals { get; private set; } = [];

    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    public void Clear() => Fill([], [], [], []);

    /// <summary>Replaces the content, and works out the bounds and normals. Arrays that do not fit change nothing.</summary>
    public void Fill(Vector3[] vertices, Vector2[] uvs, Color[] colors, int[] triangles)
    {
        if (uvs.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException("Every vertex needs one texture coordinate and one colour.");
        if (triangles.Length % 3 != 0 || triangles.Any(index => index < 0 || index >= vertices.Length))
            throw new ArgumentException("Every triangle needs three of the mesh's vertices.", nameof(triangles));
        (Vertices, Uvs, Colors, Triangles) = (vertices, uvs, colors, triangles);
        Bounds = vertices.Length == 0 ? default : (vertices.Aggregate(Vector3.Min), vertices.Aggregate(Vector3.Max));
        Normals = NormalsOf(vertices, triangles);
    }

    private static Vector3[] NormalsOf(Vector3[] vertices, int[] triangles)
    {
        var sums = new Vector3[vertices.Length];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var first = vertices[triangles[i]];
            var face = Vector3.Cross(vertices[triangles[i + 1]] - first, vertices[triangles[i + 2]] - first);
            foreach (int corner in triangles.AsSpan(i, 3))
                sums[corner] += face;
        }
        return Array.ConvertAll(sums, Vectors.Direction);
    }
}
