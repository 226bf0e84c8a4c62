namespace Dunmarrow.Game;

// Clicks and drags. What an item does depends on the state, and in most states it does nothing.
public sealed partial class GamePlay
{
    private void onButtonClicked(Clickable item)
    {
        Log.Info(nameof(onButtonClicked));
        if (menuSettingFlag)
            return;

        switch (gameState)
        {
            case STATE_UPDATE or STATE_UPDATE_PLAYER or STATE_ANIMATING_PLAYER when item == btnSettingItem && HasGameManager():
                OpenSettings();
                break;
            case STATE_UPDATE_PLAYER when Array.Find(betButtons, button => button.item == item) is { } button:
                Choose(button.decision);
                break;
            case STATE_BET or STATE_BUYIN when betWindow.Holds(item):
                ClickInBetWindow(item);
                break;
            case STATE_SHARE:
                ClickOnPage(item);
                break;
            case STATE_AD when item == page.btnContinueItem:
                CloseContinueWindow();
                break;
        }
    }

    private void ClickInBetWindow(Clickable item)
    {
        PlayClick();
        if (item == betWindow.btnWindowBuyInItem)
        {
            selectMoney = betWindow.Amount;
            Animate(betWindow.Close(), Then(nameof(onBuyInSelected)));
        }
        else if (item == betWindow.btnWindowBetItem)
            ConfirmBet(operateDecision);
        else if (item == betWindow.btnWindowAllInItem)
            ConfirmBet(Player.DecisionType.AllIn);
        else if (item == betWindow.btnWindowCloseItem)
            closeBetWindow();
        else
            betWindow.TakeShareOf(item);
    }

    /// <summary>The back key closes the bet window as its Close button does, and leaves the buy-in for the lobby.</summary>
    private void StepOutOfBetWindow()
    {
        switch (gameState)
        {
            case STATE_BET or STATE_BETTING:
                PlayClick();
                closeBetWindow();
                break;
            case STATE_BUYIN or STATE_BUYINING when HasGameManager():
                PlayClick();
                Animate(betWindow.Close(), Then(nameof(RequestReturnToLobby)));
                break;
        }
    }

    private void AwaitKnob()
    {
        if (betWindow.betScrollTouch.touchState != GTouch.TOUCH_PRESS)
            return;
        gameState = gameState == STATE_BET ? STATE_BETTING : STATE_BUYINING;
        FollowKnob();
    }

    private void FollowKnob()
    {
        if (fullScreenTouch.touchState is GTouch.TOUCH_PRESS or GTouch.TOUCH_DRAG)
            betWindow.DragTo(fullScreenTouch.getPointerInLocal(0).X);
        else
            gameState = gameState == STATE_BETTING ? STATE_BET : STATE_BUYIN;
    }
}
