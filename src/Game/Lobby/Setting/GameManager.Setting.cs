/*
 * Gives static access to the settings panel by its screen.
 */
namespace Dunmarrow.Game;

public sealed partial class GameManager
{
    public static SettingManager setting_Manager => Panel<SettingManager>(CurrentScene.Setting);
}
