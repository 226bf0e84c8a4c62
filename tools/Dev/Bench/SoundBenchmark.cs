using System.Buffers.Binary;
using System.Globalization;
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// What a player hears, recorded from the sound device's output as a player's card plays it: how long after a click's
/// release its sound begins, at the menu and at a table that waits for the player, and the silences over a trip to the
/// table and back. Needs a sound server; without one it has no figures.
/// </summary>
internal sealed class SoundBenchmark : ISlowBenchmark
{
    /// <summary>Clicks heard at each place, and at the menu alone in the quick run.</summary>
    private const int CLICKS = 20, QUICK_CLICKS = 8;

    /// <summary>
    /// The click's start, about a fiftieth of a second: its attack, which stands out of the music; its tail is quieter
    /// than the music, and a longer shape matches less well.
    /// </summary>
    private const int TEMPLATE_FRAMES = 1024;

    /// <summary>
    /// How well the recording must match the click's start for the click to count as heard, and by how much better than it
    /// matches anywhere in the music just before the release.
    /// </summary>
    private const double HEARD = 0.5, ABOVE_THE_MUSIC = 0.1;

    private const string CLICK = "Sounds/click.wav", SETTINGS = "btn_table_Setting", SETTINGS_EXIT = "btn_Exit";
    private const string WIP_BUTTON = "btn_menu_FriendsPage", WIP_EXIT = "btn_WIP_Exit";

    /// <summary>A run of exact zeros this long is a silence that a listener hears as the sound cutting out.</summary>
    private static readonly TimeSpan shortestGap = TimeSpan.FromMilliseconds(5);

    /// <summary>How long after a release its sound is looked for.</summary>
    private static readonly TimeSpan search = TimeSpan.FromMilliseconds(800);

    /// <summary>
    /// How long the game is left alone before a click: the menu finishes its clips, and a waiting table comes to rest and
    /// goes to sleep, as it does when a player looks before clicking.
    /// </summary>
    private static readonly TimeSpan beforeClick = TimeSpan.FromSeconds(2);

    /// <summary>Until the music that came back is heard at its own volume.</summary>
    private static readonly TimeSpan afterReturn = TimeSpan.FromSeconds(2);

    public IEnumerable<Figure> Measure() => Listen(CLICKS, isWhole: true);

    /// <summary>The quick run's figures: the menu's clicks alone, fewer of them, under the same names.</summary>
    public static IEnumerable<Figure> Quick() => Listen(QUICK_CLICKS, isWhole: false);

    private static IEnumerable<Figure> Listen(int clicks, bool isWhole)
    {
        SoundServer sound;
        try
        {
            sound = SoundServer.Start();
        }
        catch (StageException problem)
        {
            Console.Error.WriteLine($"{problem.Message}; there is nothing to hear, so the sound's figures are not taken.");
            yield break;
        }
        using (sound)
        using (var screen = new VirtualScreen(sound))
        using (var data = Leftovers.Folder())
        using (var game = new RealGame(screen, data.Path))
        {
            game.WaitFor(CurrentScene.Menu);
            Thread.Sleep(afterReturn);
            using var recording = new SinkRecording(sound);
            using var finger = screen.Finger();
            var (template, firstSound) = Template();
            var heard = new Hearing(recording, Hearing.Changes(template), firstSound);
            var atMenu = Enumerable.Range(0, clicks).Select(_ => ClickAtMenu(game, finger));
            foreach (var figure in Clicks("menu", atMenu, heard))
                yield return figure;
            if (!isWhole)
                yield break;
            double tripStart = SinkRecording.Now;
            game.GoToTable();
            game.Click("btn_bet_BuyIn");
            game.PlayUntil(IsMyTurn, "the player's turn");
            // As the window's benchmark sits there, before any click that the player's turn did not need.
            yield return Wait(game, "before-clicks");
            var atTable = Enumerable.Range(0, clicks).Select(_ => ClickAtTable(game, screen, finger));
            foreach (var figure in Clicks("table", atTable, heard))
                yield return figure;
            // The settings opened and closed so often must leave nothing that keeps the table from resting.
            game.Until(seen => IsMyTurn(seen) && seen.Target(SETTINGS_EXIT) == null, "the turn");
            Thread.Sleep(beforeClick);
            yield return Wait(game, "after-clicks");
            LeaveTable(game);
            game.GoToTable();
            game.WaitUntilStill("btn_bet_BuyIn");
            // The buy-in takes the back key only once it has come forward, a moment after its button stands still.
            Thread.Sleep(beforeClick);
            screen.PressKey("Escape");
            game.WaitFor(CurrentScene.Menu);
            Thread.Sleep(afterReturn);
            var gaps = Gaps(recording, tripStart, SinkRecording.Now);
            yield return new("window.trip.gaps", gaps.Count, "gaps");
            yield return new("window.trip.longest-gap", gaps.Count == 0 ? 0 : gaps.Max(), "ms");
        }
    }

    private static IEnumerable<Figure> Clicks(string place, IEnumerable<double> releases, Hearing heard)
    {
        var latencies = releases.Select(heard.After).ToList();
        var known = latencies.OfType<double>().ToList();
        string each = string.Join(' ', latencies.Select(ms => ms?.ToString("0", CultureInfo.InvariantCulture) ?? "unheard"));
        Console.Error.WriteLine($"{place} click-to-sound ms: {each}");
        yield return new($"window.{place}.click-to-sound-median", known.Count == 0 ? 0 : Bench.Percentile(known, 50), "ms");
        yield return new($"window.{place}.click-to-sound-worst", known.Count == 0 ? 0 : known.Max(), "ms");
        yield return new($"window.{place}.clicks-unheard", latencies.Count - known.Count, "clicks");
    }

    /// <summary>Opens the notice of a page to come and closes it; the click that counts is the one at the menu.</summary>
    private static double ClickAtMenu(RealGame game, Finger finger)
    {
        Thread.Sleep(beforeClick);
        var at = game.WaitUntilStill(WIP_BUTTON).Target(WIP_BUTTON)!;
        double released = Quietly(finger.Click(at[0], at[1]));
        game.WaitFor(CurrentScene.WIP);
        game.Click(WIP_EXIT);
        game.WaitFor(CurrentScene.Menu);
        return released;
    }

    /// <summary>Opens the settings over a table that waits for the player, and closes them with the back key.</summary>
    private static double ClickAtTable(RealGame game, VirtualScreen screen, Finger finger)
    {
        game.Until(seen => IsMyTurn(seen) && seen.Target(SETTINGS_EXIT) == null, "the turn");
        Thread.Sleep(beforeClick);
        var at = game.WaitUntilStill(SETTINGS).Target(SETTINGS)!;
        double released = Quietly(finger.Click(at[0], at[1]));
        game.WaitUntilStill(SETTINGS_EXIT);
        screen.PressKey("Escape");
        return released;
    }

    /// <summary>Plays nothing more until a click's sound has been looked for, so that no other sound passes for it.</summary>
    private static double Quietly(double released)
    {
        Thread.Sleep(search);
        return released;
    }

    private static void LeaveTable(RealGame game)
    {
        game.Until(seen => IsMyTurn(seen) && seen.Target(SETTINGS_EXIT) == null, "the turn");
        // The table takes no click while it comes forward again from the last settings.
        Thread.Sleep(beforeClick);
        game.Click(SETTINGS);
        game.Click("btn_Home");
        game.Click(PopUpMessage.BUTTON_YES);
        game.WaitFor(CurrentScene.Menu);
        Thread.Sleep(afterReturn);
    }

    /// <summary>Sits at the player's turn as the window's benchmark does, and says which threads spent the time.</summary>
    private static Figure Wait(RealGame game, string when)
    {
        var threads = ThreadTimes(game.Id);
        double seconds = SinkRecording.Now;
        var sitting = WindowBenchmark.Sit(game, IsMyTurn, click: false, WindowBenchmark.WholeSitting);
        TellThreads(threads, ThreadTimes(game.Id), SinkRecording.Now - seconds);
        return new($"window.table.cpu-waiting.{when}", sitting.Cpu, "%");
    }

    /// <summary>Each thread's processor time so far, in clock ticks, by its id and name.</summary>
    private static Dictionary<string, long> ThreadTimes(int process)
    {
        const int USER_TIME = 13, SYSTEM_TIME = 14;
        var times = new Dictionary<string, long>();
        foreach (string task in Directory.GetDirectories($"/proc/{process}/task"))
        {
            string stat = File.ReadAllText(Path.Combine(task, "stat"));
            // The name is in brackets and may hold spaces; the fields after it are counted from the closing one.
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            string name = $"{Path.GetFileName(task)} {File.ReadAllText(Path.Combine(task, "comm")).Trim()}";
            times[name] = long.Parse(fields[USER_TIME - 2], CultureInfo.InvariantCulture)
                + long.Parse(fields[SYSTEM_TIME - 2], CultureInfo.InvariantCulture);
        }
        return times;
    }

    /// <summary>Says on the error stream which threads spent the time of a sitting, as shares of a core.</summary>
    private static void TellThreads(Dictionary<string, long> before, Dictionary<string, long> after, double seconds)
    {
        const double TICKS_PER_SECOND = 100;
        var spent = after.Select(thread => (thread.Key, Ticks: thread.Value - before.GetValueOrDefault(thread.Key)))
            .Where(thread => thread.Ticks > 0).OrderByDescending(thread => thread.Ticks);
        foreach (var (name, ticks) in spent)
            Console.Error.WriteLine($"  thread {name}: {ticks / TICKS_PER_SECOND / seconds * 100:0.00} %");
    }

    private static bool IsMyTurn(Glimpse seen) => seen.Target("btn_Decision3") != null;

    /// <summary>The click's start as the game plays it, and the first of its frames that is not silent.</summary>
    private static (float[] Template, int FirstSound) Template()
    {
        const int HEADER = 44;
        byte[] wave = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", CLICK));
        var samples = new float[Math.Min(TEMPLATE_FRAMES, (wave.Length - HEADER) / sizeof(short))];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(HEADER + i * sizeof(short)));
        return (samples, Array.FindIndex(samples, sample => sample != 0));
    }

    /// <summary>The lengths in milliseconds of the runs of exact zeros, in both channels, between two times.</summary>
    private static List<double> Gaps(SinkRecording recording, double from, double to)
    {
        recording.WaitFor(to);
        int first = recording.FrameAt(from);
        short[] samples = recording.Samples(first, recording.FrameAt(to));
        var gaps = new List<double>();
        int shortest = (int)(shortestGap.TotalSeconds * SinkRecording.RATE), run = 0;
        for (int frame = 0; frame <= samples.Length / SinkRecording.CHANNELS; frame++)
        {
            bool isZero = frame < samples.Length / SinkRecording.CHANNELS
                && samples[frame * SinkRecording.CHANNELS] == 0 && samples[frame * SinkRecording.CHANNELS + 1] == 0;
            if (isZero)
            {
                run++;
                continue;
            }
            if (run >= shortest)
            {
                gaps.Add(1000.0 * run / SinkRecording.RATE);
                Console.Error.WriteLine(
                    $"gap of {1000.0 * run / SinkRecording.RATE:0} ms at {recording.TimeOf(first + frame - run) - from:0.000} s"
                    + $" after a level of {Level(samples, frame - run):0}");
            }
            run = 0;
        }
        return gaps;
    }

    /// <summary>The loudest sample in the 50 ms before a frame.</summary>
    private static int Level(short[] samples, int frame)
    {
        int from = Math.Max(0, frame - SinkRecording.RATE / 20) * SinkRecording.CHANNELS;
        int loudest = 0;
        for (int i = from; i < frame * SinkRecording.CHANNELS; i++)
            loudest = Math.Max(loudest, Math.Abs((int)samples[i]));
        return loudest;
    }

    /// <summary>Finds a click in the recording by its shape, whatever the music beside it.</summary>
    /// <remarks>
    /// It matches how the sound changes from frame to frame rather than the sound itself: the click's attack changes
    /// fast, the music's held notes slowly, so the music matches the click far less well in that form.
    /// </remarks>
    /// <param name="template">The changes of the click's start.</param>
    private sealed class Hearing(SinkRecording recording, float[] template, int firstSound)
    {
        private readonly double templateNorm = Math.Sqrt(template.Sum(sample => (double)sample * sample));

        /// <summary>
        /// Seconds before a release from which its sound is looked for, and from which the music alone is matched against
        /// it.
        /// </summary>
        private const double EARLY = 0.05, BEFORE = 0.5;


        /// <summary>Milliseconds from a release to its click's first sound; null when no click was heard.</summary>
        public double? After(double released)
        {
            recording.WaitFor(released + search.TotalSeconds + EARLY);
            // From a little before the release, so that a recording dated late would show.
            int from = recording.FrameAt(released - EARLY);
            var (match, at) = BestMatch(from, from + (int)((search.TotalSeconds + EARLY) * SinkRecording.RATE));
            var (music, _) = BestMatch(recording.FrameAt(released - BEFORE), from);
            Console.Error.WriteLine($"  matched {match:0.00} after the release, {music:0.00} before");
            return match < HEARD || match < music + ABOVE_THE_MUSIC
                ? null
                : (recording.TimeOf(from + at + firstSound) - released) * 1000;
        }

        /// <summary>The best match of the click's start at frames [from, to), and where it begins.</summary>
        private (double Match, int At) BestMatch(int from, int to)
        {
            short[] stereo = recording.Samples(from, to + template.Length + 1);
            var heard = new float[stereo.Length / SinkRecording.CHANNELS];
            for (int i = 0; i < heard.Length; i++)
                heard[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2f;
            var mono = Changes(heard);
            var (best, at) = (0.0, -1);
            double energy = 0;
            for (int i = 0; i < template.Length && i < mono.Length; i++)
                energy += (double)mono[i] * mono[i];
            for (int offset = 0; offset + template.Length <= mono.Length; offset++)
            {
                double dot = 0;
                for (int i = 0; i < template.Length; i++)
                    dot += template[i] * mono[offset + i];
                double match = energy > 0 ? dot / (templateNorm * Math.Sqrt(energy)) : 0;
                if (match > best)
                    (best, at) = (match, offset);
                energy -= (double)mono[offset] * mono[offset];
                if (offset + template.Length < mono.Length)
                    energy += (double)mono[offset + template.Length] * mono[offset + template.Length];
            }
            return (best, at);
        }

        /// <summary>Each frame's difference from the next.</summary>
        public static float[] Changes(float[] sound) =>
            [.. Enumerable.Range(0, Math.Max(sound.Length - 1, 0)).Select(i => sound[i + 1] - sound[i])];
    }
}
