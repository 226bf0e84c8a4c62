/*
 * Checks how amounts are written, how texts are looked up by group, key and language, and whether
 * the game's text and title tables are complete. The Stage keeps the log in which a failed lookup
 * leaves a Missing entry. The last tests walk the game's own constants and titles, so an added
 * popup key without a text or a title without a price fails here.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class TextTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Below a million the sign is dropped and halves round up; from there on two decimals are cut
    /// off, so 1,999,999.99 gives 1.99M. Doubled letters follow T in steps of a thousand, from aa
    /// at 1e15 to zz at 1e90, and exponents take over at 1e93.
    /// </summary>
    [Theory]
    [InlineData(-0.0, "0")]
    [InlineData(0.4, "0")]
    [InlineData(0.5, "1")]
    [InlineData(1234.5, "1,235")]
    [InlineData(-2500, "2,500")]
    [InlineData(999_999, "999,999")]
    [InlineData(999_999.999, "1.00M")]
    [InlineData(1e6, "1.00M")]
    [InlineData(1_150_000, "1.15M")]
    [InlineData(1_999_999.99, "1.99M")]
    [InlineData(1e9 - 1, "999.99M")]
    [InlineData(2.5e12, "2.50T")]
    [InlineData(1e15 - 1, "999.99T")]
    [InlineData(1e15, "1.00aa")]
    [InlineData(1.23e16, "12.30aa")]
    [InlineData(1e18, "1.00bb")]
    [InlineData(5e92, "500.00zz")]
    [InlineData(1e93, "1.00ᴇ93")]
    [InlineData(1e300, "1.00ᴇ300")]
    public void AmountsAreShortenedAndCutOff(double amount, string shown) => Assert.Equal(shown, CurrencyType(amount));

    [Fact]
    public void EveryBuyInShowsAsARoundAmount() =>
        Assert.All(GetLevelInfo().Skip(3), level => Assert.Matches(@"^50{0,2}\.00\D", CurrencyType(level.condition)));

    /// <summary>
    /// The three digits taken off are cut, not rounded: 1,234.567 becomes 1,234.
    /// </summary>
    [Fact]
    public void ANumberWithoutDecimalsHasNoPoint() => Assert.Equal("1,234", FormatNumber(1_234_567, 3, 0));

    [Fact]
    public void ATextIsLookedUpInOneLanguageOnly()
    {
        // The JSON holds a backslash and an n, which the lookup turns into a line break.
        Resources.Provide(TEXT_MESSAGE_PATH, """{"Message": {"Hello": {"EN_US": "a\\nb"}}}"""u8.ToArray());

        Assert.Equal("a\nb", Text(MESSAGE, "Hello"));
        Assert.Null(TextString(MESSAGE, "Hello", ZH_TW));
        Assert.Null(TextString(MESSAGE, "Goodbye", EN_US));
        Assert.Null(TextString(SHOP, "Hello", EN_US));
        Assert.Equal(3, stage.Logged.Count(entry => entry.Kind == LogKind.Missing));
    }

    [Theory]
    [InlineData("TEXT_NOTICE_", MESSAGE)]
    [InlineData("TEXT_ERROR_", MESSAGE)]
    [InlineData("TEXT_GAMEPLAY_", MESSAGE)]
    [InlineData("TEXT_RETURN_", MESSAGE)]
    [InlineData("BTN_TEXT_", BUTTONS)]
    public void EveryPopupKeyHasATextInBothLanguages(string prefix, string group)
    {
        var keys = typeof(GameManager).GetFields().Where(field => field.Name.StartsWith(prefix, StringComparison.Ordinal));
        // Assert.All passes on an empty list, so a prefix that matches no constant has to fail
        // here.
        Assert.NotEmpty(keys);
        foreach (string language in (string[])[EN_US, ZH_TW])
            Assert.All(keys, key => Assert.NotEmpty(TextString(group, $"{key.GetRawConstantValue()}", language) ?? ""));
    }

    [Fact]
    public void TheTableHoldsTheWholeDesign()
    {
        int[] totals = [.. Enumerable.Range(1, TOP_TITLE_LEVEL).Select(ExperienceFor)];
        Assert.Equal(0, totals[0]);
        // Equal to its own sorted, distinct values, the list must rise strictly from title to
        // title.
        Assert.Equal(totals.Distinct().Order(), totals);

        // The migration refunds the first title to every new player.
        Assert.Equal((0, 0), (TitleCoinPrice(1), TitleGemPrice(1)));
        // Every later title costs either coins or gems, never both and never nothing.
        for (int title = 2; title <= TITLE_COUNT; title++)
            Assert.NotEqual(TitleCoinPrice(title) > 0, TitleGemPrice(title) > 0);
        Assert.DoesNotContain(stage.Logged, entry => entry.Kind == LogKind.Missing);
    }
}
