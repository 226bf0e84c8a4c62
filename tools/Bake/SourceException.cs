namespace Dunmarrow.Bake;

/// <summary>A fault in a source file, which stops the bake and is reported as a build error in that file.</summary>
internal sealed class SourceException(string file, string message) : Exception(message)
{
    public string File { get; } = file;
}
