namespace Dunmarrow.Kit;

/// <summary>Marks its object in the scene editor with a box or a sphere.</summary>
public sealed class DrawGizmos : Component
{
    public DrawTiming drawTiming;
    public DrawType drawType;
    public Color color = Color.Red;

    /// <summary>From the object's position, along the world's axes.</summary>
    public Vector3 offset;

    /// <summary>The box's size; its x is the sphere's radius.</summary>
    public Vector3 size;

    public enum DrawTiming { Always, WhenSelected }

    public enum DrawType { Cube, WireCube, Sphere, WireSphere }

    protected override void OnDrawMarkers(IMarkerCanvas canvas)
    {
        if (drawTiming == DrawTiming.Always)
            Draw(canvas);
    }

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        if (drawTiming == DrawTiming.WhenSelected)
            Draw(canvas);
    }

    private void Draw(IMarkerCanvas canvas)
    {
        var center = Transform.Position + offset;
        var worldSize = size * Transform.Scale;
        if (drawType is DrawType.Cube or DrawType.WireCube)
            canvas.Box(center, worldSize, color, isSolid: drawType == DrawType.Cube);
        else if (drawType is DrawType.Sphere or DrawType.WireSphere)
            canvas.Sphere(center, worldSize.X, color, isSolid: drawType == DrawType.Sphere);
    }
}
