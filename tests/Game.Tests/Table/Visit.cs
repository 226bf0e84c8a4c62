using System.Globalization;
using Velmaran;
using static Velmaran.Player;

namespace Dunmarrow.Game.Tests;

/// <summary>The whole game, brought to the first level's table: blinds of 25 and 50, and a buy-in of 5,000.</summary>
internal sealed class Visit : IDisposable
{
    public Visit(double bank = 20_000, int speed = 2, int seed = 1)
    {
        Game = GameDriver.AtMenu(new GameOptions
        {
            Seed = seed,
            Save = save => (save.Currency, save.GameSpeed) = (bank, speed),
            WrapHost = Host.Around,
        });
        Player = TablePlayer.Enter(Game, level: 1);
    }

    public TableHost Host { get; } = new();
    public GameDriver Game { get; }
    public TablePlayer Player { get; }
    public Stage Stage => Game.Stage;
    public GamePlay Table => Player.Table;

    /// <summary>Buys in, gives up one hand, and fills the table with six computers who stick to their wishes.</summary>
    public void StartAgainst(double[] stacks, params DecisionType[] wishes)
    {
        Player.BuyIn();
        Player.FinishHand(Player.Fold);
        Player.SeatSix(stacks, wishes);
        Player.NextHand();
    }

    public void StartAgainst(params DecisionType[] wishes) => StartAgainst([2, 2, 2, 2, 2, 2], wishes);

    public double Amount(string path) => GameSystem.GetMoneyText(Find(path));

    /// <summary>The figure that the player reads, 0 where there is none.</summary>
    public double Figure(string path) =>
        Find(path) is { IsActive: true } text && text.GetAll<Label>().FirstOrDefault()?.Text is { Length: > 0 } figure
            ? double.Parse(figure, NumberStyles.AllowThousands, CultureInfo.InvariantCulture)
            : 0;

    /// <summary>Every stack, bet and pot shows what the rules hold.</summary>
    public void AssertAmountsMatch(bool withPots)
    {
        Core core = Table.gameCore;
        for (int seat = 0; seat < core.getPlayerMaxCount(); seat++)
        {
            if (core.getPlayerInSeat(seat) is not { } player)
                continue;
            AssertShows(player.gameMoney, seat == 0 ? "Human/Plate/Stack" : $"Seat{seat}/Plate/Stack");
            AssertShows(player.roundBet, seat == 0 ? "HumanBet/Amount" : $"Bet{seat}/Amount");
        }
        double[] pots = withPots ? core.getAllPots() : [];
        for (int pot = 0; pot < core.getPlayerMaxCount(); pot++)
            AssertShows(pots.ElementAtOrDefault(pot), $"Pot{pot + 1}/Amount");
    }

    public void Dispose() => Game.Dispose();

    private SceneObject Find(string path) => Stage.Find("Root").Tree().First(o => o.Path.EndsWith(path));

    private void AssertShows(double expected, string path) =>
        Assert.True(Math.Abs(Amount(path) - expected) < 1e-6, $"{path} shows {Amount(path)}, not {expected}.");
}
