using Runemaze.Platform;

namespace Runemaze.Game;

// The walk flag, footsteps and facing that follow the steps.
public sealed partial class MovementController
{
    private const string MoveParameter = "move";

    private void MovementAnimation()
    {
        if (animator.IsGone())
            animator = GetComponent<Animator>();
        if (animator is null)
            return;
        // A mover aimed at a cell it may not enter stands still: a single step from a standstill into
        // a dead end leaves it aimed at the wall until the next wish, and it must not walk on the spot.
        if (VecMath.MoveEquals(CurrentPosition, targPos) || !Map.TileIsMovable(targPos, movableType))
        {
            animator.SetBool(MoveParameter, false);
            return;
        }
        animator.SetBool(MoveParameter, true);
        // Called every frame; the sound manager only starts a step sound when the last one has ended.
        if (movementSound is not null)
            SoundManager.self?.Footstep(movementSound);
    }

    /// <summary>Faces left for a step left, right for a step right; vertical steps keep the last facing.</summary>
    private void ChangSpriteFlip(Vec2 direction)
    {
        if (spriteRenderer.IsGone())
            spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is null)
            return;
        if (VecMath.MoveEquals(direction, new Vec2(-1f, 0f)))
            spriteRenderer.flipX = true;
        else if (VecMath.MoveEquals(direction, new Vec2(1f, 0f)))
            spriteRenderer.flipX = false;
    }
}
