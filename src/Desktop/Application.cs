using System.Runtime.InteropServices;
using Dunmarrow.Game;

namespace Dunmarrow.Desktop;

/// <summary>The program: puts the window, the surroundings and the game together, and takes them down in order.</summary>
public static class Application
{
    private const int CHINESE_SAMPLE = '撲';

    /// <summary>Runs until the player quits. <paramref name="afterFrame"/> lets a tool watch.</summary>
    public static int Run(string[] arguments, Action<FrameReport>? afterFrame = null)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.WantsHelp)
                Console.WriteLine(Options.HELP);
            else
                Play(options, afterFrame);
            return 0;
        }
        catch (StartException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    private static void Play(Options options, Action<FrameReport>? afterFrame)
    {
        // First of all, so that the terminal hears of anything that the claim sets aside.
        Log.Written += ReportProblem;
        var service = Surroundings.CheckService(options.ServiceAddress);
        using var claim = DataFolder.Claim(options.DataFolder);
        NativeHeap.GiveLargeBlocksBack();
        // Opening the window is the slowest step of the start, so these two go on beside it.
        var composing = Task.Run(() => new Surroundings(new SurroundingsOptions
        {
            DataFolder = options.DataFolder,
            Adverts = options.Adverts,
            Service = service,
            Report = message => ReportProblem(new LogEntry(LogKind.Warning, message, "")),
        }));
        var hasChineseFont = Task.Run(() => Fonts.CanDraw(CHINESE_SAMPLE));
        using var window = new GameWindow(options.Size);
        using var surroundings = composing.GetAwaiter().GetResult();
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = options.DataFolder,
            ScreenWidth = window.Picture.Width,
            ScreenHeight = window.Picture.Height,
            Device = new DesktopDevice(),
            Http = surroundings.Http,
        });
        using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var terminate = QuitOn(PosixSignal.SIGTERM, runtime);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, runtime);
        surroundings.Attach();
        if (!hasChineseFont.Result)
            Log.Warning("No Chinese font was found, so only English will show. On Debian, install fonts-noto-cjk.");
        GameScenes.Start();
        window.Run(runtime, afterFrame);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            runtime.Post(runtime.AskToEnd);
        });

    private static void ReportProblem(LogEntry entry)
    {
        if (entry.Kind != LogKind.Info)
            Console.Error.WriteLine($"{entry.Kind}: {entry.Message}");
    }
}
