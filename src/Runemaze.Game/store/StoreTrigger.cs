using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The store fixture: every time the player steps on it, the player stops and the store opens. In practice it stays shut: nothing is sold there.</summary>
public sealed class StoreTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.GetComponent<PlayerController>() is not { } player || player.gameManager.InPractice)
            return;
        player.StopMovement(false);
        player.gameManager.ReachStall(Entity.Position2D);
        // Play goes on under the store: the keys walk the player again a second from now, store open or not.
        player.StartMovement();
    }
}
