namespace Dunmarrow.Dev;

/// <summary>Drives the game to the screens of one area. <c>./dev shots</c> finds every class that implements this.</summary>
internal interface IShots
{
    void Take(Studio studio);
}

/// <summary>One language and window size, and the folder that the pictures go to.</summary>
internal sealed class Studio(string folder, string language, (int Width, int Height) size)
{
    public string Language => language;

    public string Folder => folder;

    /// <summary>What to start a <see cref="GameDriver"/> with.</summary>
    public GameOptions Options => new() { Language = language, Width = size.Width, Height = size.Height };

    public void Shoot(Stage stage, string screen)
    {
        // A label is drawn at its sharpest once it has stood still for a frame.
        stage.Step(2);
        string file = Path.Combine(folder, $"{screen}.{language}.png");
        stage.SavePicture(file);
        Console.WriteLine(file);
    }
}

internal static class Shots
{
    private static readonly string[] languages = ["EN_US", "ZH_TW"];

    public static int Run(string folder, (int Width, int Height) size, string? only)
    {
        Directory.CreateDirectory(folder);
        foreach (var area in Plugins.Find<IShots>(only))
        {
            foreach (string language in languages)
                area.Take(new Studio(folder, language, size));
        }
        return 0;
    }
}
