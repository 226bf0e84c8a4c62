using Dunmarrow.Desktop;
using Dunmarrow.Game;
using Dunmarrow.Service;

namespace Dunmarrow.Dev;

public sealed record GameOptions
{
    /// <summary>The system's language, which the game takes on its first launch.</summary>
    public string Language { get; init; } = GameManager.EN_US;

    public int Width { get; init; } = Screen.DESIGN_WIDTH;
    public int Height { get; init; } = Screen.DESIGN_HEIGHT;
    public int Seed { get; init; } = 1;
    public bool Adverts { get; init; }

    /// <summary>Edits a new record into the save that the first launch finds.</summary>
    public Action<GameSave>? Save { get; init; }

    /// <summary>The data version of that save; at 0 the boot migrates it.</summary>
    public int SaveVersion { get; init; } = 1;

    /// <summary>Puts something between the game and the desktop host, to give answers that the desktop never does.</summary>
    public Func<IHost, IHost>? WrapHost { get; init; }

    /// <summary>Takes the place of <see cref="GameDriver.Service"/> between the game and the embedded service.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler>? WrapService { get; init; }
}

/// <summary>The whole game, with its service and its host, on a <see cref="Stage"/> and in a temporary data folder.</summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualTime time = new();
    private readonly GameOptions options;
    private Surroundings surroundings;
    private ReadOnlyFolder? readOnly;

    /// <summary>Starts the program; no frame has run yet.</summary>
    public GameDriver(GameOptions? options = null)
    {
        this.options = options ??= new GameOptions();
        (surroundings, Stage) = Launch();
        if (options.Save is not { } edit)
            return;
        var save = new GameSave { PlayerName = GameManager.defaultName, IsFirstTime = false };
        edit(save);
        Kestrum.SaveGameData(Json.Write(GameManager.ToHashtable(save)));
        Kestrum.SetGameDataVersion(options.SaveVersion);
    }

    /// <summary>A new one after each <see cref="Restart"/>.</summary>
    public Stage Stage { get; private set; }

    public ServiceLine Service { get; } = new();

    /// <summary>Starts the game and waits until its menu takes clicks.</summary>
    public static GameDriver AtMenu(GameOptions? options = null)
    {
        var game = new GameDriver(options);
        try
        {
            game.WaitFor(CurrentScene.Menu);
            return game;
        }
        catch
        {
            // A runtime that stayed would fail every later start in this process.
            game.Dispose();
            throw;
        }
    }

    /// <summary>Quits, lets some time pass and starts again on the same data; no frame has run yet.</summary>
    public void Restart(TimeSpan after = default, Action<string>? withDataFolder = null)
    {
        Quit();
        withDataFolder?.Invoke(folder.Path);
        time.Advance(after);
        (surroundings, Stage) = Launch();
    }

    /// <summary>
    /// Makes the data folder refuse new files, as a full or read-only disk does, until the answer is disposed; the game
    /// notices at its next write. Throws where this machine offers no way to.
    /// </summary>
    public IDisposable RefuseWrites()
    {
        var made = ReadOnlyFolder.TryMake(folder.Path)
            ?? throw new StageException("This machine offers no way to make the data folder read-only.");
        // An interrupt would leave a folder behind that its owner cannot delete.
        Leftovers.Keep(() =>
        {
            if (Directory.Exists(folder.Path))
                made.Dispose();
        });
        return readOnly = made;
    }

    public void Dispose()
    {
        Quit();
        Service.Dispose();
        readOnly?.Dispose();
        folder.Dispose();
    }

    private (Surroundings, Stage) Launch()
    {
        var around = new Surroundings(
            new SurroundingsOptions { DataFolder = folder.Path, Adverts = options.Adverts, Time = time, Seed = options.Seed });
        Service.Connect(around.Http);
        var stage = new Stage(new StageOptions
        {
            DataFolder = folder.Path,
            Width = options.Width,
            Height = options.Height,
            Seed = options.Seed,
            Time = time,
            Http = options.WrapService?.Invoke(around.Http) ?? Service,
            Device = new DetachedDevice { Language = options.Language == GameManager.ZH_TW ? "zh-TW" : "en-US" },
        });
        around.Attach();
        if (options.WrapHost is { } wrap && Kestrum.Host is { } host)
            Kestrum.Host = wrap(host);
        GameScenes.Start();
        return (around, stage);
    }

    private void Quit()
    {
        Stage.Dispose();
        surroundings.Dispose();
    }
}
