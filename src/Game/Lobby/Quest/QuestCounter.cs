using System.Globalization;
using System.Reflection;

namespace Dunmarrow.Game;

/// <summary>The two properties of the player's record behind a row: what it counts, and the level claimed for that.</summary>
internal sealed class QuestCounter(string countName, string levelName)
{
    private readonly PropertyInfo count = Property(countName), level = Property(levelName);

    public double Count => Convert.ToDouble(count.GetValue(GameManager.gameSave), CultureInfo.InvariantCulture);

    public int ClaimedLevel
    {
        get => Convert.ToInt32(level.GetValue(GameManager.gameSave), CultureInfo.InvariantCulture);
        set => level.SetValue(GameManager.gameSave, value);
    }

    private static PropertyInfo Property(string name) =>
        typeof(GameSave).GetProperty(name) ?? throw new ArgumentException($"The record has no {name}.", nameof(name));
}
