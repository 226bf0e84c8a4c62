using SkiaSharp;

namespace Dunmarrow.Bake;

/// <summary>Dresses the animals of the portrait sheet in every way needed to give each opponent a face of its own.</summary>
internal sealed class Portraits(SvgSource sheet)
{
    private const int Count = 120;

    /// <summary>How far apart a coat and its backdrop are at least, as a distance between RGB colours.</summary>
    private const double MinContrast = 95;

    private const string Men = "men", Women = "women";

    private readonly XElement[] animals = Choices(sheet, "animals");
    private readonly XElement[] outfits = Choices(sheet, "outfits");
    private readonly XElement[] accessories = Choices(sheet, "accessories");
    private readonly string[] backdrops = Colours(sheet, sheet.Root, "data-backdrops");
    private readonly int[] women = Numbers(sheet.Root, "data-women");
    private readonly int[] men = Numbers(sheet.Root, "data-men");

    public static IEnumerable<Recipe> Plan(string file, SvgSource shared)
    {
        if (!File.Exists(file))
            return [];

        var portraits = new Portraits(SvgSource.Load(file, shared));
        return Enumerable.Range(1, Count)
            .Select(number => portraits.Opponent(number).ToRecipe($"Portraits/Portrait_{number}.png"))
            .Append(portraits.Player().ToRecipe("Portraits/Default.png"));
    }

    private static XElement[] Choices(SvgSource sheet, string id) =>
        [.. sheet.Find(id, sheet.Root)?.Elements() ?? throw sheet.Fault(sheet.Root, $"It needs a group \"{id}\".")];

    private static string[] Colours(SvgSource sheet, XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ') ?? throw sheet.Fault(element, $"It needs {attribute}.");

    private static int[] Numbers(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray() ?? [];

    private static double Distance(SKColor a, SKColor b) =>
        Math.Sqrt(Math.Pow(a.Red - b.Red, 2) + Math.Pow(a.Green - b.Green, 2) + Math.Pow(a.Blue - b.Blue, 2));

    private static T Pick<T>(T[] choices, int turn) => choices[turn % choices.Length];

    /// <summary>Also the face of every stand-in, whatever the name, so it wears nothing that only one sex wears.</summary>
    private Drawing Player() =>
        Compose(animals[0], Coats(animals[0])[0], backdrops[0], outfits.First(outfit => WornBy(outfit) is null), accessory: null);

    // The animals take turns. Everything else steps on at a rate of its own, from one animal and one round to the next.
    // A portrait that an animal claims is dressed as in a round after the last, so that it matches no other.
    private Drawing Opponent(int number)
    {
        var (round, species) = Math.DivRem(number, animals.Length);
        if (Array.FindIndex(animals, animal => Claims(animal).Contains(number)) is var claimant and >= 0)
            (round, species) = (Count / animals.Length + 1 + Array.IndexOf(Claims(animals[claimant]), number), claimant);
        string? unfit = women.Contains(number) ? Men : men.Contains(number) ? Women : null;
        bool Fits(XElement part) => unfit is null || WornBy(part) != unfit;

        var animal = Without(animals[species], unfit);
        var coat = Pick(Coats(animal), round);
        var contrasting = backdrops.Where(colour => Distance(SKColor.Parse(colour), SKColor.Parse(coat)) > MinContrast);
        var wearable = accessories.Where(accessory => FitOf(accessory, animal) != "none" && Fits(accessory));
        return Compose(
            animal,
            coat,
            Pick([.. contrasting.DefaultIfEmpty(backdrops[0])], 3 * species + round),
            Pick([.. outfits.Where(Fits)], species + 3 * round),
            round == 0 ? null : Pick([.. wearable], 4 * species + round));
    }

    private static string? WornBy(XElement part) => part.Attribute("data-worn-by")?.Value;

    /// <summary>The animal as it is drawn for a portrait that may not show what <paramref name="unfit"/> wear.</summary>
    private static XElement Without(XElement animal, string? unfit)
    {
        if (unfit is null || !animal.Descendants().Any(part => WornBy(part) == unfit))
            return animal;

        var copy = new XElement(animal);
        copy.Descendants().Where(part => WornBy(part) == unfit).ToList().ForEach(part => part.Remove());
        return copy;
    }

    private string[] Coats(XElement animal) => Colours(sheet, animal, "data-coats");

    /// <summary>The portraits that show this animal whatever the turn.</summary>
    private static int[] Claims(XElement animal) =>
        animal.Attribute("data-portraits")?.Value.Split(' ').Select(int.Parse).ToArray() ?? [];

    /// <summary>The animal's transform for things worn where this one is, or "none" if it cannot wear them.</summary>
    private static string? FitOf(XElement accessory, XElement animal) =>
        animal.Attribute($"data-{accessory.Attribute("data-on")?.Value}")?.Value;

    private Drawing Compose(XElement animal, string coat, string backdrop, XElement outfit, XElement? accessory)
    {
        // An animal with parts left out is drawn from its copy, not from the sheet.
        var drawn = animal.Parent is null ? Painted(animal, coat) : Use(sheet.IdOf(animal), coat);
        var head = new XElement(SvgSource.Ns + "g", new XAttribute("filter", "url(#light)"), drawn);
        if (accessory is not null)
            head.Add(Use(sheet.IdOf(accessory), transform: FitOf(accessory, animal)));

        var layers = new[] { Use("backdrop", backdrop), Use(sheet.IdOf(outfit)), head };
        return Drawing.Of(sheet, new XElement(sheet.Root.Name, sheet.Root.Attributes(), layers));
    }

    private static XElement Painted(XElement animal, string coat)
    {
        var group = new XElement(
            SvgSource.Ns + "g", animal.Attributes().Where(attribute => attribute.Name != "id"), animal.Nodes());
        group.SetAttributeValue("color", coat);
        return group;
    }

    private static XElement Use(string id, string? colour = null, string? transform = null)
    {
        var use = new XElement(SvgSource.Ns + "use", new XAttribute("href", $"#{id}"));
        use.SetAttributeValue("color", colour);
        use.SetAttributeValue("transform", transform);
        return use;
    }
}
