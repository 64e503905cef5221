using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>Shows its frames one after another on the entity's sprite renderer.</summary>
internal sealed class SpriteFlipbook : Component
{
    public Sprite[] frames = [];
    public float secondsPerFrame = 0.15f;

    protected override void OnUpdate()
    {
        if (frames.Length == 0 || GetComponent<SpriteRenderer>() is not { } renderer)
            return;
        int frame = (int)(World.Time.Time / secondsPerFrame) % frames.Length;
        renderer.sprite = frames[frame];
    }
}
