namespace Dunmarrow.Game.Tests;

/// <summary>Holds back the service's answers while the game runs on, until it is disposed.</summary>
internal sealed class SlowAnswer : IDisposable
{
    private readonly TaskCompletionSource gate = new();
    private readonly GameDriver game;

    public SlowAnswer(GameDriver game)
    {
        this.game = game;
        game.Stage.WaitsForIo = false;
        game.Service.OnReply = (_, _) => gate.Task;
    }

    public void Dispose()
    {
        gate.SetResult();
        game.Service.OnReply = null;
        game.Stage.WaitsForIo = true;
    }
}
