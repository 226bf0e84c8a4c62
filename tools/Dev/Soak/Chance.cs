namespace Dunmarrow.Dev;

/// <summary>The words in which the soak draws its lots.</summary>
internal static class Chance
{
    public static bool OneIn(this Random random, int odds) => random.Next(odds) == 0;

    public static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>One of the choices, each as often as its weight says.</summary>
    public static T PickByWeight<T>(this Random random, IReadOnlyList<T> choices, Func<T, int> weight)
    {
        int roll = random.Next(choices.Sum(weight));
        return choices.First(choice => (roll -= weight(choice)) < 0);
    }

    /// <summary>Does one of the deeds, each as often as its weight says.</summary>
    public static void Do(this Random random, params (int Weight, Action Deed)[] choices) =>
        random.PickByWeight(choices, choice => choice.Weight).Deed();
}
