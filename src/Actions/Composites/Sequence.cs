namespace Dunmarrow.Actions;

/// <summary>Runs two actions one after the other. Each starts, and so reads the scene, only when its turn comes.</summary>
public sealed class Sequence(FiniteAction one, FiniteAction two) : IntervalAction(one.duration + two.duration)
{
    private const int NONE = -1, FIRST = 0, SECOND = 1;

    private readonly FiniteAction[] _actions = [one, two];
    private float _split;
    private int _last = NONE;

    /// <summary>Chains the actions up to the first null; there must be at least one.</summary>
    public static Sequence Create(params FiniteAction?[] actions) => actions is [{ } head, ..]
        ? Pairing.Nest(head, actions.AsSpan(1), static (first, second) => new Sequence(first, second))
        : throw new ArgumentException("A sequence needs a first action.", nameof(actions));

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        _split = _actions[FIRST].duration / duration;
        _last = NONE;
    }

    public override void stop()
    {
        if (_last != NONE)
            _actions[_last].stop();
        base.stop();
    }

    public override void update(float time)
    {
        int current = time < _split ? FIRST : SECOND;
        if (current != _last)
            HandOverTo(current);
        else if (_actions[current].isDone())
            return;
        _actions[current].update(ProgressOf(current, time));
        _last = current;
    }

    private float ProgressOf(int child, float time)
    {
        var (start, share) = child == FIRST ? (0, _split) : (_split, 1 - _split);
        return share == 0 ? 1 : (time - start) / share;
    }

    /// <summary>Leaves the other child at its near end, also when one long step skipped it, and starts this one.</summary>
    private void HandOverTo(int child)
    {
        if (child == SECOND)
        {
            if (_last == NONE)
                _actions[FIRST].startWithTarget(target);
            _actions[FIRST].update(1);
            _actions[FIRST].stop();
        }
        else if (_last == SECOND)
        {
            _actions[SECOND].update(0);
            _actions[SECOND].stop();
        }
        _actions[child].startWithTarget(target);
    }
}
