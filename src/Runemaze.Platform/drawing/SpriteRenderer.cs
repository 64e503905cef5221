namespace Runemaze.Platform;

/// <summary>Draws a sprite at its entity's position: tinted, optionally mirrored, ordered by <see cref="sortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Rgba color = Rgba.White;
    public bool flipX;

    /// <summary>Higher orders are drawn over lower ones; equal orders keep creation order.</summary>
    public int sortingOrder;

    /// <summary>Offset of the sprite's centre from the entity's position, in world units.</summary>
    public Vec2 offset;

    /// <summary>Drawn this many times its size about its centre (a mark that pulses); 1 is the art's own size.</summary>
    public float scale = 1f;
}
