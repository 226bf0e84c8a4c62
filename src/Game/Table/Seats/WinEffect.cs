namespace Dunmarrow.Game;

/// <summary>Turning rays behind a winner, and sparks before him.</summary>
internal sealed class WinEffect(Sprite rays, Particles sparks) : Component
{
    private const float DEGREES_PER_SECOND = 14;

    public static WinEffect Add(SceneObject seat, float y, float diameter)
    {
        var effect = seat.AddChild("Win", 0, y);
        effect.IsActive = false;
        var rays = effect.AddSprite("Rays", "seat_win", 0, 0, diameter, diameter);
        rays.SortingOrder = -20;
        var sparks = effect.AddSparkles(new Vector2(diameter / 4), burst: 18, rate: 9);
        sparks.SortingOrder = 1;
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
