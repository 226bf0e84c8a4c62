using System.Diagnostics;

namespace Dunmarrow.Harness;

/// <summary>
/// A character device with the numbers of the one that yields zeros without end, which only root may make. A test that
/// needs one is skipped, for <see cref="WhyNot"/>, where it cannot be made.
/// </summary>
public static class DeviceNode
{
    public static string? WhyNot => !OperatingSystem.IsLinux() ? "Device nodes are made here on Linux only."
        : !Environment.IsPrivilegedProcess ? "Only root may make a device node, and these tests do not run as root."
        : null;

    public static void MakeEndless(string name)
    {
        using var making = Process.Start("mknod", [name, "c", "1", "5"]);
        making.WaitForExit();
        if (making.ExitCode != 0)
            throw new IOException($"No device node could be made at {name}.");
    }
}
