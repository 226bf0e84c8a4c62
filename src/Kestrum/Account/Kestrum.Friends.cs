namespace Dunmarrow.Service;

// The platform's other players: the friends, and guests who are looked up by id. A query while busy gets no answer.
public sealed partial class Kestrum
{
    private const string FRIEND_SEPARATOR = "<frsp>";
    private const int USER_FIELDS = 3;

    private User[]? friendUsers;
    private List<User>? guestUsers;
    private bool loadWithImageFlag;
    private ListenPack? queryFriendsPack, queryGuestsPack;

    /// <summary>Null before the first answer.</summary>
    public static User[]? GetPlatformFriends() => Instance.friendUsers;

    /// <summary>The guests of every answer so far; null before the first.</summary>
    public static List<User>? GetPlatformGuests() => Instance.guestUsers;

    /// <summary>Answers with the new <see cref="User"/> array.</summary>
    public static void QueryPlatformFriends(SceneObject? listener, string? callback)
    {
        var pack = new ListenPack(listener, callback);
        if (refuseIfBusy(Instance.queryFriendsPack, pack, nameof(QueryPlatformFriends)))
            return;
        Instance.queryFriendsPack = pack;
        if (IsOnDevice && hasNetwork())
            callHost("QueryGPGSFriends", SCENE_OBJECT_NAME, nameof(onQueryFriendsSuccess));
        else
            Instance.onQueryFriendsSuccess("");
    }

    /// <summary>Answers with no value; with <paramref name="isLoadImage"/>, only when the new guests' pictures are in.</summary>
    public static void QueryPlatformGuests(string[] ids, bool isLoadImage, SceneObject? listener, string? callback)
    {
        var pack = new ListenPack(listener, callback);
        if (refuseIfBusy(Instance.queryGuestsPack, pack, nameof(QueryPlatformGuests)))
            return;
        (Instance.queryGuestsPack, Instance.loadWithImageFlag) = (pack, isLoadImage);
        if (IsOnDevice && hasNetwork())
            callHost("QueryGooglePlusGuests", ids, SCENE_OBJECT_NAME, nameof(onQueryGuestsSuccess));
        else
            Instance.onQueryGuestsSuccess("");
    }

    /// <summary>Answers once, with no value, when all the pictures are in.</summary>
    public static void LoadFriendImages(string[]? ids, SceneObject? listener, string? callback)
    {
        var pack = new ListenPack(listener, callback);
        if (ids is null or [])
            pack.callSuccess();
        else
            Instance.loadFriendPictures(ids, pack);
    }

    /// <inheritdoc cref="LoadFriendImages"/>
    public static void LoadGuestImages(string[]? ids, SceneObject? listener, string? callback)
    {
        var pack = new ListenPack(listener, callback);
        if (ids == null)
            pack.callSuccess();
        else
            Instance.loadGuestPictures(ids, pack);
    }

    /// <summary>Frees the pictures of these guests, or of all for null. Either way every guest is forgotten.</summary>
    public static void ClearPlatformGuests(string[]? ids)
    {
        freePictures(Instance.guestUsers?.Where(guest => ids?.Contains(guest.id) ?? true));
        Instance.guestUsers?.Clear();
    }

    private static void freePictures(IEnumerable<User>? users)
    {
        foreach (var user in users ?? [])
        {
            user.image?.Free();
            user.image = null;
        }
    }

    private static User readUser(string[] fields) => new() { id = fields[0], name = fields[1], imgUrl = fields[2] };

    private void onQueryFriendsSuccess(string? data)
    {
        var records = split(data, FRIEND_SEPARATOR).Select(record => record.Split(FIELD_SEPARATOR)).ToList();
        if (records.RemoveAll(fields => fields.Length < USER_FIELDS) > 0)
            dropHostAnswer(nameof(onQueryFriendsSuccess), data);
        freePictures(friendUsers);
        friendUsers = [.. records.Select(readUser)];
        queryFriendsPack?.callSuccess(friendUsers);
    }

    private void onQueryGuestsSuccess(string? data)
    {
        var groups = (data ?? "").Split(',').Chunk(USER_FIELDS).Where(fields => fields.Length == USER_FIELDS);
        User[] guests = [.. groups.Select(readUser)];
        (guestUsers ??= []).AddRange(guests);
        if (loadWithImageFlag)
            loadGuestPictures(guests.Select(guest => guest.id), queryGuestsPack);
        else
            queryGuestsPack?.callSuccess();
    }
}
