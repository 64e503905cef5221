/*
 * TextLayout.Place uses this to find the text block's top edge.
 */
namespace Runemaze.Platform;

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
