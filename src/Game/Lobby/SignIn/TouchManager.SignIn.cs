/*
 * Routes the calendar's buttons and its popup's No answer to the sign-in panel.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The calendar's buttons and popup answers.
public sealed partial class TouchManager
{
    internal void WireSignIn()
    {
        On(["btn_SignIn", "btn_GoToSignIn"], ToggleSignIn);
        On(SignInDay.BUTTON, button => signIn_Manager.SignIn(RowNumber(button)));
        OnFeedback(SignInDay.BUTTON, SinkParent);
        OnNo(CurrentScene.SignIn, _ => signIn_Manager.GiveWayToQuests());
    }

    private static void ToggleSignIn()
    {
        // A press is the player's own doing, so the calendar must not count as opened by the
        // menu's check.
        signIn_Manager.isFromMenu = false;
        Toggle(CurrentScene.SignIn);
    }
}
