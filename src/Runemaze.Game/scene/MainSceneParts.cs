using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The lasting pieces of a built main scene, for the hosts and tests to reach.</summary>
public sealed record MainSceneParts(
    GameManager GameManager,
    GridMap GridMap,
    SoundManager SoundManager,
    Camera Camera,
    CameraFollow CameraFollow,
    Canvas Canvas,
    HudControllers Hud,
    CoinManager Wallet,
    VictoryManager Victory,
    EndPanel VictoryPanel,
    GameOverManager GameOver,
    EndPanel GameOverPanel,
    Timer Timer,
    EnemyController EnemyController);
