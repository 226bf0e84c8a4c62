/*
 * Draws one player's row on a leaderboard. Build makes the plate and attaches the component, and
 * the base class adds what all player rows share. LeaderboardsManager then calls Show to set the
 * place, colours and figure.
 */
namespace Dunmarrow.Game;

/// <summary>A player's row on a leaderboard: gold with a medal for the first three, red for the player's own.</summary>
public sealed class RankRow : PlayerRow
{
    /// <summary>
    /// OwnRankRow and the screen's layout use these too, so a change here moves the fixed row as
    /// well.
    /// </summary>
    public const float WIDTH = 900, RANK_X = -398, AVATAR_X = -310, NAME_WIDTH = 380;
    public const string OWN_PLATE = "Rank_Buttom_Red";

    private static readonly string[] medals = ["Rank_Gold", "Rank_Silver", "Rank_Bronze"];
    private static readonly Color dark = new(0.157f, 0, 0), lightColor = new(0.961f, 0.882f, 0.667f);

    private readonly Sprite frame, medal;
    private readonly Label rank;
    private readonly RankValue value;

    private RankRow(Sprite frame) : base(frame.Owner, LeaderboardsManager.Buttons.Picture, AVATAR_X, NAME_WIDTH, WIDTH)
    {
        this.frame = frame;
        // The medal and the number share one spot, and Show turns on just one of them.
        medal = frame.Owner.AddSprite("Icon", null, RANK_X, 0, 58, 64);
        rank = AddRank(frame.Owner);
        value = new RankValue(frame.Owner);
    }

    public static SceneObject Build(SceneObject parent)
    {
        var frame = parent.AddPlate("Row", OWN_PLATE, 0, 0, WIDTH, HEIGHT);
        return frame.Owner.Add(new RankRow(frame)).Owner;
    }

    public static Label AddRank(SceneObject row) =>
        row.AddLabel("Rank", "", Theme.Heading.Sized(28).Colored(lightColor).Fit(84), RANK_X);

    public void Show(int place, bool isOwn, Tab tab, double figure)
    {
        // The player's own row is never gold: in second place it keeps the red plate but still
        // gets the silver medal.
        bool hasMedal = place <= medals.Length, isGold = hasMedal && !isOwn;
        frame.Show(isOwn ? OWN_PLATE : isGold ? "Rank_Buttom_Gold" : "Rank_Buttom_Black");
        medal.Owner.IsActive = hasMedal;
        // Places count from 1, so third place reads medals[2], and fourth would run past the end.
        if (hasMedal)
            medal.Show(medals[place - 1]);
        rank.Owner.IsActive = !hasMedal;
        rank.Text = $"{place}";
        value.Show(tab, figure, isGold ? dark : lightColor);
        // Both branches set the tint, so the result doesn't depend on what the row showed before.
        if (isGold)
            Caption.Tint(dark, dark.WithAlpha(0.72f));
        else
            Caption.Tint(Theme.Ivory, isOwn ? lightColor : Theme.Quiet);
    }
}
