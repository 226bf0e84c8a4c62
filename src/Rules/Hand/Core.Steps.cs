namespace Velmaran;

// One method for each state; each answers the state that follows.
public sealed partial class Core
{
    private const int MinPlayers = 2;
    private const int PreFlopRound = 1;
    private const int RiverRound = 4;
    private const int FlopSize = 3;

    private int gameSetCount;
    private int gameRoundCount;
    private int currentPlayerIndex;

    /// <summary>The seat at which the betting round closes.</summary>
    private int lastBetPlayerIndex;

    /// <summary>Set for a round in which fewer than two can act, which closes after its first turn, if it has one.</summary>
    private bool roundEndFlag;

    /// <summary>The decisions open to the player whose turn it is, as a mask of <see cref="Player.DecisionType"/>.</summary>
    public int possibleDecisions { get; private set; }

    /// <summary>The betting round, 1 (pre-flop) to 4 (river).</summary>
    public int getRoundCount() => Math.Max(gameRoundCount, PreFlopRound);

    private int CollectPlayers()
    {
        int count = 0;
        for (int seat = 0; seat < currentArray.Length; seat++)
        {
            Player? player = currentArray[seat] is { gameMoney: > 0 } funded ? funded : null;
            playersArray[seat] = player;
            if (player is { playerState: Player.WAITING })
                player.playerState = Player.PLAYING;
            if (player is { playerState: Player.PLAYING })
                count++;
        }

        if (count >= MinPlayers)
        {
            gameSetCount = 0;
            return STATE_ONE_SET_START;
        }
        if (debug)
            log($"available {count} player are not enough");
        return STATE_NONE;
    }

    private int StartHand()
    {
        // Players may have left since the last step collected them.
        Player[] players = [.. DealtPlayers.Where(player => player.playerState == Player.PLAYING)];
        if (players.Count(player => player.gameMoney > 0) < MinPlayers)
            return STATE_NONE;

        potWinnersStamp = null;
        gameSetCount++;
        gameRoundCount = 0;
        if (!TryOpenDeck(players.Length))
            return STATE_NONE;

        foreach (Player player in DealtPlayers)
        {
            player.resetCards();
            player.resetDecision();
            player.roundBet = 0;
        }
        gamePot.clear();
        PostBlinds();
        currentPlayerIndex = getNextPlayer(bigBlindsIndex, stopInLastBet: false);
        foreach (Player player in players)
            player.dealCards(dealPokerList(Player.HoleCardCount));

        coreListener?.OnOneSetStart(this, gameSetCount);
        return STATE_ROUND_START;
    }

    /// <summary>
    /// With fewer than two players able to act the round closes after at most one turn: that of a player who has not
    /// yet matched the largest bet (an all-in blind), who may still call or fold. Without one the round has no turns.
    /// </summary>
    private int StartRound()
    {
        gameRoundCount++;
        gameRaiseCount = 0;
        roundEndFlag = getBetableCount() < MinPlayers;
        bool skipped = roundEndFlag && !IsAnyoneShort();
        if (!skipped)
            OpenBetting();

        coreListener?.OnRoundStart(this, gameRoundCount);
        return skipped ? STATE_DECISION_END : STATE_DECISION_START;
    }

    private bool IsAnyoneShort() => DealtPlayers.Any(OwesChips);

    /// <summary>Whether the player can act and has put in less chips than somebody else this round.</summary>
    private bool OwesChips(Player? player) =>
        MayAct(player) && Exceeds(DealtPlayers.Max(dealt => dealt.roundBet), player.roundBet);

    private void OpenBetting()
    {
        if (gameRoundCount > PreFlopRound)
        {
            currentPlayerIndex = getNextPlayer(gameDealer, stopInLastBet: false);
            lastBetPlayerIndex = currentPlayerIndex;
            currentBet = 0;
        }
        foreach (Player player in DealtPlayers.Where(player => !player.IsDoneBetting))
            player.resetDecision();
    }

    /// <summary>Whether at most one player is still in: the others have folded or left, and the hand is his.</summary>
    private bool IsDecided => getNotFoldCount() < MinPlayers;

    private int StartTurn()
    {
        Player player = PlayerAt(currentPlayerIndex);
        if (player.playerState != Player.PLAYING || IsDecided)
            return STATE_DECISION_END; // He left before his turn came, or nobody is left to play against.
        possibleDecisions = (int)AllowedDecisions(player);
        coreListener?.OnPlayerDecisionStart(this, player);
        return STATE_DECISION_UPDATE;
    }

    private int AwaitDecision()
    {
        Player player = PlayerAt(currentPlayerIndex);
        if (player.playerState != Player.PLAYING || IsDecided)
            return STATE_DECISION_END;
        if (player.askDecision(this, possibleDecisions) is not { } decision)
            return STATE_DECISION_UPDATE;

        Apply(player, decision);
        coreListener?.OnPlayerDecisionEnd(this, player);
        return STATE_DECISION_END;
    }

    private int EndTurn()
    {
        if (!IsDecided && NextTurn() is int seat)
        {
            currentPlayerIndex = seat;
            return STATE_DECISION_START;
        }
        return EndRound(isLast: IsDecided || gameRoundCount == RiverRound);
    }

    /// <summary>
    /// The seat whose turn follows, or null when the round closes: at the seat of the last bet, or after the one turn
    /// of a round in which fewer than two can bet. It never closes while a player who can act still owes chips, who
    /// may have been passed over because a seat emptied.
    /// </summary>
    private int? NextTurn()
    {
        int next = getNextPlayer(currentPlayerIndex, stopInLastBet: true);
        if (!roundEndFlag && next != lastBetPlayerIndex)
            return next;
        int owing = NextSeat(currentPlayerIndex, seat => OwesChips(playersArray[seat]));
        return OwesChips(playersArray[owing]) ? owing : null;
    }

    private int EndRound(bool isLast)
    {
        roundEndFlag = false;
        gamePot.countPot(this);
        if (!isLast)
            boardList.AddRange(dealPokerList(gameRoundCount == PreFlopRound ? FlopSize : 1));

        coreListener?.OnRoundEnd(this, gameRoundCount);
        if (isLast)
            return STATE_ONE_SET_END;
        gamePot.nextRound();
        return STATE_ROUND_START;
    }

    private int EndHand()
    {
        potWinnersStamp = Settle();
        coreListener?.OnOneSetEnd(this, gameSetCount);
        gameDealer = NextSeat(gameDealer, seat => playersArray[seat] is { gameMoney: > 0 });
        return STATE_NONE;
    }
}
