namespace Dunmarrow.Game;

/// <summary>
/// Turning rays and sparks behind a winner. They move on together ten times a second, which their slow motion needs,
/// and hold still in between, so that the window sleeps from one step to the next and draws them only at that pace.
/// </summary>
internal sealed class WinEffect(Sprite rays, Particles sparks) : Component
{
    /// <summary>
    /// A step turns the rays by a degree and a half, a pixel or two where they are bright, and moves the quickest spark
    /// by a few pixels.
    /// </summary>
    private const float STEPS_PER_SECOND = 10;

    private const float DEGREES_PER_SECOND = 14, FULL_TURN = 360;
    private const int BEHIND_THE_SEAT = -20;

    public static WinEffect Add(SceneObject seat, float y, float diameter)
    {
        var effect = seat.AddChild("Win", 0, y);
        (effect.IsActive, effect.Elevation) = (false, BEHIND_THE_SEAT);
        var rays = effect.AddSprite("Rays", "seat_win", 0, 0, diameter, diameter);
        // The rays fade out before the rim, and a round sprite does not damage the corners of its square as it turns.
        rays.IsRound = true;
        var sparks = effect.AddSparkles(new Vector2(diameter / 3), burst: 30, rate: 18, STEPS_PER_SECOND);
        return effect.Add(new WinEffect(rays, sparks));
    }

    public void Play()
    {
        Owner.IsActive = true;
        rays.Owner.Run(Motion.GrowIn(rays.Owner));
        sparks.Play();
    }

    public void Stop()
    {
        sparks.Stop();
        Owner.Run(Motion.ShrinkAway(rays.Owner, Motion.RESULT_FADE_TIME), Motion.Hide(Owner));
    }

    protected override float StepPace => STEPS_PER_SECOND;

    protected override void OnUpdate()
    {
        float turned = (float)(DEGREES_PER_SECOND * SteppedTime % FULL_TURN);
        rays.Transform.LocalEuler = rays.Transform.LocalEuler with { Z = -turned };
    }
}
