/*
 * The flow asks whether content must be fetched, offers the download to the player, and passes its
 * progress on to the game. When nothing is needed, or the check itself fails, it ends through the
 * same method as a finished download. Only a failed download reaches the error step.
 */
namespace Dunmarrow.Service;

// The content flow.
public sealed partial class KestrumTemplate
{
    private void downloadContentBundle()
    {
        blockGameAndConnect();
        Kestrum.CheckContentBundleNeedDownloadOrUpdate(
            Owner, nameof(onContentBundleVersionCheckSuccess), nameof(onContentBundleVersionCheckFailed));
    }

    private void onContentBundleVersionCheckSuccess(bool isNeedDownload)
    {
        if (!isNeedDownload)
        {
            onContentBundleDownloadSuccess();
            return;
        }
        gameBehavior?.setConnectingAnimation(false);
        // The two offers differ in wording alone: any bundle already held makes it an update, and
        // both lead to the same callback.
        string offer = Kestrum.HasAnyContentBundle() ? TABLE_INFO_DOWNLOAD_UPDATE : TABLE_INFO_DOWNLOAD;
        askYesOrNo(offer, nameof(onContentBundleDownloadCheck));
    }

    /// <summary>Not an error: the game goes on with the content that it has.</summary>
    private void onContentBundleVersionCheckFailed(int errorCode) => onContentBundleDownloadSuccess();

    private void onContentBundleDownloadCheck(int selection)
    {
        // Any answer but the first button declines, and declining quits the game.
        if (selection != FIRST_BUTTON)
        {
            onErrorQuit(selection);
            return;
        }
        Kestrum.LoadContentBundleToDisk(
            Owner, nameof(onContentBundleDownloadSuccess), nameof(onContentBundleDownloadFailed),
            nameof(onContentBundleDownloadUpdate));
    }

    private void onContentBundleDownloadUpdate(float progress) => gameBehavior?.onContentBundleDownloading(progress);

    private void onContentBundleDownloadSuccess()
    {
        gameBehavior?.setConnectingAnimation(false);
        gameBehavior?.onContentBundleDownloadEnd();
        gameBehavior?.setGameHasControl(true);
    }

    private void onContentBundleDownloadFailed(int errorCode) => stopWithError(errorCode);
}
