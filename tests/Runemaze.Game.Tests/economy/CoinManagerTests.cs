/*
 * Pins how the wallet component loads, changes, stores and announces its coin balance, with
 * preferences kept in memory except in the relaunch test. The balance is read while the wallet is
 * being cloned into the world, so tests put a value under "coin" before they launch it.
 * WalletLaunch attaches its handler inside the template, early enough to journal the load's own
 * notification; tests that need no journal use WalletLaunch.Plain.
 */
using Runemaze.Platform;
using Runemaze.Platform.Tests;

namespace Runemaze.Game.Tests;

public class CoinManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so preferences
    /// stored by one case cannot reach another.
    /// </summary>
    private readonly World _world = new(seed: 1, WorldServices.InMemory());

    [Fact]
    public void A_first_launch_starts_with_no_coins_and_announces_the_load_once()
    {
        var launch = new WalletLaunch(_world);

        Assert.Equal(0, launch.Manager.CoinAllCount);
        // The null shows that the key was still absent when the load was announced: loading the
        // default 0 does not write it.
        Assert.Equal([(0, null)], launch.Heard);
    }

    [Fact]
    public void The_stored_balance_is_loaded_not_wiped()
    {
        _world.Prefs.SetInt("coin", 42);

        var launch = new WalletLaunch(_world);

        Assert.Equal(42, launch.Manager.CoinAllCount);
        Assert.Equal([(42, 42)], launch.Heard);
    }

    [Fact]
    public void More_money_starts_rich_whatever_is_stored_and_the_first_change_stores_the_result()
    {
        _world.Prefs.SetInt("coin", 42);

        var launch = new WalletLaunch(_world, moreMoney: true);
        Assert.Equal(10000000, launch.Manager.CoinAllCount);
        // The rich balance lives only in memory until something changes it; then 10000000 - 10 =
        // 9999990 replaces the stored 42.
        Assert.Equal(42, launch.StoredOrNull());

        launch.Manager.Spend(10);
        Assert.Equal(9999990, launch.StoredOrNull());
    }

    [Fact]
    public void Every_change_is_stored_before_it_is_announced_exactly_once()
    {
        var launch = new WalletLaunch(_world);

        launch.Manager.Add(25);
        launch.Manager.Spend(10);
        launch.Manager.Add(0);
        launch.Manager.Spend(20);

        // The second number is read from the store inside the handler, so equal halves prove that
        // storing comes first. The sums run 0 + 25 = 25, 25 - 10 = 15, 15 + 0 = 15, 15 - 20 = -5,
        // so spending has no floor at zero.
        Assert.Equal([(0, null), (25, 25), (15, 15), (15, 15), (-5, -5)], launch.Heard);
    }

    [Fact]
    public void Adding_nothing_still_stores_and_announces()
    {
        var launch = new WalletLaunch(_world);

        launch.Manager.Add(0);

        Assert.Equal(0, launch.StoredOrNull());
        // One notification comes from the load and one from Add(0).
        Assert.Equal(2, launch.Heard.Count);
    }

    /// <summary>
    /// A sum outside int is held at the nearer end instead of wrapping round. A negative count is
    /// accepted and takes coins away: 100 + (-30) = 70.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-1, int.MinValue, int.MinValue)]
    [InlineData(100, -30, 70)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    public void Adding_stops_at_the_ends_of_the_range(int balance, int count, int expected) =>
        AssertChange(balance, wallet => wallet.Add(count), expected);

    /// <summary>
    /// 0 - int.MinValue is 2147483648, one more than int.MaxValue, so it stops at the top. Negating
    /// the cost in int first would wrap back to int.MinValue and land at the wrong end.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue + 1, 5, int.MinValue)]
    [InlineData(0, int.MinValue, int.MaxValue)]
    [InlineData(10, 30, -20)]
    public void Spending_stops_at_the_ends_of_the_range(int balance, int cost, int expected) =>
        AssertChange(balance, wallet => wallet.Spend(cost), expected);

    private void AssertChange(int balance, Action<CoinManager> change, int expected)
    {
        // Must come before the clone, which loads this value. Memory and store are both checked
        // afterwards, so they cannot drift apart unnoticed.
        _world.Prefs.SetInt("coin", balance);
        var wallet = WalletLaunch.Plain(_world);

        change(wallet);

        Assert.Equal(expected, wallet.CoinAllCount);
        Assert.Equal(expected, _world.Prefs.GetInt("coin"));
    }

    [Fact]
    public void A_handler_can_be_removed()
    {
        var wallet = WalletLaunch.Plain(_world);
        int calls = 0;
        // Delegates made from the same local function compare equal, which lets -= find the
        // handler that += added.
        void Count() => calls++;
        wallet.OnCoinUpdate += Count;
        wallet.Add(1);
        wallet.OnCoinUpdate -= Count;
        wallet.Add(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_balance_survives_a_relaunch_on_the_same_data_folder()
    {
        using var folder = new TemporaryDataFolder();

        var first = new World(seed: 1, ServicesOn(folder.Folder));
        var wallet = WalletLaunch.Plain(first);
        wallet.Add(120);
        wallet.Spend(20);
        new HeadlessRunner(first).Step(3);

        var second = new World(seed: 1, ServicesOn(folder.Folder));
        // 120 - 20 = 100 has to come from disk, because ServicesOn gives the second world a
        // PrefStore of its own.
        Assert.Equal(100, WalletLaunch.Plain(second).CoinAllCount);
    }

    private static WorldServices ServicesOn(DataFolder folder)
    {
        var log = new Log(new MemoryLogSink());
        return new WorldServices(log, new PrefStore(folder, DiskFileSystem.Instance, log), new RecordingAnalyticsReporter());
    }
}
