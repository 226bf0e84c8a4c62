using System.Text;

namespace Dunmarrow.Engine;

/// <summary>The content of a data asset, to be read as bytes or as UTF-8 text.</summary>
public sealed class TextResource(byte[] bytes)
{
    private const char BYTE_ORDER_MARK = '\uFEFF';

    public TextResource(string text) : this(Encoding.UTF8.GetBytes(text)) { }

    public byte[] Bytes => bytes;
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart(BYTE_ORDER_MARK);

    /// <summary>Null when there is no such asset.</summary>
    public static TextResource? Load(string path) => Resources.LoadBytes(path) is { } found ? new TextResource(found) : null;
}
