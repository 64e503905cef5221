namespace Runemaze.Game.Tests;

// Stands in for the enemies when only the countdown's expiry matters: counts the calls.
internal sealed class RageCount : IRageTarget
{
    public int Calls { get; private set; }

    public void RageModActivate() => Calls++;
}
