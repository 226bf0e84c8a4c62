/*
 * Turns button presses on the titles screen into popups, and a yes to a popup into a purchase. The
 * Offer methods check prices and balances and ask with a popup type; AcceptOnTitles gets that type
 * back and picks the action. The chosen title travels apart from the type, in
 * titles_Manager.currentTitle.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The titles screen's buttons and popup answers.
public sealed partial class TouchManager
{
    /// <summary>
    /// These share the switch in AcceptOnTitles with PopupType.COIN_UPGRADE, so each needs a value
    /// of its own.
    /// </summary>
    private const int TITLE_GEMS_SHORT = 0, TITLE_COINS_SHORT = 1, TITLE_FOR_COINS = 2, TITLE_FOR_GEMS = 3;

    internal void WireTitles()
    {
        On(TitlesManager.TITLES_BUTTON, () => OpenTitlesPage(Page.Titles));
        On(TitlesManager.COIN_BUTTON, () => OpenTitlesPage(Page.CoinUpgrade));
        On(TitlesManager.HUB_BUTTON, () => OpenTitlesPage(Page.MainUpgrade));
        On(CoinUpgradePage.ARROW_BUTTON, OfferCoinUpgrade);
        On(TitleCard.BUY_BUTTON, button => OfferTitle(RowNumber(button)));
        OnYes(CurrentScene.Titles, AcceptOnTitles);
    }

    private static void OpenTitlesPage(Page page)
    {
        currentUpgradePage = page;
        GoTo(CurrentScene.Titles);
    }

    private static void OfferCoinUpgrade()
    {
        if (CoinUpgradePage.IsAffordable && !CoinUpgradePage.IsAtTop)
            popUp_Manager.Ask(TEXT_NOTICE_COINUPGRADE, PopupType.COIN_UPGRADE, BTN_TEXT_NO, BTN_TEXT_YES);
        else
            popUp_Manager.Notify(TEXT_ERROR_COINUPGRADE, PopupType.COIN_UPGRADE);
    }

    private static void OfferTitle(int title)
    {
        titles_Manager.currentTitle = title;
        double coins = TitleCoinPrice(title);
        int gems = TitleGemPrice(title);
        // Only the title right after the player's own is offered, and only if it has a price: with
        // title 4, row 5 asks, while rows 4 and 6 do nothing.
        if (title != gameSave.CurrentTitle + 1 || (coins <= 0 && gems <= 0))
            return;
        // A coin price goes before a gem price: at 500 coins and 3 gems, a player with 400 coins
        // gets TITLE_COINS_SHORT, whatever gems are held.
        var (message, type) = (coins > 0) switch
        {
            true when gameSave.Currency >= coins => (TEXT_NOTICE_COIN_UPGRADE, TITLE_FOR_COINS),
            true => (TEXT_ERROR_COIN, TITLE_COINS_SHORT),
            false when gameSave.Diamond >= gems => (TEXT_NOTICE_DIAMOND_UPGRADE, TITLE_FOR_GEMS),
            false => (TEXT_ERROR_DIAMOND, TITLE_GEMS_SHORT),
        };
        popUp_Manager.Ask(message, type, BTN_TEXT_NO, BTN_TEXT_YES);
    }

    private static void AcceptOnTitles(int type)
    {
        switch (type)
        {
            case TITLE_FOR_COINS or TITLE_FOR_GEMS:
                titles_Manager.BuyTitle();
                break;
            case PopupType.COIN_UPGRADE:
                titles_Manager.UpgradeCoin();
                break;
            // A yes to a shortage buys nothing and leads to the guide's coin page.
            case TITLE_COINS_SHORT or TITLE_GEMS_SHORT:
                OpenGuide(Page.Coin);
                break;
        }
    }
}
