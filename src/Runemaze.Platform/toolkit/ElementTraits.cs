namespace Runemaze.Platform;

/// <summary>
/// The attributes one kind of element takes in markup and how they set it up. Subclasses add their
/// own attributes to those of the base.
/// </summary>
public class ElementTraits
{
    public virtual IEnumerable<string> Attributes => ["name", "class"];

    public virtual void Init(VisualElement element, MarkupAttributes attributes)
    {
        ArgumentNullException.ThrowIfNull(element);
        ArgumentNullException.ThrowIfNull(attributes);
        element.name = attributes.Text("name") ?? "";
        foreach (string c in (attributes.Text("class") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            element.AddToClassList(c);
    }
}

/// <summary>A label's text.</summary>
public sealed class LabelTraits : ElementTraits
{
    public override IEnumerable<string> Attributes => [.. base.Attributes, "text"];

    public override void Init(VisualElement element, MarkupAttributes attributes)
    {
        base.Init(element, attributes);
        ((Label)element).text = attributes.Text("text") ?? "";
    }
}

/// <summary>The usual attributes of a boolean field: its label and its starting value.</summary>
public class BaseBoolFieldTraits : ElementTraits
{
    public override IEnumerable<string> Attributes => [.. base.Attributes, "label", "value"];

    public override void Init(VisualElement element, MarkupAttributes attributes)
    {
        base.Init(element, attributes);
        var field = (BaseBoolField)element;
        field.label = attributes.Text("label") ?? "";
        field.SetValueWithoutNotify(attributes.Bool("value", false));
    }
}
