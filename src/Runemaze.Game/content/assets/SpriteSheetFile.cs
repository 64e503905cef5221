/*
 * Holds the sprite rows that SpriteAtlas.Load turns into named animations.
 */
namespace Runemaze.Game.Content;

internal sealed record SpriteSheetFile(IReadOnlyList<SpriteSheetEntry> sprites);
