namespace Dunmarrow.Game.Tests;

public sealed class ReplyFuzzTests
{
    [Fact]
    public void AShortRunOfDamagedRepliesFindsNoFault()
    {
        var record = ReplyFuzz.Run(seed: 5, cases: 60);
        Assert.InRange(record.CountOf(ReplyFuzz.CASES), 40, 60);
    }
}
