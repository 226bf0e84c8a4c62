using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The two treasure chests. The service keeps their cooldowns and names what they pay.</summary>
public sealed partial class ChestManager : Component, IClaimAgainPanel
{
    private const string CLIP_IN = "Chest_In", CLIP_OUT = "Chest_Out";

    /// <summary>The chest whose request is in flight; there is never more than one.</summary>
    private TreasureChest? opening;

    private double lastReward;

    public required SceneObject chest_Obj { private get; init; }
    public required ClipPlayer chest_Anim { private get; init; }
    public required TreasureChest normalChest { get; init; }
    public required TreasureChest vipChest { get; init; }
    public required ClaimAgainOffer offer { private get; init; }

    public void Initialization()
    {
        chest_Obj.IsActive = true;
        normalChest.Reset();
        vipChest.Reset();
        chest_Anim.Play(CLIP_IN);
    }

    public bool IsPlaying() => chest_Anim.IsPlaying;

    public void UpdateInformation()
    {
        normalChest.Step();
        vipChest.Step();
    }

    public void Transition()
    {
        offer.Cancel();
        chest_Anim.Play(CLIP_OUT);
    }

    public void Close() => chest_Obj.IsActive = false;

    /// <summary>Asks the service to open a chest, if it is ready and no other is being opened.</summary>
    public void OpenChest(TreasureChest chest)
    {
        if (opening != null || chest.State != ChestState.CanOpen || RefuseUnlessSaved(Grant.Chest))
            return;
        if (!Kestrum.HasNetwork())
        {
            popUp_Manager.Notify(TEXT_ERROR_CHEST);
            return;
        }
        opening = chest;
        offer.Cancel();
        LoadingAnimation(true);
        KestrumGamble.GambleTreasureOpen(game_Manager, Owner, nameof(OnSuccess), chest.Type, SilentErrors);
    }

    /// <summary>The service's answer. The coins are paid even when the screen has been left since.</summary>
    public void OnSuccess(bool isSuccess)
    {
        if (opening is not { } chest)
            return;
        opening = null;
        LoadingAnimation(false);
        bool isShown = IsListening(CurrentScene.Chest);
        if (isSuccess)
        {
            lastReward = chest.Reward;
            Pay(Grant.Chest);
            if (isShown)
                chest.Open();
        }
        else if (isShown)
        {
            // The embedded service fails as a remote one would when the data folder is read-only: then the disk is to blame.
            bool isDisk = Preferences.WriteProblem != null || DataFile.RefusesWrites(Device.DataFolder);
            popUp_Manager.Notify(isDisk ? TEXT_ERROR_CHEST_DISK : TEXT_ERROR_CHEST);
        }
        game_Manager.RegisterNotifications();
    }

    public void ClaimAgain() => Pay(Grant.Advert);

    /// <summary>Can take the answer of a treasure query: shows both rewards afresh, and saves.</summary>
    public void Treasure(bool isSuccess)
    {
        normalChest.ShowReward();
        vipChest.ShowReward();
        SaveGame();
    }

    protected override void OnStart() => SceneResolution(Transform, false);

    /// <summary>The service has started the chest's cooldown, or the advert has been watched: the coins stand.</summary>
    private void Pay(Grant grant)
    {
        Give(grant, () => CoinUpdate(lastReward, false));
        offer.TrySchedule();
    }
}
