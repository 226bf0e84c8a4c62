/*
 * Answers the popups that open over the table: both handlers registered here lead to one method,
 * which settles the question of leaving itself and hands the other answers to the table as 1 or 0.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The answers to popups over the table.
public sealed partial class TouchManager
{
    /// <summary>
    /// Run this once per instance: the answers go in through Dictionary.Add, which throws for a
    /// screen that already has one.
    /// </summary>
    private void WireTable()
    {
        OnYes(CurrentScene.Gameplay, type => AnswerOverTable(type, isYes: true));
        OnNo(CurrentScene.Gameplay, type => AnswerOverTable(type, isYes: false));
    }

    private static void AnswerOverTable(int type, bool isYes)
    {
        // Without a table there is nobody to answer, and the advert notice asks nothing of it.
        if (gambleBehavior is not { } table || type == PopupType.TABLE_ADVERT_NOTICE)
            return;
        if (type != PopupType.LEAVE_TABLE)
        {
            table.PopUpButtonPressed(isYes ? 1 : 0);
        }
        else if (isYes)
        {
            setting_Manager.Close();
            table.RequestReturnToLobby();
        }
    }
}
