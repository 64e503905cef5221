namespace Runemaze.Platform;

/// <summary>Rules of class-name styling, in file order; <see cref="StyleSheetParser"/> reads them.</summary>
public sealed class StyleSheet
{
    public sealed record Rule(StyleSelector Selector, (string Property, string Value)[] Declarations, int Order);

    public List<Rule> Rules { get; } = [];

    /// <summary>Sets <paramref name="element"/>'s resolved style from every matching rule, by specificity then order.</summary>
    public void Apply(VisualElement element, VisualElement? focused, List<Rule> scratch)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.resolvedStyle.Reset();
        ApplyOver(element, focused, scratch);
    }

    /// <summary>Like <see cref="Apply"/>, over what earlier sheets already set.</summary>
    public void ApplyOver(VisualElement element, VisualElement? focused, List<Rule> scratch)
    {
        ArgumentNullException.ThrowIfNull(element);
        ArgumentNullException.ThrowIfNull(scratch);
        scratch.Clear();
        foreach (Rule rule in Rules)
        {
            if (rule.Selector.Matches(element, focused))
                scratch.Add(rule);
        }
        scratch.Sort(static (a, b) => a.Selector.Specificity != b.Selector.Specificity
            ? a.Selector.Specificity.CompareTo(b.Selector.Specificity)
            : a.Order.CompareTo(b.Order));
        foreach (Rule rule in scratch)
        {
            foreach ((string property, string value) in rule.Declarations)
                StyleProperties.Set(element.resolvedStyle, property, value);
        }
    }
}
