using System.Text;

namespace Dunmarrow.Bake;

/// <summary>How to make one output file.</summary>
/// <param name="Output">Its path in the output folder, with forward slashes.</param>
/// <param name="Source">The file to blame when it cannot be made.</param>
/// <param name="Ingredients">All that it depends on, the tool's code aside: it is made again when this changes.</param>
internal sealed record Recipe(string Output, string Source, string Ingredients, Func<byte[]> Make)
{
    public static Recipe ForText(string output, string source, string text) =>
        new(output, source, text, () => Encoding.UTF8.GetBytes(text));
}
