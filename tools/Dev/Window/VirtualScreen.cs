using System.Diagnostics;
using Dunmarrow.Desktop;

namespace Dunmarrow.Dev;

/// <summary>An X server of our own with a real mouse and keyboard to drive, and its picture to look at.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int WIDTH = Screen.DESIGN_WIDTH, HEIGHT = Screen.DESIGN_HEIGHT;

    private const int BYTES_PER_PIXEL = 4;

    private readonly TempFolder folder = Leftovers.Folder();
    private readonly Process server;
    private readonly string display;
    private readonly SoundServer? sound;

    /// <summary>The programs started on it play through <paramref name="sound"/>, where it is given.</summary>
    public VirtualScreen(SoundServer? sound = null)
    {
        this.sound = sound;
        server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{Size}x24", "-noreset", "-fbdir", folder.Path);
        server.BeginErrorReadLine();
        display = ":" + (server.StandardOutput.ReadLine() ?? throw new StageException("Xvfb did not start."));
    }

    /// <summary>A mouse of its own on this screen, which says when a click was made.</summary>
    public Finger Finger() => new(display);

    /// <summary>The screen's size as the program's --size option takes it.</summary>
    public static string Size => $"{WIDTH}x{HEIGHT}";

    /// <summary>Starts a program on this screen, with its three streams redirected.</summary>
    public Process Start(string program, params string[] arguments)
    {
        var process = Launch(program, arguments);
        Leftovers.Keep(process);
        return process;
    }

    /// <summary>Starts the game with these variables in its environment besides the screen's; a null one is left out.</summary>
    public Process StartGame(IReadOnlyDictionary<string, string?> variables, params string[] arguments)
    {
        var process = Launch(GameCommand[0], [.. GameCommand[1..], .. arguments], variables);
        Leftovers.Keep(process);
        return process;
    }

    /// <summary>Starts a program that ends by itself at once, which an interrupt need not end.</summary>
    private Process Launch(string program, params string[] arguments) => Launch(program, arguments, null);

    private Process Launch(string program, string[] arguments, IReadOnlyDictionary<string, string?>? variables)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["LC_ALL"] = "C.UTF-8" },
        };
        foreach (var (name, value) in sound?.Environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        foreach (var (name, value) in variables ?? new Dictionary<string, string?>())
        {
            if (value == null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new StageException($"{program} did not start.");
    }

    /// <summary>The variable in which ./test and ./dev name the game that ./play runs, built as it builds it.</summary>
    public const string GAME_VARIABLE = "DUNMARROW_GAME";

    /// <summary>The command that starts the game: the one ./play runs where it has been built, else this build's.</summary>
    public static string[] GameCommand => CommandOf(GAME_VARIABLE, typeof(Application));

    /// <summary>
    /// The command that starts the program that a variable names, as the scripts built it: a binary of its own, or an
    /// assembly run by dotnet; where the variable is unset, this build's assembly that holds <paramref name="type"/>.
    /// </summary>
    public static string[] CommandOf(string variable, Type type) => Environment.GetEnvironmentVariable(variable) switch
    {
        { Length: > 0 } built when !built.EndsWith(".dll", StringComparison.Ordinal) => [built],
        { Length: > 0 } built => ["dotnet", built],
        _ => ["dotnet", type.Assembly.Location],
    };

    /// <summary>Starts a command, a program with the arguments that come before these.</summary>
    public Process Start(string[] command, params string[] arguments) => Start(command[0], [.. command[1..], .. arguments]);

    /// <summary>Starts the game as a player does.</summary>
    public Process StartGame(params string[] arguments) => Start(GameCommand, arguments);

    /// <summary>Clicks at a pixel counted from the top left corner.</summary>
    public void Click(int x, int y) => Xdotool("mousemove", $"{x}", $"{y}", "click", "1");

    public void PressKey(string key) => Xdotool("key", key);

    /// <summary>
    /// Gives the windows of this title another size, as a person who drags a corner does. They are moved to the top left
    /// corner too: with no window manager to keep it on screen, a window that grows where it stands runs off the edge.
    /// </summary>
    public void Resize(string title, int width, int height) => Xdotool(
        "search", "--sync", "--name", title, "windowmove", "%@", "0", "0", "windowsize", "%@", $"{width}", $"{height}");

    /// <summary>The colour on screen at a pixel counted from the top left corner.</summary>
    public Color ColorAt(int x, int y)
    {
        // The server keeps its frame buffer at the end of this file.
        using var dump = File.Open(folder.File("Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        dump.Seek(((y - HEIGHT) * WIDTH + x) * BYTES_PER_PIXEL, SeekOrigin.End);
        return Color.FromBytes(blue: dump.ReadByte(), green: dump.ReadByte(), red: dump.ReadByte());
    }

    /// <summary>Asks a process to end, as a desktop does when it shuts down, and waits.</summary>
    public void Terminate(Process process)
    {
        using var signal = Launch("sh", "-c", $"kill -TERM {process.Id}");
        signal.WaitForExit();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Terminate(server);
        server.Dispose();
        folder.Dispose();
    }

    private void Xdotool(params string[] arguments)
    {
        using var tool = Launch("xdotool", arguments);
        tool.WaitForExit();
    }
}
