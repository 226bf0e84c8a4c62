namespace Dunmarrow.Actions;

/// <summary>
/// Reports a number as it runs from one value to another, to a method by name or to delegates. Made from whole numbers,
/// it reports every whole number on the way exactly once, however many fall into a frame.
/// </summary>
public sealed class ValueTween(float duration, double from, double to, bool isInteger) : IntervalAction(duration)
{
    private SceneObject? _tweenTarget;
    private string _tweenUpdate = "";
    private object? _parameter;
    private long _longValueStamp;

    public delegate void TweenWithoutParam(double value);

    public delegate void TweenWithParam(double value, object? parameter);

    public event TweenWithoutParam? _tweenWithoutParam;

    public event TweenWithParam? _tweenWithParam;

    public static ValueTween Create(float duration, SceneObject? target, string update, double from, double to) =>
        Create(duration, target, update, null, from, to);

    public static ValueTween Create(float duration, SceneObject? target, string update, long from, long to) =>
        Create(duration, target, update, null, from, to);

    /// <summary>With a parameter, the named method receives an array of the value and the parameter.</summary>
    public static ValueTween Create(
        float duration, SceneObject? target, string update, object? parameter, double from, double to) =>
        new(duration, from, to, isInteger: false) { _tweenTarget = target, _tweenUpdate = update, _parameter = parameter };

    public static ValueTween Create(float duration, SceneObject? target, string update, object? parameter, long from, long to) =>
        new(duration, from, to, isInteger: true) { _tweenTarget = target, _tweenUpdate = update, _parameter = parameter };

    public static ValueTween Create(float duration, TweenWithoutParam tweenUpdate, double from, double to) =>
        new(duration, from, to, isInteger: false) { _tweenWithoutParam = tweenUpdate };

    public static ValueTween Create(float duration, TweenWithoutParam tweenUpdate, long from, long to) =>
        new(duration, from, to, isInteger: true) { _tweenWithoutParam = tweenUpdate };

    public static ValueTween Create(float duration, TweenWithParam tweenUpdate, object? parameter, double from, double to) =>
        new(duration, from, to, isInteger: false) { _tweenWithParam = tweenUpdate, _parameter = parameter };

    public static ValueTween Create(float duration, TweenWithParam tweenUpdate, object? parameter, long from, long to) =>
        new(duration, from, to, isInteger: true) { _tweenWithParam = tweenUpdate, _parameter = parameter };

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        _longValueStamp = (long)from;
    }

    public override void update(float time)
    {
        // Measured back from the end, so that the last report is exactly the end value.
        double value = to - (to - from) * (1 - time);
        if (isInteger)
            CountTo((long)value);
        else
            Report(value);
    }

    private void CountTo(long end)
    {
        int direction = from <= to ? 1 : -1;
        for (; (end - _longValueStamp) * direction >= 0; _longValueStamp += direction)
            Report(_longValueStamp);
    }

    private void Report(double value)
    {
        if (_tweenTarget.Exists())
            _tweenTarget.TrySend(_tweenUpdate, _parameter == null ? value : new[] { value, _parameter });
        else if (_tweenWithoutParam != null)
            _tweenWithoutParam(value);
        else
            _tweenWithParam?.Invoke(value, _parameter);
    }
}
