using System.Text.RegularExpressions;
using static Dunmarrow.Bake.SvgSource;

namespace Dunmarrow.Bake;

/// <summary>Makes a document that stands alone out of one picture of a source, by copying in all that it refers to.</summary>
internal sealed partial class SvgLinker(SvgSource source, XElement picture)
{
    private const int MaxDepth = 100;

    private static readonly string[] Placement = ["x", "y", "width", "height", "viewBox", "preserveAspectRatio", "href"];

    private readonly XElement defs = new(Ns + "defs");
    private readonly Dictionary<XElement, string> imported = [];
    private int importCount;

    /// <summary>A group that draws the picture in the coordinates of its view box.</summary>
    public XElement Link()
    {
        var content = AsGroup(Copy(picture, 0));
        if (picture == source.Root)
            return new XElement(Ns + "g", defs, content);

        var sheet = new XElement(source.Root.Name, source.Root.Attributes(), source.Root.Elements(Ns + "style"));
        var inherited = AsGroup(Copy(sheet, 0));
        inherited.Add(defs, content);
        return inherited;
    }

    [GeneratedRegex("""url\(\s*['"]?#([^'")\s]+)['"]?\s*\)""")]
    private static partial Regex UrlReference();

    private static XElement AsGroup(XElement element) => new(
        Ns + "g", element.Attributes().Where(attribute => !Placement.Contains(attribute.Name.LocalName)), element.Nodes());

    private XElement Copy(XElement element, int depth)
    {
        if (depth > MaxDepth)
            throw source.Fault(picture, "Its references go round in a circle.");

        // A clip path may hold no groups, so its uses stay as they are.
        var expand = element.Name == Ns + "use" && element.Parent?.Name != Ns + "clipPath";
        var copy = new XElement(element.Name);
        foreach (var attribute in element.Attributes())
        {
            if (attribute.IsNamespaceDeclaration || attribute.Name == "id" || (expand && attribute.Name == "href"))
                continue;
            copy.SetAttributeValue(attribute.Name, Relink(attribute, depth));
        }

        if (expand)
            return ExpandUse(element, copy, depth);

        copy.Add(element.Nodes().Select(node => CopyChild(node, depth + 1)));
        return copy;
    }

    private object? CopyChild(XNode node, int depth) => node switch
    {
        XElement element when element.Name == Ns + "defs" => element.Elements(Ns + "style"),
        XElement element => Copy(element, depth),
        XText text => text,
        _ => null,
    };

    // Uses are written out so that a filter inside the used shape is also imported once for each.
    private XElement ExpandUse(XElement use, XElement copy, int depth)
    {
        var target = Find(((string?)use.Attribute("href") ?? "").TrimStart('#'));
        var content = Copy(target, depth + 1);
        if (target.Name == Ns + "symbol")
        {
            var box = source.Numbers(target, "viewBox", 4);
            content.Name = Ns + (box is null ? "g" : "svg");
            content.SetAttributeValue("width", (object?)use.Attribute("width")?.Value ?? box?[2]);
            content.SetAttributeValue("height", (object?)use.Attribute("height")?.Value ?? box?[3]);
        }

        var group = AsGroup(copy);
        var (x, y) = ((string?)use.Attribute("x"), (string?)use.Attribute("y"));
        if (x is not null || y is not null)
            group.SetAttributeValue("transform", $"{use.Attribute("transform")?.Value} translate({x ?? "0"} {y ?? "0"})".Trim());
        group.Add(content);
        return group;
    }

    private string Relink(XAttribute attribute, int depth) => attribute.Name == "href" && attribute.Value.StartsWith('#')
        ? $"#{Import(attribute.Value[1..], depth)}"
        : UrlReference().Replace(attribute.Value, match => $"url(#{Import(match.Groups[1].Value, depth)})");

    // The renderer draws elements that share a filter and have equal bounds all alike, so no filter is shared.
    private string Import(string id, int depth)
    {
        var original = Find(id);
        if (original.Name != Ns + "filter" && imported.TryGetValue(original, out var known))
            return known;

        var copy = Copy(original, depth + 1);
        var newId = $"d{++importCount}";
        copy.SetAttributeValue("id", newId);
        defs.Add(copy);
        return imported[original] = newId;
    }

    private XElement Find(string id) =>
        source.Find(id, picture) ?? throw source.Fault(picture, $"It refers to \"#{id}\", which is not defined.");
}
