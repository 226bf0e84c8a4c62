/*
 * Checks how a save is turned into a table of members and read back, including values of the wrong
 * kind, older layouts, damaged lists and timestamps. Load parses JSON text and passes it to
 * LoadSave, which fills the static gameSave; the tests then compare its members or the table that
 * ToHashtable makes of it.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    private static string[] Unlocked => [.. gameSave.avatarFrames.Where(frame => frame.unlocked).Select(frame => frame.id)];

    [Fact]
    public void EveryMemberSurvivesSavingAndLoading()
    {
        var stored = ToHashtable(new GameSave());
        Assert.Equal(92, stored.Count);
        Assert.DoesNotContain("avatarFrames", stored.Keys);
        // Each value is replaced by another of its kind that mostly depends on the member's place
        // or key, so that a member lost or mixed up in loading shows in the comparison. Longs
        // start beyond the range of int to reveal any narrowing. The keys are copied first because
        // the loop writes to the table.
        foreach (var (index, key) in stored.Keys.ToArray().Index())
        {
            stored[key] = stored[key] switch
            {
                string => $"{key} 玩家",
                bool flag => !flag,
                int => index % 40 + 2,
                long => 5_000_000_000L + index,
                double => index + 0.25,
                _ => Enumerable.Range(0, 50).Select(place => $"{key} {place}").ToList(),
            };
        }

        Load(Json.Write(stored));

        Assert.Equal(Json.Write(stored), Json.Write(ToHashtable(gameSave)));
    }

    [Theory]
    [InlineData(30000, "30000")]
    [InlineData(1.5e20, "1.5E+20")]
    [InlineData(1.2345678901234567e18, "1.23456789012346E+18")]
    public void CoinsAreStoredWithFifteenDigits(double coins, string stored) =>
        Assert.Contains($"\"Currency\":{stored},", Json.Write(ToHashtable(new GameSave { Currency = coins })));

    [Theory]
    [InlineData("Currency", "\"12345\"", "12345")]
    [InlineData("Currency", "\"NaN\"", "30000")]
    [InlineData("Currency", "[1]", "30000")]
    [InlineData("Diamond", "10.5", "10")]
    [InlineData("Diamond", "11.5", "12")]
    [InlineData("Diamond", "true", "1")]
    [InlineData("Diamond", "1e12", "0")]
    [InlineData("IsFirstTime", "\"fALSE\"", "false")]
    [InlineData("IsFirstTime", "0", "false")]
    [InlineData("IsFirstTime", "\"no\"", "true")]
    [InlineData("PlayerName", "null", "\"Player\"")]
    [InlineData("PlayerName", "7", "\"7\"")]
    [InlineData("buyTime", "{}", "99")]
    [InlineData("historyIndex", "-4", "0")]
    [InlineData("avatarList", "3", "[]")]
    public void AValueOfTheWrongKindIsConvertedOrPassedOver(string key, string stored, string loaded)
    {
        // Halves go to the even neighbour, so 10.5 gives 10 and 11.5 gives 12. What cannot be
        // converted, such as NaN or 1e12 for an int, leaves the default. The second member shows
        // that loading goes on after the odd value.
        Load($$"""{"{{key}}": {{stored}}, "DoubleCoinCount": 3}""");

        Assert.Equal(loaded, Json.Write(ToHashtable(gameSave)[key]));
        Assert.Equal(3, gameSave.DoubleCoinCount);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("{broken")]
    public void DataWithoutMembersChangesNothing(string data)
    {
        Load(data);

        Assert.Equal(Json.Write(ToHashtable(new GameSave())), Json.Write(ToHashtable(gameSave)));
    }

    [Fact]
    public void OlderLayoutsLoad()
    {
        // Lists may come as objects keyed by position: two history entries make a count of two, so
        // key 3 is out of reach. The doubled 1_1 is kept once.
        Load("""
            {
              "gameHistory": {"0": "first", "3": "beyond the count"},
              "avatarFrames": [{"unlocked": "False"}, {"unlocked": false}, {"unlocked": "True"}],
              "avatarList": {"0": "1_1", "1": "1_1", "2": "S3"}
            }
            """);

        Assert.Equal(["first"], gameSave.gameHistory.OfType<string>());
        Assert.Equal(["S3", "1_1"], gameSave.avatarList);
        Assert.Equal(["S3", "1_1"], Unlocked);
    }

    [Fact]
    public void DamagedListsGiveUpWhatIsReadable()
    {
        Load($$"""
            {
              "gameHistory": {{Json.Write(Enumerable.Repeat("game", 70))}},
              "avatarFrames": [7, {"unlocked": "perhaps"}, null, {"unlocked": true}],
              "avatarList": [null, "10_5"]
            }
            """);

        Assert.Equal(Enumerable.Repeat("game", 50), gameSave.gameHistory);
        // Unreadable entries still take up their places, so the flag in fourth place unlocks S4;
        // 10_5 is unlocked by being in avatarList.
        Assert.Equal(["S4", "10_5"], Unlocked);
        Assert.Equal(90, gameSave.avatarFrames[^1].level);
    }

    [Fact]
    public void TimestampsAreUnixSecondsInAnyZone()
    {
        stage.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East");
        var local = new DateTime(1970, 1, 2, 8, 0, 0);

        // Eight in the morning at UTC+8 is midnight UTC, one day of 86,400 seconds after the
        // epoch. The 900 milliseconds are dropped.
        Assert.Equal(86_400, GetTimestamp(local.AddMilliseconds(900)));
        Assert.Equal(local, ReturnTimestamp(86_400));
        // A timestamp beyond the range of DateTime ends in its last year instead of throwing.
        Assert.Equal(9999, ReturnTimestamp(long.MaxValue).Year);
    }

    private static void Load(string data) => LoadSave(Json.Parse(data));
}
