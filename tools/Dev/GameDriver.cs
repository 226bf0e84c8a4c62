using Dunmarrow.Game;

namespace Dunmarrow.Dev;

public sealed record GameOptions
{
    public string Language { get; init; } = "EN_US";
    public int Width { get; init; } = Screen.DESIGN_WIDTH;
    public int Height { get; init; } = Screen.DESIGN_HEIGHT;
    public int Seed { get; init; } = 1;
    public bool Adverts { get; init; }
}

/// <summary>The whole game on a <see cref="Stage"/>, as a new install in a temporary data folder.</summary>
public sealed partial class GameDriver : IDisposable
{
    public GameDriver(GameOptions? options = null)
    {
        options ??= new GameOptions();
        Stage = new Stage(new StageOptions
        {
            Width = options.Width,
            Height = options.Height,
            Seed = options.Seed,
            Device = new DetachedDevice { Language = options.Language == "ZH_TW" ? "zh-TW" : "en-US" },
        });
        GameScenes.Start();
    }

    public Stage Stage { get; }

    public void Dispose() => Stage.Dispose();
}
