using Dunmarrow.Host;
using Dunmarrow.LocalService;

namespace Dunmarrow.Service.Tests;

/// <summary>A data folder on which the client can be started again and again, with the embedded service and the host.</summary>
internal sealed class Install : IDisposable
{
    private EmbeddedService? service;
    private AppRun? run;

    public TempFolder Folder { get; } = new();
    public ManualTime Time { get; } = new();

    /// <summary>Quits the run before, if any. With a player id there is no host, and the client logs in as that player.</summary>
    public AppRun Start(bool adverts = false, string? playerId = null, bool isShared = false)
    {
        Quit();
        service = new EmbeddedService(new EmbeddedServiceOptions
        {
            DataFolder = Folder.Path,
            AppKey = "dunmarrow",
            HashKey = AppRun.HASH_KEY,
            Time = Time,
        });
        var options = new StageOptions { DataFolder = Folder.Path, Time = Time, Http = service };
        return run = new AppRun(options, EmbeddedService.BaseAddress, () =>
        {
            if (playerId == null)
                new DesktopHost(new HostLog(Folder.Path, Time), adverts, isShared).Attach();
            else
                Kestrum.DEV_GAME_ID = playerId;
        });
    }

    public AppRun LogIn(string? playerId = null, bool isShared = false)
    {
        var started = Start(playerId: playerId, isShared: isShared);
        Assert.True(started.Ask(KestrumGamble.Login));
        return started;
    }

    /// <summary>Quits, and deletes the files whose names begin like this.</summary>
    public void Lose(string prefix)
    {
        Quit();
        string[] files = Directory.GetFiles(Folder.Path, prefix + "*");
        Assert.NotEmpty(files);
        Array.ForEach(files, File.Delete);
    }

    public void Dispose()
    {
        Quit();
        Folder.Dispose();
    }

    private void Quit()
    {
        run?.Dispose();
        service?.Dispose();
        (run, service) = (null, null);
    }
}
