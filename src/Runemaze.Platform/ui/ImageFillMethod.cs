namespace Runemaze.Platform;

/// <summary>How an image shows a <see cref="Image.fillAmount"/> below 1.</summary>
public enum ImageFillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,

    /// <summary>Visible from the left edge (or the right one when reversed).</summary>
    Horizontal,

    /// <summary>Visible from the bottom edge (or the top one when reversed).</summary>
    Vertical,

    /// <summary>A pie slice from twelve o'clock, clockwise (counter-clockwise when reversed).</summary>
    Radial360,
}
