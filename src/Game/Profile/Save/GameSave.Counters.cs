/*
 * Holds the running counts for today, for the player's lifetime and for play at the table, with
 * the claimed reward levels beside them. SaveFormat finds these properties by reflection and
 * stores each under its own name, so a counter added here with a public getter and setter is saved
 * without further code, and the order of declaration does not affect loading. A counter missing
 * from a save keeps the value already in the record, which is 0 in a new one.
 */
namespace Dunmarrow.Game;

// What the quests and achievements count. A counter's "_Level" twin is the reward level already claimed for it.
public sealed partial class GameSave
{
    // Today.
    public int Daily_Played { get; set; }
    /// <summary>
    /// A stored count beyond the int range, such as 3000000000, does not convert, so loading leaves
    /// the record's own value.
    /// </summary>
    public int Daily_Win { get; set; }
    public int Daily_Lost { get; set; }
    public int Daily_Add { get; set; }
    /// <summary>
    /// A double like Currency, so it can hold fractions and pass the int range; it is stored
    /// rounded to 15 significant digits.
    /// </summary>
    public double Daily_Coin { get; set; }
    public int Daily_Diamond { get; set; }
    public int Daily_SuccessfulInvite { get; set; }
    public int Daily_RequestInvite { get; set; }
    public int Daily_Share { get; set; }

    /// <summary>
    /// A level of 0, as in a new record, means that no reward has been claimed yet.
    /// </summary>
    public int Daily_Played_Level { get; set; }
    public int Daily_Win_Level { get; set; }
    public int Daily_Lost_Level { get; set; }
    public int Daily_Add_Level { get; set; }
    public int Daily_Coin_Level { get; set; }
    public int Daily_Diamond_Level { get; set; }
    public int Daily_SuccessfulInvite_Level { get; set; }
    public int Daily_RequestInvite_Level { get; set; }
    public int Daily_Share_Level { get; set; }

    // Lifetime. Achievement_Coin is the highest balance ever reached, and "Add" counts raises.
    public int Achievement_Played { get; set; }
    /// <summary>
    /// SaveGame passes this count and Achievement_Played to the service's upload as well as storing
    /// them; the other counters are not part of that call.
    /// </summary>
    public int Achievement_Win { get; set; }
    public int Achievement_Lost { get; set; }
    public int Achievement_Add { get; set; }
    public double Achievement_Coin { get; set; }
    public int Achievement_Diamond { get; set; }
    public int Achievement_SuccessfulInvite { get; set; }
    public int Achievement_RequestInvite { get; set; }
    public int Achievement_Share { get; set; }

    public int Achievement_Played_Level { get; set; }
    public int Achievement_Win_Level { get; set; }
    public int Achievement_Lost_Level { get; set; }
    public int Achievement_Add_Level { get; set; }
    public int Achievement_Coin_Level { get; set; }
    public int Achievement_Diamond_Level { get; set; }
    public int Achievement_SuccessfulInvite_Level { get; set; }
    public int Achievement_RequestInvite_Level { get; set; }
    public int Achievement_Share_Level { get; set; }

    // Lifetime, at the table: the hands shown down, and how hands ended.
    public int Achievement_Pair { get; set; }
    public int Achievement_TwoPair { get; set; }
    public int Achievement_ThreeOfAKind { get; set; }
    public int Achievement_Straight { get; set; }
    public int Achievement_FullHouse { get; set; }
    public int Achievement_Flush { get; set; }
    public int Achievement_FourOfAKind { get; set; }
    public int Achievement_StraightFlush { get; set; }
    public int Achievement_RoyalStraightFlush { get; set; }
    public int Achievement_KnockOuts { get; set; }
    public int Achievement_Folded { get; set; }
    public int Achievement_AllIn { get; set; }

    /// <summary>
    /// Level and counter are stored apart: when only one of the two is readable, the other keeps
    /// the record's value.
    /// </summary>
    public int Achievement_Pair_Level { get; set; }
    public int Achievement_TwoPair_Level { get; set; }
    public int Achievement_ThreeOfAKind_Level { get; set; }
    public int Achievement_Straight_Level { get; set; }
    public int Achievement_FullHouse_Level { get; set; }
    public int Achievement_Flush_Level { get; set; }
    public int Achievement_FourOfAKind_Level { get; set; }
    public int Achievement_StraightFlush_Level { get; set; }
    public int Achievement_RoyalStraightFlush_Level { get; set; }
    public int Achievement_KnockOuts_Level { get; set; }
    public int Achievement_AllIn_Level { get; set; }
    public int Achievement_Folded_Level { get; set; }
}
