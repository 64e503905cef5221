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

    // Far past any screen's needs, and small enough that a hostile document is read in a blink.
    public const int MaxDepth = 32;
    public const int MaxElements = 4096;
    public const int MaxAttributes = 64;
    public const int MaxStyleSheets = 16;
    public const int MaxProblems = 100;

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
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            // The shape first, in one cheap pass that stops at a limit, so a document thousands
            // deep is never built.
            if (ShapeFault(text, settings) is { } shape)
            {
                problems.Add(shape);
                return new MarkupDocument(root, sheets);
            }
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
        var reading = new Reading(problems);
        foreach (XElement child in top.Elements())
        {
            if (reading.Stopped)
                break;
            if (child.Name.LocalName == StyleTag)
                ReadStyle(child, sheets, reading);
            else if (Build(child, reading) is { } element)
                root.Add(element);
        }
        return new MarkupDocument(root, sheets);
    }

    // The problems of one document, and how much of it has been built; past a limit the rest of
    // the document is left out with one problem saying so.
    private sealed class Reading(List<ToolkitProblem> problems)
    {
        private readonly int _firstProblem = problems.Count;

        public bool Stopped { get; private set; }

        public void Add(int line, string what)
        {
            int count = problems.Count - _firstProblem;
            if (count < MaxProblems - 1)
                problems.Add(new ToolkitProblem(line, what));
            else if (count == MaxProblems - 1)
                Stop(line, $"{what}; more than {MaxProblems} problems, the rest of the document is not read");
        }

        public void Stop(int line, string what)
        {
            if (Stopped)
                return;
            Stopped = true;
            problems.Add(new ToolkitProblem(line, what));
        }
    }

    private static void ReadStyle(XElement style, List<string> sheets, Reading reading)
    {
        string? src = style.Attribute("src")?.Value;
        if (string.IsNullOrWhiteSpace(src))
            reading.Add(LineOf(style), "<Style> needs a src naming a style sheet beside this document");
        else if (src != Path.GetFileName(src) || src.Contains('\\', StringComparison.Ordinal) || src.StartsWith('.'))
            reading.Add(LineOf(style), $"<Style src=\"{src}\"> must name a file in this document's own folder");
        else if (sheets.Count >= MaxStyleSheets)
            reading.Add(LineOf(style), $"more than {MaxStyleSheets} style sheets; this one is left out");
        else
            sheets.Add(src);
    }

    // A document nested deeper or holding more elements than the limits, at the element past them.
    private static ToolkitProblem? ShapeFault(string text, XmlReaderSettings settings)
    {
        using var reader = XmlReader.Create(new StringReader(text), settings);
        int elements = 0;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            int line = Math.Max(1, ((IXmlLineInfo)reader).LineNumber);
            // The root <ui> is depth 0 and not counted.
            if (reader.Depth > MaxDepth)
                return new ToolkitProblem(line, $"elements nested more than {MaxDepth} deep; the document is not read");
            if (++elements > MaxElements + 1)
                return new ToolkitProblem(line, $"more than {MaxElements} elements; the document is not read");
        }
        return null;
    }

    private VisualElement? Build(XElement source, Reading reading)
    {
        int line = LineOf(source);
        string tag = source.Name.LocalName;
        if (!_factories.TryGetValue(tag, out ElementFactory? factory))
        {
            reading.Add(line, $"unknown element <{tag}> (known: {string.Join(", ", _factories.Keys.Order(StringComparer.Ordinal))})");
            return null;
        }

        var known = new HashSet<string>(factory.Traits.Attributes, StringComparer.Ordinal);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        int attributes = 0;
        foreach (XAttribute attribute in source.Attributes())
        {
            if (attribute.IsNamespaceDeclaration)
                continue;
            if (++attributes > MaxAttributes)
            {
                reading.Add(LineOf(attribute, line), $"<{tag}> has more than {MaxAttributes} attributes; the rest are left out");
                break;
            }
            string name = attribute.Name.LocalName;
            if (known.Contains(name))
                values[name] = attribute.Value;
            else
                reading.Add(LineOf(attribute, line), $"<{tag}> has no attribute \"{name}\" (it takes: {string.Join(", ", factory.Traits.Attributes)})");
        }

        VisualElement element = factory.Create();
        // The element's own checks of its values report here too, within the document's limit.
        var found = new List<ToolkitProblem>();
        factory.Traits.Init(element, new MarkupAttributes(line, values, found));
        foreach (ToolkitProblem problem in found)
            reading.Add(problem.Line, problem.What);
        foreach (XElement child in source.Elements())
        {
            if (reading.Stopped)
                break;
            if (Build(child, reading) is { } built)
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
