using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>A player's name with their level under it.</summary>
public sealed class PlayerCaption
{
    private readonly Label name, level;

    /// <summary>The two lines start at <paramref name="x"/>; a name that is too wide is cut.</summary>
    public PlayerCaption(SceneObject parent, float x, float y, float width)
    {
        name = parent.AddLabel("Name", "", Theme.Strong.Colored(Color.White).Left().Cut(width), x, y + 12);
        level = parent.AddLabel("Level", "", Theme.Caption.Colored(Color.White).Left(), x, y - 15);
        Tint(Theme.Ivory, Theme.Quiet);
    }

    public static string LevelText(int titleLevel) => $"{Text(OTHERS, "Player_Level")} {titleLevel}";

    public void Show(string playerName, int titleLevel) => (name.Text, level.Text) = (playerName, LevelText(titleLevel));

    public void Tint(Color nameColor, Color levelColor) => (name.Color, level.Color) = (nameColor, levelColor);
}
