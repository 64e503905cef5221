using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class RunCounterTests
{
    private readonly World _world = new(seed: 1, WorldServices.InMemory());
    private readonly Entity _player;
    private readonly List<int> _heard = [];

    public RunCounterTests() => _player = _world.CreateEntity("player");

    [Fact]
    public void CoinsTakenInARow_AreAnnouncedOneByOne_WithTheCountAlreadyUpdated()
    {
        var coins = _player.AddComponent<CoinCounter>();
        coins.progressUpdate = value => _heard.Add(value * 100 + coins.CoinCurrentCount);

        coins.TakeCoin();
        coins.TakeCoin();
        coins.TakeCoin();

        Assert.Equal([101, 202, 303], _heard);
    }

    [Fact]
    public void DoublingAndClearingCoins_ChangeTheCountSilently()
    {
        var coins = _player.AddComponent<CoinCounter>();
        for (int i = 0; i < 7; i++)
            coins.TakeCoin();
        coins.progressUpdate = _heard.Add;

        coins.DuplicateCoins();
        Assert.Equal(14, coins.CoinCurrentCount);
        coins.Clear();
        Assert.Equal(0, coins.CoinCurrentCount);
        Assert.Empty(_heard);
    }

    [Fact]
    public void DoublingAHugeCount_StopsAtTheLargestInteger()
    {
        var coins = _player.AddComponent<CoinCounter>();
        coins.TakeCoin();
        for (int i = 0; i < 40; i++)
            coins.DuplicateCoins();
        Assert.Equal(int.MaxValue, coins.CoinCurrentCount);
    }

    [Fact]
    public void ACounterWithNoListenerYet_StillCounts()
    {
        var coins = _player.AddComponent<CoinCounter>();
        var crystals = _player.AddComponent<CristallCounter>();
        var lives = _player.AddComponent<LifeCounter>();

        coins.TakeCoin();
        crystals.TakeCristall();
        lives.LifeSpend();

        Assert.Equal((1, 1, 2), (coins.CoinCurrentCount, crystals.CristallCount, lives.lifeCount));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(5, 4, false)]
    [InlineData(5, 5, true)]
    [InlineData(2, 3, false)]
    public void ALevelIsCompleteExactlyWhenTheCollectedCountMeetsTheTarget(int need, int taken, bool complete)
    {
        var crystals = _player.AddComponent<CristallCounter>();
        crystals.NeedQuantities = need;
        for (int i = 0; i < taken; i++)
            crystals.TakeCristall();
        Assert.Equal(complete, crystals.IsEverytingCollected);
    }

    [Fact]
    public void CrystalsAreAnnounced_AndClearingKeepsTheTargetWithoutAnnouncing()
    {
        var crystals = _player.AddComponent<CristallCounter>();
        crystals.NeedQuantities = 2;
        crystals.progressUpdate = value => _heard.Add(crystals.IsEverytingCollected ? -value : value);

        crystals.TakeCristall();
        crystals.TakeCristall();
        crystals.Clear();

        Assert.Equal([1, -2], _heard);
        Assert.Equal(2, crystals.NeedQuantities);
        Assert.Equal(0, crystals.CristallCount);
        Assert.False(crystals.IsEverytingCollected);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-4)]
    public void AnExtraLife_SetsTheCountToOne(int before)
    {
        var lives = _player.AddComponent<LifeCounter>();
        lives.lifeCount = before;
        lives.lifeSpendAction = count => _heard.Add(count * 10 + lives.lifeCount);

        lives.AddLife();

        Assert.Equal(1, lives.lifeCount);
        Assert.Equal([11], _heard);
    }

    [Fact]
    public void SpendingLives_CountsDownPastZero_AnnouncingEachNewCount()
    {
        var lives = _player.AddComponent<LifeCounter>();
        lives.lifeCount = 1;
        lives.lifeSpendAction = count => _heard.Add(count * 10 + lives.lifeCount);

        lives.LifeSpend();
        lives.LifeSpend();

        Assert.Equal(-1, lives.lifeCount);
        Assert.Equal([0, -11], _heard);
    }

    [Fact]
    public void ANewPlayerStartsWithThreeLives() => Assert.Equal(3, _player.AddComponent<LifeCounter>().lifeCount);
}
