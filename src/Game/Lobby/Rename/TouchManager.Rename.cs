/*
 * Connects the rename screen's buttons to its panel and carries out what the player agreed to in
 * its popups.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The rename screen's buttons and popup answers.
public sealed partial class TouchManager
{
    internal void WireRename()
    {
        On("btn_menuPersonal_Rename", () => Toggle(CurrentScene.Rename));
        On(RenameManager.INPUT_FIELD, () => rename_Manager.OpenKeyboard());
        On(RenameManager.CONFIRM_BUTTON, () => rename_Manager.Confirm());
        OnYes(CurrentScene.Rename, AcceptOnRename);
    }

    private static void AcceptOnRename(int type)
    {
        // A free change uploads at once, a paid one only if RefuseUnlessSaved returns false. Other
        // popup types do nothing here.
        if (type == RenameManager.POPUP_GEMS_SHORT)
            OpenGuide(Page.Diamond);
        else if (type == RenameManager.POPUP_FREE || type == RenameManager.POPUP_PAID && !RefuseUnlessSaved(Grant.Rename))
            rename_Manager.Upload();
    }
}
