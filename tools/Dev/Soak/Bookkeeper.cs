using Dunmarrow.Game;
using Velmaran;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Dev;

/// <summary>
/// Watches the game and tells the <see cref="Ledger"/> what each event is worth. It has its own copy of the prices on
/// purpose: one that it asked of the game could never differ from it.
/// </summary>
internal sealed partial class Bookkeeper(SoakRecord record, FickleService service, double openingBank)
{
    private const double FIRST_BUY_IN = 5000, GEMS_PER_BUY_IN = 200, OLD_COINS_PER_NEW = 100_000;
    private const int TOP_LEVEL = 280;
    private const string QUEST_REWARDS = "quest rewards";

    private static readonly double[] questCoins = [500, 1000, 2000];

    private readonly Ledger ledger = new(record, openingBank);
    private Goods? goods;
    private Player? human;
    private Player[][]? lastWinners;

    /// <summary>The human's stack after the last hand, and what that hand won him.</summary>
    private double stack, lastResult;

    /// <summary>The bank by which the open screen set its prices.</summary>
    private double quotedBank;

    private Place quotedPlace;

    public void AfterFrame()
    {
        if (currentScene == CurrentScene.Init)
            return;
        WatchTable();
        WatchGoods();
        ledger.Audit(gameSave.Currency);
        WatchQuotes();
    }

    public void OnRestart()
    {
        ledger.Lapse();
        goods = null;
    }

    /// <summary>The buy-in of the level above the one that a bank affords.</summary>
    private static double NextBuyIn(double bank) =>
        Enumerable.Range(1, TOP_LEVEL - 1).Select(BuyInOf).FirstOrDefault(buyIn => buyIn > bank, BuyInOf(TOP_LEVEL - 1));

    private static double BuyInOf(int levelsUp) => FIRST_BUY_IN * Math.Pow(10, levelsUp);

    private void WatchTable()
    {
        if (Place.Table is not { operatePlayer: { } player, gameCore: var rules })
        {
            (human, lastWinners) = (null, null);
            return;
        }
        if (player != human)
            SitDown(player);
        if (rules.potWinnersStamp is not { } winners || winners == lastWinners || rules.getPlayerInPlay(0) != player)
            return;
        (lastWinners, lastResult, stack) = (winners, player.gameMoney - stack, player.gameMoney);
        record.Count(SoakRecord.HANDS);
        ledger.Expect("hands won or lost", lastResult);
    }

    private void SitDown(Player player)
    {
        (human, stack) = (player, player.gameMoney);
        record.Count("tables");
        if (stack > gameSave.Currency)
            throw new StageException($"The player sat down with {stack:R}, out of a bank of {gameSave.Currency:R}.");
    }

    private void WatchGoods()
    {
        var now = Goods.Of(gameSave);
        var before = goods ?? now;
        goods = now;
        if (now.Title > before.Title)
            ledger.Book("titles", -TitleCoinPrice(now.Title));
        if (now.CoinLevel > before.CoinLevel)
            BookCoinUpgrade();
        if (now.Gems < before.Gems)
            BookGemsSpent(before.Gems - now.Gems);
        BookQuests(before, now);
    }

    private void BookQuests(Goods before, Goods now)
    {
        // A claim may begin a new day, which wipes out the level that would show it.
        bool mayHideClaim = now.Day != before.Day && Place.Current == new Place(CurrentScene.Quest, Page.Daily);
        foreach (var (was, level) in before.QuestLevels.Zip(now.QuestLevels))
        {
            if (level > was)
                ledger.Book(QUEST_REWARDS, questCoins.ElementAtOrDefault(was));
            else if (mayHideClaim)
                ledger.Expect(QUEST_REWARDS, questCoins.ElementAtOrDefault(was), isDoubtful: true);
        }
    }

    private void BookCoinUpgrade() => ledger.Restate("coin upgrades", ledger.Balance / OLD_COINS_PER_NEW);

    private void BookGemsSpent(int gems)
    {
        if (Place.Current != new Place(CurrentScene.Purchase, Page.Coin))
        {
            record.Count("things bought for gems");
            return;
        }
        ledger.Book("exchanges", NextBuyIn(quotedBank) / GEMS_PER_BUY_IN * gems);
        quotedBank = ledger.Balance;
    }

    private void WatchQuotes()
    {
        bool isOpening = sceneState is State.Initialization or State.LoadingComplete or State.WaitingForCallBack;
        var shown = isOpening ? default : Place.Current;
        if (shown != quotedPlace)
            (quotedPlace, quotedBank) = (shown, ledger.Balance);
    }

    /// <summary>What the player has that he may have paid coins for, or been paid coins for.</summary>
    private sealed record Goods(int Title, int CoinLevel, int Gems, long Day, int[] QuestLevels)
    {
        public static Goods Of(GameSave save) => new(save.CurrentTitle, save.CurrencyLevel, save.Diamond, save.dailyTime,
        [
            save.Daily_Played_Level, save.Daily_Win_Level, save.Daily_Lost_Level, save.Daily_Add_Level, save.Daily_Coin_Level,
            save.Daily_Diamond_Level, save.Daily_SuccessfulInvite_Level, save.Daily_RequestInvite_Level, save.Daily_Share_Level,
        ]);
    }
}
