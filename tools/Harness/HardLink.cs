using System.Diagnostics;

namespace Dunmarrow.Harness;

/// <summary>A second name of a file, which the framework has no call to make.</summary>
public static class HardLink
{
    public static void Make(string name, string target)
    {
        using var linking = Process.Start("ln", [target, name]);
        linking.WaitForExit();
        if (linking.ExitCode != 0)
            throw new IOException($"{name} could not be made a second name of {target}.");
    }
}
