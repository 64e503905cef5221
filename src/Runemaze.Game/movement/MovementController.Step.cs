using Runemaze.Platform;

namespace Runemaze.Game;

// One frame of walking: advance toward the target, and on arrival decide the next step.
public sealed partial class MovementController
{
    private void AttemptMove()
    {
        MovementAnimation();
        GridMap map = Map;

        if (IsZero(direction))
        {
            direction = savedDirection;
            origPos = CurrentPosition;
            targPos = origPos + savedDirection;
        }

        if (map.TileIsMovable(targPos, movableType))
        {
            PlaceAt(VecMath.StepToward(CurrentPosition, targPos, speed * World.Time.DeltaTime));
            ChangSpriteFlip(direction);
        }
        else
        {
            // The target closed (or never was open): stand still and aim afresh from the origin.
            direction = savedDirection;
            lastDirection = savedDirection;
            targPos = origPos + savedDirection;
        }

        float dist = Vec2.Distance(CurrentPosition, targPos);
        if (!(attemptDist >= dist))
            return;

        PlaceAt(targPos);
        origPos = CurrentPosition;
        if (map.TileIsMovable(origPos + savedDirection, movableType))
        {
            direction = savedDirection;
            lastDirection = savedDirection;
            targPos = origPos + savedDirection;
        }
        else if (isMoving)
        {
            direction = lastDirection;
            if (map.TileIsMovable(origPos + lastDirection, movableType))
                targPos = origPos + lastDirection;
        }
        else
        {
            isMoving = true;
        }
    }
}
