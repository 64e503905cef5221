/*
 * Checks the counters for coins, crystals and lives, which sit as components on a player entity:
 * what each call does to the count and whether it reaches the listener. Listeners write to the
 * shared _heard list, often folding the value they were passed and the component's own state into
 * one number, so one comparison proves both the announcement and that the count was updated before
 * it. The calls take effect at once, so no frames are stepped.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class RunCounterTests
{
    private readonly World _world = new(seed: 1, WorldServices.InMemory());
    private readonly Entity _player;
    private readonly List<int> _heard = [];

    public RunCounterTests() => _player = _world.CreateEntity("player");

    [Fact]
    public void Coins_taken_in_a_row_are_announced_one_by_one_with_the_count_already_updated()
    {
        var coins = _player.AddComponent<CoinCounter>();
        // The second coin gives 2 * 100 + 2 = 202; announcing before counting would give 201.
        coins.progressUpdate = value => _heard.Add(value * 100 + coins.CoinCurrentCount);

        coins.TakeCoin();
        coins.TakeCoin();
        coins.TakeCoin();

        Assert.Equal([101, 202, 303], _heard);
    }

    [Fact]
    public void Doubling_and_clearing_coins_change_the_count_silently()
    {
        var coins = _player.AddComponent<CoinCounter>();
        for (int i = 0; i < 7; i++)
            coins.TakeCoin();
        // Attached only after the seven coins are taken, so anything in _heard could only come
        // from doubling or clearing.
        coins.progressUpdate = _heard.Add;

        coins.DuplicateCoins();
        Assert.Equal(14, coins.CoinCurrentCount);
        coins.Clear();
        Assert.Equal(0, coins.CoinCurrentCount);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Doubling_a_huge_count_stops_at_the_largest_integer()
    {
        var coins = _player.AddComponent<CoinCounter>();
        coins.TakeCoin();
        // From 1, thirty doublings reach 2^30 and the next would be 2^31, one more than int can
        // hold. The remaining rounds check that the count stays at the top once it gets there.
        for (int i = 0; i < 40; i++)
            coins.DuplicateCoins();
        Assert.Equal(int.MaxValue, coins.CoinCurrentCount);
    }

    [Fact]
    public void A_counter_with_no_listener_yet_still_counts()
    {
        var coins = _player.AddComponent<CoinCounter>();
        var crystals = _player.AddComponent<CristallCounter>();
        var lives = _player.AddComponent<LifeCounter>();

        // Nothing has been assigned to the listener fields, so these calls must cope with null.
        // Lives start at 3, hence the 2 below.
        coins.TakeCoin();
        crystals.TakeCristall();
        lives.LifeSpend();

        Assert.Equal((1, 1, 2), (coins.CoinCurrentCount, crystals.CristallCount, lives.lifeCount));
    }

    /// <summary>
    /// Completion is equality, not "at least": 3 taken of 2 needed is not complete. A target of 0
    /// is complete before anything is taken.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(5, 4, false)]
    [InlineData(5, 5, true)]
    [InlineData(2, 3, false)]
    public void A_level_is_complete_exactly_when_the_collected_count_meets_the_target(int need, int taken, bool complete)
    {
        var crystals = _player.AddComponent<CristallCounter>();
        crystals.NeedQuantities = need;
        for (int i = 0; i < taken; i++)
            crystals.TakeCristall();
        Assert.Equal(complete, crystals.IsEverytingCollected);
    }

    [Fact]
    public void Crystals_are_announced_and_clearing_keeps_the_target_without_announcing()
    {
        var crystals = _player.AddComponent<CristallCounter>();
        crystals.NeedQuantities = 2;
        // The sign carries completion as seen from inside the callback: the first crystal of two
        // gives 1, the second completes the level and gives -2. Clear adds no third entry.
        crystals.progressUpdate = value => _heard.Add(crystals.IsEverytingCollected ? -value : value);

        crystals.TakeCristall();
        crystals.TakeCristall();
        crystals.Clear();

        Assert.Equal([1, -2], _heard);
        Assert.Equal(2, crystals.NeedQuantities);
        Assert.Equal(0, crystals.CristallCount);
        // Follows from keeping the target: 0 of 2 is incomplete, whereas clearing the target as
        // well would leave 0 of 0, which counts as complete.
        Assert.False(crystals.IsEverytingCollected);
    }

    /// <summary>
    /// The extra life sets the count and does not add to it, so 2 drops to 1 and -4 rises to 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-4)]
    public void An_extra_life_sets_the_count_to_one(int before)
    {
        var lives = _player.AddComponent<LifeCounter>();
        lives.lifeCount = before;
        // Both the argument and the field must already be 1: 1 * 10 + 1 = 11.
        lives.lifeSpendAction = count => _heard.Add(count * 10 + lives.lifeCount);

        lives.AddLife();

        Assert.Equal(1, lives.lifeCount);
        Assert.Equal([11], _heard);
    }

    [Fact]
    public void Spending_lives_counts_down_past_zero_announcing_each_new_count()
    {
        var lives = _player.AddComponent<LifeCounter>();
        lives.lifeCount = 1;
        // From 1, the first call gives 0 * 10 + 0 = 0 and the second -1 * 10 - 1 = -11, so the
        // count has no floor at zero.
        lives.lifeSpendAction = count => _heard.Add(count * 10 + lives.lifeCount);

        lives.LifeSpend();
        lives.LifeSpend();

        Assert.Equal(-1, lives.lifeCount);
        Assert.Equal([0, -11], _heard);
    }

    [Fact]
    public void A_new_player_starts_with_three_lives() => Assert.Equal(3, _player.AddComponent<LifeCounter>().lifeCount);
}
