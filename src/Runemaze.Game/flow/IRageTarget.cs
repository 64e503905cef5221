namespace Runemaze.Game;

// What the countdown tells when it runs out: every enemy of the live level rages.
public interface IRageTarget
{
    void RageModActivate();
}
