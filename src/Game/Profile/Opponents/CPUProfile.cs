namespace Dunmarrow.Game;

/// <summary>Who a computer opponent appears to be.</summary>
public sealed class CPUProfile
{
    public const string PICTURE = "Profile";
    public const string LEVEL = "Level";
    public const string LEVEL_PLATE = "LevelPlate";

    private const float LEVEL_X = -58, LEVEL_Y = 44;

    /// <summary>
    /// The head, hidden until it is seated. At scale 1 its <see cref="PICTURE"/> is <see cref="Portrait.SIZE"/> units wide,
    /// with the <see cref="LEVEL"/> label on the frame's upper left.
    /// </summary>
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

    /// <summary>Builds the head with the default picture, and answers the sprite that shows it.</summary>
    internal Sprite BuildHead(int shownLevel, string frameId)
    {
        level = shownLevel;
        profile = new SceneObject("CPU_Profile", StaticRoutineHost.WaitingRoom) { PixelsPerUnit = 1, IsActive = false };
        var picture = profile.AddAvatar(PICTURE, 0, 0, Portrait.SIZE);
        profile.AddPlate(LEVEL_PLATE, "pill", LEVEL_X, LEVEL_Y, 50, 42);
        profile.AddLabel(LEVEL, $"{level}", Theme.Amount.Sized(26).Fit(40), LEVEL_X, LEVEL_Y + 1);

        picture.Picture = new Picture(Portrait.DefaultTexture);
        FrameArt.Draw(picture, frameId);
        TakeLookOf(picture);
        return picture;
    }

    internal void TakeLookOf(Sprite picture)
    {
        profileSprite = picture.Picture?.Texture;
        foreach (var (index, partName) in new[] { Avatar.BACK, Avatar.FRONT }.Index())
        {
            if (picture.Owner.FindChild(partName)?.Get<Sprite>() is not { } part)
                continue;
            frameTextures[index] = part.Picture?.Texture;
            frameColors[index] = part.Color;
            frameMaterials[index] = part.Material;
        }
    }
}
