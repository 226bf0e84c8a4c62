using System.Globalization;
using Dunmarrow.Service;

namespace Dunmarrow.Host;

/// <summary>The method, on a named scene object, that waits for an answer of the host.</summary>
internal readonly record struct Callback(string Receiver, string Method)
{
    /// <summary>One record of an answer. The client drops empty fields, so none may be empty.</summary>
    public static string Fields(params object[] values) => string.Join(Kestrum.FIELD_SEPARATOR, values.Select(value =>
        value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture)));

    /// <summary>The answer arrives at the start of the next frame, never within the call that asked for it.</summary>
    public void Answer(string text)
    {
        var (receiver, method) = this;
        Runtime.Current.Post(() => SceneObject.Find(receiver)?.Send(method, text));
    }

    public void AnswerList(IEnumerable<string> records) => Answer(string.Join(Kestrum.RECORD_SEPARATOR, records));
}
