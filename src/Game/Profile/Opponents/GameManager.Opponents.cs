namespace Dunmarrow.Game;

public sealed partial class GameManager
{
    private const int OPPONENTS = 6;

    private static List<string>[] LocalNameLists => [cpuNameString_1, cpuNameString_2, cpuNameString_3, cpuNameString_4];

    private static void ClearNameLists()
    {
        realNameString.Clear();
        foreach (var names in LocalNameLists)
            names.Clear();
    }
}
