using Dunmarrow.Service;

namespace Dunmarrow.Game.Tests;

/// <summary>Stands in front of the desktop host: notes every call, and answers some of them in its place.</summary>
internal sealed class ScriptedHost : IHost
{
    private readonly List<(string Method, object?[] Arguments)> calls = [];
    private IHost? desktop;

    /// <summary>By host method: the client's method that gets the answer a frame later, and the answer.</summary>
    public Dictionary<string, (string Callback, string Text)> Answers { get; } = [];

    public GameOptions Options => new() { WrapHost = Wrap };

    public List<object?[]> CallsOf(string method) =>
        [.. calls.Where(call => call.Method == method).Select(call => call.Arguments)];

    public object? Call(string className, string method, object?[] arguments)
    {
        calls.Add((method, arguments));
        if (!Answers.TryGetValue(method, out var answer))
            return desktop?.Call(className, method, arguments);
        Runtime.Current.Post(() => SceneObject.Find(Kestrum.SCENE_OBJECT_NAME)?.Send(answer.Callback, answer.Text));
        return null;
    }

    public object? GetField(string className, string field) => desktop?.GetField(className, field);

    private ScriptedHost Wrap(IHost host)
    {
        desktop = host;
        return this;
    }
}
