using Runemaze.Platform;

namespace Runemaze.Game;

// Crystals collected in the current attempt at a level, against the number the level holds.
public sealed class CristallCounter : Component
{
    public delegate void ProgressUpdate(int value);

    private int needQuantities;
    private int cristallCount;

    // One listener, replaced at every level start by the HUD's crystal display.
    public ProgressUpdate? progressUpdate;

    public int NeedQuantities
    {
        get => needQuantities;
        set => needQuantities = value;
    }

    public int CristallCount => cristallCount;

    // Equality on purpose: a level with no crystals is complete from the start.
    public bool IsEverytingCollected => needQuantities == cristallCount;

    public void TakeCristall()
    {
        cristallCount += 1;
        progressUpdate?.Invoke(cristallCount);
    }

    // A restart keeps the level's target; only the collected count starts again.
    public void Clear() => cristallCount = 0;
}
