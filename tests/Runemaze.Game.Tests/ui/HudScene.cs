/*
 * Sets up the world that the HUD tests share and gives short access to the three texts they read.
 * The order in the constructor counts: screen size and stored balance come before the wallet and
 * the HUD that use them, and one frame runs last.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// A 1280 × 720 screen with a canvas, a wallet holding a given balance and the HUD built on it.
internal sealed class HudScene
{
    public HudScene(int balance = 0, int width = 1280, int height = 720, PixelRect? safeArea = null)
    {
        World.Screen.Set(width, height, safeArea);
        World.Prefs.SetInt(CoinManager.CoinKey, balance);
        Wallet = WalletLaunch.Plain(World);
        Canvas = World.CreateEntity("canvas").AddComponent<Canvas>();
        Hud = HudBuilder.Build(World, Canvas.Entity, Wallet, HudSprites.From(ShippedGame.Assets.Sprites));
        Runner = new HeadlessRunner(World);
        Runner.Step();
    }

    /// <summary>
    /// The initialiser runs before the constructor's body, and the preferences stay in memory, so
    /// tests do not share a balance.
    /// </summary>
    public World World { get; } = new(seed: 1, WorldServices.InMemory());

    public HeadlessRunner Runner { get; }

    public CoinManager Wallet { get; }

    public Canvas Canvas { get; }

    public HudControllers Hud { get; }

    public string CoinText => Hud.Coins.coinText.text;

    public string CrystalText => Hud.Cristall.progressText.text;

    public string LifeText => Hud.Life.lifeCountText.text;
}
