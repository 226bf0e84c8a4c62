namespace Dunmarrow.Engine;

/// <summary>
/// Static state that lasts for one <see cref="Runtime"/>: made on first use, and forgotten (and disposed) when it stops.
/// Keep it in a static readonly field.
/// </summary>
public sealed class PerRun<T> where T : class
{
    private readonly Func<T> create;
    private T? value;

    public PerRun(Func<T> create)
    {
        this.create = create;
        Runtime.Stopped += Forget;
    }

    public T Value => value ??= create();

    /// <summary>The value when it has been made already, else null.</summary>
    public T? Existing => value;

    private void Forget()
    {
        (value as IDisposable)?.Dispose();
        value = null;
    }
}
