namespace Runemaze.Platform;

/// <summary>
/// A selector of a style rule: compounds of class names (and <c>:focus</c>) joined by spaces, each
/// compound matching an ancestor of the next one, the last matching the element itself.
/// </summary>
public sealed class StyleSelector(StyleSelector.Compound[] parts)
{
    private readonly int _specificity = parts.Sum(static p => p.Classes.Length + (p.Focus ? 1 : 0));

    // Arrays, so matching every frame while a screen is open walks them without allocating.
    public sealed record Compound(string[] Classes, bool Focus);

    public Compound[] Parts { get; } = parts;

    /// <summary>More classes win over fewer; a later rule wins among equals.</summary>
    public int Specificity => _specificity;

    public bool Matches(VisualElement element, VisualElement? focused)
    {
        if (!Holds(Parts[^1], element, focused))
            return false;
        VisualElement? at = element.parent;
        for (int i = Parts.Length - 2; i >= 0; i--)
        {
            while (at is not null && !Holds(Parts[i], at, focused))
                at = at.parent;
            if (at is null)
                return false;
            at = at.parent;
        }
        return true;
    }

    private static bool Holds(Compound part, VisualElement element, VisualElement? focused)
    {
        if (part.Focus && element != focused)
            return false;
        foreach (string c in part.Classes)
        {
            if (!element.ClassListContains(c))
                return false;
        }
        return true;
    }
}
