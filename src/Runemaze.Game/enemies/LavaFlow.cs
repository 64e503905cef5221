using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Turns the frames of all of a golem's lava together, on the game clock: the burning cells bubble
/// as one sea and the warned cells pulse in step. One component changing sprites a few times a
/// second costs far less than an animator per cell.
/// </summary>
public sealed class LavaFlow : Component
{
    public AnimationClip flowClip = null!;
    public AnimationClip warningClip = null!;
    private GolemBoss? golem;
    private int shownFlow = -1;
    private int shownWarning = -1;

    protected override void OnUpdate()
    {
        if (golem.IsGone())
            golem = GetComponent<GolemBoss>();
        if (golem is null || flowClip.Frames.Length == 0 || warningClip.Frames.Length == 0)
            return;
        int flow = flowClip.FrameAt(World.Time.Time);
        int warning = warningClip.FrameAt(World.Time.Time);
        if (flow == shownFlow && warning == shownWarning)
            return;
        (shownFlow, shownWarning) = (flow, warning);
        Sprite flowSprite = flowClip.Frames[flow];
        Sprite warningSprite = warningClip.Frames[warning];
        foreach (Lava lava in golem.lavaList.Values)
        {
            if (lava.flow is not null)
                lava.flow.sprite = flowSprite;
            lava.warningSprite = warningSprite;
            if (lava.IsWarning && lava.mark is not null)
                lava.mark.sprite = warningSprite;
        }
    }
}
