/*
 * Draws the options of one soak player: window, language, adverts and, in four cases of five, a
 * save with its own bank, gems, deeds and speed. All values come from the given Random in a fixed
 * order, so a seed gives the same player again, and the description tells a report which one it
 * was.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>The players of a soak: from a first launch to a bank at its limit.</summary>
internal static class Newcomer
{
    public static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (640, 360), (996, 560), (1920, 1080), (1024, 768), (1600, 400), (450, 880)];

    public static GameOptions Draw(Random random, out string description)
    {
        var (width, height) = random.Pick(WindowSizes);
        var options = new GameOptions
        {
            Seed = random.Next(),
            Language = random.Pick(GameManager.EN_US, GameManager.ZH_TW),
            Adverts = random.OneIn(2),
            Width = width,
            Height = height,
        };
        description = $"{options.Language}, {width}x{height}, adverts {(options.Adverts ? "on" : "off")}";
        if (random.OneIn(5))
            return options;

        // The fixed amounts include both sides of 5000, the least bank with which Kills plays on.
        double coins = random.Pick(0, 4999, 5000, AnyAmount(random, 12), AnyAmount(random, 40), AnyAmount(random, 300), 1e300);
        var (gems, deeds, speed) = (random.Pick(0, 150, 30_000, int.MaxValue), random.Pick(0, 30, 5000), random.Next(3));
        description += $", {coins:R} coins, {gems} gems";
        // The values are drawn before this function is made, so each call fills a save alike; Life
        // calls it on a save of its own to learn the opening balance.
        return options with
        {
            Save = save =>
            {
                (save.Currency, save.Diamond, save.GameSpeed) = (coins, gems, speed);
                save.Achievement_Played = save.Achievement_Win = save.Achievement_Folded = deeds;
                save.CurrentTitleLevel = Math.Clamp(deeds, 1, GameManager.TOP_TITLE_LEVEL);
            },
        };
    }

    /// <summary>
    /// The exponent is drawn, not the amount, so small and huge banks are equally likely: 4.5 gives
    /// 31623.
    /// </summary>
    private static double AnyAmount(Random random, int mostDigits) => Math.Round(Math.Pow(10, random.Between(4, mostDigits)));
}
