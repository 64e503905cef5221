/*
 * Groups the canvas, HUD controllers and end panels for later installers.
 */
using Runemaze.Platform;

namespace Runemaze.Game;

public sealed record HudParts(
    Canvas Canvas,
    HudControllers Hud,
    VictoryManager Victory,
    EndPanel VictoryPanel,
    GameOverManager GameOver,
    EndPanel GameOverPanel);
