namespace Dunmarrow.Game;

/// <summary>The steps that the table's animations are written in. Times are in seconds.</summary>
internal static class Motion
{
    /// <summary>How long a window takes to come or go, and a seat or the screen to dim.</summary>
    public const float WINDOW_TIME = 0.4f, FADE_TIME = 0.4f;

    /// <summary>How long a hand's name takes to come or go.</summary>
    public const float RESULT_FADE_TIME = 0.3f;

    /// <summary>How long chips take to settle between the rounds and after the hand, at any speed.</summary>
    public const float SETTLE_TIME = 1;

    /// <summary>Easing rates.</summary>
    public const float GENTLE = 2, SHARP = 5;

    /// <summary>A card half way through its flip.</summary>
    public static readonly Vector3 EdgeOn = new(0, 1, 1);

    /// <summary>Runs the steps one after another, for as long as the object lives.</summary>
    public static void Run(this SceneObject target, params FiniteAction[] steps) =>
        ActionRunner.RunAction(target, Sequence.Create(steps));

    public static FiniteAction Together(params FiniteAction[] steps) =>
        ParallelGroup.Create(steps) ?? (FiniteAction)EmptyAction.CreateEmpty();

    public static FiniteAction After(float seconds) => Delay.Create(seconds);

    public static FiniteAction Call(Action step) => CallAction.Create(() => step());

    /// <summary>Calls a method by name; one that nobody receives is logged.</summary>
    public static FiniteAction Call(SceneObject target, string method, object? argument = null) =>
        Call(() => target.Send(method, argument));

    /// <summary>Calls a method of the table that a view belongs to.</summary>
    public static FiniteAction CallTable(this SceneObject view, string method, object? argument = null) =>
        Call(() => view.GetAbove<GamePlay>()?.Owner.Send(method, argument));

    public static FiniteAction Show(SceneObject target) => SetActive.Create(target, true);

    public static FiniteAction Hide(SceneObject target) => SetActive.Create(target, false);

    public static ValueTween Count(float seconds, ValueTween.TweenWithoutParam show, double from, double to) =>
        ValueTween.Create(seconds, show, from, to);

    /// <summary>Counts a money text from the amount that it shows now.</summary>
    public static void CountTo(this SceneObject textObj, float seconds, double amount)
    {
        ActionRunner.StopAllActions(textObj);
        textObj.Run(GameSystem.TweenMoneyText(seconds, textObj, GameSystem.GetMoneyText(textObj), amount));
    }

    /// <summary>Shows the object transparent at once, and gives the step that fades it in.</summary>
    public static FiniteAction FadeIn(SceneObject target, float seconds, float alpha = 1)
    {
        target.IsActive = true;
        GameSystem.SetObjAlpha(target, 0);
        return GameSystem.TweenSprite(seconds, target, 0, alpha);
    }

    public static FiniteAction FadeAway(SceneObject target, float seconds, float alpha = 1) =>
        Sequence.Create(GameSystem.TweenSprite(seconds, target, alpha, 0), Hide(target));

    public static FiniteAction GrowIn(SceneObject target, float seconds = WINDOW_TIME) => Sequence.Create(
        SetScale.Create(target, Vector3.Zero), Show(target), EaseBackOut.Create(ScaleTo.Create(target, seconds, 1)));

    public static FiniteAction ShrinkAway(SceneObject target, float seconds = WINDOW_TIME) =>
        Sequence.Create(EaseBackIn.Create(ScaleTo.Create(target, seconds, 0)), Hide(target));

    public static IntervalAction SlideTo(SceneObject target, float seconds, Vector3 place) =>
        MoveTo.Create(target, seconds, place, CoordinateSpace.Local);

    /// <summary>Turns a card from the side that shows to the other.</summary>
    public static FiniteAction Flip(SceneObject shown, SceneObject other, float halfSeconds) => Sequence.Create(
        EaseIn.Create(ScaleTo.Create(shown, halfSeconds, EdgeOn), GENTLE),
        Hide(shown),
        SetScale.Create(other, EdgeOn),
        Show(other),
        EaseOut.Create(ScaleTo.Create(other, halfSeconds, 1), GENTLE));

    public static void SetActiveAll(bool isActive, params IEnumerable<SceneObject> targets)
    {
        foreach (var target in targets)
            target.IsActive = isActive;
    }
}
