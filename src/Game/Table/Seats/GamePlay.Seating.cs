/*
 * Between hands, computers leave by chance or by force and free seats are refilled.
 * playerRetireAndJoin runs down the stays and unseats, then goes to onComputerJoin, which starts
 * the getProfile routine. That waits for enough queued profiles, seats the newcomers and passes
 * control to the method named by next. Profiles come by a separate path: getProfile raises
 * requestCPUCount, RequestNextProfile turns it into single requests, and CPUInfo queues the answer
 * and lets the next request go out.
 */
using System.Collections;

namespace Dunmarrow.Game;

// Computers leave and arrive between hands. "next" names the method that goes on afterwards, or is empty.
public sealed partial class GamePlay
{
    /// <summary>As a number of newcomers: as many as chance decides.</summary>
    private const int ANY_NUMBER = -1;

    private const int LEAVE_PERCENT = 10, SHORTEST_STAY = 2, LONGEST_STAY = 9;
    private const int PROFILES_IN_RESERVE = 10;

    /// <summary>A little longer than leaving takes, so that a seat can be refilled by the pass that emptied it.</summary>
    private const float LEAVE_WAIT = 0.55f;

    private readonly Queue<CPUProfile> profileList = new();
    private int requestCPUCount;
    private bool isRequestingCPU;

    public void CPUInfo(CPUProfile[] cpuInfo)
    {
        foreach (var profile in cpuInfo)
            profileList.Enqueue(profile);
        isRequestingCPU = false;
    }

    /// <summary>Seats this many newcomers for the next hand, or nobody when there is no room for them all.</summary>
    public void playerJoin(int count) => onComputerJoin(("", true, count));

    /// <summary>
    /// Profiles still in the queue were never handed to a seat, so they are destroyed here.
    /// </summary>
    protected override void OnDestroy()
    {
        while (profileList.TryDequeue(out var unused))
            unused.Destroy();
    }

    private void requestCPUInfo(int count) => requestCPUCount += count;

    private void RequestNextProfile()
    {
        if (isRequestingCPU || requestCPUCount <= 0)
            return;
        isRequestingCPU = true;
        requestCPUCount--;
        if (HasGameManager())
            GameManager.GetCPUInfo(this, 1);
    }

    private void playerRetireAndJoin(string next) => playerRetireAndJoin(next, withAnime: true);

    private void playerRetireAndJoin(string next, bool withAnime, ComputerPlayer[]? forceRetires = null)
    {
        bool hasAnyoneLeft = false;
        foreach (var seat in computers)
        {
            // The count drops before it is tested: a stay of 2 becomes 1 on the first pass and 0
            // on the second, when he may already leave. It then stays at 0, and each later pass
            // rolls the dice again.
            seat.playCountExit = Math.Max(0, seat.playCountExit - 1);
            bool isForced = forceRetires?.Contains(seat) ?? false;
            if (isForced || (seat is { isJoinGame: true, playCountExit: 0 } && Dice.Range(0, 100) < LEAVE_PERCENT))
            {
                Unseat(seat, withAnime);
                hasAnyoneLeft = true;
            }
        }

        if (withAnime && hasAnyoneLeft)
            Later(LEAVE_WAIT, nameof(onComputerJoin), (next, withAnime, ANY_NUMBER));
        else
            onComputerJoin((next, withAnime, ANY_NUMBER));
    }

    /// <summary>
    /// With animation the seat counts as taken until its walk ends in Vacate, though its player
    /// leaves the core at once.
    /// </summary>
    private void Unseat(ComputerPlayer seat, bool withAnime)
    {
        if (withAnime)
            seat.retire(ComputerPlayer.MOVE_TIME);
        else
            seat.Vacate();
        if (seat.targetPlayer is { } player)
            gameCore.removePlayer(player);
        seat.targetPlayer = null;
    }

    private void onComputerJoin((string Next, bool WithAnime, int JoinCount) param) =>
        StartRoutine(getProfile(param.Next, param.WithAnime, param.JoinCount));

    private IEnumerator getProfile(string next, bool withAnime, int joinCount)
    {
        int count = CountNewcomers(joinCount);
        while (HasGameManager() && profileList.Count < count)
            yield return null;

        // Another routine may have filled seats while this one waited, so they are picked only now.
        var free = FreeSeats();
        count = Math.Min(count, free.Count);
        for (int i = 0; i < count; i++)
            SeatNewcomer(TakeAtRandom(free), withAnime);
        // With 4 profiles left, 6 more are asked for; with 10 or more, Max keeps the request from
        // turning negative.
        if (HasGameManager())
            requestCPUInfo(Math.Max(0, PROFILES_IN_RESERVE - profileList.Count));

        // An animated pass that seats nobody has no arrival to wait for, so next goes on at once.
        if (withAnime && count == 0)
            Owner.Send(next);
        else if (next != "")
            CallLater(next, ComputerPlayer.MOVE_TIME);
    }

    private List<ComputerPlayer> FreeSeats() => [.. computers.Where(seat => !seat.isJoinGame)];

    /// <summary>
    /// A fixed number is all or nothing: 3 wanted with 2 seats free gives 0. A chance number has a
    /// minimum only while no computer is seated: one beside a human who is dealt in, otherwise two.
    /// </summary>
    private int CountNewcomers(int joinCount)
    {
        int free = FreeSeats().Count;
        if (joinCount != ANY_NUMBER)
            return joinCount <= free ? joinCount : 0;
        int neededForAHand = IsHumanDealtIn ? 1 : 2;
        return Dice.Range(free == computers.Length ? neededForAHand : 0, free + 1);
    }

    private void SeatNewcomer(ComputerPlayer seat, bool withAnime)
    {
        seat.resetSprites();
        seat.playCountExit = Dice.Range(SHORTEST_STAY, LONGEST_STAY + 1);
        seat.randomAIMode();
        // Marks the seat as taken, so that FreeSeats no longer offers it to another routine.
        seat.isJoinGame = true;
        if (profileList.TryDequeue(out var profile))
            seat.setProfile(profile);

        var player = Player.Create(seat, new SensitiveDataStore());
        player.gameMoney = GameManager.WholeCoins(buyInMoney * Dice.Range(CONST.BUY_IN_MIN, CONST.BUY_IN_MAX));
        NoteStack(player);
        seat.updateInfo(player);
        // Must be set before joinForWaiting, whose end reads this player's state to decide whether
        // the waiting sign shows.
        seat.targetPlayer = player;
        gameCore.addPlayer(player, Array.IndexOf(seats, seat));
        if (withAnime)
            seat.joinForWaiting(ComputerPlayer.MOVE_TIME);
    }
}
