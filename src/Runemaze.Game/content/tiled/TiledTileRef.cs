/*
 * Holds what TiledMap.Resolve finds, with LocalId counted from zero.
 */
namespace Runemaze.Game.Content;

public readonly record struct TiledTileRef(TiledTileset Tileset, int LocalId);
