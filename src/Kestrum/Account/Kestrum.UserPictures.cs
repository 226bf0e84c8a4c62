/*
 * Downloads pictures by address and stores each in its user record. Friends and guests go through
 * loadPictures, which starts one routine for each usable address and answers the pack once when
 * the last has ended; the logged-in player's picture goes through onPlayerPictureLoaded and
 * answers nobody.
 */
using System.Collections;

namespace Dunmarrow.Service;

// Downloading the pictures of platform players. A download that fails only leaves its player without one.
public sealed partial class Kestrum
{
    private static IEnumerator loadImageFromNet(string imgUrl, Action<Texture?> onLoaded)
    {
        using var request = WebRequest.Get(imgUrl);
        yield return new StallWatch(request).Wait();
        onLoaded(request.DecodePicture());
    }

    private void onPlayerPictureLoaded(Texture? picture)
    {
        // A null picture leaves the one already held in place, whereas loadPictures stores the
        // null.
        if (picture != null)
            currentUser?.image = picture;
    }

    private int findFriendIndex(string id) => Array.FindIndex(friendUsers ?? [], friend => friend.id == id);

    private int findGuestIndex(string id) => guestUsers?.FindIndex(guest => guest.id == id) ?? -1;

    /// <summary>
    /// An unknown id gives index -1, for which ElementAtOrDefault yields null; loadPictures then
    /// filters it out.
    /// </summary>
    private void loadFriendPictures(IEnumerable<string> ids, ListenPack? pack) =>
        loadPictures("friend", ids.Select(id => friendUsers?.ElementAtOrDefault(findFriendIndex(id))), pack);

    private void loadGuestPictures(IEnumerable<string> ids, ListenPack? pack) =>
        loadPictures("guest", ids.Select(id => guestUsers?.ElementAtOrDefault(findGuestIndex(id))), pack);

    /// <summary>A missing record, or one that has no address, counts as done. Each load counts for itself.</summary>
    private void loadPictures(string kind, IEnumerable<User?> users, ListenPack? pack)
    {
        // Captured by the local functions, so each call has its own count. With three users, one
        // lacking an address, it reaches 2 and the second finished download answers the pack.
        int pending = 0;
        foreach (var user in users.OfType<User>())
        {
            string address = withPictureSize(user.imgUrl);
            DebugLog($"{kind} {user.name} imgUrl = {address}");
            // The text "null" is treated as no address, just like an empty one.
            if (address is "" or "null")
                continue;
            pending++;
            StartRoutine(loadImageFromNet(address, picture => onLoaded(user, picture)));
        }
        if (pending == 0)
            finish($"All {kind}s have no image");

        void onLoaded(User user, Texture? picture)
        {
            user.image = picture;
            DebugLog($"{kind} image load complete, name = {user.name}");
            if (--pending == 0)
                finish($"All {kind} image load complete");
        }

        void finish(string message)
        {
            DebugLog(message);
            pack?.callSuccess();
        }
    }
}
