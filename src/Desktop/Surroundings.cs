using System.Security.Cryptography;
using Dunmarrow.Host;
using Dunmarrow.LocalService;
using Dunmarrow.Service;

namespace Dunmarrow.Desktop;

public sealed record SurroundingsOptions
{
    public required string DataFolder { get; init; }
    public bool Adverts { get; init; }

    /// <summary>A remote service, as <see cref="Surroundings.CheckService"/> allowed it; null for the embedded one.</summary>
    public Surroundings.RemoteService? Service { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }

    /// <summary>Hears, on any thread, what the embedded service reports of its database, such as a file set aside.</summary>
    public Action<string> Report { get; init; } = _ => { };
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
    private readonly bool isEmbedded;
    private readonly string appKey = Setting(APP_KEY_VARIABLE) ?? Kestrum.DEFAULT_APP_KEY;
    private readonly DesktopHost host;
    private volatile string? assetFolder;

    public Surroundings(SurroundingsOptions options)
    {
        serviceAddress = options.Service?.Address ?? EmbeddedService.BaseAddress;
        isEmbedded = options.Service == null;
        // The embedded service is handed the same key as the client, so a new one serves for each run and none is stored.
        hashKey = options.Service?.HashKey ?? RandomNumberGenerator.GetHexString(HASH_KEY_LENGTH);
        var log = new HostLog(options.DataFolder, options.Time);
        host = new DesktopHost(log, options.Adverts, isServiceShared: !isEmbedded);
        Http = isEmbedded ? NewEmbeddedService(options, log) : WebRequest.NewNetworkHandler();
    }

    /// <summary>
    /// The remote service at this address, with its signing key; null, the embedded one, always serves. Throws, worded for
    /// the player, why the game cannot use it. Asked once, before the service's data folder is made, so that a refused
    /// address leaves none behind.
    /// </summary>
    public static RemoteService? CheckService(string? address)
    {
        if (address == null)
            return null;
        if (!Kestrum.IsSafeAddress(address))
            throw new StartException("--service takes an https address, or an http one on this machine.");
        return new RemoteService(address, Setting(HASH_KEY_VARIABLE)
            ?? throw new StartException($"--service needs the signing key in {HASH_KEY_VARIABLE}."));
    }

    /// <summary>A remote service that <see cref="CheckService"/> allowed, which is the only way to have one.</summary>
    public sealed class RemoteService
    {
        internal RemoteService(string address, string hashKey) => (Address, HashKey) = (address, hashKey);

        public string Address { get; }
        public string HashKey { get; }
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
        Kestrum.HostSettings = new HostSettings
        {
            StoreAppPrefix = $"{Kestrum.ServiceAddress}store?id=",
            IsServiceOnDevice = isEmbedded,
        };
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
        KeepOwnCopy = DataFile.KeepOwnCopy,
        HasOtherNames = DataFile.HasOtherNames,
        RefusesWrites = DataFile.RefusesWrites,
        Log = line =>
        {
            log.Write(line);
            options.Report(line);
        },
    });

    /// <summary>Runs on the service's thread, where <see cref="Resources"/> is out of bounds.</summary>
    private byte[]? ReadPortrait(int number)
    {
        string file = Path.Combine(assetFolder ?? "", "Portraits", $"Portrait_{number}.png");
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }
}
