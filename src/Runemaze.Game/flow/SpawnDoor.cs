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

    /// <summary>Only the look changes: a closed door's cell stays out of the register until the next level start.</summary>
    public void OpenDoor()
    {
        Show(openedSprite);
        isOpened = true;
    }

    public void CloseDoor()
    {
        Show(closedSprite);
        isOpened = false;
        LiveGrid.Map.RemoveMovableTile(Entity.Position2D);
    }

    private void Show(Sprite? sprite)
    {
        if (spriteRenderer.IsGone())
            spriteRenderer = GetComponent<SpriteRenderer>();
        spriteRenderer!.sprite = sprite;
    }
}
