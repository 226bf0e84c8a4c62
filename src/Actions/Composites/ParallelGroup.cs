using System.Diagnostics.CodeAnalysis;

namespace Dunmarrow.Actions;

/// <summary>Runs two actions side by side, for as long as the longer one lasts.</summary>
public sealed class ParallelGroup : IntervalAction
{
    private readonly FiniteAction _one, _two;

    public ParallelGroup(FiniteAction one, FiniteAction two) : base(Math.Max(one.duration, two.duration))
    {
        _one = PadTo(two.duration, one);
        _two = PadTo(one.duration, two);
    }

    /// <summary>Groups the actions up to the first null; null when there is none before it.</summary>
    public static ParallelGroup? Create(FiniteAction?[] actions) =>
        actions is [var head, .. var rest] ? Create(head, rest) : null;

    /// <summary>The same, for a caller that has a first action and so always gets a group.</summary>
    [return: NotNullIfNotNull(nameof(head))]
    public static ParallelGroup? Create(FiniteAction? head, params FiniteAction?[] rest) =>
        head == null ? null : Pairing.Nest(head, rest, static (one, two) => new ParallelGroup(one, two));

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        _one.startWithTarget(target);
        _two.startWithTarget(target);
    }

    public override void stop()
    {
        _one.stop();
        _two.stop();
        base.stop();
    }

    public override void update(float time)
    {
        _one.update(time);
        _two.update(time);
    }

    private static FiniteAction PadTo(float seconds, FiniteAction action) =>
        action.duration < seconds ? new Sequence(action, Delay.Create(seconds - action.duration)) : action;
}
