/*
 * Names where each text line sits across its box's width.
 */
namespace Runemaze.Desktop;

internal enum TextAlign
{
    Left,
    Center,
    Right,
}
