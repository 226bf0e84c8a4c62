using System.Security.Cryptography;
using Dunmarrow.Host;
using Dunmarrow.LocalService;
using Dunmarrow.Service;

namespace Dunmarrow.Desktop;

public sealed record SurroundingsOptions
{
    public required string DataFolder { get; init; }
    public bool Adverts { get; init; }

    /// <summary>The base address of a remote service; null for the embedded one.</summary>
    public string? ServiceAddress { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }
}

/// <summary>
/// What stands around the game: its service and its host. Make it before the runtime, and dispose of it after, so that
/// the last save still reaches the embedded service.
/// </summary>
public sealed class Surroundings : IDisposable
{
    public const string APP_KEY_VARIABLE = "DUNMARROW_APP_KEY", HASH_KEY_VARIABLE = "DUNMARROW_HASH_KEY";

    private const int HASH_KEY_LENGTH = 32;

    private readonly string serviceAddress, hashKey;
    private readonly string appKey = Setting(APP_KEY_VARIABLE) ?? Kestrum.DEFAULT_APP_KEY;
    private readonly DesktopHost host;
    private volatile string? assetFolder;

    public Surroundings(SurroundingsOptions options)
    {
        serviceAddress = options.ServiceAddress ?? EmbeddedService.BaseAddress;
        if (!Kestrum.IsSafeAddress(serviceAddress))
            throw new StartException("--service takes an https address, or an http one on this machine.");
        bool isEmbedded = options.ServiceAddress == null;
        // The embedded service is handed the same key as the client, so a new one serves for each run and none is stored.
        hashKey = isEmbedded
            ? RandomNumberGenerator.GetHexString(HASH_KEY_LENGTH)
            : Setting(HASH_KEY_VARIABLE) ?? throw new StartException($"--service needs the signing key in {HASH_KEY_VARIABLE}.");
        var log = new HostLog(options.DataFolder, options.Time);
        host = new DesktopHost(log, options.Adverts, isServiceShared: !isEmbedded);
        Http = isEmbedded ? NewEmbeddedService(options, log) : WebRequest.NewNetworkHandler();
    }

    /// <summary>For <see cref="RuntimeOptions.Http"/>.</summary>
    public HttpMessageHandler Http { get; }

    /// <summary>Hands the client its settings and its host. Call it once the runtime exists, before the first scene.</summary>
    public void Attach()
    {
        assetFolder = Runtime.Current.Options.AssetFolder;
        Kestrum.ServiceAddress = serviceAddress;
        Kestrum.AppKey = appKey;
        Kestrum.ProjectHashKey = hashKey;
        // A desktop has no store app, so a service that asks for an update also says where it is.
        Kestrum.HostSettings = new HostSettings { StoreAppPrefix = $"{Kestrum.ServiceAddress}store?id=" };
        host.Attach();
    }

    public void Dispose() => Http.Dispose();

    private static string? Setting(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } set ? set : null;

    private EmbeddedService NewEmbeddedService(SurroundingsOptions options, HostLog log) => new(new EmbeddedServiceOptions
    {
        DataFolder = options.DataFolder,
        AppKey = appKey,
        HashKey = hashKey,
        Time = options.Time,
        Random = options.Seed is int seed ? new Random(seed) : new Random(),
        Portrait = ReadPortrait,
        Log = log.Write,
    });

    /// <summary>Runs on the service's thread, where <see cref="Resources"/> is out of bounds.</summary>
    private byte[]? ReadPortrait(int number)
    {
        string file = Path.Combine(assetFolder ?? "", "Portraits", $"Portrait_{number}.png");
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }
}
