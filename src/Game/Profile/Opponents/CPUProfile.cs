namespace Dunmarrow.Game;

/// <summary>Who a computer opponent appears to be.</summary>
public sealed class CPUProfile
{
    public const string PICTURE = "Profile";
    public const string LEVEL = "Level";

    /// <summary>The head, hidden: a <see cref="PICTURE"/> child with its frame parts, and a <see cref="LEVEL"/> label.</summary>
    public SceneObject? profile { get; set; }

    public string name { get; set; } = "";
    public int level { get; set; } = 1;
    public Texture? profileSprite { get; set; }

    // The frame's back part, then its front part. A part that the frame does not use has no texture.
    public Texture?[] frameTextures { get; } = new Texture?[2];
    public Color[] frameColors { get; } = new Color[2];
    public Material?[] frameMaterials { get; } = new Material?[2];

    /// <summary>Destroys the head, and frees the picture unless it is one that the lobby shows too.</summary>
    public void Destroy()
    {
        if (profileSprite != GameManager.originalTexture && profileSprite != GameManager.selfTexture)
            profileSprite?.Free();
        if (profile.Exists())
            profile.Destroy();
    }
}
