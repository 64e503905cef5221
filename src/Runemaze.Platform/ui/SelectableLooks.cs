/*
 * Holds one look per selection state, from which For picks the one Selectable.CurrentLook returns.
 */
namespace Runemaze.Platform;

/// <summary>The four state looks of a selectable, with gentle default tints.</summary>
public sealed class SelectableLooks
{
    /// <summary>
    /// White leaves the graphic's own colour unchanged, since the tint multiplies it.
    /// </summary>
    public SelectableLook normal = new(Rgba.White);
    public SelectableLook focused = new(new Rgba(1f, 0.92f, 0.7f));
    public SelectableLook pressed = new(new Rgba(0.75f, 0.75f, 0.75f));
    public SelectableLook disabled = new(new Rgba(0.6f, 0.6f, 0.6f, 0.6f));

    /// <summary>
    /// Normal, like any undefined value, takes the last arm.
    /// </summary>
    public SelectableLook For(SelectionState state) => state switch
    {
        SelectionState.Focused => focused,
        SelectionState.Pressed => pressed,
        SelectionState.Disabled => disabled,
        _ => normal,
    };
}
