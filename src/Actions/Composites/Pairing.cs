namespace Dunmarrow.Actions;

/// <summary>Composites hold two actions each; a longer list becomes nested pairs.</summary>
internal static class Pairing
{
    /// <summary>[a, b, c] gives pair(pair(a, b), c). The list ends at its first null.</summary>
    public static T Nest<T>(FiniteAction head, ReadOnlySpan<FiniteAction?> rest, Func<FiniteAction, FiniteAction, T> pair)
        where T : FiniteAction
    {
        T? nested = null;
        foreach (var action in rest)
        {
            if (action == null)
                break;
            nested = pair(nested ?? head, action);
        }
        return nested ?? pair(head, EmptyAction.CreateEmpty());
    }
}
