using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>The art and sound the scene is dressed with, read through one content source.</summary>
public sealed record GameAssets(SpriteAtlas Sprites, SoundLibrary Sounds)
{
    /// <summary>Where the art and sound were read: also where the interface documents are found.</summary>
    public ContentSource Source => Sounds.Source;

    public static GameAssets Load(string contentRoot) => Load(new SoundLibrary(contentRoot));

    /// <summary>The sprites from the sounds' own content source, so one clip cache serves the host and the scene.</summary>
    public static GameAssets Load(SoundLibrary sounds) => new(SpriteAtlas.Load(sounds.Source), sounds);
}
