namespace Dunmarrow.Game;

/// <summary>Turning rays and sparks behind a winner.</summary>
internal sealed class WinEffect(Sprite rays, Particles sparks) : Component
{
    private const float DEGREES_PER_SECOND = 14;
    private const int BEHIND_THE_SEAT = -20;

    public static WinEffect Add(SceneObject seat, float y, float diameter)
    {
        var effect = seat.AddChild("Win", 0, y);
        (effect.IsActive, effect.Elevation) = (false, BEHIND_THE_SEAT);
        var rays = effect.AddSprite("Rays", "seat_win", 0, 0, diameter, diameter);
        var sparks = effect.AddSparkles(new Vector2(diameter / 3), burst: 30, rate: 18);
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

    protected override void OnUpdate() => rays.Transform.LocalEuler -= DEGREES_PER_SECOND * Clock.Delta * Vector3.UnitZ;
}
