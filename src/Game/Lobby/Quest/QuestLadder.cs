using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public readonly record struct QuestReward(int Amount, bool IsCoins);

/// <summary>
/// The rules of one of the two lists: what its rows count, and what each level pays. The thresholds are in the text table.
/// Rows are numbered from 1; one that has no counter stays at nothing.
/// </summary>
public sealed class QuestLadder
{
    public static QuestLadder Daily { get; } = new()
    {
        Group = QUEST,
        Rewards = [Coins(500), Coins(1000), Coins(2000), Gems(2)],
        Counters =
        [
            new(nameof(GameSave.Daily_Played), nameof(GameSave.Daily_Played_Level)),
            new(nameof(GameSave.Daily_Win), nameof(GameSave.Daily_Win_Level)),
            new(nameof(GameSave.Daily_Lost), nameof(GameSave.Daily_Lost_Level)),
            new(nameof(GameSave.Daily_Add), nameof(GameSave.Daily_Add_Level)),
            new(nameof(GameSave.Daily_Coin), nameof(GameSave.Daily_Coin_Level)),
            new(nameof(GameSave.Daily_Diamond), nameof(GameSave.Daily_Diamond_Level)),
            new(nameof(GameSave.Daily_SuccessfulInvite), nameof(GameSave.Daily_SuccessfulInvite_Level)),
            new(nameof(GameSave.Daily_RequestInvite), nameof(GameSave.Daily_RequestInvite_Level)),
            new(nameof(GameSave.Daily_Share), nameof(GameSave.Daily_Share_Level)),
        ],
    };

    public static QuestLadder Lifetime { get; } = new()
    {
        Group = ACHIEVEMENT,
        OtherTexts = 1,
        AnnouncesCrown = true,
        Rewards = [Gems(1), Gems(2), Gems(3), Gems(4), Gems(5), Gems(15), Gems(25), Gems(50), Gems(75), Gems(100)],
        Counters =
        [
            new(nameof(GameSave.Achievement_Played), nameof(GameSave.Achievement_Played_Level)),
            new(nameof(GameSave.Achievement_Win), nameof(GameSave.Achievement_Win_Level)),
            new(nameof(GameSave.Achievement_Lost), nameof(GameSave.Achievement_Lost_Level)),
            new(nameof(GameSave.Achievement_Add), nameof(GameSave.Achievement_Add_Level)),
            new(nameof(GameSave.Achievement_Coin), nameof(GameSave.Achievement_Coin_Level)),
            new(nameof(GameSave.Achievement_Diamond), nameof(GameSave.Achievement_Diamond_Level)),
            new(nameof(GameSave.Achievement_SuccessfulInvite), nameof(GameSave.Achievement_SuccessfulInvite_Level)),
            new(nameof(GameSave.Achievement_RequestInvite), nameof(GameSave.Achievement_RequestInvite_Level)),
            new(nameof(GameSave.Achievement_Share), nameof(GameSave.Achievement_Share_Level)),
            new(nameof(GameSave.Achievement_Pair), nameof(GameSave.Achievement_Pair_Level)),
            new(nameof(GameSave.Achievement_TwoPair), nameof(GameSave.Achievement_TwoPair_Level)),
            new(nameof(GameSave.Achievement_ThreeOfAKind), nameof(GameSave.Achievement_ThreeOfAKind_Level)),
            new(nameof(GameSave.Achievement_Straight), nameof(GameSave.Achievement_Straight_Level)),
            new(nameof(GameSave.Achievement_FullHouse), nameof(GameSave.Achievement_FullHouse_Level)),
            new(nameof(GameSave.Achievement_Flush), nameof(GameSave.Achievement_Flush_Level)),
            new(nameof(GameSave.Achievement_FourOfAKind), nameof(GameSave.Achievement_FourOfAKind_Level)),
            new(nameof(GameSave.Achievement_StraightFlush), nameof(GameSave.Achievement_StraightFlush_Level)),
            new(nameof(GameSave.Achievement_RoyalStraightFlush), nameof(GameSave.Achievement_RoyalStraightFlush_Level)),
            new(nameof(GameSave.Achievement_KnockOuts), nameof(GameSave.Achievement_KnockOuts_Level)),
            new(nameof(GameSave.Achievement_AllIn), nameof(GameSave.Achievement_AllIn_Level)),
            new(nameof(GameSave.Achievement_Folded), nameof(GameSave.Achievement_Folded_Level)),
        ],
    };

    /// <summary>The text table's group. With a row's number it also names the row's texts and its picture.</summary>
    public required string Group { get; init; }

    /// <summary>A row that is working towards its last level shows an empty crown in place of its stars.</summary>
    public bool AnnouncesCrown { get; private init; }

    public int RowCount => TextStringParentCount(Group) - OtherTexts;

    public int TopLevel => Rewards.Length;

    /// <summary>How many children of the group are not rows.</summary>
    private int OtherTexts { get; init; }

    private QuestReward[] Rewards { get; init; } = [];
    private QuestCounter[] Counters { get; init; } = [];

    public string KeyOf(int row) => $"{Group}_{row}";

    /// <summary>Where a row stands. A claimed level beyond what the counter has reached is first lowered, and saved.</summary>
    public QuestStanding Recount(int row)
    {
        var counter = Counters.ElementAtOrDefault(row - 1);
        double count = counter?.Count ?? 0;
        int reached = Enumerable.Range(1, TopLevel).LastOrDefault(level => count >= Threshold(row, level));
        int claimed = Math.Clamp(counter?.ClaimedLevel ?? 0, 0, reached);
        if (counter != null && counter.ClaimedLevel != claimed)
        {
            counter.ClaimedLevel = claimed;
            SaveGame();
        }
        int next = Math.Min(claimed + 1, TopLevel);
        double target = Threshold(row, next);
        return new QuestStanding(claimed, reached > claimed, Math.Min(count, target), target, Rewards[next - 1]);
    }

    /// <summary>Marks a row's next level as claimed. The caller pays and saves.</summary>
    public void RaiseClaim(int row)
    {
        if (Counters.ElementAtOrDefault(row - 1) is { } counter && counter.ClaimedLevel < TopLevel)
            counter.ClaimedLevel++;
    }

    private static QuestReward Coins(int amount) => new(amount, IsCoins: true);

    private static QuestReward Gems(int amount) => new(amount, IsCoins: false);

    private double Threshold(int row, int level) => TextNumber(Group, KeyOf(row), $"Level_{level}");
}

/// <summary>A row's claimed level, its progress towards the next one, and what that one pays.</summary>
public readonly record struct QuestStanding(int Level, bool IsClaimable, double Current, double Target, QuestReward Reward);
