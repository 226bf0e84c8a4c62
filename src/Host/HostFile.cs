namespace Dunmarrow.Host;

/// <summary>The host's small text files in the data folder. A disk that refuses is logged, and the game goes on.</summary>
internal static class HostFile
{
    /// <summary>Null when there is no such file, or it cannot be read.</summary>
    public static string? Read(string name)
    {
        try
        {
            return DataFile.Read(PathOf(name)) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {name}: {error.Message}");
            return null;
        }
    }

    /// <summary>Never leaves half a file under the name. False when the disk refused.</summary>
    public static bool Write(string name, string text)
    {
        try
        {
            DataFile.Replace(PathOf(name), System.Text.Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {name}: {error.Message}");
            return false;
        }
    }

    private static string PathOf(string name) => Path.Combine(Device.DataFolder, name);
}
