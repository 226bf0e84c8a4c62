namespace Dunmarrow.Engine;

/// <summary>A ball whose moves stop at other objects' colliders and slide along them. Triggers let it through.</summary>
public sealed class SolidMover : SphereCollider
{
    private const float SHORTEST_STEP = 1e-3f;

    /// <summary>Moves the object by a world offset, as far as the colliders allow.</summary>
    public void Move(Vector3 offset)
    {
        Volume[] obstacles = [.. Running().Where(IsObstacle).Select(other => other.Volume)];
        var ball = Volume;
        var start = ball.Center;
        var direction = Vectors.Direction(offset);
        double left = offset.Length();
        while (left > 0 && double.IsFinite(left))
        {
            double step = Math.Min(left, SafeStep(ball, obstacles));
            left -= step;
            ball = PushedOut(ball with { Center = ball.Center + direction * (float)step }, obstacles);
        }
        Transform.Position += ball.Center - start;
    }

    protected internal override Component Copy() => new SolidMover { Center = Center, Radius = Radius, IsTrigger = IsTrigger };

    /// <summary>A step that leaves the ball's centre outside everything, so that it cannot pass through a thin wall.</summary>
    private static float SafeStep(Volume ball, Volume[] obstacles)
    {
        float clearance = float.PositiveInfinity;
        foreach (var obstacle in obstacles)
            clearance = Math.Min(clearance, obstacle.GapTo(ball));
        return Math.Max(clearance, Math.Max(ball.Radius / 2, SHORTEST_STEP));
    }

    private static Volume PushedOut(Volume ball, Volume[] obstacles)
    {
        foreach (var obstacle in obstacles)
        {
            float gap = obstacle.GapTo(ball);
            if (gap < 0)
                ball = ball with { Center = ball.Center - Vectors.Direction(obstacle.OffsetTo(ball.Center)) * gap };
        }
        return ball;
    }

    private bool IsObstacle(Collider other) => !other.IsTrigger && !other.Owner.IsWithin(Owner);
}
