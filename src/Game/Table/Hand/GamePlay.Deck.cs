namespace Dunmarrow.Game;

// The deck is steered: a player who has been losing is dealt a made hand, and one who has been winning meets one.
public sealed partial class GamePlay : Core.ICustomCards
{
    private const int SHUFFLE_PASSES = 3, HOLE_CARDS = 2, HAND_SIZE = 5, DECK_SIZE = Card.SuitCount * Card.RankCount;

    /// <summary>Between the win rate at which an opponent is favoured and this much less, the deck is fair.</summary>
    private const float FAIR_BAND = 0.3f;

    /// <summary>How often each category is the made hand, from a pair up to a royal flush.</summary>
    private static readonly int[] madeHandWeights = [22, 20, 18, 16, 11, 7, 4, 2, 1];

    public Card[] CreateCustomCards(Core core, int setCount) =>
        core.getPlayerInPlay(HUMAN_SEAT) != null ? CreateCoordinateCards(core) : Core.CreateStandardCards(SHUFFLE_PASSES);

    public static Card[] CreateCoordinateCards(Core core) =>
        HasGameManager() && FavoursHuman(GameManager.currentLevel, GameManager.GetWinRate()) is bool toFirstPlayer
            ? createWithCardSets(core, toFirstPlayer)
            : Core.CreateStandardCards(SHUFFLE_PASSES);

    /// <summary>True when the human gets the made hand, false when an opponent does, and null for a fair deck.</summary>
    public static bool? FavoursHuman(int level, float winPercent)
    {
        // The bar falls through each five levels, and from one five to the next. Its rounding decides at the edges.
        int steps = level - 1, fives = steps / 5;
        float bar = steps * -0.05f + 1 + fives * 0.25f - Math.Min(fives * 0.1f, 0.5f);
        float winRate = winPercent / 100;
        if (winRate <= bar - FAIR_BAND)
            return true;
        return winRate >= bar ? false : null;
    }

    /// <summary>A deck that deals two cards of a made hand to the human or to some opponent, and the rest to the board.</summary>
    public static Card[] createWithCardSets(Core core, bool toFirstPlayer)
    {
        List<Card> made = [.. MadeHand(DrawCategory())];
        var rest = Shuffled(CardsOfRanks(Card.NUM_2, Card.NUM_A).Except(made));
        int players = CountFunded(core, core.getPlayerInPlay);
        int hole = toFirstPlayer ? 0 : HOLE_CARDS * Dice.Range(1, players);

        var deck = new Card?[DECK_SIZE];
        DealAtRandom(made, deck.AsSpan(hole, HOLE_CARDS));
        int topUp = Board.SIZE - made.Count;
        Shuffled(made.Concat(rest.Take(topUp))).ToArray().CopyTo(deck, HOLE_CARDS * players);
        return FillUp(deck, [.. rest.Skip(topUp)]);
    }

    /// <summary>A deck that gives the human and the board nothing below an eight.</summary>
    public static Card[] createFromHalfCards(Core core)
    {
        var high = Shuffled(CardsOfRanks(Card.NUM_8, Card.NUM_A));
        var deck = new Card?[DECK_SIZE];
        DealAtRandom(high, deck.AsSpan(0, HOLE_CARDS));
        DealAtRandom(high, deck.AsSpan(HOLE_CARDS * CountFunded(core, core.getPlayerInSeat), Board.SIZE));
        return FillUp(deck, Shuffled(high.Concat(CardsOfRanks(Card.NUM_2, Card.NUM_7))));
    }

    public static int[] randomNumbers(int count) => DrawDistinct(count, Card.RankCount);

    public static int[] randomFlowers(int count) => DrawDistinct(count, Card.SuitCount);

    private static int DrawCategory()
    {
        int roll = Dice.Range(0, madeHandWeights.Sum());
        int index = 0;
        while (roll >= madeHandWeights[index])
            roll -= madeHandWeights[index++];
        return Card.SET_PAIR + index;
    }

    private static IEnumerable<Card> MadeHand(int category) => category switch
    {
        Card.SET_PAIR => Groups(2),
        Card.SET_TWO_PAIR => Groups(2, 2),
        Card.SET_THREE_KIND => Groups(3),
        Card.SET_STRAIGHT => RandomRun().Select(rank => Card.Create(RandomSuit(), rank)),
        Card.SET_FLUSH => Suited(randomNumbers(HAND_SIZE), RandomSuit()),
        Card.SET_FULL_HOUSE => Groups(3, 2),
        Card.SET_FOUR_KIND => Groups(4),
        Card.SET_STRAIGHT_FLUSH => Suited(RandomRun(), RandomSuit()),
        _ => Suited(RunUpTo(Card.NUM_A), RandomSuit()),
    };

    /// <summary>For each size, that many cards of a rank of their own.</summary>
    private static IEnumerable<Card> Groups(params int[] sizes) => randomNumbers(sizes.Length)
        .SelectMany((rank, group) => randomFlowers(sizes[group]).Select(suit => Card.Create(suit, rank)));

    private static IEnumerable<Card> Suited(IEnumerable<int> ranks, int suit) => ranks.Select(rank => Card.Create(suit, rank));

    private static int RandomSuit() => Dice.Range(0, Card.SuitCount);

    private static IEnumerable<int> RandomRun() => RunUpTo(Dice.Range(Card.NUM_5, Card.RankCount));

    /// <summary>Five ranks in a row; below the two comes the ace.</summary>
    private static IEnumerable<int> RunUpTo(int top) =>
        Enumerable.Range(top - HAND_SIZE + 1, HAND_SIZE).Select(rank => rank < Card.NUM_2 ? Card.NUM_A : rank);

    private static IEnumerable<Card> CardsOfRanks(int lowest, int highest) => Enumerable.Range(lowest, highest - lowest + 1)
        .SelectMany(rank => Enumerable.Range(0, Card.SuitCount).Select(suit => Card.Create(suit, rank)));

    private static int CountFunded(Core core, Func<int, Player?> playerAt) =>
        Enumerable.Range(0, core.getPlayerMaxCount()).Count(seat => playerAt(seat)?.gameMoney > 0);

    private static List<Card> Shuffled(IEnumerable<Card> cards)
    {
        List<Card> list = [.. cards];
        Core.ShuffleCards(SHUFFLE_PASSES, list);
        return list;
    }

    private static void DealAtRandom(List<Card> from, Span<Card?> places)
    {
        foreach (ref var place in places)
            place = TakeAtRandom(from);
    }

    private static Card[] FillUp(Card?[] deck, List<Card> from) => [.. deck.Select(card => card ?? TakeAtRandom(from))];

    private static int[] DrawDistinct(int count, int limit)
    {
        List<int> left = [.. Enumerable.Range(0, limit)];
        return [.. Enumerable.Range(0, count).Select(_ => TakeAtRandom(left))];
    }

    private static T TakeAtRandom<T>(List<T> from)
    {
        int index = Dice.Range(0, from.Count);
        T taken = from[index];
        from.RemoveAt(index);
        return taken;
    }
}
