/*
 * Builds the upload's fields from the whole record plus the player figures the caller gives, and
 * sends them as one action. The public overloads differ only in who is answered: nobody, a
 * listener's methods by name, or delegates. The record is turned to JSON while the fields are
 * built, so a later change to it is not in that upload.
 */
namespace Dunmarrow.Service;

// Sending the save record to the service. A number of -1 is left out, and a custom member never replaces a standard one.
public sealed partial class Kestrum
{
    public static void UploadGameData(
        string? userName = null, int userLevel = -1, int userCoin = -1, int userScore = -1, int useDiamond = -1,
        Table? custom = null) =>
        Instance.connectUploadDataWithoutResponse(uploadFields(userName, userLevel, userCoin, userScore, useDiamond, custom));

    public static void UploadGameData(
        SceneObject? listener, string? callbackOnSuccess, string? callbackOnFailed,
        string? userName, int userLevel, int userCoin, int userScore, int useDiamond, Table? custom) =>
        Instance.connectUploadData(
            new ListenPack(listener, callbackOnSuccess, callbackOnFailed),
            uploadFields(userName, userLevel, userCoin, userScore, useDiamond, custom));

    public static void UploadGameData(
        CallbackOnSuccess? callbackOnSuccess, CallbackOnFailed? callbackOnFailed, object? extraData,
        string? userName, int userLevel, int userCoin, int userScore, int useDiamond, Table? custom) =>
        Instance.connectUploadData(
            new ListenPack(callbackOnSuccess, callbackOnFailed, extraData),
            uploadFields(userName, userLevel, userCoin, userScore, useDiamond, custom));

    private static Table uploadFields(string? name, int level, int coin, int score, int diamond, Table? custom)
    {
        Table fields = new() { [KEY_DATA] = GetUploadData() };
        if (name != null)
            fields[KEY_NAME] = name;
        fields.PutNumber(KEY_LEVEL, level);
        fields.PutNumber(KEY_COIN, coin);
        fields.PutNumber(KEY_SCORE, score);
        fields.PutNumber(KEY_DIAMOND, diamond);
        // Runs last, so that TryAdd meets the standard members first. One that was left out can
        // still come from here: with a null name, a custom "name" is sent.
        foreach (var (key, value) in custom ?? [])
            fields.TryAdd(key, value);
        return fields;
    }

    /// <summary>
    /// Offline, the upload is dropped without a word. The null pack selects the routine that reads
    /// no reply.
    /// </summary>
    private void connectUploadDataWithoutResponse(Table fields)
    {
        if (hasNetwork())
            httpRequestToServer(newRequest(ACTION_DATA_UPLOAD, fields), null);
    }

    /// <summary>
    /// The last argument names the rule that answers a refusal with ERROR_CODE_UPLOAD_FAILED.
    /// Offline, the pack fails before this returns.
    /// </summary>
    private void connectUploadData(ListenPack pack, Table fields) => send(pack, ACTION_DATA_UPLOAD, fields, ACTION_DATA_UPLOAD_2);
}
