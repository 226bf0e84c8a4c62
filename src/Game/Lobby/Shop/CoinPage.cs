using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>Exchanges gems for coins, at a rate that grows with the player's stake level.</summary>
public sealed class CoinPage : ShopPage
{
    private const float PITCH = 245;

    /// <summary>So many gems fetch the buy-in of the next stake level.</summary>
    private const int GEMS_PER_BUY_IN = 200;

    private static readonly int[] gemPrice = [200, 600, 2500, 5500, 12500];

    private readonly double[] coinExchange = new double[gemPrice.Length];
    private readonly IconAmount[] amounts;

    private int exchangeIndex;

    public CoinPage(SceneObject screen) : base(screen, Page.Coin)
    {
        amounts = [.. Enumerable.Range(0, gemPrice.Length).Select(AddCard)];
        List.Centre(List.Anchor.Children, PITCH);
    }

    /// <summary>Asks whether to make the exchange on the card of that number.</summary>
    public void Offer(int number)
    {
        exchangeIndex = number - 1;
        popUp_Manager.currency = coinExchange[exchangeIndex];
        TouchManager.AskToSpend(gemPrice[exchangeIndex], TEXT_NOTICE_EXCHANGE, PopupType.CONFIRM);
    }

    /// <summary>Makes the exchange that was offered last.</summary>
    public void Accept()
    {
        double coins = coinExchange[exchangeIndex];
        CoinUpdate(coins, false);
        ReportProgress(Achievement.Coins, coins);
        DiamondUpdate(-gemPrice[exchangeIndex], true);
        CoinExchangeCheck();
    }

    protected override void Refresh() => CoinExchangeCheck();

    private void CoinExchangeCheck()
    {
        double rate = NextBuyIn() / GEMS_PER_BUY_IN;
        foreach (var (index, amount) in amounts.Index())
        {
            coinExchange[index] = rate * gemPrice[index];
            amount.Show(CurrencyType(coinExchange[index]));
        }
    }

    /// <summary>The result shows the card's coins.</summary>
    private IconAmount AddCard(int index)
    {
        int number = index + 1;
        var card = new ShopCard(List.Anchor, $"{number}", TouchManager.EXCHANGE_BUTTON, isMain: number == gemPrice.Length);
        card.Title.Localize(() => NameOf($"Coins_{number}"));
        card.Button.Caption().Localize(() => Text(SHOP, "Exchange"));
        card.Root.AddSprite("Picture", $"Shop_Coins_{number}", 0, ShopCard.PICTURE_Y);
        card.Root.AddLabel("Reward", () => NameOf($"{Page.Coin}"), ShopCard.NoteStyle, 0, ShopCard.NOTE_Y);
        IconAmount.GemPrice(card.AddPriceWell()).Show(WholeNumber(gemPrice[index]));
        return new IconAmount(card.Root, "Coin", "icon_coin", Theme.Amount.Sized(30).Fit(150), ShopCard.AMOUNT_Y);
    }
}
