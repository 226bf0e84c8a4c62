/*
 * Checks the ribbon mesh built from straight and curved legs, and the marker component that draws
 * boxes and spheres in the scene editor. Build runs updateMesh directly and hands back the mesh,
 * whose vertices come in pairs across the ribbon. The other tests go through SceneEditor.Record,
 * which stands for the editor drawing the scene, with or without a selected object.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class RibbonTests : StagedTest
{
    [Fact]
    public void StraightLegsMakeAStripWithTheTextureOnceAlongIt()
    {
        var mesh = Build(Line(1), Line(2), Line(3));
        // Legs of 1, 2 and 3 end at the running totals 1, 3 and 6, while the texture advances by a
        // third for each leg whatever its length.
        Assert.Equal([0, 0, 1, 1, 3, 3, 6, 6], mesh.Vertices.Select(vertex => vertex.X));
        Assert.Equal([1, -1, -1, 1, 1, -1, -1, 1], mesh.Vertices.Select(vertex => vertex.Y * 4));
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3], mesh.Uvs.Select(uv => uv.X * 3));
        Assert.Equal([1, 0, 0, 1, 1, 0, 0, 1], mesh.Uvs.Select(uv => uv.Y));
        // Which side comes first alternates from pair to pair, so the upper edge is 0, 3, 4, 7.
        // The index pattern therefore differs between odd and even quads.
        Assert.Equal([0, 3, 1, 3, 2, 1, 3, 4, 2, 4, 5, 2, 4, 7, 5, 7, 6, 5], mesh.Triangles);
    }

    [Fact]
    public void CurvesRoundTheirCornersAtFullWidthAndTurnWhatFollows()
    {
        // The legs meet at the corners (3, 0) and (3, 4) and end at (9, 4). The first curve leaves
        // (1, 0), bends towards (3, 0) and ends halfway along the next leg at (3, 2). Its middle
        // is that of a quadratic Bezier curve: x = (1 + 2 * 3 + 3) / 4 = 2.5 and y = 2 / 4 = 0.5.
        var mesh = Build(Line(1), Curve(2, 90, 4), Curve(4, -90, 4), Line(6));
        var pairs = mesh.Vertices.Chunk(2).ToArray();
        Vector3[] middles = [.. pairs.Select(pair => (pair[0] + pair[1]) / 2)];
        // One pair at the start, one for each line and four for each curve: 1 + 1 + 4 + 4 + 1.
        Assert.Equal(11, pairs.Length);
        AssertNear(new Vector3(2.5f, 0.5f, 0), middles[3]);
        AssertNear(new Vector3(3, 2, 0), middles[5]);
        AssertNear(new Vector3(9, 4, 0), middles[^1]);
        Assert.All(pairs, pair => Assert.Equal(0.5, Vector3.Distance(pair[0], pair[1]), 1e-4));
        // A twisted or folded quad would face the other way.
        Assert.All(mesh.Triangles.Select(index => mesh.Vertices[index]).Chunk(3),
            corner => Assert.True(Vector3.Cross(corner[1] - corner[0], corner[2] - corner[0]).Z < 0));
    }

    [Fact]
    public void IsRebuiltOnlyWhileEditingAndKeepsItsMeshOnAnError()
    {
        var ribbon = NewObject(10).Add(new BezierRenderer { lineWidth = 2, lines = [Line(1)] });
        var edges = SceneEditor.Record(ribbon.Owner).Lines;
        Assert.Equal(4, edges.Count);
        Assert.Contains(new LineMarker(new Vector3(10, 1, 0), new Vector3(11, 1, 0), Color.Blue), edges);
        ribbon.lines = [];
        Assert.Throws<InvalidOperationException>(ribbon.updateMesh);
        ribbon.lines = [Curve(1, 90, 0)];
        // The same edges prove two things: the failed update above kept the old mesh, and
        // recording during play does not rebuild from the new lines.
        Assert.Equal(edges, SceneEditor.Record(ribbon.Owner, isPlaying: true).Lines);
        // Outside play the ribbon is rebuilt, and a curve without segments leaves nothing to draw.
        Assert.Empty(SceneEditor.Record(ribbon.Owner).Lines);
    }

    [Fact]
    public void MarkersAreScaledAndShownAlwaysOrOnlyWhenSelected()
    {
        var marked = NewObject(1);
        marked.Transform.LocalScale = new Vector3(3);
        marked.Add(new DrawGizmos { size = new Vector3(1, 2, 3), offset = Vector3.UnitY });
        marked.Add(new DrawGizmos
        {
            drawTiming = DrawGizmos.DrawTiming.WhenSelected,
            drawType = DrawGizmos.DrawType.WireSphere,
            size = new Vector3(2, 0, 0),
        });
        Assert.Empty(SceneEditor.Record().Spheres);
        var selected = SceneEditor.Record(marked);
        // The scale of 3 multiplies the size but not the offset, which moves the box up by just 1.
        Assert.Equal([new BoxMarker(new Vector3(1, 1, 0), new Vector3(3, 6, 9), Color.Red, IsSolid: true)], selected.Boxes);
        Assert.Equal([new SphereMarker(Vector3.UnitX, 6, Color.Red, IsSolid: false)], selected.Spheres);
    }

    private static BezierRenderer.LineDefine Line(float length) => new() { lineLength = length };

    private static BezierRenderer.LineDefine Curve(float length, float angle, int segments) => new()
    {
        type = BezierRenderer.LineType.Curve,
        lineLength = length,
        curveElevationAngle = angle,
        curveSegments = segments,
    };

    private static Mesh Build(params BezierRenderer.LineDefine[] lines)
    {
        var ribbon = NewObject().Add(new BezierRenderer { lineWidth = 0.5f, lines = lines });
        ribbon.updateMesh();
        return Assert.IsType<Mesh>(ribbon.Owner.Require<MeshHolder>().Mesh);
    }
}
