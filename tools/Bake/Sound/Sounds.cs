/*
 * Plan turns each row of the table into a recipe for one wave file. Nothing is played until Oven
 * calls the recipe, possibly on several threads at once.
 */
namespace Dunmarrow.Bake;

/// <summary>Every sound of the game, and the balance between them.</summary>
internal static class Sounds
{
    /// <summary>
    /// Each call starts its own Random from this seed, so a sound does not depend on which others
    /// are made or in what order.
    /// </summary>
    private const int Seed = 7;

    /// <summary>
    /// The name is the output path without its extension, so it must be unique even when case is
    /// ignored.
    /// </summary>
    private static readonly (string Name, double PeakDecibels, Func<Random, Track> Play)[] All =
    [
        ("VLMSounds/gameplay", -14, _ => new Band(Score.Table).Play()),
        ("VLMSounds/click", -12, Effects.Click),
        ("VLMSounds/card1", -12, Effects.CardSlide),
        ("VLMSounds/card2", -8, Effects.CardSnap),
        ("VLMSounds/chip1", -9, Effects.ChipDrop),
        ("VLMSounds/chip2", -11, Effects.ChipStack),
        ("VLMSounds/out", -6, Effects.KnockOut),
        ("VLMSounds/camera", -9, Effects.Camera),
        ("Sounds/menu", -12, _ => new Band(Score.Menu).Play()),
        ("Sounds/click", -12, Effects.Click),
        ("Sounds/reward", -10, Effects.Reward),
        ("Sounds/chest", -9, Effects.Chest),
        ("Sounds/upgrade", -9, Effects.Upgrade),
    ];

    /// <summary>Sounds have no ingredients but the tool's code.</summary>
    public static IEnumerable<Recipe> Plan() => All.Select(sound =>
        new Recipe($"{sound.Name}.wav", nameof(Sounds), "", () => sound.Play(new Random(Seed)).ToWav(sound.PeakDecibels)));
}
