/*
 * Serves the GET requests that the listener loop passes to ServeFile. Tests fill Files and
 * Failures beforehand, and each download is noted in Downloads, then answered at once or held
 * until Release.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;

namespace Dunmarrow.Service.Tests;

// The pictures and bundles that the listener offers for download.
internal sealed partial class LoopbackService
{
    /// <summary>
    /// Keyed by name, so a second request for the same file replaces the reply of the first.
    /// </summary>
    private readonly ConcurrentDictionary<string, Action> heldReplies = new();

    /// <summary>By path and query, without the first slash.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>How many of a file's next downloads fail.</summary>
    public ConcurrentDictionary<string, int> Failures { get; } = new();

    public ConcurrentQueue<string> Downloads { get; } = new();

    /// <summary>While set, each download waits for <see cref="Release"/>.</summary>
    public bool HoldsDownloads { get; set; }

    public static byte[] Png(int width, int height)
    {
        var picture = new Texture(width, height);
        Array.Fill(picture.Pixels, uint.MaxValue);
        return picture.EncodePng();
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, since its directory is written
        // only then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(content);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Makes these the content list. Each bundle holds one picture, "icon".</summary>
    public void OfferBundles(params (string Key, object Version)[] bundles)
    {
        foreach (var (key, _) in bundles)
            Files[key] = Zip(("icon", Png(2, 2)));
        var list = bundles.Select(
            bundle => new Table { ["key"] = bundle.Key, ["url"] = Address + bundle.Key, ["version"] = bundle.Version });
        Replies["game_content"] = Accept(Json.Write(new Table { ["data"] = list }));
    }

    /// <summary>
    /// Throws if the file hasn't been asked for. A name seen in Downloads is ready, as its reply is
    /// stored first.
    /// </summary>
    public void Release(string name) => heldReplies[name]();

    private void ServeFile(HttpListenerContext context)
    {
        string name = context.Request.RawUrl?[1..] ?? "";
        // Read before the name is queued, so a test that reacts to the download by changing the
        // flag can't alter this one.
        bool isHeld = HoldsDownloads;
        heldReplies[name] = Reply;
        Downloads.Enqueue(name);
        if (!isHeld)
            Reply();

        void Reply()
        {
            // A count of 2 goes to 1, then 0, and both fail; the third download gets -1 and
            // succeeds. A file without a count starts at -1.
            bool fails = Failures.AddOrUpdate(name, -1, (_, left) => left - 1) >= 0;
            byte[]? bytes = fails ? null : Files.GetValueOrDefault(name);
            context.Response.StatusCode = bytes == null ? 404 : 200;
            context.Response.Close(bytes ?? [], willBlock: true);
        }
    }
}
