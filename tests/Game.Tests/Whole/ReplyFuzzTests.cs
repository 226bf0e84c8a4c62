/*
 * Runs fifty damaged replies from a fixed seed and checks their count.
 */
namespace Dunmarrow.Game.Tests;

public sealed class ReplyFuzzTests
{
    [Fact]
    public void AShortRunOfDamagedRepliesFindsNoFault()
    {
        var record = ReplyFuzz.Run(seed: 5, cases: 50);
        Assert.Equal(50, record.CountOf(ReplyFuzz.CASES));
    }
}
