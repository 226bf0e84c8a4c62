namespace Dunmarrow.Engine;

/// <summary>An upright rectangle, from its corner with the least x and y.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public float MaxX => X + Width;
    public float MaxY => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(MaxX, MaxY);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public float Area => Width * Height;

    public static Rect Between(Vector2 a, Vector2 b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    public bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest rectangle around both.</summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Whether the other lies wholly within this one, edges included.</summary>
    public bool Covers(Rect inner) => X <= inner.X && Y <= inner.Y && MaxX >= inner.MaxX && MaxY >= inner.MaxY;

    /// <summary>Whether the two overlap or share an edge or a corner.</summary>
    public bool Touches(Rect other) => X <= other.MaxX && other.X <= MaxX && Y <= other.MaxY && other.Y <= MaxY;
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

public static class Vectors
{
    /// <summary>A length of no more than this counts as none.</summary>
    public const float NEGLIGIBLE = 1e-5f;

    public static bool IsNegligible(Vector3 vector) => vector.LengthSquared() < NEGLIGIBLE * NEGLIGIBLE;

    /// <summary>The vector at length 1, or zero when it is too short to point anywhere.</summary>
    public static Vector3 Direction(Vector3 vector) => vector.Length() > NEGLIGIBLE ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>A straight step that never overshoots.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxDistance ? to : Vector3.Lerp(from, to, maxDistance / distance);
    }
}
