using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// From the confirm button to the service's answer. Gems are tested at the start, and again when the answer comes, since
// they may have been spent meanwhile; they are taken only on success, and never below 0.
public sealed partial class RenameManager
{
    /// <summary>The gems for every change but the first.</summary>
    public const int PRICE = 250;

    public const int POPUP_FREE = 1, POPUP_PAID = 2, POPUP_REFUSED = 3, POPUP_GEMS_SHORT = 4, POPUP_DONE = 5, POPUP_UNCHANGED = 6;

    private const float WAITING_OPACITY = 0.5f;

    /// <summary>Kept apart from the field, which can be typed over or emptied before the answer comes.</summary>
    private string sentName = "";

    public void Confirm()
    {
        if (!NameRules.IsValid(typedName))
            RefuseTyped();
        else if (typedName == gameSave.PlayerName)
            popUp_Manager.Notify(TEXT_ERROR_NAMECHANGESAME, POPUP_UNCHANGED);
        else if (!gameSave.NameChanged)
            popUp_Manager.Ask(TEXT_NOTICE_FREENAMECHANGE, POPUP_FREE, BTN_TEXT_NO, BTN_TEXT_YES);
        else if (gameSave.Diamond < PRICE)
            popUp_Manager.Ask(TEXT_ERROR_DIAMOND, POPUP_GEMS_SHORT, BTN_TEXT_CLOSE, BTN_TEXT_GOLOOK);
        else
            popUp_Manager.Ask(TEXT_NOTICE_NAMECHANGE, POPUP_PAID, BTN_TEXT_NO, BTN_TEXT_YES);
    }

    public void Upload()
    {
        sentName = typedName;
        SetWaiting(true);
        Kestrum.UploadUserName(sentName, Owner, nameof(RenameSuccess), nameof(RenameFailed));
    }

    /// <summary>The service has the name already, so it stands whatever the disk says.</summary>
    public void RenameSuccess()
    {
        Give(Grant.Rename, TakeName);
        menu_Manager.UpdateText();
        ShowAccount();
        EndWait(TEXT_NOTICE_NAMECHANGESUCCESS, POPUP_DONE);
    }

    public void RenameFailed(int errorCode) => EndWait(
        errorCode == Kestrum.ERROR_CODE_USER_NAME_DUPLICATE ? TEXT_ERROR_SAMENAME : TEXT_ERROR_NAMECHANGEFAILED, POPUP_REFUSED);

    private void TakeName()
    {
        if (gameSave.NameChanged)
        {
            // A balance that fell short meanwhile pays what it has.
            int price = Math.Clamp(gameSave.Diamond, 0, PRICE);
            if (price < PRICE)
                Kestrum.DebugLog($"The paid rename came back with {gameSave.Diamond} gems left; it takes {price}.");
            gameSave.Diamond -= price;
            menu_Manager.UpdateCurrency(false, true);
        }
        (gameSave.PlayerName, gameSave.NameChanged) = (sentName, true);
    }

    private void EndWait(string message, int popupType)
    {
        SetWaiting(false);

        // Another screen would take the popup's type for one of its own questions.
        if (currentScene == CurrentScene.Rename)
            popUp_Manager.Notify(message, popupType);
    }

    private void SetWaiting(bool isWaiting)
    {
        btn_Confirm.Require<Collider>().IsEnabled = !isWaiting;
        btn_Confirm.Opacity = isWaiting ? WAITING_OPACITY : 1;
    }
}
