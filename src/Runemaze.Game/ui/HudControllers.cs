namespace Runemaze.Game;

// The three displays of a built HUD, for the game manager to drive.
public sealed record HudControllers(
    CristallCounterUIController Cristall,
    CoinsCounterUIController Coins,
    LifeCounterUIController Life);
