using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Dunmarrow.LocalService;

namespace Dunmarrow.Bake.Tests;

/// <summary>An opponent whose name names an animal wears that animal's portrait.</summary>
public sealed partial class NameTests
{
    /// <summary>Words that name an animal, and the animal of the portrait sheet; null for one that the sheet lacks.</summary>
    private static readonly (string Word, string? Animal)[] Animals =
    [
        ("fox", "fox"), ("狐", "fox"), ("owl", "owl"), ("bear", "bear"), ("熊", "bear"), ("frog", "frog"), ("蛙", "frog"),
        ("cat", "cat"), ("kitty", "cat"), ("貓", "cat"), ("elephant", "elephant"), ("象", "elephant"), ("lion", "lion"),
        ("獅", "lion"), ("rabbit", "rabbit"), ("bunny", "rabbit"), ("兔", "rabbit"), ("raccoon", "raccoon"),
        ("pig", "pig"), ("豬", "pig"), ("penguin", "penguin"), ("deer", "deer"), ("鹿", "deer"), ("panda", "panda"),
        ("tiger", "tiger"), ("虎", "tiger"), ("koala", "koala"), ("monkey", "monkey"), ("猴", "monkey"), ("wolf", "wolf"),
        ("狼", "wolf"), ("sheep", "sheep"), ("lamb", "sheep"), ("羊", "sheep"), ("hound", "hound"), ("dog", "hound"),
        ("狗", "hound"), ("犬", "hound"), ("mouse", "mouse"), ("rat", "mouse"), ("鼠", "mouse"),
        ("otter", null), ("badger", null), ("chipmunk", null), ("horse", null), ("馬", null), ("bird", null), ("鳥", null),
        ("wren", null), ("finch", null), ("magpie", null), ("crow", null), ("heron", null), ("鷺", null), ("cormorant", null),
        ("peregrine", null), ("goose", null), ("duck", null), ("鴨", null), ("fish", null), ("魚", null), ("pike", null),
        ("dory", null), ("tortoise", null), ("turtle", null), ("龜", null), ("moth", null), ("bee", null), ("蜂", null),
        ("蟲", null),
    ];

    private static readonly string Sources = Path.Combine(AppContext.BaseDirectory, "sources");
    private static readonly Recipe[] Portraits = [.. Recipes.FromSources(Sources).Where(IsPortrait)];

    /// <summary>Each animal of the sheet by its coats, which a portrait's drawing carries along with it.</summary>
    private static readonly (string Animal, string Coats)[] Sheet =
    [
        .. XDocument.Load(Path.Combine(Sources, "art", "portraits.svg")).Descendants()
            .Single(element => (string?)element.Attribute("id") == "animals").Elements()
            .Select(animal => ((string?)animal.Attribute("id") ?? "", $"data-coats=\"{animal.Attribute("data-coats")?.Value}\"")),
    ];

    [Fact]
    public void AHousePlayerWhoseNameNamesAnAnimalWearsIt() => Assert.All(HouseRoster.Players, player =>
    {
        string portrait = AnimalIn($"Portraits/Portrait_{player.Profile.Id}.png");
        string name = player.Profile.Name;
        Assert.All(AnimalsNamedBy(name), animal => Assert.Equal((name, animal), (name, portrait)));
    });

    /// <summary>The names that stand in when the service has no players all wear the default portrait.</summary>
    [Fact]
    public void AStandInNamesNoAnimalButTheDefaultOne()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Sources, "opponents.json")));
        string portrait = AnimalIn("Portraits/Default.png");
        var names = table.RootElement.GetProperty("CPU").EnumerateObject()
            .SelectMany(row => row.Value.EnumerateObject().Select(name => name.Value.GetString() ?? ""));
        Assert.All(names, name => Assert.All(AnimalsNamedBy(name), animal => Assert.Equal((name, animal), (name, portrait))));
    }

    /// <summary>
    /// English words are whole words, also inside a name written as one, such as "FoldEmFox"; Chinese ones are characters.
    /// </summary>
    private static IEnumerable<string?> AnimalsNamedBy(string name)
    {
        var words = Word().Matches(name).Select(match => match.Value.ToLowerInvariant()).ToHashSet();
        return Animals.Where(entry => entry.Word[0] > 0x2e80 ? name.Contains(entry.Word) : words.Contains(entry.Word))
            .Select(entry => entry.Animal);
    }

    private static string AnimalIn(string output)
    {
        var recipe = Array.Find(Portraits, portrait => portrait.Output == output) ?? throw new InvalidOperationException(output);
        return Assert.Single(Sheet, animal => recipe.Ingredients.Contains(animal.Coats, StringComparison.Ordinal)).Animal;
    }

    private static bool IsPortrait(Recipe recipe) => recipe.Output.StartsWith("Portraits/", StringComparison.Ordinal);

    [GeneratedRegex(@"[A-Z]?[a-z]+|[A-Z]+(?![a-z])", RegexOptions.CultureInvariant)]
    private static partial Regex Word();
}
