namespace Dunmarrow.Game;

/// <summary>Keeps a card solid while its seat is only dimmed, so that a beaten hand reads as clearly as the winner's.</summary>
/// <param name="gauge">A sprite without a picture, which fades with the seat.</param>
internal sealed class SolidCard(Sprite gauge, Sprite[] sides, float solidDownTo) : Component
{
    public static void Add(SceneObject holder, float solidDownTo)
    {
        Sprite[] sides = [.. holder.GetAll<Sprite>()];
        holder.Add(new SolidCard(holder.Add<Sprite>(), sides, solidDownTo));
    }

    protected override void OnAfterUpdate()
    {
        foreach (var side in sides)
            side.Alpha = Math.Min(1, gauge.Alpha / solidDownTo);
    }
}
