/*
 * Plays a short soak twice from one seed and compares the two records as text.
 */
namespace Dunmarrow.Game.Tests;

public sealed class SoakTests
{
    [Fact]
    public void AShortSoakFindsNoFaultAndReplaysFromItsSeed()
    {
        const int Seed = 3, Hands = 10;

        var record = Soak.Run(Seed, Hands);

        Assert.InRange(record.Hands, Hands, int.MaxValue);
        Assert.Equal($"{record}", $"{Soak.Run(Seed, Hands)}");
    }
}
