namespace Runemaze.Platform;

/// <summary>A loaded markup document: its tree under one root, and the style sheets it names.</summary>
public sealed class MarkupDocument(VisualElement root, IReadOnlyList<string> styleSheets)
{
    public VisualElement Root { get; } = root;

    /// <summary>File names of the style sheets, as written, beside the document.</summary>
    public IReadOnlyList<string> StyleSheets { get; } = styleSheets;
}
