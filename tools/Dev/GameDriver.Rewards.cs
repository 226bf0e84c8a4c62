using Dunmarrow.Game;

namespace Dunmarrow.Dev;

// The ways from the menu to the free rewards.
public sealed partial class GameDriver
{
    public void OpenChests() => Open("btn_menu_ChestPage", CurrentScene.Chest);

    public void OpenSignIn()
    {
        Open("btn_menu_QuestPage", CurrentScene.Quest);
        Open("btn_SignIn", CurrentScene.SignIn);
    }
}
