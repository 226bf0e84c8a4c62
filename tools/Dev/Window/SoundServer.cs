using System.ComponentModel;
using System.Diagnostics;

namespace Dunmarrow.Dev;

/// <summary>
/// A sound server of our own with one output that plays nowhere, but takes the music at the pace of a real card: a game
/// started beside it pays for its sound as a player's machine does.
/// </summary>
public sealed class SoundServer : IDisposable
{
    private const string PROGRAM = "pulseaudio";

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder;
    private readonly Process server;

    private SoundServer(TempFolder folder, Process server)
    {
        this.folder = folder;
        this.server = server;
    }

    /// <summary>What a program needs in its environment to play through this server.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["XDG_RUNTIME_DIR"] = folder.Path,
        ["PULSE_SERVER"] = $"unix:{Socket(folder)}",
    };

    /// <summary>The sink's name, whose monitor source hears all that is played.</summary>
    public const string SINK = "null";

    /// <summary>Starts one; throws, saying why, where none can be started.</summary>
    public static SoundServer Start()
    {
        var folder = Leftovers.Folder();
        Process? server = null;
        try
        {
            // Its own folder for home and run time, so that it reads no settings and meets no other server. The folder is
            // its owner's alone, so the socket needs no cookie.
            var start = new ProcessStartInfo(PROGRAM,
                ["-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=stderr",
                    $"--load=module-null-sink sink_name={SINK}", "--load=module-native-protocol-unix auth-anonymous=1"])
            {
                RedirectStandardError = true,
                Environment = { ["HOME"] = folder.Path, ["XDG_RUNTIME_DIR"] = folder.Path },
            };
            server = Process.Start(start) ?? throw new StageException($"{PROGRAM} did not start.");
            Leftovers.Keep(server);
            server.BeginErrorReadLine();
            if (!SpinWait.SpinUntil(() => File.Exists(Socket(folder)) || server.HasExited, patience) || server.HasExited)
                throw new StageException($"{PROGRAM} did not open its socket.");
            return new SoundServer(folder, server);
        }
        catch (Exception problem) when (problem is StageException or Win32Exception)
        {
            End(server);
            folder.Dispose();
            throw new StageException($"No sound server: {problem.Message}");
        }
    }

    public void Dispose()
    {
        End(server);
        folder.Dispose();
    }

    private static string Socket(TempFolder folder) => Path.Combine(folder.Path, "pulse", "native");

    private static void End(Process? server)
    {
        if (server == null)
            return;
        Leftovers.End(server);
        server.Dispose();
    }
}
