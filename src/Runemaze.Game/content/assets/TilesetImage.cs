namespace Runemaze.Game.Content;

// What the atlas needs of a tileset file to cut its picture into tiles.
internal sealed record TilesetImage(string image, int columns, int tilewidth, int tileheight, int tilecount);
