/*
 * Boots the game on a save with an old or current data version and checks what the conversion
 * refunds or changes. Boot hands the save and its version to a GameDriver, the test answers the
 * popups or waits for the menu, and the result is read from the live save or the stored one.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class MigrationTests
{
    [Fact]
    public void EachRefundWaitsForThePopupBeforeItAndIsPaidOnce()
    {
        using var game = Boot(version: 0, save =>
            (save.CurrencyLevel, save.CurrentTitle, save.Level_5_Unlocked, save.Level_6_Unlocked) = (2, 5, true, true));

        foreach (string refund in (string[])["2.99B coins", "170,000 coins and 50 gems", "300 gems"])
        {
            Assert.Contains(refund, game.WaitForPopup());
            game.Answer(yes: false);
        }
        game.WaitFor(CurrentScene.Menu);
        // The second boot must pay nothing more. The starting 30,000 coins and a first refund of
        // 2,999,970,000, cut off to 2.99B in its popup, make 3e9.
        game.Restart();
        game.WaitFor(CurrentScene.Menu);

        Assert.Equal((3e9 + 170_000, 350), (gameSave.Currency, gameSave.Diamond));
        Assert.Equal((1, 1, false), (gameSave.CurrencyLevel, gameSave.CurrentTitle, gameSave.Level_6_Unlocked));
        Assert.Equal(1, Kestrum.GetGameDataVersion());
    }

    [Theory]
    [InlineData(3, 2000, 2e13)]
    [InlineData(3, 0, 1e10)]
    [InlineData(500, 2000, 1e300)]
    public void AnOldCoinLevelBecomesCoins(int coinLevel, double coins, double converted)
    {
        using var game = Boot(version: 0, save => (save.CurrencyLevel, save.Currency) = (coinLevel, coins));

        game.WaitForPopup();

        // At level 3 each coin becomes 1e10; zero coins convert as one would, and level 500 stops
        // at 1e300.
        Assert.Equal(converted, game.Saved.Currency);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    public void ANewOrConvertedSaveIsRefundedNothing(int version, int coinLevel)
    {
        using var game = Boot(version, save => save.CurrencyLevel = coinLevel);

        game.WaitFor(CurrentScene.Menu);

        Assert.Equal((30_000, 0, 1), (gameSave.Currency, gameSave.Diamond, Kestrum.GetGameDataVersion()));
    }

    private static GameDriver Boot(int version, Action<GameSave> save) =>
        new(new GameOptions { Save = save, SaveVersion = version });
}
