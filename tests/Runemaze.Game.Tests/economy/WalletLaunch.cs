using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// Builds the wallet the way a scene load does, with a journal of what every notification saw.
internal sealed class WalletLaunch
{
    private static readonly Template<CoinManager> Wallet = new("wallet", root => root.AddComponent<CoinManager>());

    public WalletLaunch(World world, bool moreMoney = false)
    {
        World = world;
        var template = new Template<CoinManager>("wallet", root =>
        {
            var wallet = root.AddComponent<CoinManager>();
            wallet.moreMoney = moreMoney;
            wallet.OnCoinUpdate += () => Heard.Add((wallet.CoinAllCount, StoredOrNull()));
            return wallet;
        });
        Manager = world.Clone(template);
    }

    public World World { get; }

    public CoinManager Manager { get; }

    /// <summary>Each notification: the balance it read and what "coin" held at that moment.</summary>
    public List<(int Balance, int? Stored)> Heard { get; } = [];

    public int? StoredOrNull() => World.Prefs.HasKey(CoinManager.CoinKey) ? World.Prefs.GetInt(CoinManager.CoinKey) : null;

    public static CoinManager Plain(World world) => world.Clone(Wallet);
}
