/*
 * Turns the command line into an immutable record of settings. Parse goes through the arguments
 * from left to right, replacing the record with a changed copy at each option, so a repeated
 * option keeps its last value. Bad input throws a StartException, whose message Application.Run
 * prints before it returns 1.
 */
using System.Globalization;

namespace Dunmarrow.Desktop;

/// <summary>A reason why the game cannot start, worded for the player in one line.</summary>
public sealed class StartException(string message) : Exception(message);

/// <summary>The command line.</summary>
public sealed record Options
{
    public const string HELP = """
        Dunmarrow: Texas hold'em against six computer opponents.

          --data-dir DIR   keep the save in DIR instead of the usual folder for application data
          --size WxH       open the window at this size, such as 1280x720
          --adverts        let short stand-in adverts play and pay their rewards
          --service URL    use a remote game service, and a separate save; its signing key goes in
                           DUNMARROW_HASH_KEY, and its app key, unless "dunmarrow", in DUNMARROW_APP_KEY
          --help           show this text
        """;

    public const int LEAST_WIDTH = 400, LEAST_HEIGHT = 360;

    private const int LONGEST_SIDE = 8192;

    public string DataFolder
    {
        // Worked out at each read while no folder was given, not during parsing, so a --service
        // that comes later still counts.
        get => field ?? UsualDataFolder();
        init;
    }

    public (int Width, int Height)? Size { get; init; }
    public bool Adverts { get; init; }
    public string? ServiceAddress { get; init; }
    public bool WantsHelp { get; init; }

    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? name))
        {
            options = name switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(name)) },
                "--size" => options with { Size = ParseSize(ValueOf(name)) },
                "--adverts" => options with { Adverts = true },
                "--service" => options with { ServiceAddress = ValueOf(name) },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw new StartException($"Unknown option \"{name}\". Try --help."),
            };
        }
        return options;

        // Takes the value off the same queue that the loop reads, or the loop would meet it next
        // as an option name.
        string ValueOf(string name) =>
            rest.TryDequeue(out string? value) && value != "" ? value : throw new StartException($"{name} needs a value.");
    }

    /// <summary>
    /// Needs exactly two parts around a lower-case x: "1280x720" gives (1280, 720), while "1280" or
    /// "1x2x3" throws, as does a side that comes back null.
    /// </summary>
    public static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var first, var second]
            && Side(first, LEAST_WIDTH) is int width && Side(second, LEAST_HEIGHT) is int height
            ? (width, height)
            : throw new StartException($"--size takes WxH from {LEAST_WIDTH}x{LEAST_HEIGHT} up, not \"{text}\".");

    /// <summary>Each remote service has a folder of its own: one that does not know a save's token has it erased.</summary>
    private string UsualDataFolder()
    {
        // DoNotVerify gives the path even when the folder does not exist yet; otherwise the result
        // would be empty and the combined path relative to the current directory.
        string applicationData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // Only host and port tell services apart, so addresses that differ just in their path
        // share a folder. Escaping keeps the colons of an IPv6 host out of the name.
        string name = Uri.TryCreate(ServiceAddress, UriKind.Absolute, out var service)
            ? $"Dunmarrow-{Uri.EscapeDataString(service.IdnHost)}-{service.Port}"
            : "Dunmarrow";
        return Path.Combine(applicationData, name);
    }

    /// <summary>
    /// Null stands for text that is no number, overflows, or lies outside least to LONGEST_SIDE,
    /// both ends allowed.
    /// </summary>
    private static int? Side(string text, int least) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side >= least && side <= LONGEST_SIDE ? side : null;
}
