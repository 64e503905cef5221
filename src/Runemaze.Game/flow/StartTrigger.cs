using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Crossed by the player after leaving the spawn area: closes the spawn door behind it, holds it for
/// a second and wakes the level. It acts once; a restarted level brings a fresh one. It sits two
/// levels below the level's root, with the spawn door among its descendants.
/// </summary>
public sealed class StartTrigger : Component
{
    private bool triggered;

    protected override void OnTriggerEnter(Collider other) => Trigger(other);

    private void Trigger(Collider collision)
    {
        if (triggered)
            return;
        // Only a walker crosses the trigger: a coin or crystal the fill put on its cell touches it
        // from the very first step and must not start the level before the player has moved.
        if (collision.Entity.GetComponent<MovementController>() is null)
            return;
        triggered = true;

        GetComponentInChildren<SpawnDoor>()?.CloseDoor();

        if (collision.Entity.GetComponent<PlayerController>() is { } player)
        {
            player.StopMovement(false);
            player.StartMovement();
        }

        Entity.Parent?.Parent?.GetComponent<Level>()?.ActivateLevel();
    }
}
