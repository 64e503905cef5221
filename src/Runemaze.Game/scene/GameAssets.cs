using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>The art and sound the scene is dressed with, read from one content root.</summary>
public sealed record GameAssets(SpriteAtlas Sprites, SoundLibrary Sounds)
{
    public static GameAssets Load(string contentRoot) => new(SpriteAtlas.Load(contentRoot), new SoundLibrary(contentRoot));
}
