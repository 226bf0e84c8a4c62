using System.Diagnostics.CodeAnalysis;

namespace Velmaran;

public sealed partial class Core
{
    /// <summary>Who sits where now.</summary>
    private readonly Player?[] currentArray;

    /// <summary>Who was dealt into this hand, by seat. A player who leaves stays here until the next hand.</summary>
    private readonly Player?[] playersArray;

    private int smallBlindsIndex;
    private int bigBlindsIndex;

    /// <summary>The seat of the dealer button.</summary>
    public int gameDealer { get; set; }

    /// <summary>Everybody dealt into this hand, in seat order, also those who have folded or left.</summary>
    internal IEnumerable<Player> DealtPlayers => playersArray.OfType<Player>();

    /// <summary>Seats a player who has money at an empty seat. He plays from the next hand.</summary>
    public void addPlayer(Player player, int positionIndex)
    {
        if (player.gameMoney <= 0 || currentArray[positionIndex] is not null)
            return;
        currentArray[positionIndex] = player;
        player.core = this;
        player.playerState = Player.WAITING;
    }

    /// <summary>Empties a seat. The player keeps his stack; what he has bet stays in the pot.</summary>
    public void removePlayer(int positionIndex)
    {
        if (currentArray[positionIndex] is not { } player)
            return;
        currentArray[positionIndex] = null;
        player.playerState = Player.NONE;
        if (playersArray[positionIndex] == player)
            gamePot.ForfeitBet(player);
    }

    public void removePlayer(Player? player)
    {
        int seat = Array.IndexOf(currentArray, player);
        if (seat >= 0)
            removePlayer(seat);
    }

    public void setDealer(int index) => gameDealer = index;

    public int getPlayerMaxCount() => playersArray.Length;

    public Player? getPlayerInSeat(int index) => currentArray[index];

    public Player? getPlayerInPlay(int index) => playersArray[index];

    public int getPlayerExistCount() => DealtPlayers.Count();

    public Player? getDealerPlayer() => playersArray[gameDealer];

    public Player? getSmallBlindsPlayer() => playersArray[smallBlindsIndex];

    public Player? getBigBlindsPlayer() => playersArray[bigBlindsIndex];

    /// <summary>The most that the player can have in this round that somebody could still match.</summary>
    public double getMaxBetAble(Player player) => Min(player.RoundTotal, getOtherPlayerMax(player, withRoundBet: true));

    /// <summary>Whether the player is still in the hand: neither folded nor gone.</summary>
    public bool isPlayerCouldPlay(Player? player)
    {
        if (player is not { playerState: Player.PLAYING })
            return false;
        return player.gameMoney > 0
            ? player.lastDecision != Player.DecisionType.Fold
            : player.lastDecision == Player.DecisionType.AllIn;
    }

    public int getNotFoldCount() => playersArray.Count(isPlayerCouldPlay);

    public int getBetableCount() => playersArray.Count(MayAct);

    /// <summary>The players still in the hand, in seat order.</summary>
    internal List<Player> Contenders() => [.. DealtPlayers.Where(isPlayerCouldPlay)];

    private static bool MayAct([NotNullWhen(true)] Player? player) =>
        player is { playerState: Player.PLAYING, gameMoney: > 0, IsDoneBetting: false };

    private double getOtherPlayerMax(Player player, bool withRoundBet) => DealtPlayers
        .Where(other => other != player && MayAct(other))
        .Select(other => withRoundBet ? other.RoundTotal : other.gameMoney)
        .DefaultIfEmpty()
        .Max();

    private int getNextPlayer(int current, bool stopInLastBet) =>
        NextSeat(current, seat => (stopInLastBet && seat == lastBetPlayerIndex) || MayAct(playersArray[seat]));

    /// <summary>Walks once round the table; stays at <paramref name="from"/> when no seat fits.</summary>
    private int NextSeat(int from, Func<int, bool> fits)
    {
        for (int step = 1; step <= playersArray.Length; step++)
        {
            int seat = (from + step) % playersArray.Length;
            if (fits(seat))
                return seat;
        }
        return from;
    }

    private Player PlayerAt(int seat) =>
        playersArray[seat] ?? throw new InvalidOperationException($"Seat {seat} takes no part in this hand.");
}
