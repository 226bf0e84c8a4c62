using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The buttons and the popup answer that every list of players has.
public sealed partial class TouchManager
{
    private void WirePlayerList(CurrentScene screen, PlayerListPanel panel, PlayerListButtons buttons)
    {
        On(buttons.Backdrop, panel.opponentInfo.Hide);
        On(buttons.Picture, button => panel.ShowBubble(RowNumber(button)));
        On(buttons.Details, panel.OpponentInfo);
        OnFeedback(buttons.Picture, (button, isPressed) => Sink(button.Parent?.Require<PlayerRow>().Profile.Owner, isPressed));
        OnNo(screen, _ => LeaveIfOffline());
    }

    /// <summary>Without a network the screen never gets past its query, so it has nothing to close.</summary>
    private static void LeaveIfOffline()
    {
        if (sceneState == LobbyScreen.All[currentScene].Query?.State)
            JumpTo(CurrentScene.Menu);
    }
}
