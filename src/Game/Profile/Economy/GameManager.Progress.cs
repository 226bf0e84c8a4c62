/*
 * Adds reported game events to the counters in gameSave. ReportProgress handles the events that
 * have daily counters or side effects, and hands the rest to CountForLifetime, which touches
 * lifetime totals alone. A played game also brings experience through GainExperience, and then
 * tells the platform which achievements have been reached.
 */
using Dunmarrow.Service;

namespace Dunmarrow.Game;

// What the player's deeds add to the counters, to experience and to the platform's achievements.
public sealed partial class GameManager
{
    // The ids of the platform's achievements.
    public const string Achievement_1 = "dunmarrow-played-1";
    public const string Achievement_2 = "dunmarrow-played-2";
    public const string Achievement_3 = "dunmarrow-played-3";
    public const string Achievement_4 = "dunmarrow-played-4";
    public const string Achievement_5 = "dunmarrow-played-5";
    public const string Achievement_6 = "dunmarrow-played-6";
    public const string Achievement_7 = "dunmarrow-played-7";
    public const string Achievement_8 = "dunmarrow-played-8";

    /// <summary>
    /// Each id with the number of played games that earns it, measured against the lifetime total
    /// and not the daily one.
    /// </summary>
    private static readonly (string Id, int Games)[] platformAchievements =
    [
        (Achievement_1, 1), (Achievement_2, 10), (Achievement_3, 50), (Achievement_4, 100),
        (Achievement_5, 500), (Achievement_6, 1000), (Achievement_7, 5000), (Achievement_8, 10_000),
    ];

    /// <summary>Counts an event <paramref name="value"/> times, or that many coins. The caller saves.</summary>
    public static void ReportProgress(Achievement achievement, double value)
    {
        var save = gameSave;
        int count = ConvertInt(value);
        switch (achievement)
        {
            case Achievement.Played:
                save.Daily_Played += count;
                save.Achievement_Played += count;
                // The points do not grow with count: one report gives 1 point, or 2 while
                // expDoubleTime is not 0.
                GainExperience(save.expDoubleTime != 0 ? 2 : 1);
                // Has to follow the increase of Achievement_Played, or the tenth game would earn
                // its achievement only at the next report.
                ReportPlatformAchievements();
                break;
            case Achievement.Wins:
                save.Daily_Win += count;
                save.Achievement_Win += count;
                // Adds no points but checks the level again. GainExperience climbs one level a
                // call, so a win can bring a level that earlier experience already covers.
                GainExperience(0);
                break;
            case Achievement.Loses:
                save.Daily_Lost += count;
                save.Achievement_Lost += count;
                break;
            case Achievement.Raised:
                save.Daily_Add += count;
                save.Achievement_Add += count;
                break;
            case Achievement.Shares:
                save.Daily_Share += count;
                save.Achievement_Share += count;
                break;
            case Achievement.Coins:
                // Adds the double and not count, because coin amounts outgrow an int: the buy-in
                // of stake level 7 is already 5,000,000,000. The lifetime figure,
                // Achievement_Coin, is a record balance that SetCurrency keeps.
                save.Daily_Coin += value;
                break;
            default:
                CountForLifetime(save, achievement, count);
                break;
        }
    }

    /// <summary>
    /// Events without a case here, such as ShowHand and LastIsTwo, change no counter.
    /// </summary>
    private static void CountForLifetime(GameSave save, Achievement achievement, int count)
    {
        switch (achievement)
        {
            case Achievement.Pair:
                save.Achievement_Pair += count;
                break;
            case Achievement.TwoPair:
                save.Achievement_TwoPair += count;
                break;
            case Achievement.ThreeOfAKind:
                save.Achievement_ThreeOfAKind += count;
                break;
            case Achievement.Straight:
                save.Achievement_Straight += count;
                break;
            case Achievement.FullHouse:
                save.Achievement_FullHouse += count;
                break;
            case Achievement.Flush:
                save.Achievement_Flush += count;
                break;
            case Achievement.FourOfAKind:
                save.Achievement_FourOfAKind += count;
                break;
            case Achievement.StraightFlush:
                save.Achievement_StraightFlush += count;
                break;
            case Achievement.RoyalStraightFlush:
                save.Achievement_RoyalStraightFlush += count;
                break;
            case Achievement.KnockOuts:
                save.Achievement_KnockOuts += count;
                break;
            case Achievement.AllIn:
                save.Achievement_AllIn += count;
                break;
            case Achievement.Folded:
                save.Achievement_Folded += count;
                break;
        }
    }

    private static void ReportPlatformAchievements()
    {
        if (!Kestrum.IsLoginPlatform())
            return;
        // Sends every id reached so far, not just new ones: at 60 games those for 1, 10 and 50 go
        // out. An achievement reached while logged out is thus sent after a later game played
        // while logged in.
        foreach (var (id, games) in platformAchievements)
        {
            if (gameSave.Achievement_Played >= games)
                Kestrum.ReportProgress(id);
        }
    }
}
