using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public enum ChestState
{
    CanOpen,

    /// <summary>Opened in this visit to the screen.</summary>
    Opened,

    /// <summary>Cooling down.</summary>
    Closed,
}

/// <summary>One chest on its card, with its reward and its counter.</summary>
public sealed partial class TreasureChest
{
    private readonly bool isVip;
    private bool isShownLocked;

    public ChestState State { get; private set; }

    /// <summary>What the service calls this chest.</summary>
    public string Type => isVip ? KestrumGamble.MEMBER_VIP : KestrumGamble.MEMBER_NORMAL;

    public double Reward => isVip ? KestrumGamble.TreasureRewardVIP : KestrumGamble.TreasureReward;
    public bool IsLocked => isVip && !isVIP;

    private float Cooldown => isVip ? KestrumGamble.TreasureCooldownVIP : KestrumGamble.TreasureCooldown;

    /// <summary>Hours, minutes and seconds; whole days are dropped.</summary>
    public static string CounterText(float seconds) => $@"{TimeSpan.FromSeconds(seconds):hh\:mm\:ss}";

    /// <summary>Shows the chest shut, and ready or not as the service last said.</summary>
    public void Reset()
    {
        coinSprite.Show($"s_coin_{gameSave.CurrencyLevel}");
        openingClips.Stop();
        effects.IsActive = openObj.IsActive = ajarObj.IsActive = false;
        closeObj.IsActive = true;
        Become(Cooldown <= 0 ? ChestState.CanOpen : ChestState.Closed);
    }

    public void Step()
    {
        if (State == ChestState.Closed && Cooldown <= 0)
            Become(ChestState.CanOpen);
        else if (isShownLocked != IsLocked)
            Become(State);
        else
            ShowCounter();
    }

    public void Open()
    {
        Become(ChestState.Opened);
        PlaySound(LobbySound.Chest);
        openingClips.Play(CLIP_OPEN);
    }

    /// <summary>The coin and the amount are centred together.</summary>
    public void ShowReward()
    {
        rewardText.Text = CurrencyType(Reward);
        coinSprite.Owner.MoveTo(-(rewardText.Size.X + COIN_GAP) / 2, REWARD_Y);
    }

    private void Become(ChestState state)
    {
        (State, isShownLocked) = (state, IsLocked);
        bool isInviting = state == ChestState.CanOpen && !IsLocked;
        card.Show(isInviting || state == ChestState.Opened ? "card_bright" : "card");
        tapHint.IsActive = isInviting;
        joinHint.IsActive = lockObj.IsActive = IsLocked;
        counter.IsActive = !isInviting && !IsLocked;
        closedSprite.Color = coinSprite.Color = IsLocked ? Theme.Dimmed : Color.White;
        rewardText.Color = IsLocked ? Theme.Quiet : Theme.BrassLight;
        idleClips.Play(isInviting ? CLIP_IDLE : CLIP_REST);
        ShowReward();
        ShowCounter();
    }

    private void ShowCounter() => counterText.Text = CounterText(Cooldown);
}
