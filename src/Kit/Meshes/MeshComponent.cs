namespace Dunmarrow.Kit;

/// <summary>A component that builds its object's mesh. It adds the holder and the drawer that the object lacks.</summary>
public abstract class MeshComponent : Component
{
    private MeshHolder? meshFilter;
    private MeshDrawer? meshRenderer;

    private protected MeshHolder getFilter() => meshFilter ??= Owner.GetOrAdd<MeshHolder>();

    private protected MeshDrawer getRenderer() => meshRenderer ??= TakeRenderer();

    private protected Mesh getMesh() => getFilter().Mesh ??= new Mesh();

    private protected Material material() => getRenderer().Material ??= new Material();

    /// <summary>Whether a material that the drawer already has is used, or replaced by one that nothing shares.</summary>
    private protected virtual bool KeepsMaterial => false;

    private MeshDrawer TakeRenderer()
    {
        var drawer = Owner.GetOrAdd<MeshDrawer>();
        if (!KeepsMaterial)
            drawer.Material = new Material();
        return drawer;
    }
}
