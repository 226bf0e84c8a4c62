using System.Globalization;
using System.Xml;

namespace Dunmarrow.Bake;

/// <summary>An SVG file: one picture, or a sheet with one picture for each symbol at its top level.</summary>
internal sealed class SvgSource
{
    public static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    private const string XLink = "http://www.w3.org/1999/xlink";

    private readonly SvgSource? shared;
    private readonly ILookup<string?, XElement> elementsById;

    private SvgSource(string file, XElement root, SvgSource? shared)
    {
        File = file;
        Root = root;
        this.shared = shared;
        elementsById = root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
    }

    public string File { get; }

    public XElement Root { get; }

    public IEnumerable<XElement> Symbols => Root.Elements(Ns + "symbol");

    /// <summary>Reads a file, whose references fall back on the ids of <paramref name="shared"/>.</summary>
    public static SvgSource Load(string file, SvgSource? shared)
    {
        try
        {
            // The namespaces are declared here so that a source need not.
            var namespaces = new XmlNamespaceManager(new NameTable());
            namespaces.AddNamespace("", Ns.NamespaceName);
            namespaces.AddNamespace("xlink", XLink);
            using var stream = System.IO.File.OpenRead(file);
            using var reader = XmlReader.Create(stream, null, new XmlParserContext(null, namespaces, null, XmlSpace.None));
            var root = XElement.Load(reader, LoadOptions.SetLineInfo);
            UsePlainHrefs(root);
            return new SvgSource(file, root, shared);
        }
        catch (Exception fault) when (fault is XmlException or IOException)
        {
            throw new SourceException(file, fault.Message);
        }
    }

    /// <summary>The element with this id: the picture's own, or else the file's, or else the shared one.</summary>
    public XElement? Find(string id, XElement picture) =>
        elementsById[id].FirstOrDefault(element => element.Ancestors().Contains(picture))
        ?? elementsById[id].FirstOrDefault(element => !element.AncestorsAndSelf(Ns + "symbol").Any())
        ?? elementsById[id].FirstOrDefault()
        ?? shared?.Find(id, picture);

    public string IdOf(XElement element) => (string?)element.Attribute("id") ?? throw Fault(element, "It needs an id.");

    /// <summary>An attribute that holds so many numbers, or null where the element does not have it.</summary>
    public float[]? Numbers(XElement element, string attribute, int count)
    {
        if ((string?)element.Attribute(attribute) is not { } text)
            return null;

        var numbers = text.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        if (numbers.Length != count || !numbers.All(float.IsFinite))
            throw Fault(element, $"{attribute}=\"{text}\" should be {count} number(s).");
        return numbers;
    }

    public SourceException Fault(XElement element, string message)
    {
        var name = (string?)element.Attribute("id") ?? element.Name.LocalName;
        return new SourceException(File, $"\"{name}\" on line {((IXmlLineInfo)element).LineNumber}: {message}");
    }

    private static void UsePlainHrefs(XElement root)
    {
        foreach (var href in root.Descendants().Attributes(XName.Get("href", XLink)).ToList())
        {
            href.Parent?.SetAttributeValue("href", href.Value);
            href.Remove();
        }
    }
}
