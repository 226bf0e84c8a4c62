/*
 * Rating opens the store page and, after a delay of two seconds, hands the game the wall's prize
 * and uploads the save. Both flows share one mission wall, created on first need and given to the
 * game to customise at each request.
 */
namespace Dunmarrow.Service;

// The rating flow and the mission-wall flow.
public sealed partial class KestrumTemplate
{
    private const float RATING_SECONDS = 2;

    private KestrumMissionWall? missionWall;

    private static void openStorePage() => Device.Current.OpenAddress(Kestrum.GetAppURL());

    private void openRating()
    {
        openStorePage();
        CallLater(nameof(onRateReward), RATING_SECONDS);
    }

    private void onRateReward()
    {
        if (gameBehavior == null)
            return;
        var wall = customizedMissionWall(isActiveIfNew: false);
        gameBehavior.gainMissionReward(wall.getRatingPrize());
        Kestrum.RatingApp();
        Kestrum.UploadGameData();
    }

    private void openMissionWall()
    {
        gameBehavior?.setGameHasControl(false);
        customizedMissionWall(isActiveIfNew: true);
    }

    private KestrumMissionWall customizedMissionWall(bool isActiveIfNew)
    {
        // The flag counts only for a new wall, which starts inactive for a rating; an existing one
        // keeps its state.
        if (!missionWall.Exists())
            missionWall = KestrumMissionWall.Create(isActiveIfNew);
        gameBehavior?.customizeMissionWall(missionWall);
        return missionWall;
    }
}
