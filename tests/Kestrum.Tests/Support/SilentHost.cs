namespace Dunmarrow.Service.Tests;

/// <summary>A host that notes each call, and answers only when the test does it.</summary>
internal sealed class SilentHost : IHost
{
    public List<string> Calls { get; } = [];

    public static void Answer(string method, string text) => Kestrum.Instance.Owner.Send(method, text);

    public object? Call(string className, string method, object?[] arguments)
    {
        var texts = arguments.Select(argument => argument is string[] list ? Json.Write(list) : argument);
        Calls.Add($"{method}({string.Join(' ', texts)})");
        return null;
    }

    public object? GetField(string className, string field) => field;
}
