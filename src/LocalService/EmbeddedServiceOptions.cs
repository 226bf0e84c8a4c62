namespace Dunmarrow.LocalService;

/// <summary>What the embedded service is given. Its callbacks run on a worker thread, one call at a time.</summary>
public sealed record EmbeddedServiceOptions
{
    /// <summary>The folder of the database; made on the first request when it is missing.</summary>
    public required string DataFolder { get; init; }

    public required string AppKey { get; init; }

    /// <summary>The key that requests are signed with.</summary>
    public required string HashKey { get; init; }

    /// <summary>The clock. Its <see cref="TimeProvider.LocalTimeZone"/> decides when a sign-in day ends.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Picks opponents and invite codes. Used off the caller's thread, so share it with nothing else.</summary>
    public Random Random { get; init; } = new();

    /// <summary>The PNG of a house player's portrait, numbered from 1, or null when there is none.</summary>
    public Func<int, byte[]?> Portrait { get; init; } = _ => null;

    /// <summary>Hears of trouble with the database. No line carries a token, a key or a save.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>
    /// Gives a file of the database that has other names, as a backup made of links does, a copy of its own, so that the
    /// service's writes leave the backup as it is; true when it made one. Called while the database is closed.
    /// </summary>
    public Func<string, bool> KeepOwnCopy { get; init; } = _ => false;

    /// <summary>
    /// Whether a file of the database has gained another name, as a backup made of links while the service runs gives it.
    /// Asked of each file before every transaction, so it must be cheap: one status call.
    /// </summary>
    public Func<string, bool> HasOtherNames { get; init; } = _ => false;

    /// <summary>
    /// Whether no new file can be made in a folder, as on a read-only disk: a sound database there is then read as it is,
    /// rather than set aside for the journal that cannot be made beside it.
    /// </summary>
    public Func<string, bool> RefusesWrites { get; init; } = _ => false;

    /// <summary>Leaves the hash key out, which a record would otherwise print.</summary>
    public override string ToString() => $"{AppKey} in {DataFolder}";
}
