namespace Dunmarrow.Game;

/// <summary>What a hand shows at each seat, the human's or a computer's.</summary>
internal interface ISeat
{
    ChipAnimation chipAnimation { get; }

    /// <summary>Readies the seat for a new hand, and with a <paramref name="deal"/> plays its cards and its blind.</summary>
    void StartHand(Core core, Player player, Deal? deal);

    /// <summary>Shows the decision just made; a folded bet goes to <paramref name="pot"/>.</summary>
    void ShowDecision(Player player, float seconds, Vector3 pot);

    /// <summary>Sends the round's bet to the pots, and answers whether there was one.</summary>
    bool EndRound(Player player, float seconds, Vector3[] pots);

    void ShowHand(Player player);

    /// <summary>
    /// What the pots paid lands at the seat as they fly in, and the stack counts it in as it arrives. It shines as a win
    /// only when <paramref name="isWin"/>: a bet that nobody matched and that only comes back is the player's own.
    /// </summary>
    void ShowWinnings(Player player, double amount, bool isWin);

    /// <summary>Takes the result away, and brings the stack to what the player has.</summary>
    void ClearResult(Player player);
}

/// <summary>The timing of one seat's part in the deal, in seconds from the hand's start.</summary>
/// <param name="From">Where the cards come from.</param>
internal sealed record Deal(Vector3 From, float CardsAt, float SmallBlindAt, float BigBlindAt)
{
    private const float FLIGHT_TIME = 0.4f;

    private static readonly Vector3 spin = new(0, 0, 1080);

    /// <summary>When the player posts a blind; null when he posts none.</summary>
    public float? BlindAt(Core core, Player player) =>
        player == core.getSmallBlindsPlayer() ? SmallBlindAt : player == core.getBigBlindsPlayer() ? BigBlindAt : null;

    /// <summary>Puts the cards at the dealer's spot at once, and gives the steps that spin them to their holders.</summary>
    public FiniteAction Throw(SceneObject[] backs) => Sequence.Create(
        Motion.After(CardsAt),
        backs[0].CallTable(nameof(GamePlay.playSFX), CONST.SFX_CARD_01),
        Motion.Together([.. backs.Select(Throw)]));

    private FiniteAction Throw(SceneObject back)
    {
        back.IsActive = true;
        back.Transform.Position = From;
        back.Transform.LocalScale = Vector3.Zero;
        return Sequence.Create(
            Motion.Together(
                EaseOut.Create(Motion.SlideTo(back, FLIGHT_TIME, Vector3.Zero), Motion.SHARP),
                RotateBy.Create(back, FLIGHT_TIME, spin, CoordinateSpace.Local),
                EaseIn.Create(ScaleTo.Create(back, FLIGHT_TIME, 1), Motion.GENTLE)),
            SetRotation.Create(back, Vector3.Zero, CoordinateSpace.Local));
    }
}
