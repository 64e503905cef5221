namespace Runemaze.Platform;

/// <summary>
/// What the style sheets say of one element. Lengths are panel units; an unset length lets layout
/// decide (a free left or top flows the element after its siblings, see <see cref="ToolkitLayout"/>).
/// </summary>
public sealed class ResolvedStyle
{
    public float? left;
    public float? top;
    public float? width;
    public float? height;
    public bool centreX;
    public bool centreY;
    public float gap;

    /// <summary>Space inside the box's edges: flowing children and a label's text keep this far in.</summary>
    public float padding;
    public Rgba? backgroundColor;

    /// <summary>A sprite, by name, drawn over the background colour and stretched in nine parts (<see cref="backgroundSlice"/> sprite pixels from each edge stay whole).</summary>
    public string? backgroundImage;
    public int backgroundSlice;
    public Rgba? borderColor;
    public float borderWidth;
    public Rgba color = Rgba.White;
    public int fontScale = 2;

    /// <summary>A label's text breaks at spaces to stay inside its padding, lines centred together on its height.</summary>
    public bool wrap;

    internal void Reset()
    {
        left = top = width = height = null;
        centreX = centreY = false;
        gap = 0f;
        padding = 0f;
        backgroundColor = borderColor = null;
        backgroundImage = null;
        backgroundSlice = 0;
        borderWidth = 0f;
        color = Rgba.White;
        fontScale = 2;
        wrap = false;
    }
}
