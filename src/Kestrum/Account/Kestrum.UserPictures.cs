using System.Collections;

namespace Dunmarrow.Service;

// Downloading the pictures of platform players. A download that fails only leaves its player without one.
public sealed partial class Kestrum
{
    private User[] friendUsers = [];
    private List<User> guestUsers = [];
    private bool[] imgsLoadFlag = [];
    private bool imgsAllLoadCompleteFlag;

    private enum PictureOwner
    {
        Player,
        Friend,
        Guest,
    }

    /// <summary>For a friend or a guest: <paramref name="extra01"/> is its flag, <paramref name="extra02"/> its index.</summary>
    private IEnumerator loadImageFromNet(
        string imgUrl, PictureOwner excute, int extra01 = 0, int extra02 = 0, ListenPack? pack = null)
    {
        using var request = WebRequest.Get(imgUrl);
        yield return new StallWatch(request).Wait();
        var picture = request.DecodePicture();
        if (excute == PictureOwner.Friend)
            onListedPictureLoaded("friend", friendUsers[extra02], picture, extra01, pack);
        else if (excute == PictureOwner.Guest)
            onListedPictureLoaded("guest", guestUsers[extra02], picture, extra01, pack);
        else if (picture != null)
            currentUser?.image = picture;
    }

    private void onListedPictureLoaded(string kind, User user, Texture? picture, int flag, ListenPack? pack)
    {
        user.image = picture;
        imgsLoadFlag[flag] = true;
        DebugLog($"{kind} image load complete, name = {user.name}");
        if (imgsAllLoadCompleteFlag || imgsLoadFlag.Contains(false))
            return;
        imgsAllLoadCompleteFlag = true;
        DebugLog($"All {kind} image load complete");
        pack?.callSuccess();
    }
}
