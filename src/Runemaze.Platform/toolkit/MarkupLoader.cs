using System.Xml;
using System.Xml.Linq;

namespace Runemaze.Platform;

/// <summary>
/// Reads interface documents: XML whose root is <c>&lt;ui&gt;</c>, holding <c>&lt;Style src="FILE"/&gt;</c>
/// lines and elements declared by their factory's tag with that factory's attributes. Faults are
/// reported with their line; an element that cannot be made is left out, and the rest still loads.
/// DTDs and external entities are refused.
/// </summary>
public sealed class MarkupLoader
{
    public const string RootTag = "ui";
    public const string StyleTag = "Style";

    private readonly Dictionary<string, ElementFactory> _factories = new(StringComparer.Ordinal);

    public MarkupLoader()
    {
        Register(new ElementFactory<VisualElement, ElementTraits>());
        Register(new ElementFactory<Label, LabelTraits>());
    }

    public IEnumerable<string> ElementNames => _factories.Keys;

    public MarkupLoader Register(ElementFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factories[factory.ElementName] = factory;
        return this;
    }

    public MarkupDocument Load(string text, List<ToolkitProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        var root = new VisualElement();
        var sheets = new List<string>();
        XDocument document;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            problems.Add(new ToolkitProblem(Math.Max(1, error.LineNumber), "not well-formed XML: " + FirstSentence(error.Message)));
            return new MarkupDocument(root, sheets);
        }

        XElement top = document.Root!;
        if (top.Name.LocalName != RootTag)
        {
            problems.Add(new ToolkitProblem(LineOf(top), $"the root element must be <{RootTag}>, not <{top.Name.LocalName}>"));
            return new MarkupDocument(root, sheets);
        }
        foreach (XElement child in top.Elements())
        {
            if (child.Name.LocalName == StyleTag)
                ReadStyle(child, sheets, problems);
            else if (Build(child, problems) is { } element)
                root.Add(element);
        }
        return new MarkupDocument(root, sheets);
    }

    private static void ReadStyle(XElement style, List<string> sheets, List<ToolkitProblem> problems)
    {
        string? src = style.Attribute("src")?.Value;
        if (string.IsNullOrWhiteSpace(src))
            problems.Add(new ToolkitProblem(LineOf(style), "<Style> needs a src naming a style sheet beside this document"));
        else if (src != Path.GetFileName(src) || src.Contains('\\', StringComparison.Ordinal) || src.StartsWith('.'))
            problems.Add(new ToolkitProblem(LineOf(style), $"<Style src=\"{src}\"> must name a file in this document's own folder"));
        else
            sheets.Add(src);
    }

    private VisualElement? Build(XElement source, List<ToolkitProblem> problems)
    {
        int line = LineOf(source);
        string tag = source.Name.LocalName;
        if (!_factories.TryGetValue(tag, out ElementFactory? factory))
        {
            problems.Add(new ToolkitProblem(line, $"unknown element <{tag}> (known: {string.Join(", ", _factories.Keys.Order(StringComparer.Ordinal))})"));
            return null;
        }

        var known = new HashSet<string>(factory.Traits.Attributes, StringComparer.Ordinal);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (XAttribute attribute in source.Attributes())
        {
            if (attribute.IsNamespaceDeclaration)
                continue;
            string name = attribute.Name.LocalName;
            if (known.Contains(name))
                values[name] = attribute.Value;
            else
                problems.Add(new ToolkitProblem(LineOf(attribute, line), $"<{tag}> has no attribute \"{name}\" (it takes: {string.Join(", ", factory.Traits.Attributes)})"));
        }

        VisualElement element = factory.Create();
        factory.Traits.Init(element, new MarkupAttributes(line, values, problems));
        foreach (XElement child in source.Elements())
        {
            if (Build(child, problems) is { } built)
                element.Add(built);
        }
        return element;
    }

    private static int LineOf(IXmlLineInfo node, int fallback = 1) => node.HasLineInfo() ? node.LineNumber : fallback;

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}
