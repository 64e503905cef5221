namespace Runemaze.Platform;

/// <summary>Makes one kind of element from its markup tag.</summary>
public abstract class ElementFactory
{
    /// <summary>The tag the element is declared with.</summary>
    public abstract string ElementName { get; }

    public abstract ElementTraits Traits { get; }

    public abstract VisualElement Create();
}

/// <summary>A factory for <typeparamref name="TElement"/>, declared by its type name, set up by <typeparamref name="TTraits"/>.</summary>
public class ElementFactory<TElement, TTraits> : ElementFactory
    where TElement : VisualElement, new()
    where TTraits : ElementTraits, new()
{
    public override string ElementName => typeof(TElement).Name;

    public override ElementTraits Traits { get; } = new TTraits();

    public override VisualElement Create() => new TElement();
}
