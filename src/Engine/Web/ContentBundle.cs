using System.IO.Compression;
using System.Text;

namespace Dunmarrow.Engine;

/// <summary>
/// Downloaded content: a zip archive, held in memory. Its entries are only ever read as data, and never unpacked to disk,
/// so their names lead nowhere.
/// </summary>
public sealed class ContentBundle
{
    private const int LARGEST_ENTRY = 64 << 20;

    private readonly List<Texture> textures = [];
    private ZipArchive? archive;

    private ContentBundle(ZipArchive archive) => (this.archive, Names) = (archive, [.. archive.Entries.Select(NameOf)]);

    public IReadOnlyList<string> Names { get; }

    /// <summary>Null when there is no such entry, when it is damaged or absurdly large, and once unloaded.</summary>
    public byte[]? LoadBytes(string name)
    {
        if (archive?.GetEntry(name) is not { Length: >= 0 and <= LARGEST_ENTRY } entry)
            return null;
        try
        {
            using var stream = entry.Open();
            byte[] bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }

    public string? LoadText(string name) => LoadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public Texture? LoadTexture(string name)
    {
        var texture = Texture.Decode(LoadBytes(name));
        if (texture != null)
            textures.Add(texture);
        return texture;
    }

    /// <summary>Lets go of the archive; with <paramref name="withLoadedObjects"/>, also of the textures made from it.</summary>
    public void Unload(bool withLoadedObjects)
    {
        if (withLoadedObjects)
            textures.ForEach(texture => texture.Free());
        textures.Clear();
        archive?.Dispose();
        archive = null;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are no bundle.</summary>
    internal static ContentBundle Open(byte[] bytes) => new(new ZipArchive(new MemoryStream(bytes)));

    private static string NameOf(ZipArchiveEntry entry) => entry.FullName;
}
