/*
 * TextLayout.Place turns this into each line's x, centring unless Left or Right.
 */
namespace Runemaze.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
