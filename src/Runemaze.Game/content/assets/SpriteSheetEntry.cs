namespace Runemaze.Game.Content;

// One row of content/sprites/sprites.json: frame k lies at (x + k * w, y) of the file.
internal sealed record SpriteSheetEntry(string name, string file, int x, int y, int w, int h, int frames, float fps);
