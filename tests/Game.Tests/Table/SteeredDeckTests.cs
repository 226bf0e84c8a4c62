/*
 * Checks how GamePlay steers the deal: whom it favours, and what the decks it then builds contain.
 * The deck tests seat players on a bare Core through Seat and read cards by position, with two
 * hole cards per seat in order and the five board cards after them.
 */
using Velmaran;

namespace Dunmarrow.Game.Tests;

public sealed class SteeredDeckTests
{
    /// <summary>
    /// Null means that nobody is favoured. The same 55 percent favours the human at level 6 and
    /// counts against him at level 26.
    /// </summary>
    [Theory]
    [InlineData(1, 70, true)]
    [InlineData(1, 75, null)]
    [InlineData(1, 100, false)]
    [InlineData(6, 55, true)]
    [InlineData(6, 85, null)]
    [InlineData(26, 55, false)]
    [InlineData(30, 0, null)]
    [InlineData(280, 0, true)]
    public void TheWinRateAndTheLevelDecideWhoIsFavoured(int level, float winPercent, bool? favoursHuman) =>
        Assert.Equal(favoursHuman, GamePlay.FavoursHuman(level, winPercent));

    [Theory]
    [InlineData(7, true, 0)]
    [InlineData(2, false, 2)]
    public void TheFavouredPlayerAlwaysMakesAHand(int players, bool toFirstPlayer, int hole)
    {
        using var stage = new Stage();
        var core = Seat(stage, players);
        int[] seen = new int[Card.SET_COUNT];
        for (int i = 0; i < 3000; i++)
        {
            var deck = GamePlay.createWithCardSets(core, toFirstPlayer);
            Assert.Equal(52, deck.Distinct().Count());
            // With 7 players the board starts at index 14. A hand without any set counts as a high
            // card, which must never occur.
            seen[Card.CheckSet([.. deck.AsSpan(hole, 2), .. deck.AsSpan(2 * players, 5)])?.type ?? Card.SET_HIGH]++;
        }
        Assert.Equal(0, seen[Card.SET_HIGH]);
        Assert.InRange(seen[Card.SET_ROYAL_STRAIGHT_FLUSH], 15, 60);
        Assert.InRange(seen[Card.SET_STRAIGHT], 400, 580);
    }

    [Fact]
    public void TheHighCardDeckGivesTheHumanAndTheBoardNothingBelowAnEight()
    {
        using var stage = new Stage();
        var deck = GamePlay.createFromHalfCards(Seat(stage, players: 4));
        Assert.Equal(52, deck.Distinct().Count());
        // Four players take indexes 0 to 7, so 8 to 12 are the board.
        Assert.All(deck[..2].Concat(deck[8..13]), card => Assert.True(card.number >= Card.NUM_8));
    }

    /// <summary>
    /// The scene has to be built first, because the Core needs the GamePlay found under Root.
    /// </summary>
    private static Core Seat(Stage stage, int players)
    {
        TableScene.Build();
        Core.RandomSource = Dice.Source;
        var core = Core.CreateStandard(stage.Find("Root").Require<GamePlay>(), null, null, null);
        for (int seat = 0; seat < players; seat++)
        {
            var player = Player.Create(null, null);
            player.gameMoney = 1;
            core.addPlayer(player, seat);
        }
        core.update();
        return core;
    }
}
