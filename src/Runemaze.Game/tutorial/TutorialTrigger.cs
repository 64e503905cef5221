using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// An area of a tutorial level that ends its step when the player walks in while the step is on:
/// the manager arms it when the step begins, and it disarms itself as it fires. <see cref="step"/> is
/// the index of the level's step that arms it.
/// </summary>
public sealed class TutorialTrigger : Component
{
    public bool isActiveTrigger;
    public TutorialManager? tutorialManager;
    public int step;

    protected override void OnTriggerEnter(Collider other) => Enter(other.Entity);

    internal void Enter(Entity visitor)
    {
        if (!isActiveTrigger || visitor.GetComponent<PlayerController>() is not { } player)
            return;
        player.StopMovement(false);
        tutorialManager?.NextStep();
        isActiveTrigger = false;
        player.StartMovement();
    }
}
