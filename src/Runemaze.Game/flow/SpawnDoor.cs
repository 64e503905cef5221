using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The door of the spawn area. Closed, its cell leaves the register for the rest of the level.</summary>
public sealed class SpawnDoor : Component
{
    private bool isOpened;
    public Sprite? closedSprite;
    public Sprite? openedSprite;
    public SpriteRenderer? spriteRenderer;

    internal bool IsOpened => isOpened;

    /// <summary>True once the start trigger has shut it behind the player (a door starts neither open nor shut).</summary>
    internal bool IsShut { get; private set; }

    /// <summary>Only the look changes: a closed door's cell stays out of the register until the next level start.</summary>
    public void OpenDoor()
    {
        SpriteRenderer renderer = Renderer();
        isOpened = true;
        renderer.sprite = openedSprite;
    }

    public void CloseDoor()
    {
        SpriteRenderer renderer = Renderer();
        isOpened = false;
        IsShut = true;
        renderer.sprite = closedSprite;
        LiveGrid.Map.RemoveMovableTile(Entity.Position2D);
    }

    private SpriteRenderer Renderer()
    {
        if (spriteRenderer.IsGone())
            spriteRenderer = GetComponent<SpriteRenderer>();
        return spriteRenderer ?? throw new InvalidOperationException($"The spawn door '{Name}' has no sprite renderer.");
    }
}
