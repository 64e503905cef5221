namespace Runemaze.Game;

/// <summary>Every one of a level's crystals must be collected before the altar accepts the player.</summary>
public sealed class Cristall : Collectable<CristallCounter>
{
    private protected override void Count(CristallCounter counter) => counter.TakeCristall();
}
