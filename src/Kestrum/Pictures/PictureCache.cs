using System.Text.RegularExpressions;

namespace Dunmarrow.Service;

/// <summary>Downloaded pictures as PNG files in the cache folder. The preferences say which address has which file.</summary>
internal static partial class PictureCache
{
    public const string PLAYER_PREF_TABLE = "KestrumImageCache", PLAYER_PREF_SERIAL = "KestrumImageCacheSerial";

    private const string FILE_PREFIX = "cache-";

    /// <summary>The only names that are ever given. Any other in the preferences could lead out of the folder.</summary>
    [GeneratedRegex($@"\A{FILE_PREFIX}[0-9]+\z")]
    private static partial Regex OwnName { get; }

    /// <summary>Null when the address has no file, or one that does not decode.</summary>
    public static Texture? Read(string address)
    {
        if (FindName(address) is not { } name)
            return null;
        string path = Path.Combine(Device.CacheFolder, name);
        byte[]? png = null;
        TryDisk(() => png = DataFile.Read(path));
        if (png == null)
            return null;
        Kestrum.DebugLog($"load image from disc, filePath = {path}, imgUrl = {address}");
        return Texture.Decode(png);
    }

    public static void Write(string address, Texture picture) => TryDisk(() =>
    {
        string path = Path.Combine(Device.CacheFolder, FindName(address) ?? GiveName(address));
        DataFile.CreateFolder(Device.CacheFolder);
        DataFile.Replace(path, picture.EncodePng());
        Kestrum.DebugLog($"load image from net, filePath = {path}, imgUrl = {address}");
    });

    private static Table ReadNames() => Json.ParseObject(Preferences.GetString(PLAYER_PREF_TABLE)) ?? [];

    private static string? FindName(string address) =>
        ReadNames().At(address) is string name && OwnName.IsMatch(name) ? name : null;

    private static string GiveName(string address)
    {
        int serial = Preferences.GetInt(PLAYER_PREF_SERIAL) + 1;
        string name = FILE_PREFIX + Values.Text(serial);
        var names = ReadNames();
        names[address] = name;
        Preferences.SetInt(PLAYER_PREF_SERIAL, serial);
        Preferences.SetString(PLAYER_PREF_TABLE, Json.Write(names));
        return name;
    }

    /// <summary>A disk that fails costs only another download.</summary>
    private static void TryDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture cache is not usable: {error.Message}");
        }
    }
}
