/*
 * Draws the player's own place below the list, using RankRow's column positions so that both line
 * up. The constructor builds the row once, and LeaderboardsManager calls Show at each change of
 * tab.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The fixed row under a leaderboard with the player's own place.</summary>
public sealed class OwnRankRow
{
    private readonly Sprite profile;
    private readonly Label rank;
    private readonly PlayerCaption caption;
    private readonly RankValue value;

    public OwnRankRow(SceneObject parent, float y)
    {
        var row = parent.AddPlate("Self", RankRow.OWN_PLATE, 0, y, RankRow.WIDTH, PlayerRow.HEIGHT).Owner;
        rank = RankRow.AddRank(row);
        // AddRank puts the number at mid-height; it is raised to 11 to leave room for the caption
        // at -19.
        rank.Owner.MoveTo(RankRow.RANK_X, 11);
        row.AddLabel("Caption", () => Text(OTHERS, "Leaderboard_Self"), Theme.Body.Sized(15), RankRow.RANK_X, -19);
        profile = row.AddAvatar("Profile", RankRow.AVATAR_X, 0, PlayerRow.AVATAR_DIAMETER);
        caption = new PlayerCaption(row, RankRow.AVATAR_X + PlayerRow.CAPTION_GAP, 0, RankRow.NAME_WIDTH);
        caption.Tint(Theme.Ivory, Theme.BrassLight);
        value = new RankValue(row);
    }

    public void Show(Tab tab, KestrumGamble.Ranking own)
    {
        rank.Text = $"{own.myRanking}";
        // Only the place and the figure come from the ranking. Name, title, picture and frame are
        // the game's own current values.
        caption.Show(gameSave.PlayerName, gameSave.CurrentTitleLevel);
        value.Show(tab, own.myValue, Theme.BrassLight);
        profile.Picture = game_Manager.profileSprite.Picture;
        ChangeAvatarFrame(profile, gameSave.CurrentAvatarFrame);
    }
}
