namespace Dunmarrow.Service;

/// <summary>
/// The program around the game: store, adverts, platform login and the like. It is called by method name, and answers
/// later by sending one text to a named method of the object <see cref="Kestrum.SCENE_OBJECT_NAME"/>.
/// </summary>
public interface IHost
{
    /// <summary>Returns null, a bool, an int or a text. Throws when the host has no such method.</summary>
    object? Call(string className, string method, object?[] arguments);

    object? GetField(string className, string field);
}

/// <summary>The names and addresses by which the client knows its host.</summary>
public sealed record HostSettings
{
    public string ActivityClass { get; init; } = "dunmarrow.HostActivity";
    public string SdkClass { get; init; } = "dunmarrow.Sdk";
    public string PlayerClass { get; init; } = "dunmarrow.Player";

    /// <summary>The device id while no host is attached.</summary>
    public string PlaceholderDeviceId { get; init; } = "DesktopEditor";

    /// <summary>An app's page in the store app, up to the app's id.</summary>
    public string StoreAppPrefix { get; init; } = "store://details?id=";

    /// <summary>
    /// The service runs on this device and keeps its data in the game's folder. It is never down for maintenance, so a
    /// refusal for maintenance means that it could not read or write that data.
    /// </summary>
    public bool IsServiceOnDevice { get; init; }

    /// <summary>An app's page on the store's site, up to the app's id.</summary>
    public string StoreWebPrefix { get; init; } = "https://store.dunmarrow.invalid/details?id=";
}
