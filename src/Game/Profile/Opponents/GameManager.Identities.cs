using Dunmarrow.Service;

namespace Dunmarrow.Game;

// One opponent's name, level, frame and picture.
public sealed partial class GameManager
{
    /// <summary>The number of the list of real players' names; the local lists are 1 to 4.</summary>
    private const int REAL_NAMES = 5;

    /// <summary>How far from the player's level an invented opponent's lies.</summary>
    private const int LEVEL_SPREAD = 5;

    /// <summary>One invented opponent in this many wears a special frame.</summary>
    private const int SPECIAL_FRAME_ODDS = 3;

    /// <summary>Enough names to cover the seated opponents and those queuing for a seat.</summary>
    private const int REMEMBERED_NAMES = 32;

    /// <summary>Fills in one opponent of the set, with a name that it takes out of the list.</summary>
    public static void GenerateCPUName(int index, List<string>? tempList, int listIndex, KestrumGamble.Friend[]? cpu_Infos)
    {
        if (tempList is not { Count: > 0 })
            return;
        var opponent = cpuProfile[index];
        opponent.name = TakeName(tempList);
        if (listIndex == REAL_NAMES && cpu_Infos?.FirstOrDefault(user => user.name == opponent.name) is { } player)
        {
            var picture = opponent.BuildHead(player.titleLevel, player.headFrame ?? "");
            StaticRoutineHost.DoRoutine(player.imageURL, picture, opponent.name);
            return;
        }

        cpuTotal--;
        int own = gameSave.CurrentTitleLevel;
        int level = Dice.Range(Math.Max(1, own - LEVEL_SPREAD), own + LEVEL_SPREAD);
        opponent.BuildHead(level, RandomFrame(level));
    }

    /// <summary>Prefers a name that was not given lately, so that nobody sits at the table twice.</summary>
    private static string TakeName(List<string> names)
    {
        var choice = names.Except(preventDulplicateName).ToList() is { Count: > 0 } fresh ? fresh : names;
        string name = choice[Dice.Range(0, choice.Count)];
        names.Remove(name);
        preventDulplicateName.Add(name);
        if (preventDulplicateName.Count > REMEMBERED_NAMES)
            preventDulplicateName.RemoveAt(0);
        return name;
    }

    private static string RandomFrame(int level)
    {
        if (Dice.Range(0, SPECIAL_FRAME_ODDS) == 0)
            return AvatarFrame.SpecialId(Dice.Range(1, AvatarFrame.SPECIALS + 1));
        int group = Math.Min(level / AvatarFrame.LEVELS_PER_GROUP + 1, AvatarFrame.GROUPS);
        return AvatarFrame.BasicId(group, Dice.Range(1, AvatarFrame.TIERS + 1));
    }
}
