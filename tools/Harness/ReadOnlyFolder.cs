using System.Diagnostics;

namespace Dunmarrow.Harness;

/// <summary>
/// Keeps new files out of a folder until disposed, as a read-only disk would: by the folder's mode, or for root, whom no
/// mode stops, by the immutable attribute.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string folder;

    private ReadOnlyFolder(string folder) => this.folder = folder;

    /// <summary>Null where the machine offers neither way.</summary>
    public static ReadOnlyFolder? TryMake(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;
        var made = new ReadOnlyFolder(folder);
        made.Set(readOnly: true);
        if (DataFile.RefusesWrites(folder))
            return made;
        made.Dispose();
        return null;
    }

    public void Dispose() => Set(readOnly: false);

    private void Set(bool readOnly)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = UnixFileMode.UserRead | UnixFileMode.UserExecute | (readOnly ? 0 : UnixFileMode.UserWrite);
            File.SetUnixFileMode(folder, mode);
            return;
        }
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [readOnly ? "+i" : "-i", folder])
            {
                RedirectStandardError = true,
            });
            chattr?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this machine.
        }
    }
}
