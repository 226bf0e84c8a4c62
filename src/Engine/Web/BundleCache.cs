using System.Security.Cryptography;
using System.Text;

namespace Dunmarrow.Engine;

/// <summary>The bundles on disk, by address and version. <see cref="BundleLoad"/> fills and reads it.</summary>
public static class BundleCache
{
    private static string Folder => Path.Combine(Device.CacheFolder, "bundles");

    public static bool Contains(string address, int version) => File.Exists(FileOf(address, version));

    /// <summary>Bundles in memory stay loaded.</summary>
    public static void Clear()
    {
        try
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle cache could not be cleared: {error.Message}");
        }
    }

    /// <summary>The name is a hash, so no address can choose where its file goes.</summary>
    internal static string FileOf(string address, int version) =>
        Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{version} {address}"))));

    /// <summary>Keeps the bytes only if they are a bundle, and never leaves half a file under the bundle's name.</summary>
    internal static ContentBundle Store(string file, byte[] bytes)
    {
        var bundle = ContentBundle.Open(bytes);
        DataFile.CreateFolder(Path.GetDirectoryName(file)!);
        // Two loads of one bundle may store it at once.
        DataFile.Replace(file, bytes, withOwnDraft: true);
        return bundle;
    }
}
