namespace Dunmarrow.Engine;

/// <summary>
/// A component that draws. Within a camera the order is: sorting layer, sorting order plus the elevation of the object
/// and its ancestors, render queue, and last the camera's <see cref="SortMode"/>.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly string[] sortingLayers = ["Default", "Text"];

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>"Default", or "Text" above it.</summary>
    public string SortingLayer
    {
        get => sortingLayers[SortingLayerIndex];
        set => SortingLayerIndex = Math.Max(0, Array.IndexOf(sortingLayers, value));
    }

    /// <summary>Gives the shader and the render queue; without one, alpha blending in the default queue.</summary>
    public Material? Material { get; set; }

    internal int SortingLayerIndex { get; private set; }

    protected internal abstract void Draw(Painter painter);

    protected T WithLookOf<T>(T twin) where T : Renderer
    {
        (twin.Color, twin.Material) = (Color, Material);
        (twin.SortingOrder, twin.SortingLayerIndex) = (SortingOrder, SortingLayerIndex);
        return twin;
    }
}
