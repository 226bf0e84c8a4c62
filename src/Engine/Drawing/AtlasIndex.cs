using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dunmarrow.Engine;

/// <summary>The bake's list of where each sprite lies, in design pixels from its page's top left corner.</summary>
internal sealed record AtlasIndex(Dictionary<string, AtlasIndex.Page[]> Groups, Dictionary<string, AtlasIndex.Entry> Sprites)
{
    public sealed record Page(float Width, float Height);

    public sealed record Entry(string Group, int Page, float X, float Y, float Width, float Height, float[] Border);
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(AtlasIndex))]
internal sealed partial class AtlasIndexReader : JsonSerializerContext;
