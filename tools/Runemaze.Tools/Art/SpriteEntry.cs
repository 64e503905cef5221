namespace Runemaze.Tools.Art;

// One animation in sprites.json: frame k lies at (X + k * W, Y) in File.
public sealed record SpriteEntry(string Name, string File, int X, int Y, int W, int H, int Frames, int Fps);
