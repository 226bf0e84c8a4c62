using Dunmarrow.Game;
using Dunmarrow.LocalService;

namespace Dunmarrow.Dev;

/// <summary>One player's save, played through any number of restarts. Every frame that it steps is audited.</summary>
internal sealed class Life : IDisposable
{
    /// <summary>The longest frame that the engine takes at its full length.</summary>
    public const float SLOWEST_FRAME = 0.1f;

    private readonly GameDriver game;
    private readonly FickleService service;
    private readonly Bookkeeper books;
    private double troubleLeft;
    private Place shown;

    public Life(Random random, SoakRecord record, GameOptions options)
    {
        (Random, Record) = (random, record);
        var save = new GameSave();
        options.Save?.Invoke(save);
        service = new FickleService(random);
        books = new Bookkeeper(record, service, save.Currency);
        service.OnRequest = books.OnRequest;
        game = new GameDriver(options with { WrapService = service.Around, WrapHost = books.Around });
    }

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public Random Random { get; }
    public SoakRecord Record { get; }
    public Stage Stage => game.Stage;
    public float FrameSeconds { get; set; } = SLOWEST_FRAME;

    /// <summary>The seconds that have passed, over all runs, while the service was sound and the network up.</summary>
    public double CalmSeconds { get; private set; }

    /// <summary>One frame. A game that quits in it is started again.</summary>
    public void Step()
    {
        Stage.WaitsForIo = false;
        Stage.WaitForIo(held: service.Release());
        Stage.Step(1, FrameSeconds);
        Stage.Logged.Clear();
        Stage.Sounds.Clear();
        books.AfterFrame();
        NotePlace();
        PassTrouble();
        Stepped?.Invoke();
        if (Stage.Runtime.IsQuitRequested)
            Restart(TimeSpan.Zero);
    }

    public void Wait(double seconds)
    {
        for (; seconds > 0; seconds -= FrameSeconds)
            Step();
    }

    public void Restart(TimeSpan after)
    {
        Record.Note($"restart after {after}");
        Record.Count(SoakRecord.RESTARTS);
        bool isOnline = Stage.Device.IsOnline;
        game.Restart(after);
        Stage.Device.IsOnline = isOnline;
        books.OnRestart();
    }

    public void JumpClock(TimeSpan span)
    {
        Record.Note($"clock moves by {span}");
        Record.Count("clock jumps");
        Stage.Time.Advance(span);
    }

    /// <summary>Has others enter the player's code. He must have logged in.</summary>
    public void MakeFriends(int count) => game.AddFriends(HouseRoster.Players.Take(count));

    public void BeginTrouble(Mood mood, bool isOnline, double seconds)
    {
        Record.Note($"service {mood}{(isOnline ? "" : ", no network")} for {seconds:0} s");
        Record.Count("spells of bad service");
        (service.Mood, Stage.Device.IsOnline, troubleLeft) = (mood, isOnline, seconds);
    }

    public void Dispose()
    {
        game.Dispose();
        service.Dispose();
    }

    private void PassTrouble()
    {
        if ((troubleLeft -= FrameSeconds) > 0)
            return;
        (service.Mood, Stage.Device.IsOnline) = (Mood.Sound, true);
        CalmSeconds += FrameSeconds;
    }

    private void NotePlace()
    {
        if (GameManager.sceneState != State.Listening || shown == Place.Current)
            return;
        shown = Place.Current;
        Record.Places.Add(shown);
        Record.Count("screen changes");
    }
}
