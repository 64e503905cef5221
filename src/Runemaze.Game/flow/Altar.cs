using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Ends the level when the player steps on it holding every crystal: the runes glow in over one
/// second of game time, then the victory panel opens.
/// </summary>
public sealed class Altar : Component
{
    private const float GlowDuration = 1f;

    public SpriteRenderer shineRunesSprite = null!;
    public bool toNextLevel = true;

    // An altar ends its level once: a player unlocked by an earlier hold could step off and back on.
    private bool levelEnded;

    protected override void OnTriggerEnter(Collider other) => Arrive(other.Entity);

    internal void Arrive(Entity visitor)
    {
        if (levelEnded)
            return;
        CristallCounter? counter = visitor.GetComponent<CristallCounter>();
        if (counter is null || !counter.IsEverytingCollected)
            return;
        // Only the player carries the counters.
        PlayerController pc = visitor.GetComponent<PlayerController>()
            ?? throw new InvalidOperationException($"'{visitor.Name}' carries a crystal counter but no player controller.");
        levelEnded = true;
        pc.gameManager.LevelEnd();
        pc.StopMovement(true);
        StartRoutine(NextLevelHold(pc));
    }

    // Scaled frame time: the glow stands still while the game is paused. The first step runs inside
    // the trigger contact, where the plain delta would read as one physics step, not the frame.
    private IEnumerator<Wait> NextLevelHold(PlayerController pc)
    {
        float elapsed = 0f;
        do
        {
            elapsed += World.Time.FrameDeltaTime;
            float t = Math.Clamp(elapsed / GlowDuration, 0f, 1f);
            shineRunesSprite.color = new Rgba(1f, 1f, 1f, t);
            yield return Wait.NextFrame;
        }
        while (elapsed <= GlowDuration);

        if (toNextLevel)
            pc.gameManager.victoryManager.OpenVictoryPanel();
    }
}
