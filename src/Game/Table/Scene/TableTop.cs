namespace Dunmarrow.Game;

/// <summary>The table itself, whose cloth has a colour of its own at each stake level.</summary>
internal sealed class TableTop
{
    /// <summary>The cloth and its light are drawn at a quarter of their size.</summary>
    private const float CLOTH_SCALE = 4;

    /// <summary>How far the last lap through <see cref="cloths"/> has drifted from each cloth towards the next.</summary>
    private const float MOST_DRIFT = 0.6f;

    /// <summary>The colour at the rail and under the lamp. Neighbouring levels are three apart in this circle.</summary>
    private static readonly (int Edge, int Lit)[] cloths =
    [
        (0x093a2e, 0x1f9370), (0x073741, 0x16909c), (0x0b2f52, 0x2378b8), (0x171f55, 0x4459bd), (0x28174f, 0x7049b3),
        (0x3d123f, 0x96408f), (0x430f20, 0xa23450), (0x1c232d, 0x5c6d82), (0x2b300f, 0x77852f), (0x123412, 0x3b8f3e),
    ];

    private readonly Texture tablePalette01 = MakePalette(cloth => cloth.Edge);
    private readonly Texture tablePalette02 = MakePalette(cloth => cloth.Lit);
    private readonly Sprite tableColorSprite01, tableColorSprite02;

    public TableTop(SceneObject world)
    {
        var table = world.AddStand("Table", new Vector2(0, 12), TableOrder.TABLE);
        table.Transform.LocalEuler = new Vector3(TableSpace.TILT, 0, 0);
        tableColorSprite01 = table.AddSprite("Cloth", "table_cloth");
        tableColorSprite02 = table.AddSprite("Light", "table_light");
        tableColorSprite01.Size *= CLOTH_SCALE;
        tableColorSprite02.Size *= CLOTH_SCALE;
        table.AddSprite("Rail", "table_rail");
        SetLevel(1);
    }

    /// <summary>The colour of a level's cloth under the lamp.</summary>
    public static Color LitColor(int level) => ColorAt(level - 1, cloth => cloth.Lit);

    public void SetLevel(int level)
    {
        int column = Math.Clamp(level, 1, LevelInfo.COUNT) - 1;
        tableColorSprite01.Color = tablePalette01.GetPixel(column, 0);
        tableColorSprite02.Color = tablePalette02.GetPixel(column, 0);
    }

    private static Texture MakePalette(Func<(int Edge, int Lit), int> part)
    {
        var palette = new Texture(LevelInfo.COUNT, 1);
        for (int column = 0; column < LevelInfo.COUNT; column++)
            palette.SetPixel(column, 0, ColorAt(column, part));
        return palette;
    }

    private static Color ColorAt(int column, Func<(int Edge, int Lit), int> part)
    {
        const int Stride = 3;
        int lap = column / cloths.Length;
        float drift = MOST_DRIFT * lap * cloths.Length / LevelInfo.COUNT;
        return Color.Lerp(Cloth(column * Stride), Cloth(column * Stride + 1), drift);

        Color Cloth(int index) => Color.FromRgb(part(cloths[index % cloths.Length]));
    }
}
