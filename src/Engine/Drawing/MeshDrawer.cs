namespace Dunmarrow.Engine;

/// <summary>Keeps the mesh that its object's <see cref="MeshDrawer"/> draws.</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set; }

    protected internal override Component Copy() => new MeshHolder { Mesh = Mesh };
}

/// <summary>Draws both sides of its object's mesh: the material's texture, or plain white, times the vertex colours.</summary>
public sealed class MeshDrawer : Renderer
{
    protected internal override Component Copy() => WithLookOf(new MeshDrawer());

    protected internal override void Draw(Painter painter)
    {
        if (Owner.Get<MeshHolder>()?.Mesh is not { } mesh)
            return;
        var texture = Material?.MainTexture ?? Picture.Solid.Texture;
        for (int i = 0; i < mesh.Triangles.Count; i += 3)
            painter.Triangle(texture, CornerOf(mesh, i), CornerOf(mesh, i + 1), CornerOf(mesh, i + 2));
    }

    private Corner CornerOf(Mesh mesh, int place)
    {
        int vertex = mesh.Triangles[place];
        var uv = mesh.Uvs[vertex];
        return new Corner(mesh.Vertices[vertex] * Owner.PixelsPerUnit, new Vector2(uv.X, 1 - uv.Y), mesh.Colors[vertex]);
    }
}
