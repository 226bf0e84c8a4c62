/*
 * Draws a quest card's level in one fixed spot, either as three stars or as a crown. The
 * constructor creates both on the card, and ChangeStar then switches which of them is active, so
 * they are not shown together.
 */
namespace Dunmarrow.Game;

/// <summary>A row's level as up to three stars, whose colour changes with every three levels, and at last as a crown.</summary>
internal sealed class QuestStars
{
    private const int STARS = 3;
    private const float PITCH = 46;

    private static readonly string[] tiers = ["Quest_Star", "Quest_Star_Green", "Quest_Star_Blue"];

    private readonly Sprite[] stars;
    private readonly Sprite crown;

    public QuestStars(SceneObject card, float y)
    {
        stars = [.. Enumerable.Range(1, STARS).Select(star => card.AddSprite($"Star_{star}", null, (star - 2) * PITCH, y))];
        crown = card.AddSprite("Crown", null, 0, y);
    }

    public void ChangeStar(QuestLadder ladder, QuestStanding standing)
    {
        int level = standing.Level;
        bool isTop = level == ladder.TopLevel;
        bool showsCrown = isTop || (ladder.AnnouncesCrown && level == ladder.TopLevel - 1 && !standing.IsClaimable);
        crown.Owner.IsActive = showsCrown;
        crown.Show(isTop ? "Quest_Crown" : "Quest_Crown_Empty");

        // Levels 1 to 3 are tier 0, 4 to 6 tier 1, and anything from 7 up tier 2. Level 5 gives 4
        // / 3 = 1, so indexes 0 and 1 (3 and 4, below 5) are lit green and index 2 stays empty.
        int tier = Math.Clamp((level - 1) / STARS, 0, tiers.Length - 1);
        foreach (var (index, star) in stars.Index())
        {
            star.Owner.IsActive = !showsCrown;
            star.Show(tier * STARS + index < level ? tiers[tier] : "Quest_Star_Empty");
        }
    }
}
