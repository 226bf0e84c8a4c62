using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The menu's own buttons and popup answers. A button that opens a screen is wired by that screen.
public sealed partial class TouchManager
{
    private void WireMenu()
    {
        On(["btn_menu_More", "btn_GoToMission"], OpenOfferWall);
        On(["btn_WIP_Exit", "btn_SignIn_Exit", "btn_Personal_Exit", "btn_RenameExit"], () => GoTo(CurrentScene.Menu));
        OnFeedback(MenuManager.CORNER_BUTTON, (_, isPressed) => menu_Manager.ShowCorner(currentScene, isPressed));
        OnFeedback(MenuManager.PLAY_BUTTON, HoldPlayButton);
        OnYes(CurrentScene.Menu, AcceptOnMenu);
        OnNo(CurrentScene.Menu, _ => game_Manager.ResumeMenu());
    }

    private static void HoldPlayButton(SceneObject button, bool isPressed)
    {
        Sink(button, isPressed);
        // The guide has a button of this name too; and a menu on its way in or out needs its player for that clip.
        if (!IsListening(CurrentScene.Menu))
            return;
        if (isPressed)
            menu_Manager.Stop();
        else
            menu_Manager.Idle();
    }

    private static void AcceptOnMenu(int type)
    {
        game_Manager.ResumeMenu();
        switch (type)
        {
            case PopupType.LOBBY_MESSAGE:
                universalRewards = 0;
                Kestrum.ConfirmLobbyPopupMessage(game_Manager.Owner, nameof(GameManager.OnMissionWallBack));
                break;
            case PopupType.FIRST_PURCHASE_OFFER or PopupType.DAILY_BONUS_OFFER or PopupType.NEXT_PACK_OFFER:
                game_Manager.PurchaseCheck();
                break;
            case PopupType.DOUBLE_COINS:
                AcceptDoubleCoins();
                break;
            default:
                OpenOfferWall();
                break;
        }
    }
}
