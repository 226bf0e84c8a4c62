/*
 * Picks a tool from the first argument and returns its exit code: shots and bench supply their
 * own, while a soak trial goes through Report. Options are looked up by name among all the
 * arguments. A StartException, such as the one for an unknown command, prints its message and
 * exits with 2.
 */
using Dunmarrow.Desktop;
using Dunmarrow.Dev;

const string Usage = """
    ./dev shots DIR [--size WxH] [--only AREA]   write <screen>.<language>.png for every screen; an area that fails
                                                 is named at the end, after the others, and the exit is non-zero
    ./dev bench [all | NAME]                     print one "name value unit" line per figure: those to check after a
                                                 change (a minute and a half), every one (ten minutes), or a benchmark's by name
    ./dev soak [--seed N] [--hands M]            play the whole game by random input, until the first fault
    ./dev soak --kills K [--seed N]              kill the real program K times, and check each restart
    ./dev soak --replies R [--seed N]            run the lobby's errands against R damaged replies of the service
    """;

try
{
    // The arms are tried from the top, so the bare soak arm must stay last: above the other two it
    // would swallow --replies and --kills.
    return args switch
    {
        ["shots", var folder, ..] => Shots.Run(folder, Options.ParseSize(ValueOf("--size") ?? "1280x720"), ValueOf("--only")),
        ["bench", ..] => Bench.Run(args.ElementAtOrDefault(1)),
        ["soak", ..] when args.Contains("--replies") =>
            Report(() => SoakRecord.Totals(ReplyFuzz.Run(NumberOf("--seed", 1), NumberOf("--replies", 10_000)))),
        ["soak", ..] when args.Contains("--kills") => Report(() => Kills.Run(NumberOf("--seed", 1), NumberOf("--kills", 100))),
        ["soak", ..] => Report(() => Soak.Run(NumberOf("--seed", 1), NumberOf("--hands", 500))),
        _ => throw new StartException(Usage),
    };
}
catch (StartException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 2;
}
catch (Exception) when (Leftovers.IsEnding)
{
    Thread.Sleep(Timeout.Infinite);
    return 1;
}

// Takes the argument after the option's first occurrence, and null if the option is absent or
// comes last. "--seed --hands 5" therefore gives "--hands" as the seed, which NumberOf refuses.
string? ValueOf(string option) => args.SkipWhile(argument => argument != option).ElementAtOrDefault(1);

int NumberOf(string option, int usual)
{
    if (ValueOf(option) is not { } text)
        return usual;
    return int.TryParse(text, out int number) && number >= 0 ? number : throw new StartException($"{option} takes a number.");
}

// Turns a StageException into exit code 1. The trial's options are parsed inside the lambda, so a
// bad number passes through here as a StartException and ends as 2.
static int Report(Func<object> trial)
{
    try
    {
        Console.WriteLine(trial());
        return 0;
    }
    catch (StageException fault)
    {
        Console.Error.WriteLine(fault.Message);
        return 1;
    }
}
