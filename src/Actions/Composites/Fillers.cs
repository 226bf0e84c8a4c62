namespace Dunmarrow.Actions;

/// <summary>Only waits.</summary>
public sealed class Delay(float duration) : IntervalAction(duration)
{
    public static Delay Create(float duration) => new(duration);
}

/// <summary>Takes no time and does nothing: the partner of an action that is alone in a composite.</summary>
public sealed class EmptyAction : FiniteAction
{
    public static EmptyAction CreateEmpty() => new();
}
