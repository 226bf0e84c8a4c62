using Dunmarrow.Host;
using Dunmarrow.LocalService;
using Dunmarrow.Service;

namespace Dunmarrow.Desktop;

internal static class DataFolder
{
    private const string LOCK_FILE = "lock";

    /// <summary>
    /// The names of the game's own files that nothing examines as it opens them. The save's own files are examined as
    /// they are read, so that what could not be read is told of with the save.
    /// </summary>
    private static readonly string[] ownFiles =
    [
        LOCK_FILE, .. DesktopHost.FILE_NAMES, .. Kestrum.FILE_NAMES,
        .. EmbeddedService.DatabaseFileNames,
    ];

    /// <summary>
    /// Makes the folder, for its owner only, and keeps other copies of the game out until disposed. Before anything in
    /// it is opened, whatever stands at one of the game's own names and cannot serve as its file, or its cache, is set
    /// aside, and the log says so. Nothing else in the folder is looked at: it is its owner's.
    /// </summary>
    public static IDisposable Claim(string folder)
    {
        string lockFile = Path.Combine(folder, LOCK_FILE);
        try
        {
            DataFile.CreateFolder(folder);
            List<string> told = [];
            void Hear(LogEntry entry) => told.Add($"{entry.Kind}: {entry.Message}");
            Log.Written += Hear;
            foreach (string name in ownFiles)
                DataFile.SetAsideUnlessOwn(Path.Combine(folder, name));
            DataFile.SetAsideUnlessOwn(Path.Combine(folder, Device.CACHE_FOLDER_NAME), isFolder: true);
            Log.Written -= Hear;
            var log = new HostLog(folder, TimeProvider.System);
            told.ForEach(log.Write);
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
