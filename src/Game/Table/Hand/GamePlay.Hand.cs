/*
 * Shows a hand while the rules play it, from the deal to the end of each betting round. The rules
 * call the On... methods; each one that has something to show starts its animations and calls
 * Pause, which stops OnUpdate from stepping the rules until resumeAnimating. During the fast
 * forward nothing is animated and the state is left alone, but the pots and the noted stacks are
 * still kept, because the payout and the first visible frame depend on them.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

// The deal and the betting rounds, as the rules report them.
public sealed partial class GamePlay : ICoreListener
{
    private const float DEAL_INTERVAL = 0.2f, BLIND_PAUSE = 0.1f, BOARD_PAUSE = 0.8f;

    /// <summary>The cards go round from this place among the players dealt in.</summary>
    private const int FIRST_DEALT = 4;

    private double[] allPots = [];

    /// <summary>The first pot that can still change; those before it closed in earlier rounds.</summary>
    private int potLengthStamp;

    /// <summary>
    /// The newest pot, which takes the current bets: with three pots it is index 2. Before any pots
    /// have been read the array is empty, and the main pot stands in.
    /// </summary>
    private ChipAnimation LastPot => potChipAnimation[Math.Max(0, allPots.Length - 1)];

    public void OnOneSetStart(Core core, int setCount)
    {
        potLengthStamp = 0;
        foreach (var pot in potChipAnimation)
            pot.updateChip(0);
        board.Clear();

        float blindsAt = Playing().Count(dealt => dealt.Player.gameMoney > 0) * DEAL_INTERVAL + BLIND_PAUSE;
        foreach (var (place, (seat, player)) in Playing().Index())
        {
            NoteStack(player);
            // At a full table place 4 is dealt to at 0 s, place 6 at 0.4 s, place 0 at 0.6 s and
            // place 3 last, at 1.2 s. Adding SEAT_COUNT keeps the remainder from going negative.
            float cardsAt = (place + SEAT_COUNT - FIRST_DEALT) % SEAT_COUNT * DEAL_INTERVAL;
            var deal = new Deal(dealCardFromObj.Transform.Position, cardsAt, blindsAt, blindsAt + gameSpeed);
            seat.StartHand(core, player, IsFastForward ? null : deal);
        }

        observerController.setControllerUpdate(true);
        // A pause would replace STATE_FAST_FORWARD and so cut the unseen play short.
        if (!IsFastForward)
            Pause(blindsAt + 2 * gameSpeed, nameof(resumeAnimating));
    }

    public void OnRoundStart(Core core, int roundCount)
    {
        Kestrum.LogEvent("game_start", "");
        currentRound = roundCount;
    }

    public void OnPlayerDecisionEnd(Core core, Player player)
    {
        if (IsFastForward)
            return;
        // Read before LastPot is used, since a new side pot changes which one that is.
        allPots = core.getAllPots();
        if (player == operatePlayer)
            EndHumanTurn();
        SeatOf(player).ShowDecision(player, gameSpeed, LastPot.worldOrigin);
        LastPot.tweenChip(gameSpeed, LastPot.Shown, allPots[^1]);
        Pause(gameSpeed, nameof(resumeAnimating));

        if (Dice.Range(0f, 1f) < CONST.JOIN_PROB)
            playerJoin(1);
    }

    public void OnRoundEnd(Core core, int roundCount)
    {
        // Kept before the stamp moves on, as this round's bets may have fed pots from here up. If
        // a round that began with one pot ends with two, this is 0 and the stamp becomes 1, so the
        // next round leaves the main pot alone.
        int firstOpenPot = potLengthStamp;
        allPots = core.getAllPots();
        potLengthStamp = allPots.Length - 1;
        CountPots(firstOpenPot);
        foreach (var (_, player) in Playing())
            NoteStack(player);
        if (IsFastForward)
            return;

        var contributors = core.getPotRelationPlayers();
        bool haveChipsMoved = false;
        // The |= operator calls EndRound for every seat; a short-circuiting || would stop at the
        // first one whose chips moved.
        foreach (var (seat, player) in Playing())
            haveChipsMoved |= seat.EndRound(player, gameSpeed, PotsFedBy(player, contributors, firstOpenPot));
        Pause(haveChipsMoved ? gameSpeed : 0, nameof(onPotAnimeEnd), core);
    }

    /// <summary>Remembers the stack after the latest bets: what it grows by at the payout is what the player won.</summary>
    private static void NoteStack(Player player) => player.extraData = player.gameMoney;

    /// <summary>Everybody dealt into this hand who is still at the table, in seat order.</summary>
    private IEnumerable<(ISeat Seat, Player Player)> Playing()
    {
        // Runs anew at each enumeration, so a caller that changes who is seated needs a copy
        // first.
        for (int index = 0; index < SEAT_COUNT; index++)
        {
            if (gameCore.getPlayerInPlay(index) is { playerState: Player.PLAYING } player)
                yield return (seats[index], player);
        }
    }

    private ISeat SeatOf(Player player) => Playing().First(dealt => dealt.Player == player).Seat;

    private void CountPots(int first)
    {
        for (int index = first; index < potChipAnimation.Length; index++)
        {
            var pot = potChipAnimation[index];
            if (IsFastForward || index >= allPots.Length)
                pot.updateChip(allPots.ElementAtOrDefault(index));
            else
                pot.tweenChip(SETTLE_TIME, pot.Shown, allPots[index]);
        }
    }

    private Vector3[] PotsFedBy(Player player, Player[][] contributors, int first)
    {
        // Given contributors [[A, B], [B]] and first 0, B gets two places and A one. A player in
        // none of the open pots gets the last pot, so the result is never empty.
        Vector3[] pots = [.. potChipAnimation.Zip(contributors).Skip(first)
            .Where(pot => pot.Second.Contains(player))
            .Select(pot => pot.First.worldOrigin)];
        return pots is [] ? [LastPot.worldOrigin] : pots;
    }

    private void onPotAnimeEnd(Core core) =>
        Later(board.TurnNewCards(core) * Board.CARD_INTERVAL + BOARD_PAUSE, nameof(resumeAnimating));
}
