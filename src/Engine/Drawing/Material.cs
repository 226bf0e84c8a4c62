namespace Dunmarrow.Engine;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum Shader
{
    AlphaBlended,

    /// <summary>Adds its light: glows and sparkles.</summary>
    Additive,
}

public sealed class Material(string name = "")
{
    public const int DEFAULT_QUEUE = 3000;

    public string Name => name;
    public Texture? MainTexture { get; set; }
    public Shader Shader { get; set; }

    /// <summary>Orders things that share a sorting layer and order; the lower is drawn first.</summary>
    public int RenderQueue { get; set; } = DEFAULT_QUEUE;
}
