using System.Text.RegularExpressions;
using System.Xml.Linq;
using Dunmarrow.LocalService;

namespace Dunmarrow.Bake.Tests;

/// <summary>Where a name says a woman or a man, the portrait's clothes, hats and features agree with it.</summary>
public sealed partial class DressTests
{
    /// <summary>
    /// Given names, titles and kin that say who is meant; English words are whole words, Chinese ones characters.
    /// </summary>
    private static readonly (string Word, string Sex)[] Words =
    [
        .. ("tilly marigold juniper nell kate odette hazel miss sue nora rosalind betty penny zelie maud margot isolde lil bess "
            + "lady mabel evangeline widow duchess madam").Split(' ').Select(word => (word, Women)),
        ("妹", Women), ("嬤", Women), ("姨", Women), ("皇后", Women),
        .. "benny tom barnaby fenwick gus tobias larry dorian wilfred jack ted cornelius caspian cal baron ambrose man cosmo"
            .Split(' ').Select(word => (word, Men)),
        ("阿明", Men), ("大叔", Men), ("先生", Men),
    ];

    private const string Women = "women", Men = "men";

    private static readonly Recipe[] Portraits = [.. Recipes.FromSources(Path.Combine(AppContext.BaseDirectory, "sources"))
        .Where(recipe => recipe.Output.StartsWith("Portraits/", StringComparison.Ordinal))];

    [Fact]
    public void AHousePlayerWearsNothingOfTheOtherSex() => Assert.All(HouseRoster.Players, player =>
    {
        string portrait = Markup($"Portraits/Portrait_{player.Profile.Id}.png");
        foreach (string sex in SexesNamedBy(player.Profile.Name))
            Assert.False(portrait.Contains(WornBy(Other(sex)), StringComparison.Ordinal),
                $"{player.Profile.Name} wears {Other(sex)}'s things");
    });

    /// <summary>The stand-ins have names of both sexes in both languages, and all wear the default face.</summary>
    [Fact]
    public void TheDefaultFaceFitsAnyName()
    {
        string portrait = Markup("Portraits/Default.png");
        Assert.DoesNotContain(WornBy(Women), portrait, StringComparison.Ordinal);
        Assert.DoesNotContain(WornBy(Men), portrait, StringComparison.Ordinal);
    }

    /// <summary>So that the checks above have something to find: a bow tie, a monocle, a mane or pearls tell a sex.</summary>
    [Fact]
    public void WhatTellsASexIsMarked()
    {
        var sheet = XDocument.Load(Path.Combine(AppContext.BaseDirectory, "sources", "art", "portraits.svg"));
        var byId = sheet.Descendants().Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => (string)element.Attribute("id")!);
        var bowTies = byId["outfits"].Elements()
            .Where(outfit => outfit.Descendants().Any(part => (string?)part.Attribute("href") == "#bow"));
        var told = bowTies.Select(outfit => (outfit, Men))
            .Concat([(byId["monocle"], Men), (byId["fedora"], Men), (byId["top-hat"], Men), (byId["lion-mane"], Men)])
            .Concat([(byId["deer-antler"], Men)])
            .Concat([(byId["pearls"], Women), (byId["flower"], Women)]);

        Assert.All(told, entry => Assert.Contains(
            entry.Item1.AncestorsAndSelf(), part => (string?)part.Attribute("data-worn-by") == entry.Item2));
    }

    private static IEnumerable<string> SexesNamedBy(string name)
    {
        var words = Word().Matches(name).Select(match => match.Value.ToLowerInvariant()).ToHashSet();
        return Words.Where(entry => entry.Word[0] > 0x2e80 ? name.Contains(entry.Word) : words.Contains(entry.Word))
            .Select(entry => entry.Sex).Distinct();
    }

    private static string Other(string sex) => sex == Women ? Men : Women;

    private static string WornBy(string sex) => $"data-worn-by=\"{sex}\"";

    private static string Markup(string output) =>
        Array.Find(Portraits, portrait => portrait.Output == output)?.Ingredients ?? throw new InvalidOperationException(output);

    [GeneratedRegex(@"[A-Z]?[a-z]+|[A-Z]+(?![a-z])", RegexOptions.CultureInvariant)]
    private static partial Regex Word();
}
