namespace Dunmarrow.Dev;

/// <summary>The words in which the soak draws its lots.</summary>
internal static class Chance
{
    public static bool OneIn(this Random random, int odds) => random.Next(odds) == 0;

    public static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Does one of the deeds, each as often as its weight says.</summary>
    public static void Do(this Random random, params (int Weight, Action Deed)[] choices)
    {
        int roll = random.Next(choices.Sum(choice => choice.Weight));
        choices.First(choice => (roll -= choice.Weight) < 0).Deed();
    }
}
