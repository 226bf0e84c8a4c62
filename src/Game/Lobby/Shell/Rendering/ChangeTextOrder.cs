namespace Dunmarrow.Game;

/// <summary>Puts a text on a sorting layer, one step above the shadow and outline copies that are its descendants.</summary>
public class ChangeTextOrder : Component
{
    private const string DEFAULT_LAYER = "Text";

    public int sortingOrder { get; init; }

    /// <summary>Empty means "Text".</summary>
    public string? layerName { get; init; }

    /// <summary>Sorts everything under <paramref name="root"/> that draws, but not the root itself.</summary>
    public void ChildOrder(Transform root)
    {
        foreach (var renderer in root.Owner.Children.SelectMany(child => child.GetAll<Renderer>()))
            Sort(renderer, sortingOrder);
    }

    protected override void OnStart()
    {
        Sort(Owner.Require<Renderer>(), sortingOrder + 1);
        ChildOrder(Transform);
    }

    private void Sort(Renderer renderer, int order)
    {
        renderer.SortingLayer = string.IsNullOrEmpty(layerName) ? DEFAULT_LAYER : layerName;
        renderer.SortingOrder = order;
    }
}

/// <summary>Sorts a text in the same way, and also gives its material a shader.</summary>
public sealed class ChangeTextRenderer : ChangeTextOrder
{
    public Shader textShader { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        var renderer = Owner.Require<Renderer>();
        renderer.Material ??= new Material();
        renderer.Material.Shader = textShader;
    }
}
