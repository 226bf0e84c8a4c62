namespace Dunmarrow.Actions;

/// <summary>Runs an action a number of times.</summary>
public sealed class Repeat : IntervalAction
{
    private readonly int _times;
    private FiniteAction _innerAction;
    private int _completed;
    private float _nextBoundary;

    public Repeat(FiniteAction action, int times) : base(action.duration * times)
    {
        _innerAction = action;
        _times = times;
    }

    private float RoundShare => _innerAction.duration / duration;

    /// <summary>Any instant, or any other action of no length: its rounds have no boundaries in time to cross.</summary>
    private bool InnerIsInstant => _innerAction.duration == 0;

    public static Repeat Create(FiniteAction action, int times) => new(action, Math.Max(1, times));

    public FiniteAction getInnerAction() => _innerAction;

    public void setInnerAction(FiniteAction action) => _innerAction = action;

    public override bool isDone() => _completed == _times;

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        (_completed, _nextBoundary) = (0, 0);
        BeginRound();
    }

    public override void stop()
    {
        _innerAction.stop();
        base.stop();
    }

    public override void update(float time)
    {
        if (InnerIsInstant)
        {
            ActEveryRound();
            return;
        }
        if (time < _nextBoundary)
        {
            _innerAction.update(RoundProgress(time));
            return;
        }
        while (time > _nextBoundary && _completed < _times)
        {
            EndRound();
            _completed++;
            BeginRound();
        }
        if (time >= 1 && _completed < _times)
            _completed++;
        if (isDone())
            EndRound();
        else
            _innerAction.update(RoundProgress(time));
    }

    /// <summary>
    /// How far the current repetition is, 0 to 1. Clamped, since the shares are rounded: near a boundary the product
    /// may stray a hair past either end of the repetition.
    /// </summary>
    private float RoundProgress(float time) => Math.Clamp(time * _times - _completed, 0, 1);

    private void BeginRound()
    {
        // The shares seldom add up to exactly 1: a hair above, the repeat would never end; below, it would run once more.
        bool isLastRound = _completed == _times - 1 && RoundShare > 0;
        _nextBoundary = isLastRound ? 1 : _nextBoundary + RoundShare;
        _innerAction.startWithTarget(target);
    }

    /// <summary>All the rounds of an instant happen at the first update, and later updates find them done.</summary>
    private void ActEveryRound()
    {
        while (_completed < _times)
        {
            EndRound();
            if (++_completed < _times)
                _innerAction.startWithTarget(target);
        }
    }

    private void EndRound()
    {
        _innerAction.update(1);
        _innerAction.stop();
    }
}
