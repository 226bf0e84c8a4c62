namespace Dunmarrow.Game;

// What runs out with time: the boosts, the wait for the next purchase bonus, and VIP.
public sealed partial class GameManager
{
    /// <summary>Runs every frame after the boot. What it changes is stored by the next save.</summary>
    public static void OtherPuchaseCheck()
    {
        if (currentScene == CurrentScene.Init)
            return;
        var save = gameSave;
        if (save.expDoubleTime > 0)
            (save.expDoubleTime, expDoubleTimeSpan) = CountDown(save.expDoubleTime);
        if (save.removeCommision > 0)
            (save.removeCommision, removeCommisionSpan) = CountDown(save.removeCommision);

        bool hasBought = save.buyTime != GameSave.NEVER_BOUGHT;
        if (save.removeAds > 0 && hasBought)
            save.removeAds = GameSave.ADS_REMOVED_FOR_GOOD;
        else if (save.removeAds > 0)
            (save.removeAds, removeAdsSpan) = CountDown(save.removeAds);
        if (hasBought && save.buyTime > 0 && TimeUntil(save.buyTime) <= TimeSpan.Zero)
            save.buyTime = GameSave.BONUS_OPEN;

        if (save.vipExpirationDate > 0)
            CountDownVip();
    }

    private static void CountDownVip()
    {
        (gameSave.vipExpirationDate, vipSpan) = CountDown(gameSave.vipExpirationDate);

        // The subscription may have been renewed.
        if (!isVIP)
            QueryVip();
    }

    /// <summary>The end, which becomes 0 once it has passed, and the time left until it.</summary>
    private static (long End, TimeSpan Left) CountDown(long end)
    {
        var left = TimeUntil(end);
        return (left > TimeSpan.Zero ? end : 0, left);
    }
}
