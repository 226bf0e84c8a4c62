namespace Velmaran;

public sealed partial class Card
{
    /// <summary>An evaluated five-card hand.</summary>
    public sealed class CardSet(int type, Card[] cards)
    {
        public const int Wins = 0;
        public const int Loses = 1;
        public const int Ties = 2;

        /// <summary>By category, the places in <see cref="cards"/> whose ranks break a tie, most significant first.</summary>
        private static readonly int[][] TieBreaks =
        [
            [0, 1, 2, 3, 4], // high card: highest first
            [0, 2, 3, 4], // pair: the pair, then the kickers, highest first
            [2, 0, 4], // two pair: lower pair, higher pair, kicker
            [0, 3, 4], // three of a kind: the three, then the kickers, highest first
            [4], // straight: lowest first, a low ace in front
            [4, 3, 2, 1, 0], // flush: lowest first
            [0, 3], // full house: the three, then the pair
            [0, 4], // four of a kind: the four, then the kicker
            [4], // straight flush: as a straight
            [], // royal flush
        ];

        /// <summary>The category, <see cref="SET_HIGH"/> to <see cref="SET_ROYAL_STRAIGHT_FLUSH"/>.</summary>
        public int type { get; } = type;

        /// <summary>The five cards, laid out by category as noted in <see cref="TieBreaks"/>.</summary>
        public Card[] cards { get; } = cards;

        /// <summary>Whether this hand <see cref="Wins"/>, <see cref="Loses"/> or <see cref="Ties"/>.</summary>
        public int Compare(CardSet other)
        {
            if (type != other.type)
                return type > other.type ? Wins : Loses;

            foreach (int place in TieBreaks[type])
            {
                int lead = cards[place].number - other.cards[place].number;
                if (lead != 0)
                    return lead > 0 ? Wins : Loses;
            }
            return Ties;
        }
    }
}
