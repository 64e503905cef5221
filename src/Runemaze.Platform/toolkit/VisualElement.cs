namespace Runemaze.Platform;

/// <summary>
/// A node of a retained interface tree: a name, class names that style sheets select on, children in
/// order, and event callbacks. Layout and the resolved style are filled in by its <see cref="ToolkitPanel"/>.
/// </summary>
public partial class VisualElement
{
    private readonly List<string> _classes = [];
    private readonly List<VisualElement> _children = [];

    public string name = "";

    /// <summary>Whether keyboard and pad navigation may put the focus here.</summary>
    public bool focusable;

    public VisualElement? parent { get; private set; }

    public IReadOnlyList<VisualElement> Children => _children;

    /// <summary>The number of children; with the indexer, a walk over them that allocates nothing.</summary>
    public int childCount => _children.Count;

    public VisualElement this[int index] => _children[index];

    public IReadOnlyList<string> ClassList => _classes;

    /// <summary>The panel whose tree this element is in, or none while it is detached.</summary>
    public ToolkitPanel? panel => parent is null ? OwnPanel : parent.panel;

    internal ToolkitPanel? OwnPanel { get; set; }

    /// <summary>Where the last layout put this element, in panel units (origin top-left, y down).</summary>
    public UiRect layout { get; internal set; }

    /// <summary>The style the last style pass resolved for this element.</summary>
    public ResolvedStyle resolvedStyle { get; } = new();

    public void AddToClassList(string className)
    {
        if (!_classes.Contains(className))
            _classes.Add(className);
    }

    public void RemoveFromClassList(string className) => _classes.Remove(className);

    public bool ClassListContains(string className) => _classes.Contains(className);

    public void EnableInClassList(string className, bool enable)
    {
        if (enable)
            AddToClassList(className);
        else
            RemoveFromClassList(className);
    }

    /// <summary>Appends <paramref name="child"/> as the last child, taking it from its old parent first.</summary>
    public void Add(VisualElement child)
    {
        ArgumentNullException.ThrowIfNull(child);
        for (VisualElement? e = this; e is not null; e = e.parent)
        {
            if (e == child)
                throw new InvalidOperationException("An element cannot be added under itself.");
        }
        child.RemoveFromHierarchy();
        child.parent = this;
        _children.Add(child);
    }

    public void RemoveFromHierarchy()
    {
        parent?._children.Remove(this);
        parent = null;
    }

    /// <summary>This element or the first descendant, depth-first, carrying <paramref name="className"/>.</summary>
    public VisualElement? Q(string className)
    {
        if (ClassListContains(className))
            return this;
        foreach (VisualElement child in _children)
        {
            if (child.Q(className) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first element named <paramref name="elementName"/>, depth-first, of type <typeparamref name="T"/>.</summary>
    public T? Q<T>(string elementName) where T : VisualElement
    {
        if (this is T match && string.Equals(name, elementName, StringComparison.Ordinal))
            return match;
        foreach (VisualElement child in _children)
        {
            if (child.Q<T>(elementName) is { } found)
                return found;
        }
        return null;
    }
}
