using Dunmarrow.Desktop;
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>Drives the game to the screens of one area. <c>./dev shots</c> finds every class that implements this.</summary>
public interface IShots
{
    void Take(Studio studio);
}

/// <summary>One language and window size, and the folder that the pictures go to.</summary>
public sealed class Studio(string folder, string language, (int Width, int Height) size)
{
    private readonly List<string> screens = [];

    public string Language => language;

    /// <summary>What to start a <see cref="GameDriver"/> with.</summary>
    public GameOptions Options => new() { Language = language, Width = size.Width, Height = size.Height };

    /// <summary>The screens shot so far, in order.</summary>
    public IReadOnlyList<string> Screens => screens;

    public void Shoot(Stage stage, string screen)
    {
        // A label is drawn at its sharpest once it has stood still for a frame.
        stage.Step(2);
        var picture = stage.CaptureWindow();
        if (picture.Pixels.AsSpan().IndexOfAnyExcept(picture.Pixels[0]) < 0)
            throw new StageException($"The picture of {screen} is one colour: nothing was drawn.");
        Save(screen, picture.EncodePng());
    }

    public string FileOf(string screen) => Path.Combine(folder, $"{screen}.{language}.png");

    /// <summary>Writes <c>screen.language.png</c>; a second picture of one screen would hide the first, so it throws.</summary>
    public void Save(string screen, byte[] png)
    {
        if (screens.Contains(screen))
            throw new StageException($"The screen {screen} was shot twice.");
        string file = FileOf(screen);
        File.WriteAllBytes(file, png);
        screens.Add(screen);
        Console.WriteLine(file);
    }
}

/// <summary>What a run of the areas drew, and what failed in it, each line naming the area, the language and why.</summary>
public sealed record ShotsRecord(IReadOnlyList<string> Files, IReadOnlyList<string> Failures);

public static class Shots
{
    public static readonly string[] Languages = [GameManager.EN_US, GameManager.ZH_TW];

    /// <summary>One of each area whose name contains <paramref name="only"/>, in the order of their names.</summary>
    public static List<IShots> Areas(string? only = null) => [.. Plugins.Find<IShots>(only)];

    /// <summary>The command: every area to its end, though one fails, and then non-zero if any did.</summary>
    public static int Run(string folder, (int Width, int Height) size, string? only)
    {
        var areas = Areas(only);
        if (areas.Count == 0)
            throw new StartException($"No area's name contains \"{only}\".");
        var record = Take(folder, size, areas, Languages);
        foreach (string failure in record.Failures)
            Console.Error.WriteLine(failure);
        if (record.Failures.Count == 0)
            return 0;
        Console.Error.WriteLine($"{record.Failures.Count} of the areas' runs failed; the other pictures are in {folder}.");
        return 1;
    }

    /// <summary>Takes each area in each language, each to its end or its first fault.</summary>
    public static ShotsRecord Take(
        string folder, (int Width, int Height) size, IEnumerable<IShots> areas, IReadOnlyList<string> languages)
    {
        Directory.CreateDirectory(folder);
        List<string> files = [], failures = [];
        foreach (var area in areas)
        {
            string name = area.GetType().Name;
            List<Studio> finished = [];
            foreach (string language in languages)
            {
                var studio = new Studio(folder, language, size);
                if (Attempt(area, studio) is { } why)
                    failures.Add($"{name} in {language} failed after {studio.Screens.Count} pictures: {why}");
                else if (studio.Screens.Count == 0)
                    failures.Add($"{name} in {language} drew no picture.");
                else
                    finished.Add(studio);
                foreach (string file in studio.Screens.Select(studio.FileOf))
                {
                    if (files.Contains(file))
                        failures.Add($"{name} wrote over {Path.GetFileName(file)}, which an earlier area drew.");
                    else
                        files.Add(file);
                }
            }
            // Each language shows the same screens, so that a picture missing from one is seen.
            foreach (var studio in finished.Skip(1).Where(studio => !studio.Screens.SequenceEqual(finished[0].Screens)))
                failures.Add($"{name} shot other screens in {studio.Language} than in {finished[0].Language}.");
        }
        return new ShotsRecord(files, failures);
    }

    /// <summary>Null when the area ran to its end; otherwise what stopped it, with where.</summary>
    private static string? Attempt(IShots area, Studio studio)
    {
        try
        {
            area.Take(studio);
            return null;
        }
        catch (Exception problem) when (!Leftovers.IsEnding)
        {
            return problem.ToString();
        }
    }
}
