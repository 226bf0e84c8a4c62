namespace Dunmarrow.Game;

/// <summary>The events that count towards quests, achievements and experience.</summary>
public enum Achievement
{
    Played,
    Wins,
    Loses,
    Raised,
    Coins,
    Shares,
    Pair,
    TwoPair,
    ThreeOfAKind,
    Straight,
    FullHouse,
    Flush,
    FourOfAKind,
    StraightFlush,
    RoyalStraightFlush,
    KnockOuts,
    AllIn,
    ShowHand,
    Folded,
    LastIsTwo,
    LastIsFoak,
    LastIsFlush,
    LastIsFullHouse,
    LastIsStraight,
}
