namespace Dunmarrow.Desktop;

/// <summary>
/// How often the window steps the game, and the one rule for when it sleeps. Awake, it steps every frame. A picture in
/// which nothing has moved for <see cref="REST_AFTER"/> steps, untouched, rests: the game then steps every
/// <see cref="REST_STRIDE"/>th frame, which a slow glow does not show, since it is drawn only when its steps add up
/// anyway. A resting picture sleeps when everything that <see cref="Wakefulness"/> lists allows it: the window waits for
/// an event, posted work, the next delayed call or step of stepped motion, or its repair, whichever comes first, and
/// only a wait longer than <see cref="LEAST_SLEEP"/> frames is worth one. Music does not keep it awake: the window wakes
/// in between only to feed it. In every pace input is read as it comes, and game time follows real time.
/// </summary>
internal sealed class Pace
{
    public const int REST_AFTER = 30, REST_STRIDE = 2, LEAST_SLEEP = 2;

    public static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>A window that another one covered may have lost its picture; this often it is shown again all the same.</summary>
    public static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1);

    private int stillFrames;
    private bool isSame;

    /// <summary>The last frame showed a step, so the next one looks at once whether anything else moved.</summary>
    private bool isStepShown;

    /// <summary>The last wait was a sleep, so the next frame steps, and counts the whole time asleep.</summary>
    public bool HasSlept { get; set; }

    /// <summary>
    /// Takes what the comparison of the frame just drawn found. A frame that reached a step of the game's stepped
    /// motion counts as still: such motion says itself when it moves next. Anything else that moves shows in the frame
    /// after, which must then be the same for the window to sleep.
    /// </summary>
    public void Drawn(bool isStill, bool isSame, bool hasStepped = false)
    {
        stillFrames = isStill || hasStepped ? stillFrames + 1 : 0;
        this.isSame = isSame;
        isStepShown = hasStepped && !isSame;
    }

    /// <summary>Whether this frame steps the game.</summary>
    public bool Steps(long frame, bool isTouched) =>
        isTouched || HasSlept || isStepShown || stillFrames < REST_AFTER || frame % REST_STRIDE == 0;

    /// <summary>How long the window may sleep after this frame; null to go on at the resting or waking pace.</summary>
    public TimeSpan? SleepFor(in Wakefulness window)
    {
        if (!window.CanWake || window.IsMinimized || window.IsTouched || stillFrames < REST_AFTER || !isSame)
            return null;
        var length = Refresh - window.SinceShown;
        if (window.Quiet() is var quiet && quiet != Timeout.InfiniteTimeSpan && quiet < length)
            length = quiet;
        return length > LEAST_SLEEP * Frame ? length : null;
    }
}

/// <summary>
/// What the window knows of itself and of the game after a frame: all that can keep it from sleeping, besides the
/// picture's own stillness, which <see cref="Pace"/> follows.
/// </summary>
internal readonly record struct Wakefulness
{
    /// <summary>The window is on a display that can end a sleep when an event comes.</summary>
    public required bool CanWake { get; init; }

    /// <summary>Minimised, it draws nothing, so it cannot tell that its picture stands still.</summary>
    public required bool IsMinimized { get; init; }

    /// <summary>Input came, or the window changed, in this frame.</summary>
    public required bool IsTouched { get; init; }

    /// <summary>How long ago the window was last shown, which brings its repair nearer.</summary>
    public required TimeSpan SinceShown { get; init; }

    /// <summary>
    /// How long the game can go without a step: <see cref="Runtime.Quiet"/>, whose own list is the engine's side of
    /// this one. It is asked last, since it looks at every component.
    /// </summary>
    public required Func<TimeSpan> Quiet { get; init; }
}
