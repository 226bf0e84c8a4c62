namespace Dunmarrow.Game;

/// <summary>
/// The table's controller. It steps the rules once a frame while nothing is being shown; whatever needs time to be seen
/// parks the table in a state that does nothing, and schedules the call that resumes it.
/// </summary>
public sealed partial class GamePlay : Component
{
    public const int STATE_UPDATE = 0;
    public const int STATE_UPDATE_PLAYER = 1;
    public const int STATE_ANIMATING = 2;
    public const int STATE_ANIMATING_PLAYER = 3;
    public const int STATE_BET = 4;
    public const int STATE_BETTING = 5;
    public const int STATE_BUYIN = 6;
    public const int STATE_BUYINING = 7;
    public const int STATE_SHARE = 8;
    public const int STATE_FAST_FORWARD = 9;
    public const int STATE_ANIMATING_FAST_FORWARD = 10;
    public const int STATE_AD = 11;

    private Core? core;

    /// <summary>The lobby's settings are open over the table, which is frozen.</summary>
    private bool menuSettingFlag;

    /// <summary>The state to go on in when the settings close.</summary>
    private int gameStateStamp;

    public int gameState { get; private set; } = STATE_ANIMATING;

    /// <summary>The rules of this table, which exist from the buy-in on.</summary>
    public Core gameCore => core ?? throw new InvalidOperationException("The player has not bought in yet.");

    /// <summary>The human, once he has sat down.</summary>
    public Player? operatePlayer { get; private set; }

    private static float gameSpeed => GameSystem.Sys().gameSpeed;

    private bool IsHumanDealtIn => gameCore.getPlayerInPlay(HUMAN_SEAT) != null;

    /// <summary>Without a lobby the table runs on its defaults, and reports and saves nothing.</summary>
    public static bool HasGameManager() => GameManager.gameManager_Obj != null;

    protected override void OnUpdate()
    {
        RequestNextProfile();
        if (menuSettingFlag)
            return;
        if (Input.IsBackPressed && !GameManager.IsBackTaken)
            AnswerBackKey();

        switch (gameState)
        {
            case STATE_UPDATE or STATE_UPDATE_PLAYER:
                gameCore.update();
                break;
            case STATE_FAST_FORWARD:
                StepFastForward();
                break;
            case STATE_BET or STATE_BUYIN:
                AwaitKnob();
                break;
            case STATE_BETTING or STATE_BUYINING:
                FollowKnob();
                break;
            case STATE_SHARE:
                TogglePageOnTap();
                break;
            case STATE_AD:
                OpenContinueWindow();
                break;
        }
    }

    private static void PlayClick() => GAudio.playSFX(CONST.SFX_BUTTON);

    private static void Report(Achievement achievement, double value = 1)
    {
        if (HasGameManager())
            GameManager.ReportProgress(achievement, value);
    }

    private void setGameState(int state)
    {
        if (menuSettingFlag)
            gameStateStamp = state;
        else
            gameState = state;
    }

    private void resumeAnimating() => setGameState(STATE_UPDATE);

    private void resumeFastForward() => setGameState(STATE_FAST_FORWARD);

    private void restartUpdateState() => gameState = STATE_UPDATE;

    private void forceResetGameState()
    {
        menuSettingFlag = false;
        gameState = gameStateStamp;
    }
}
