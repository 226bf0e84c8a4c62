using Dunmarrow.Service;

namespace Dunmarrow.Game.Tests;

/// <summary>A host that is logged in to the platform, notes what it is told, and never answers.</summary>
internal sealed class ListeningHost : IHost
{
    private readonly List<(string Method, object?[] Arguments)> calls = [];

    public static ListeningHost Attach()
    {
        var host = new ListeningHost();
        Kestrum.Host = host;
        return host;
    }

    /// <summary>One argument of each call of a method so far.</summary>
    public List<object?> Heard(string method, int argument = 0) =>
        [.. calls.Where(call => call.Method == method).Select(call => call.Arguments[argument])];

    public object? Call(string className, string method, object?[] arguments)
    {
        calls.Add((method, arguments));
        return method == "IsLoginGPGS" ? true : null;
    }

    public object? GetField(string className, string field) => null;
}
