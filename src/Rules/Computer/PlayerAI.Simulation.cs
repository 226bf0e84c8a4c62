namespace Velmaran;

// Play-outs work on card bits and deal only the cards that they need, so that a decision allocates next to nothing.
public sealed partial class PlayerAI
{
    private const int DeckSize = Card.SuitCount * Card.RankCount;

    /// <summary>The cards that the deciding player cannot see; each play-out deals from its front.</summary>
    private readonly Card[] unseen = new Card[DeckSize];

    /// <summary>
    /// Plays the hand out once with random cards for all that the player cannot see; a tie counts as a win.
    /// <paramref name="simulateCards"/> receives each player's seven cards of the play-out, seven places an entry.
    /// </summary>
    public bool simulateGame(Core core, List<Player> playerList, Player player, Card[][] simulateCards)
    {
        View view = Look(core, player);
        bool won = PlayOut(core, playerList, player, view);
        Record(core, playerList, player, simulateCards);
        return won;
    }

    private float EstimateWinRate(Core core, List<Player> players, Player player)
    {
        View view = Look(core, player);
        int won = 0;
        for (int i = 0; i < calculate; i++)
        {
            if (PlayOut(core, players, player, view))
                won++;
        }
        return (float)won / Math.Max(calculate, 1);
    }

    /// <summary>What the player sees, and the rest of the deck gathered into <see cref="unseen"/>.</summary>
    private View Look(Core core, Player player)
    {
        ulong board = BitsOf(core.Board);
        ulong seen = board | player.HoleCard(0).Bit | player.HoleCard(1).Bit;
        int count = 0;
        foreach (Card card in Core.StandardDeck)
        {
            if ((seen & card.Bit) == 0)
                unseen[count++] = card;
        }
        return new View(board, seen, count);
    }

    /// <summary>Deals the others' hole cards and the rest of the board from the unseen cards; true unless he is beaten.</summary>
    private bool PlayOut(Core core, List<Player> players, Player player, View view)
    {
        int others = players.Count - 1;
        int toCome = Core.BoardSize - core.getBoardCardCount();
        int holes = others * Player.HoleCardCount;
        if (!players.Contains(player) || holes + toCome > view.Unseen)
            return false;

        // The front of the unseen cards becomes a uniform draw; the order left behind does not matter to the next.
        for (int i = 0; i < holes + toCome; i++)
        {
            int other = Core.Random(i, view.Unseen);
            (unseen[i], unseen[other]) = (unseen[other], unseen[i]);
        }

        ulong board = view.Board | BitsOf(unseen.AsSpan(holes, toCome));
        int own = Card.StrengthOf(board | view.Seen);
        for (int hole = 0; hole < holes; hole += Player.HoleCardCount)
        {
            if (Card.StrengthOf(board | unseen[hole].Bit | unseen[hole + 1].Bit) > own)
                return false;
        }
        return true;
    }

    /// <summary>Writes out the cards of the last play-out, in the order of <paramref name="players"/>.</summary>
    private void Record(Core core, List<Player> players, Player player, Card[][] hands)
    {
        int holes = (players.Count - 1) * Player.HoleCardCount;
        ReadOnlySpan<Card> board = core.Board;
        for (int i = 0, next = 0; i < players.Count && i < hands.Length; i++)
        {
            Span<Card> hand = hands[i];
            bool own = players[i] == player;
            (hand[0], hand[1]) = own ? (player.HoleCard(0), player.HoleCard(1)) : (unseen[next++], unseen[next++]);
            for (int place = 0; place < Core.BoardSize; place++)
                hand[Player.HoleCardCount + place] = place < board.Length ? board[place] : unseen[holes + place - board.Length];
        }
    }

    private static ulong BitsOf(ReadOnlySpan<Card> cards)
    {
        ulong bits = 0;
        foreach (Card card in cards)
            bits |= card.Bit;
        return bits;
    }

    /// <summary>The board dealt so far, that and his own hole cards, and how many cards he cannot see.</summary>
    private readonly record struct View(ulong Board, ulong Seen, int Unseen);
}
