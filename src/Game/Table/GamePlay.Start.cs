/*
 * Carries a visit from the empty table to the first visible step of play. OnStart reads the stakes
 * and reveals the table, the buy-in fixes selectMoney and creates the core, and onBuyInEnd leads
 * on to STATE_FAST_FORWARD. From there OnUpdate calls StepFastForward once a frame until the
 * counter runs out; then the views catch up with the rules, the human is seated and STATE_UPDATE
 * follows. Whatever reads gameCore has to wait for onBuyInSelected, because it throws before that.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

// How a visit begins: the buy-in, then a stretch of play unseen, so that the human sits down at a hand in progress.
public sealed partial class GamePlay
{
    private const int FIRST_DEALER = 3;
    private const int FEWEST_UNSEEN_STEPS = 10, MOST_UNSEEN_STEPS = 29;
    private const double MOST_BUY_INS = 2;

    private int fastForwardCount;

    private bool IsFastForward => gameState == STATE_FAST_FORWARD;

    /// <summary>Wider on a squarer screen, so that the seats at the sides stay in view.</summary>
    public static float FieldOfViewFor(float aspect)
    {
        // The widening is linear between the two shapes and stops at either end: 16:9 adds 0, an
        // aspect of 1.6 adds 0.4 * 15 = 6, and 4:3 or squarer adds 15.
        const float Wide = 16f / 9, Square = 4f / 3, MostWidening = 15;
        return TableSpace.FIELD_OF_VIEW + MostWidening * Math.Clamp((aspect - Wide) / (Square - Wide), 0, 1);
    }

    protected override void OnStart()
    {
        worldCamera.FieldOfView = FieldOfViewFor(uiCamera.Aspect);
        Owner.Add(audioListener);
        TakeStakes();
        TakeSettings();
        initGame();
        requestCPUInfo(computers.Length);
        GAudio.playBGM(CONST.BGM_IN_GAME);
        observerController.setControllerUpdate(false);
        Reveal(Then(nameof(onBuyInProcess)));
    }

    /// <summary>From one buy-in to two, as far as the bank allows.</summary>
    private (double Low, double High) BuyInRange()
    {
        double bank = HasGameManager() ? GameManager.GetCurrency() : double.MaxValue;
        return (Math.Min(buyInMoney, bank), Math.Min(MOST_BUY_INS * buyInMoney, bank));
    }

    private void onBuyInProcess()
    {
        var (low, high) = BuyInRange();
        // With a buy-in of 500,000, a bank of 700,000 leaves a choice from 500,000 to 700,000. A
        // bank of 300,000 makes both ends 300,000, so the window is skipped and the whole bank is
        // taken.
        if (low < high)
        {
            Animate(betWindow.OpenForBuyIn(low, high), ThenState(STATE_BUYIN));
            return;
        }
        selectMoney = low;
        onBuyInSelected();
    }

    /// <summary>The bank is not charged here: it is settled by the difference after each hand.</summary>
    private void onBuyInSelected()
    {
        Core.RandomSource = Dice.Source;
        core = Core.CreateCustomize(this, this, this, new SensitiveDataStore(), this);
        core.gameDealer = FIRST_DEALER;
        Owner.Run(Together(FadeIn(human.StackPlate, FADE_TIME), FadeIn(betButtonRow, FADE_TIME)));
        Animate(
            Together(
                GameSystem.TweenMoneyText(gameSpeed, human.playerMoneyTextObj, 0, selectMoney),
                ValueTween.Create(gameSpeed, Owner, nameof(playChip02SFX), 0, selectMoney)),
            Then(nameof(onBuyInEnd)));
    }

    private void onBuyInEnd() => playerRetireAndJoin(nameof(onFastForward), withAnime: false);

    private void onFastForward()
    {
        fastForwardCount = Dice.Range(FEWEST_UNSEEN_STEPS, MOST_UNSEEN_STEPS + 1);
        gameState = STATE_FAST_FORWARD;
    }

    private void StepFastForward()
    {
        // A count of 10 gives ten updates and ends on the eleventh frame.
        if (--fastForwardCount < 0)
            onFastForwardEnd();
        else
            gameCore.update();
    }

    private void onFastForwardEnd()
    {
        ShowHandInProgress();
        operatePlayer = Player.Create(this, null);
        operatePlayer.gameMoney = playerStartMoney = selectMoney;
        operatePlayer.winAddition = playerWinAddition;
        gameCore.addPlayer(operatePlayer, HUMAN_SEAT);
        human.ShowWaiting();
        // OnUpdate does nothing in this state, so the rules rest while the views fade in.
        gameState = STATE_ANIMATING_FAST_FORWARD;
        Later(FADE_TIME, nameof(restartUpdateState));
    }

    private void ShowHandInProgress()
    {
        foreach (var seat in computers)
        {
            seat.chipAnimation.Owner.IsActive = true;
            if (seat.targetPlayer is not { } player)
                continue;
            seat.updateInfo(player);
            seat.updateBetAction(player, immediate: true);
            seat.fadeIn(player, FADE_TIME);
        }
        // CountPots has kept the figures up to date during the unseen rounds, so the pots need
        // only be faded in.
        foreach (var pot in potChipAnimation)
            Owner.Run(FadeIn(pot.Owner, FADE_TIME));
        board.FadeInDealt(gameCore);
    }
}
