/*
 * Turns each drawing call into a record appended to the list for its shape, so order is kept among
 * lines, among boxes and among spheres, but not between them.
 */
namespace Dunmarrow.Engine;

public readonly record struct LineMarker(Vector3 From, Vector3 To, Color Color);

public readonly record struct BoxMarker(Vector3 Center, Vector3 Size, Color Color, bool IsSolid);

public readonly record struct SphereMarker(Vector3 Center, float Radius, Color Color, bool IsSolid);

/// <summary>A canvas that keeps what is drawn on it, in order.</summary>
public sealed class MarkerRecording : IMarkerCanvas
{
    /// <summary>
    /// An outline arrives as one line a side, so a rectangle adds four.
    /// </summary>
    public List<LineMarker> Lines { get; } = [];
    public List<BoxMarker> Boxes { get; } = [];
    public List<SphereMarker> Spheres { get; } = [];

    public void Line(Vector3 from, Vector3 to, Color color) => Lines.Add(new(from, to, color));

    public void Box(Vector3 center, Vector3 size, Color color, bool isSolid) => Boxes.Add(new(center, size, color, isSolid));

    public void Sphere(Vector3 center, float radius, Color color, bool isSolid) =>
        Spheres.Add(new(center, radius, color, isSolid));
}
