/*
 * Takes the game from login to the open menu as a state machine: while the boot scene is current,
 * StepBoot reads sceneState and runs the one step that belongs to it. A step that needs an answer
 * from the service parks in WaitingForCallBack, which has no case here, so nothing more happens
 * until OnLoginSuccess or Treasure sets the next state. The later steps work on gameSave, so the
 * step that loads the save has to stay ahead of them.
 */
using System.Collections;
using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The boot chain: from the login to the menu, one step a frame.
public sealed partial class GameManager
{
    public const string FIRST_BOOT_KEY = "FirstBootUp";

    private const int LONGEST_NAME_BYTES = 15;

    public void OnLoginSuccess(bool isSuccess)
    {
        // A login answer that arrives after the boot has ended must not pull another screen's
        // state back.
        if (currentScene != CurrentScene.Init)
            return;
        // A failed login returns to Initialization, so the next step logs in again; firstBootUp is
        // left alone until a login succeeds.
        sceneState = isSuccess ? State.LoadingSave : State.Initialization;
        if (!isSuccess || !firstBootUp)
            return;
        firstBootUp = false;
        Preferences.SetBool(FIRST_BOOT_KEY, false);
    }

    private void StepBoot()
    {
        switch (sceneState)
        {
            case State.Initialization:
                LogIn();
                break;
            case State.LoadingSave:
                Advance(State.QueryTreasure, LoadSaveAtBoot);
                break;
            // Has to stand before the unguarded case, which skips the query when offline and goes
            // to GettingName, the same state that Treasure sets when the answer comes.
            case State.QueryTreasure when Kestrum.HasNetwork():
                Advance(State.WaitingForCallBack, () => Query(KestrumGamble.QueryGambleTreasure, nameof(Treasure)));
                break;
            case State.QueryTreasure:
                sceneState = State.GettingName;
                break;
            case State.GettingName:
                Advance(State.LoadingProfile, NameNewPlayer);
                break;
            case State.LoadingProfile:
                Advance(State.LoadingHistory, () => StartRoutine(LoadProfile()));
                break;
            case State.LoadingHistory:
                Advance(State.LoadingAvatarFrames, DecodeHistory);
                break;
            case State.LoadingAvatarFrames:
                Advance(State.FinalSetUp, FramePortrait);
                break;
            case State.FinalSetUp:
                Advance(State.QueryIAB, RestoreSettings);
                break;
            // While screens remain unbuilt no case matches, so the state stays and the test is
            // repeated in the next step.
            case State.QueryIAB when UnbuiltScreens.Count == 0:
                Advance(State.VersionCheck, QueryPrices);
                break;
            case State.EnteringMenu when lostSaveNotice != null:
                TellOfLostSave();
                break;
            case State.EnteringMenu:
                FinishBoot();
                break;
        }
    }

    /// <summary>Sets the next state before the step runs, since an answer that comes at once may set another.</summary>
    private static void Advance(State next, Action step)
    {
        sceneState = next;
        step();
    }

    /// <summary>
    /// Parks the state before calling Login, so that an answer given during the call is not
    /// overwritten.
    /// </summary>
    private void LogIn()
    {
        (sceneState, canTouch) = (State.WaitingForCallBack, false);
        LoadingAnimation(true);
        KestrumGamble.Login(this, Owner, nameof(OnLoginSuccess), null);
    }

    private static Kestrum.User? OnlinePlatformUser() => Kestrum.HasNetwork() ? Kestrum.GetPlatformUser() : null;

    private void NameNewPlayer()
    {
        if (!gameSave.IsFirstTime)
            return;
        // The platform's name comes first, and it alone is cut and uploaded; after it come the
        // service's name and then defaultName.
        if (OnlinePlatformUser()?.name is { Length: > 0 } platformName)
        {
            gameSave.PlayerName = CutToNameLength(platformName);
            Kestrum.UploadUserName(gameSave.PlayerName, Owner, "", "");
        }
        else
        {
            gameSave.PlayerName = Kestrum.GetUserName() is { Length: > 0 } serviceName ? serviceName : defaultName;
        }
        gameSave.IsFirstTime = false;
        SaveGame();
    }

    /// <summary>
    /// Keeps whole runes while their UTF-8 total stays within the limit, so no character is split.
    /// Five runes of 3 bytes make 15 and fit; of four runes with 4 bytes each, three stay, since
    /// the fourth would make 16.
    /// </summary>
    private static string CutToNameLength(string name)
    {
        int bytes = 0;
        return string.Concat(name.EnumerateRunes().TakeWhile(rune => (bytes += rune.Utf8SequenceLength) <= LONGEST_NAME_BYTES));
    }

    /// <summary>
    /// The state is already LoadingHistory when this starts, so the boot does not wait for it.
    /// Offline, or without a platform picture, the default portrait is shown.
    /// </summary>
    private IEnumerator LoadProfile()
    {
        var picture = OnlinePlatformUser()?.image;
        picture?.Resize(Portrait.SIZE, Portrait.SIZE);
        selfTexture = picture ?? Portrait.DefaultTexture;
        profileSprite.Picture = new Picture(selfTexture);
        yield return null;
    }

    private void FramePortrait()
    {
        ChangeAvatarFrame(profileSprite, gameSave.CurrentAvatarFrame);
        playerProfileTransform = profileSprite.Transform;
    }

    private void RestoreSettings()
    {
        currentLevel = 1;
        musicVolume = Preferences.GetFloat(MUSIC_VOLUME_KEY, 1);
        effectVolume = Preferences.GetFloat(EFFECT_VOLUME_KEY, 1);
        ApplyVolumes();
    }

    private void QueryPrices()
    {
        // Only a host has a store to answer.
        if (Kestrum.Host == null)
            onQueryItems([]);
        else
            Kestrum.QueryItems(Owner, nameof(onQueryItems), [.. GemPack.All.Select(pack => pack.ProductId)]);
    }

    private void FinishBoot()
    {
        CurrencyUpdate();
        WinRateUpdate();
        levelInfo = GetLevelInfo();
        bootupComplete = true;
        StartMenu();
        // What the start decoded and read is done with: some megabytes that the menu would otherwise hold all along.
        Resources.GiveBackFreed();
    }
}
