using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The table's requests for opponents. A set is delivered once, when all its pictures are there.
public sealed partial class GameManager
{
    private const int OPPONENTS = 6;

    /// <summary>With fewer players than this in the service's answer, the opponents take local names.</summary>
    private const int ENOUGH_USERS = 10;

    /// <summary>Real players are drawn only while there are this many to choose from.</summary>
    private const int ENOUGH_REAL_NAMES = 4;

    private static List<string>[] LocalNameLists => [cpuNameString_1, cpuNameString_2, cpuNameString_3, cpuNameString_4];

    /// <summary>Asks for opponents. They arrive through <see cref="IGambleBehavior.CPUInfo"/>, perhaps at once.</summary>
    public static void GetCPUInfo(IGambleBehavior? behavior, int counts)
    {
        gambleBehavior = behavior ?? gambleBehavior;
        cpu_Counts = counts;
        if (!Kestrum.HasNetwork())
        {
            RandomUser(false);
            return;
        }
        isQuering = true;
        var popups = gameManager_Obj?.Get<KestrumGamble.IBehavior>();
        KestrumGamble.QueryRandomUser(popups, gameManager_Obj, nameof(onRandomUserQuery), SilentErrors);
    }

    public void onRandomUserQuery(bool isSuccess)
    {
        if (gambleBehavior != null)
            RandomUser(isSuccess);
        else
            isQuering = false;
    }

    /// <summary>Builds a set of opponents, from the service's players when the query succeeded and found enough.</summary>
    public static void RandomUser(bool isSuccess)
    {
        // A picture for a set that is being replaced must not count towards this one.
        StaticRoutineHost.StopDownloads();
        var users = isSuccess ? KestrumGamble.GetRandomUsers ?? [] : [];
        cpuProfile = new CPUProfile[cpu_Counts];
        cpuCounters = 0;
        cpuTotal = cpu_Counts;
        FillNameLists(users);

        for (int index = 0; index < cpuProfile.Length; index++)
        {
            cpuProfile[index] = new CPUProfile();
            int list = realNameString.Count >= ENOUGH_REAL_NAMES ? REAL_NAMES : Dice.Range(1, REAL_NAMES);
            GenerateCPUName(index, list == REAL_NAMES ? realNameString : LocalNameLists[list - 1], list, users);
        }
        if (!isSuccess || cpuCounters >= cpuTotal)
            DeliverOpponents();
    }

    /// <summary>The player as an opponent would appear, with a copy of the lobby's picture object as the head.</summary>
    public static CPUProfile GetPlayerProfile()
    {
        var player = new CPUProfile { name = gameSave.PlayerName, level = gameSave.CurrentTitleLevel };
        player.profile = playerProfileTransform?.Owner.Duplicate(StaticRoutineHost.WaitingRoom);
        if (player.profile?.Get<Sprite>() is { } picture)
            player.TakeLookOf(picture);
        player.profileSprite = selfTexture;
        return player;
    }

    internal static void CountPicture(string name, Texture picture)
    {
        foreach (var opponent in cpuProfile.Where(opponent => opponent?.name == name))
            opponent.profileSprite = picture;
        if (++cpuCounters == cpuTotal)
            DeliverOpponents();
    }

    /// <summary>A set that waits for pictures will not be delivered, so the service's popups may show again.</summary>
    internal static void AbandonOpponents()
    {
        if (cpuCounters < cpuTotal)
            isQuering = false;
        cpuCounters = cpuTotal = 0;
    }

    private static void DeliverOpponents()
    {
        // Cleared first, because the table may ask for the next set at once.
        isQuering = false;
        gambleBehavior?.CPUInfo(cpuProfile);
    }

    private static void FillNameLists(KestrumGamble.Friend[] users)
    {
        ClearNameLists();
        if (users.Length >= ENOUGH_USERS)
            realNameString.AddRange(users.Select(user => user.name).Where(name => name != gameSave.PlayerName).Distinct());

        foreach (var (index, names) in LocalNameLists.Index())
        {
            for (int row = 1; row <= TextStringParentCount(CPU); row++)
                names.Add(Text(CPU, $"Name_{row}", $"CPU_{index + 1}_"));
        }
    }

    private static void ClearNameLists()
    {
        realNameString.Clear();
        foreach (var names in LocalNameLists)
            names.Clear();
    }
}
