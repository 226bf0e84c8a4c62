namespace Dunmarrow.Engine;

/// <summary>The machine around the game, as far as the game asks about it.</summary>
public interface IDevice
{
    /// <summary>The system's language tag, such as "en-GB" or "zh-TW".</summary>
    string Language { get; }

    bool IsOnline { get; }
    string Clipboard { get; set; }

    void OpenAddress(string address);
}

/// <summary>A device with no desktop behind it; it only remembers what it was asked.</summary>
public sealed class DetachedDevice : IDevice
{
    public string Language { get; set; } = "en-US";
    public bool IsOnline { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public List<string> OpenedAddresses { get; } = [];

    public void OpenAddress(string address) => OpenedAddresses.Add(address);
}

public static class Device
{
    public static IDevice Current => Runtime.Current.Options.Device;

    public static string DataFolder => Runtime.Current.Options.DataFolder;

    /// <summary>The one folder that the game keeps in its data folder.</summary>
    public const string CACHE_FOLDER_NAME = "cache";

    /// <summary>For files that can be fetched again. Whoever writes there creates it.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, CACHE_FOLDER_NAME);
}
