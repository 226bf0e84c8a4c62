namespace Dunmarrow.Desktop;

internal static class DataFolder
{
    /// <summary>
    /// Makes the folder, for its owner only, and keeps other copies of the game out until disposed. Before anything in
    /// it is opened, whatever there is not a plain file of the game's own, nor its cache, is set aside.
    /// </summary>
    public static IDisposable Claim(string folder)
    {
        string lockFile = Path.Combine(folder, "lock");
        try
        {
            DataFile.CreateFolder(folder);
            DataFile.SetAsideAllButFiles(folder, Device.CACHE_FOLDER_NAME);
            // Opened for reading, so that on a read-only disk the game still starts and can say that it cannot save.
            return DataFile.Open(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartException($"Dunmarrow is already running on {folder}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Cannot keep the save in {folder}: {error.Message}");
        }
    }
}
