namespace Dunmarrow.Game.Tests;

/// <summary>Holds back the service's answers to one action while the game runs on, until it is disposed.</summary>
internal sealed class SlowAnswer : IDisposable
{
    private readonly TaskCompletionSource gate = new();
    private readonly GameDriver game;

    public SlowAnswer(GameDriver game, string action)
    {
        this.game = game;
        game.Stage.WaitsForIo = false;
        game.Service.OnReply = (body, _) => body.Contains(action, StringComparison.Ordinal) ? gate.Task : Task.CompletedTask;
    }

    public void Dispose()
    {
        gate.SetResult();
        game.Service.OnReply = null;
        game.Stage.WaitsForIo = true;
    }
}
