/*
 * Fades a fixed set of renderers to one colour or one alpha. The base class collects the renderers
 * before the derived constructors run, so these can read a start value from the first one. From
 * then on both the start and the updates go through Show, where each subclass blends its two end
 * values. The target given to startWithTarget does not choose what is faded.
 */
namespace Dunmarrow.Actions;

/// <summary>
/// A fade, which no easing curve takes beyond its ends. Unlike a transform tween it finds its graphics, and the value it
/// starts from, when it is made.
/// </summary>
public abstract class UiFade(float duration, SceneObject? obj, bool isRecursively) : IntervalAction(duration)
{
    /// <summary>
    /// Filled once, so renderers added to the tree later are left out of the fade.
    /// </summary>
    protected Renderer?[] allGraphicTargets { get; } = UiGraphics.Collect(obj, isRecursively);

    public sealed override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        // Applies the start value at once, without waiting for an update; when the fade is
        // repeated, each round jumps back to it.
        Show(0);
    }

    public sealed override void update(float time) => Show(Math.Clamp(time, 0, 1));

    protected abstract void Show(float progress);
}

/// <summary>Fades graphics to a colour.</summary>
public sealed class UiColorTo : UiFade
{
    private readonly Color fromColor, toColor;

    public UiColorTo(float duration, SceneObject? obj, bool useCurrent, Color from, Color to, bool recursively)
        : base(duration, obj, recursively)
    {
        // One start colour serves the whole set, so with useCurrent the other graphics jump to the
        // first one's colour at the start.
        fromColor = useCurrent ? allGraphicTargets.FirstOrDefault()?.Color ?? Color.White : from;
        toColor = to;
    }

    public static UiColorTo Create(float duration, SceneObject? obj, Color to, bool recursively) =>
        new(duration, obj, useCurrent: true, default, to, recursively);

    public static UiColorTo Create(float duration, SceneObject? obj, Color from, Color to, bool recursively) =>
        new(duration, obj, useCurrent: false, from, to, recursively);

    /// <summary>
    /// A null graphic throws here, whereas a null object gives a fade with nothing to colour.
    /// </summary>
    public static UiColorTo Create(float duration, Renderer graphic, Color to, bool recursively) =>
        Create(duration, graphic.Owner, to, recursively);

    public static UiColorTo Create(float duration, Renderer graphic, Color from, Color to, bool recursively) =>
        Create(duration, graphic.Owner, from, to, recursively);

    protected override void Show(float progress) =>
        UiGraphics.SetColor(allGraphicTargets, Color.Lerp(fromColor, toColor, progress));
}

/// <summary>Fades graphics to an alpha; each keeps its own colour.</summary>
public sealed class UiAlphaTo : UiFade
{
    /// <summary>As a start value: whatever alpha the first graphic has.</summary>
    public const float CURRENT_ALPHA = -1;

    private readonly float fromAlpha, toAlpha;

    public UiAlphaTo(float duration, SceneObject? obj, float from, float to, bool recursively) : base(duration, obj, recursively)
    {
        // The current alpha is read now, not when the fade's turn comes. If two such fades, to 0
        // and then to 1, are made while alpha is 1, the second runs from 1 to 1; pass it a start
        // value of 0 to fade back in.
        fromAlpha = from == CURRENT_ALPHA ? allGraphicTargets.FirstOrDefault()?.Alpha ?? 0 : from;
        toAlpha = to;
    }

    public static UiAlphaTo Create(float duration, SceneObject? obj, float to, bool recursively) =>
        new(duration, obj, CURRENT_ALPHA, to, recursively);

    public static UiAlphaTo Create(float duration, SceneObject? obj, float from, float to, bool recursively) =>
        new(duration, obj, from, to, recursively);

    public static UiAlphaTo Create(float duration, Renderer graphic, float to, bool recursively) =>
        Create(duration, graphic.Owner, to, recursively);

    public static UiAlphaTo Create(float duration, Renderer graphic, float from, float to, bool recursively) =>
        Create(duration, graphic.Owner, from, to, recursively);

    protected override void Show(float progress) =>
        UiGraphics.SetAlpha(allGraphicTargets, float.Lerp(fromAlpha, toAlpha, progress));
}
