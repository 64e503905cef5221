using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Walks its entity from tile centre to tile centre, only onto positions the grid map registers for
/// its <see cref="movableType"/>. Steering only deposits a wish (<see cref="SetDirection"/>): the mover
/// keeps its way while it is open, takes the wish at the first centre where it is open, and stands at
/// a dead end until the wish becomes possible. Shared by the player and every enemy.
/// </summary>
[UpdateOrder(UpdateOrders.Movement)]
public sealed partial class MovementController : Component
{
    private bool isMoving = true;
    private Vec2 origPos;
    private Vec2 targPos;
    private Vec2 lastDirection;
    private Vec2 direction;
    private Vec2 savedDirection;
    private SpriteRenderer? spriteRenderer;
    private Animator? animator;
    public SoundClip? movementSound;
    public MovableType movableType = MovableType.Player;
    public float speed = 0.2f;
    public float attemptDist = 0.1f;

    public Vec2 LastDirection => lastDirection;

    /// <summary>The direction wished for the next crossing.</summary>
    public Vec2 SavedDirection => savedDirection;

    /// <summary>The centre the step in progress heads for; the mover's own centre while it stands.</summary>
    public Vec2 TargetPosition => targPos;

    protected override void OnUpdate() => AttemptMove();

    public void SetDirection(Vec2 newDirection) => savedDirection = newDirection;

    /// <summary>Lets the step in progress finish, then stands on the tile it reaches.</summary>
    public void StopMovementOnCurrentTile()
    {
        isMoving = false;
        savedDirection = Vec2.Zero;
    }

    /// <summary>Makes the next frame start a step afresh from wherever the entity now stands.</summary>
    public void ResetDirection() => direction = Vec2.Zero;

    public bool CanMove(Vec2 direction) => CanMove(direction, out _);

    /// <summary>
    /// Whether a step from the current step's origin is open and does not turn straight back.
    /// <paramref name="tilePos"/> is that step's target whatever the answer.
    /// </summary>
    public bool CanMove(Vec2 direction, out Vec2 tilePos)
    {
        tilePos = origPos + direction;
        if (!Map.TileIsMovable(tilePos, movableType))
            return false;
        return !IsZero(direction + lastDirection);
    }

    private static GridMap Map =>
        GridMap.self ?? throw new InvalidOperationException("Movement needs the scene's grid map: call it inside a frame or a World.Enter() block of a world with one.");

    private static bool IsZero(Vec2 v) => VecMath.MoveEquals(v, Vec2.Zero);

    private Vec2 CurrentPosition => Entity.Position2D;

    private void PlaceAt(Vec2 position) => Entity.Position = new Vec3(position.X, position.Y, 0f);
}
