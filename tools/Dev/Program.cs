using Dunmarrow.Desktop;
using Dunmarrow.Dev;

const string Usage = """
    ./dev shots DIR [--size WxH] [--only AREA]   write <screen>.<language>.png for every screen
    ./dev bench [NAME]                           print one "name value unit" line per figure
    """;

try
{
    return args switch
    {
        ["shots", var folder, ..] => Shots.Run(folder, Options.ParseSize(ValueOf("--size") ?? "1280x720"), ValueOf("--only")),
        ["bench", ..] => Bench.Run(args.ElementAtOrDefault(1)),
        [Watcher.COMMAND, var timeScale, .. var rest] => new Watcher(int.Parse(timeScale)).Run(rest),
        _ => throw new StartException(Usage),
    };
}
catch (StartException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}

string? ValueOf(string option) => args.SkipWhile(argument => argument != option).ElementAtOrDefault(1);
