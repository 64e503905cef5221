using Runemaze.Platform;

namespace Runemaze.Game;

// The displays of a built HUD, for the game manager and the countdown to drive.
public sealed record HudControllers(
    CristallCounterUIController Cristall,
    CoinsCounterUIController Coins,
    LifeCounterUIController Life,
    Text Timer);
