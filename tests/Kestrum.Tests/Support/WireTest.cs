namespace Dunmarrow.Service.Tests;

/// <summary>For tests that run the client, with no host, against a scripted service on a real socket.</summary>
public abstract class WireTest : IDisposable
{
    protected const string SAVE = """{"Coins":7}""";

    protected static readonly int[] LobbySilence = [-200, -500, -501];

    protected WireTest() => App = new AppRun(address: Service.Address);

    private protected LoopbackService Service { get; } = new();
    private protected AppRun App { get; }

    public void Dispose()
    {
        App.Dispose();
        Service.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A named pipe: opened as a file, it waits for a writer.</summary>
    protected static void MakePipe(string path)
    {
        using var making = System.Diagnostics.Process.Start("mkfifo", path);
        making.WaitForExit();
    }
}
