using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The update and the draw list of each frame, through whole hands at a full table over the lobby.</summary>
internal sealed class TableBenchmark : IBenchmark
{
    private const int WARM_UP_HANDS = 2, HANDS = 8;

    private readonly List<double> milliseconds = [];
    private long bytes;
    private int mostBatches;

    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.AtMenu(new GameOptions { Save = save => save.Currency = 20_000 });
        var player = TablePlayer.Enter(game);
        player.BuyIn(1);
        player.FinishHand(player.Fold);
        for (int hand = -WARM_UP_HANDS; hand < HANDS; hand++)
        {
            if (hand == 0)
            {
                milliseconds.Clear();
                bytes = 0;
            }
            player.SeatSix([1, 1, 1, 1, 1, 1]);
            player.NextHand();
            while (TimeUntilInput(game.Stage, player))
                CallSmallBets(player);
        }
        return
        [
            new("table.frame.median", Bench.Percentile(milliseconds, 50), "ms"),
            new("table.frame.p99", Bench.Percentile(milliseconds, 99), "ms"),
            new("table.frame.allocated", (double)bytes / milliseconds.Count, "bytes"),
            new("table.batches.most", mostBatches, "batches"),
        ];
    }

    /// <summary>Keeps the player in most hands, and at the table through all of them.</summary>
    private static void CallSmallBets(TablePlayer player)
    {
        if (player.Table.gameCore.currentBet < player.Human.gameMoney / 10)
            player.Call();
        else
            player.Fold();
    }

    /// <summary>True when the table stops for the player's turn, false when it does for the result.</summary>
    private bool TimeUntilInput(Stage stage, TablePlayer player)
    {
        while (player.Table.gameState is not (GamePlay.STATE_UPDATE_PLAYER or GamePlay.STATE_SHARE))
        {
            stage.WaitForIo();
            double frame = 0;
            bytes += Bench.AllocatedBytes(() => frame = Bench.Milliseconds(() => stage.Step()));
            milliseconds.Add(frame);
            mostBatches = Math.Max(mostBatches, stage.Runtime.DrawList.Batches.Length);
        }
        return player.WaitForTurn();
    }
}
