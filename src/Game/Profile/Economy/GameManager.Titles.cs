namespace Dunmarrow.Game;

// Experience levels and titles, whose numbers are in the text table.
public sealed partial class GameManager
{
    public const int TITLE_COUNT = 35;
    public const int TOP_TITLE_LEVEL = 99;

    public static double TitleCoinPrice(int title) => TitleNumber(title, COIN);

    public static int TitleGemPrice(int title) => ConvertInt(TitleNumber(title, DIAMOND));

    public static float GetCurrentTitleBonus() => (float)TitleNumber(gameSave.CurrentTitle, "Effect");

    /// <summary>The total experience with which a level, 1 to <see cref="TOP_TITLE_LEVEL"/>, is reached.</summary>
    public static int ExperienceFor(int level) => ConvertInt(TextNumber(TITLELEVEL, $"TitleLevel_{level}", "EXP"));

    private static double TitleNumber(int title, string field) => TextNumber(TITLE, $"Title_{title}", field);

    /// <summary>Gains at most one level, however much experience there is.</summary>
    private static void GainExperience(int points)
    {
        if (gameSave.CurrentTitleLevel >= TOP_TITLE_LEVEL)
            return;
        gameSave.CurrentTitleLevelExp += points;
        if (gameSave.CurrentTitleLevelExp >= ExperienceFor(gameSave.CurrentTitleLevel + 1))
            gameSave.CurrentTitleLevel++;
    }
}
