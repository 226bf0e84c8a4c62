namespace Dunmarrow.Service.Tests;

/// <summary>Stands where the game would: it notes every answer and every popup that the client sends it.</summary>
internal sealed class Caller : Component, KestrumGamble.IBehavior
{
    public const string ANSWER = nameof(OnAnswer), PROGRESS = nameof(OnProgress);

    public List<object?> Answers { get; } = [];
    public List<float> Progress { get; } = [];
    public List<Popup> Popups { get; } = [];

    public void PopupMessage(string message, string[] buttons, SceneObject listener, string callback) =>
        Popups.Add(new Popup(message, buttons, button => listener.Send(callback, button)));

    private void OnAnswer(object? answer) => Answers.Add(answer);

    private void OnProgress(float progress) => Progress.Add(progress);

    public sealed record Popup(string Message, string[] Buttons, Action<int> Choose);
}
