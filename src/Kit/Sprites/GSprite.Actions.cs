namespace Dunmarrow.Kit;

// Playing actions and counting their time.
public partial class GSprite
{
    private string? currentAction;
    private ActionPlayer? actionPlayer;
    private int playTimes;
    private int playTimesCount;
    private float playSpeedAccel = 1;
    private float actionTimeCount;

    /// <summary>Plays the animations of a sprite's actions.</summary>
    public interface ActionPlayer
    {
        void playActionOnce(string actionName, float playSpeed);

        void playActionLoop(string actionName, float playSpeed);

        float getActionAnimationTime(string actionName);
    }

    public void setActionPlayer(ActionPlayer? actionPlayer) => this.actionPlayer = actionPlayer;

    public string? getCurrentAction() => currentAction;

    public float getCurrentActionTime() => actionTimeCount;

    /// <summary>The speed of action time and cool-downs. The action player hears of it with its next play.</summary>
    public void setActionAccel(float accel) => playSpeedAccel = Math.Max(0, accel);

    public float getActionAccel() => playSpeedAccel;

    /// <summary>The action's length in seconds: the data base's, or failing that its animation's.</summary>
    public float getActionContinuedTime(string actionName)
    {
        float seconds = FindAction(actionName)?.actionContinuedTime ?? 0;
        return seconds <= 0 && actionPlayer != null ? actionPlayer.getActionAnimationTime(actionName) : seconds;
    }

    /// <summary>Starts an action for a number of plays; 0 or less plays it without end.</summary>
    public void changeAction(string actionName, int times)
    {
        CloseWindows();
        currentAction = actionName;
        OpenFirstWindows();
        clearCoolDown();
        (actionTimeCount, playTimes, playTimesCount) = (0, times, 0);
        if (times > 0)
            actionPlayer?.playActionOnce(actionName, playSpeedAccel);
        else
            actionPlayer?.playActionLoop(actionName, playSpeedAccel);
    }

    protected virtual void actionEnd(string actionName) { }

    private GDataBase.Action? FindAction(string? actionName) =>
        actionName != null && GDataBase.IsDatabaseExist() ? GDataBase.getAction(spriteName, actionName) : null;

    private void UpdateAction()
    {
        if (currentAction is not { } action || FindAction(action) == null)
            return;
        float elapsed = Clock.Delta * playSpeedAccel;
        CountCoolDowns(elapsed);
        actionTimeCount += elapsed;
        float length = getActionContinuedTime(action);
        if (playTimes > 0 && actionTimeCount >= length)
        {
            actionTimeCount = length;
            FinishPlay(action);
        }
        UpdateWindows();
    }

    private void FinishPlay(string action)
    {
        if (playTimesCount >= playTimes)
            return;
        playTimesCount++;
        if (playTimesCount < playTimes && actionPlayer != null)
        {
            actionTimeCount = 0;
            actionPlayer.playActionOnce(action, playSpeedAccel);
        }
        else
        {
            actionEnd(action);
        }
    }
}
