namespace Runemaze.Game;

/// <summary>The coin wallet, loaded from the stored balance as it is created.</summary>
public sealed class WalletInstaller : SceneInstaller<CoinManager>
{

    protected override CoinManager Build(SceneBuild scene) =>
        scene.World.CreateEntity("Wallet").AddComponent<CoinManager>();
}
