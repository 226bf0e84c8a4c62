namespace Velmaran;

public sealed partial class PlayerAI
{
    /// <summary>
    /// Plays the hand out once with random cards for all that the player cannot see; a tie counts as a win.
    /// <paramref name="simulateCards"/> is scratch space: seven places for each entry of the list.
    /// </summary>
    public bool simulateGame(Core core, List<Player> playerList, Player player, Card[][] simulateCards)
    {
        Span<Card> deck = UnseenCards(core, player);
        Core.ShuffleCards(Core.ShufflePasses, deck);

        int own = playerList.IndexOf(player);
        ReadOnlySpan<Card> boardToCome = deck[((playerList.Count - 1) * Player.HoleCardCount)..];
        for (int i = 0, next = 0; i < playerList.Count; i++)
        {
            var (first, second) = i == own ? (player.HoleCard(0), player.HoleCard(1)) : (deck[next++], deck[next++]);
            FillHand(simulateCards[i], first, second, core.Board, boardToCome);
        }
        return IsUnbeaten(simulateCards.AsSpan(0, playerList.Count), own);
    }

    private float EstimateWinRate(Core core, List<Player> players, Player player)
    {
        Card[][] hands = NewHands(players.Count);
        int won = 0;
        for (int i = 0; i < calculate; i++)
        {
            if (simulateGame(core, players, player, hands))
                won++;
        }
        return (float)won / Math.Max(calculate, 1);
    }

    private static Span<Card> UnseenCards(Core core, Player player)
    {
        long seen = BitOf(player.HoleCard(0)) | BitOf(player.HoleCard(1));
        foreach (Card card in core.Board)
            seen |= BitOf(card);

        Span<Card> deck = Core.CreateStandardCards(0);
        int kept = 0;
        foreach (Card card in deck)
        {
            if ((seen & BitOf(card)) == 0)
                deck[kept++] = card;
        }
        return deck[..kept];
    }

    private static long BitOf(Card card) => 1L << (card.flower * Card.RankCount + card.number);

    private static Card[][] NewHands(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Card[Player.HoleCardCount + Core.BoardSize])];

    /// <summary>Two hole cards and the board, completed from the front of <paramref name="deck"/>.</summary>
    private static void FillHand(Span<Card> hand, Card first, Card second, ReadOnlySpan<Card> board, ReadOnlySpan<Card> deck)
    {
        hand[0] = first;
        hand[1] = second;
        for (int i = 0; i < Core.BoardSize; i++)
            hand[Player.HoleCardCount + i] = i < board.Length ? board[i] : deck[i - board.Length];
    }

    private static bool IsUnbeaten(ReadOnlySpan<Card[]> hands, int own)
    {
        if (own < 0)
            return false;

        Card.CardSet ownHand = Card.BestHand(hands[own]);
        for (int i = 0; i < hands.Length; i++)
        {
            if (i != own && ownHand.Compare(Card.BestHand(hands[i])) == Card.CardSet.Loses)
                return false;
        }
        return true;
    }
}
