namespace Dunmarrow.Actions;

/// <summary>Moves an object along a path. Whatever else moves the object shifts the path with it, so moves add up.</summary>
public abstract class PathTween(SceneObject? target, float duration, CoordinateSpace coord) : TransformTween(target, duration)
{
    private Vector3 _startPosition, _previousPosition;

    protected sealed override void Begin(Transform transform)
    {
        _startPosition = _previousPosition = transform.PositionIn(coord);
        PlanFrom(_startPosition);
    }

    protected sealed override void Apply(Transform transform, float time)
    {
        _startPosition += transform.PositionIn(coord) - _previousPosition;
        transform.Place(coord, _startPosition, OffsetAt(time));
        _previousPosition = transform.PositionIn(coord);
    }

    /// <summary>Lets a tween with a fixed destination work out its way there.</summary>
    protected virtual void PlanFrom(Vector3 start) { }

    protected abstract Vector3 OffsetAt(float time);
}
