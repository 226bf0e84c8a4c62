/*
 * Runs the share as a chain of steps handed on by name: hide the page, flash, capture the screen,
 * pass picture and texts to Kestrum, then bring the page back.
 */
using System.Collections;
using Dunmarrow.Service;
using static Dunmarrow.Game.CONST;

namespace Dunmarrow.Game;

// Sharing a picture of the hand.
public sealed partial class GamePlay
{
    private const float PAGE_RETURN_WAIT = 0.5f;

    private void Share() => HidePage(Then(nameof(TakePicture)));

    private void TakePicture()
    {
        playSFX(SFX_CAMERA);
        Flash(Then(nameof(onScreenCapture)));
    }

    private void onScreenCapture()
    {
        Report(Achievement.Shares);
        StartRoutine(captureScreenShot());
    }

    private IEnumerator captureScreenShot()
    {
        yield return Wait.EndOfFrame;
        var picture = Screen.Capture();
        // A draw, 0, takes the winning texts. ShareText formats the absolute value, so only the
        // choice of text tells gain from loss.
        var (subject, body) = obtainMoneyStamp >= 0
            ? (TEXT_SHARE_SUBJECT_WIN, TEXT_SHARE_BODY_WIN)
            : (TEXT_SHARE_SUBJECT_LOSE, TEXT_SHARE_BODY_LOSE);
        Kestrum.Share(ShareText(subject), ShareText(body), picture);
        picture.Free();
        Later(PAGE_RETURN_WAIT, nameof(ShowPage), STATE_AD);
    }

    /// <summary>
    /// The name goes in last, so a marker typed inside it, such as [link], stays as typed.
    /// </summary>
    private string ShareText(string key) => GameSystem.GetText(key)
        .Replace("[app]", GameSystem.GetText(TEXT_LINK_APP_OFFICIAL))
        .Replace("[coin]", GameSystem.GetMoneyTextFormat(Math.Abs(obtainMoneyStamp)))
        .Replace("[link]", LINK_SHARE)
        .Replace("[name]", HasGameManager() ? GameManager.GetUserName() : "");
}
