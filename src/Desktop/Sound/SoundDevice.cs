namespace Dunmarrow.Desktop;

/// <summary>
/// Carries out the engine's sound commands, opening an output at the first of them: the game's own where the system's
/// sound server can be reached, else the sound library's.
/// </summary>
internal sealed class SoundDevice : IDisposable
{
    private ISoundOutput? output;

    /// <summary>How soon the output must be fed, however still the game is, so that its music never runs dry.</summary>
    public TimeSpan? FeedWithin => output?.FeedWithin;

    public void Present(List<SoundCommand> commands)
    {
        output ??= (ISoundOutput?)ServerSound.Open() ?? new LibrarySound();
        output.Present(commands);
    }

    public void Feed() => output?.Feed();

    public void Dispose() => output?.Dispose();
}

/// <summary>Where the mix goes.</summary>
internal interface ISoundOutput : IDisposable
{
    /// <summary>How soon <see cref="Feed"/> must be called, however still the game is; null when never.</summary>
    TimeSpan? FeedWithin { get; }

    void Present(List<SoundCommand> commands);

    /// <summary>Tops up what plays.</summary>
    void Feed();
}
