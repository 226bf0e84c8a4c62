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

    /// <summary>
    /// The back key closes what lies on top, as its own way out does: the bet window as its Close button, the result page
    /// (shown or put away) as its OK or No, and the continue window as its button. At the buy-in it leaves for the lobby.
    /// </summary>
    private void AnswerBackKey()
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
            case STATE_SHARE:
                ClosePage(nameof(onAllPlayerChipAnime));
                break;
            case STATE_AD when page.continueObj.IsActive:
                CloseContinueWindow();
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
