namespace Dunmarrow.Kit;

/// <summary>
/// A textured ribbon along a chain of legs that starts at the origin, heading along x. A curve is a leg that turns at its
/// end, and the ribbon rounds that corner. The mesh is built while editing, and stays as it is in play.
/// </summary>
public sealed class BezierRenderer : MeshComponent
{
    /// <summary>The four triangles that join three pairs of vertices. Every other pair is stored the other way up.</summary>
    private static readonly int[] trianglePattern = [0, 3, 1, 3, 2, 1, 3, 4, 2, 4, 5, 2];

    public Texture? image;
    public Color imageColor = Color.White;
    public float lineWidth;
    public LineDefine[] lines = [];

    public enum LineType { Line, Curve }

    private protected override bool KeepsMaterial => true;

    /// <summary>Builds the ribbon, as selecting it in the editor does. A scene that is built in code calls this once.</summary>
    public void updateMesh()
    {
        if (lines.Length == 0)
            throw new InvalidOperationException($"{Owner.Path} has no segments to make a ribbon of.");
        material().MainTexture = image ?? material().MainTexture;
        var sections = CrossSections();
        if (sections.Count < 2)
            getMesh().Clear();
        else
            Fill(getMesh(), sections);
    }

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        if (!SceneEditor.IsPlaying)
            updateMesh();
        Vector3[] points = [.. getMesh().Vertices.Select(Transform.ToWorldPoint)];
        for (int i = 0; i + 1 < points.Length; i += 2)
        {
            canvas.Line(points[i], points[i + 1], Color.Blue);
            if (i + 3 >= points.Length)
                break;
            canvas.Line(points[i + 1], points[i + 2], Color.Blue);
            canvas.Line(points[i], points[i + 3], Color.Blue);
        }
    }

    private static Vector3 bezier(Vector3 from, Vector3 to, Vector3 curve, float t) => GUtil.Bezier(from, to, curve, t);

    private static Vector3 HeadingOf(Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation);

    private static IEnumerable<Section> Bend(Vector3 from, Vector3 to, Vector3 corner, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            float t = (float)i / count;
            yield return new Section(bezier(from, to, corner, t), Vectors.Direction(Vector3.Lerp(corner - from, to - corner, t)));
        }
    }

    private Vector3 caculateNextPosition(int currentLine, Quaternion rotation, Vector3 direction) =>
        Vector3.Transform(Vectors.Direction(direction), rotation) * lines[currentLine].lineLength;

    private List<Section> CrossSections()
    {
        List<Section> sections = [new(Vector3.Zero, Vector3.UnitX)];
        var rotation = Quaternion.Identity;
        var legEnd = Vector3.Zero;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (!Enum.IsDefined(line.type))
                continue;
            legEnd += caculateNextPosition(i, rotation, Vector3.UnitX);
            if (line.type == LineType.Line)
            {
                sections.Add(new Section(legEnd, HeadingOf(rotation)));
                continue;
            }
            rotation *= Angles.FromEuler(new Vector3(0, 0, line.curveElevationAngle));
            var bendEnd = legEnd + HeadingOf(rotation) * ReachPastCorner(i);
            sections.AddRange(Bend(sections[^1].Middle, bendEnd, legEnd, line.curveSegments));
        }
        return sections;
    }

    /// <summary>A bend is as long after its corner as before it, but leaves the next leg half of its length.</summary>
    private float ReachPastCorner(int curve) =>
        curve + 1 < lines.Length ? Math.Min(lines[curve].lineLength, lines[curve + 1].lineLength / 2) : lines[curve].lineLength;

    private void Fill(Mesh mesh, List<Section> sections)
    {
        var vertices = new Vector3[sections.Count * 2];
        var uvs = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var (middle, heading) = sections[i / 2];
            float v = i % 4 is 0 or 3 ? 1 : 0;
            vertices[i] = middle + Vector3.Cross(Vector3.UnitZ, heading) * lineWidth * (v - 0.5f);
            uvs[i] = new Vector2((float)(i / 2) / (sections.Count - 1), v);
        }
        int[] triangles = new int[3 * (vertices.Length - 2)];
        for (int i = 0; i < triangles.Length; i++)
            triangles[i] = i / trianglePattern.Length * 4 + trianglePattern[i % trianglePattern.Length];
        mesh.Fill(vertices, uvs, [.. Enumerable.Repeat(imageColor, vertices.Length)], triangles);
    }

    /// <summary>One leg of the ribbon.</summary>
    public sealed class LineDefine
    {
        public LineType type;
        public float lineLength;

        /// <summary>A curve's turn, in degrees anticlockwise.</summary>
        public float curveElevationAngle;

        /// <summary>How many quads make up a curve.</summary>
        public int curveSegments;
    }

    /// <summary>Where a pair of vertices lies across the ribbon.</summary>
    private readonly record struct Section(Vector3 Middle, Vector3 Heading);
}
