/*
 * Swaps the lobby for the table and back behind a mask. SetOffForTable starts the mask,
 * LoadTableBehindMask activates the table once it has closed, and StepTable then hands over to the
 * table or, on Transition, removes it and restarts the menu.
 */
namespace Dunmarrow.Game;

// The way to the table and back.
public sealed partial class GameManager
{
    private const string TABLE_ROOT = "Root", TABLE_PICTURES = "Table";

    private void SetOffForTable()
    {
        PictureGroups.Decode(TABLE_PICTURES);
        menuManager.MaskIn();
        (sceneState, canTouch) = (State.EnteringGamePlay, true);
    }

    private void LoadTableBehindMask()
    {
        // Runs in each step while the mask closes; what follows the check runs once, since the
        // state then changes.
        FadeMusic(0);
        if (menuManager.IsPlaying(MenuManager.CLIP_MASK_IN))
            return;
        isTableHeard = true;
        menuManager.MaskOut();
        ActivateGamePlay();
        if (currentScene == CurrentScene.Menu)
            JumpTo(CurrentScene.Gameplay);
        else
            sceneState = State.GamePlayEntered;
    }

    private void StepTable()
    {
        switch (sceneState)
        {
            // Looks for the root again in each step until it is found; after that the case no
            // longer matches.
            case State.Initialization when root_Obj == null:
                HandOverToTable();
                break;
            case State.Transition:
                RemoveTable();
                break;
            case State.ClosingUp when !menuManager.IsPlaying(MenuManager.CLIP_MASK_OUT):
                menuManager.mask_Obj.IsActive = true;
                StartMenu();
                break;
        }
    }

    private void HandOverToTable()
    {
        root_Obj = SceneObject.Find(TABLE_ROOT);
        if (root_Obj == null)
            return;
        SetCameras(false);
        menuManager.mask_Obj.IsActive = false;
        LoadingAnimation(false);
    }

    private void RemoveTable()
    {
        setting_Manager.Close();
        SetCameras(true);
        menuManager.MaskOut();
        StaticRoutineHost.StopAll();
        // The root may still be null if the table is left before it was found. Clearing the field
        // lets the next visit hand over again.
        root_Obj?.Destroy();
        (root_Obj, gambleBehavior) = (null, null);
        isTableHeard = false;
        sceneState = State.ClosingUp;
    }
}
