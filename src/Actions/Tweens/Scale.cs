/*
 * Moves a transform's local scale in a straight line from what it is at the start to an end value.
 * Begin must run first: it records the start and the whole change, from which Apply works out each
 * later scale. ScaleBy inherits both steps and replaces only the way the end is found from the
 * start.
 */
namespace Dunmarrow.Actions;

/// <summary>Takes an object to a local scale.</summary>
public class ScaleTo(SceneObject? target, float duration, Vector3 scale) : TransformTween(target, duration)
{
    private Vector3 _startScale, _delta;

    public static ScaleTo Create(float duration, float scale) => new(null, duration, new Vector3(scale));

    public static ScaleTo Create(SceneObject? target, float duration, float scale) => new(target, duration, new Vector3(scale));

    public static ScaleTo Create(float duration, Vector3 scale) => new(null, duration, scale);

    public static ScaleTo Create(SceneObject? target, float duration, Vector3 scale) => new(target, duration, scale);

    public static ScaleTo create(float duration, float x, float y, float z) => new(null, duration, new Vector3(x, y, z));

    public static ScaleTo create(SceneObject? target, float duration, float x, float y, float z) =>
        new(target, duration, new Vector3(x, y, z));

    protected sealed override void Begin(Transform transform)
    {
        _startScale = transform.LocalScale;
        // Taken once, so the end stays fixed while the tween runs. Scaling by 3 from 2 ends at 6:
        // the change is 4, and halfway gives 2 + 4 * 0.5 = 4.
        _delta = EndScaleFrom(_startScale) - _startScale;
    }

    /// <summary>
    /// Worked out from the start rather than added to the current scale, so uneven frames leave no
    /// drift; a scale set elsewhere meanwhile is overwritten.
    /// </summary>
    protected sealed override void Apply(Transform transform, float time) => transform.LocalScale = _startScale + _delta * time;

    protected virtual Vector3 EndScaleFrom(Vector3 start) => scale;
}

/// <summary>Multiplies an object's local scale by factors.</summary>
public sealed class ScaleBy(SceneObject? target, float duration, Vector3 deltaScale) : ScaleTo(target, duration, deltaScale)
{
    /// <summary>
    /// Hides the inherited factory, which would otherwise answer ScaleBy.Create with a plain
    /// ScaleTo.
    /// </summary>
    public static new ScaleBy Create(float duration, float deltaScale) => new(null, duration, new Vector3(deltaScale));

    public static new ScaleBy Create(SceneObject? target, float duration, float deltaScale) =>
        new(target, duration, new Vector3(deltaScale));

    public static new ScaleBy Create(float duration, Vector3 deltaScale) => new(null, duration, deltaScale);

    public static new ScaleBy Create(SceneObject? target, float duration, Vector3 deltaScale) =>
        new(target, duration, deltaScale);

    public static new ScaleBy create(float duration, float x, float y, float z) => new(null, duration, new Vector3(x, y, z));

    public static new ScaleBy create(SceneObject? target, float duration, float x, float y, float z) =>
        new(target, duration, new Vector3(x, y, z));

    /// <summary>
    /// The base hands back the factors as given, and the product goes axis by axis: 1 keeps an axis
    /// as it is.
    /// </summary>
    protected override Vector3 EndScaleFrom(Vector3 start) => start * base.EndScaleFrom(start);
}
