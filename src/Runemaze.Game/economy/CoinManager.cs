using Runemaze.Platform;

namespace Runemaze.Game;

// The wallet: the coins the player owns outside any level, kept under "coin" between launches.
public sealed class CoinManager : Component
{
    public const string CoinKey = "coin";
    public const int MoreMoneyBalance = 10000000;

    // Replaced by the stored balance when the wallet is created.
    public int coinCount = 100;

    // A testing aid: start every launch rich instead of with the stored balance.
    public bool moreMoney;

    // Holds an empty handler so it can always be raised; listeners read CoinAllCount.
    public event Action OnCoinUpdate = static () => { };

    public int CoinAllCount => coinCount;

    // The stored balance is loaded, never wiped first: coins the player earned must survive a restart.
    protected override void OnCreate() => GetCointData();

    // The store only offers what the balance covers; a negative balance is stored as it is.
    public void Spend(int cost)
    {
        coinCount = SaturatingMath.Subtract(coinCount, cost);
        SaveCoinData();
        OnCoinUpdate();
    }

    public void Add(int count)
    {
        coinCount = SaturatingMath.Add(coinCount, count);
        SaveCoinData();
        OnCoinUpdate();
    }

    internal void SaveCoinData() => World.Prefs.SetInt(CoinKey, coinCount);

    internal void GetCointData()
    {
        coinCount = moreMoney ? MoreMoneyBalance : World.Prefs.GetInt(CoinKey, 0, 0, int.MaxValue);
        OnCoinUpdate();
    }
}
