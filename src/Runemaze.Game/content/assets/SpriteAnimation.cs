using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>The frames of one named sprite of the atlas and the rate they are shown at.</summary>
public sealed record SpriteAnimation(string Name, IReadOnlyList<Sprite> Frames, float Fps)
{
    public Sprite First => Frames[0];

    public AnimationClip Clip(bool loop = true) => new(Name, [.. Frames], Fps, loop);
}
