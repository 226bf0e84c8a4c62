namespace Dunmarrow.Service.Tests;

/// <summary>Stands where the game would: it notes every answer and every popup that the client sends it.</summary>
internal sealed class Caller : Component, KestrumGamble.IBehavior
{
    public const string ANSWER = nameof(OnAnswer);

    public List<object?> Answers { get; } = [];
    public List<Popup> Popups { get; } = [];

    public void PopupMessage(string message, string[] buttons, SceneObject listener, string callback) =>
        Popups.Add(new Popup(message, buttons, button => listener.Send(callback, button)));

    private void OnAnswer(object? answer) => Answers.Add(answer);

    public sealed record Popup(string Message, string[] Buttons, Action<int> Choose);
}
