namespace Dunmarrow.Actions;

/// <summary>Calls back into the game: a delegate, or a method by name that nobody has to receive.</summary>
public sealed class CallAction : InstantAction
{
    private readonly CallbackWithoutParam? _callback;

    private CallAction(CallbackWithoutParam? callback) => _callback = callback;

    public delegate void CallbackWithoutParam();

    public delegate void CallbackWithParam(object? value);

    public static CallAction Create(CallbackWithoutParam? callback) => new(callback);

    public static CallAction Create(CallbackWithParam? callback, object? value) => new(() => callback?.Invoke(value));

    public static CallAction Create(SceneObject? target, string methodName, object? value = null) => new(() =>
    {
        if (target.Exists())
            target.TrySend(methodName, value);
    });

    public override void update(float time) => _callback?.Invoke();
}
