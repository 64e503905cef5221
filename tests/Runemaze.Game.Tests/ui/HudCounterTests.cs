/*
 * Checks the texts and the bar of the HUD's coin, crystal and life rows as the counters behind
 * them change. The counters are made on a separate entity, and each test joins a counter's
 * callback to its HUD row by hand. The coin row also listens to the wallet, so its text has two
 * sources: pickups add a bracketed count, and a wallet change shows the plain balance again.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class HudCounterTests
{
    [Fact]
    public void Coins_show_the_wallet_then_the_levels_pickups_appended_until_the_wallet_changes()
    {
        var scene = new HudScene(balance: 250);
        Assert.Equal("250", scene.CoinText);

        var coins = scene.World.CreateEntity("player").AddComponent<CoinCounter>();
        coins.progressUpdate = scene.Hud.Coins.UpdateWithAdditionalText;
        for (int i = 0; i < 4; i++)
            coins.TakeCoin();
        Assert.Equal("250+(4)", scene.CoinText);

        // Spending drops the bracket from the text but does not reset the level's counter, which
        // is why the next coin shows (5) and not (1).
        scene.Wallet.Spend(10);
        Assert.Equal("240", scene.CoinText);

        coins.TakeCoin();
        Assert.Equal("240+(5)", scene.CoinText);

        scene.Hud.Coins.UpdateText();
        Assert.Equal("240", scene.CoinText);
    }

    [Fact]
    public void Coins_built_before_the_wallet_loads_follow_the_load()
    {
        var world = new World(seed: 1, WorldServices.InMemory());
        world.Prefs.SetInt(CoinManager.CoinKey, 120);
        Entity walletEntity = world.CreateEntity("wallet");
        // The entity is switched off before the wallet is added, so the HUD is built on a wallet
        // that has not loaded its 120 yet.
        walletEntity.SetActive(false);
        var wallet = walletEntity.AddComponent<CoinManager>();
        HudControllers hud = HudBuilder.Build(world, world.CreateEntity("canvas").AddComponent<Canvas>().Entity, wallet, HudSprites.From(ShippedGame.Assets.Sprites));

        walletEntity.SetActive(true);
        hud.Coins.UpdateWithAdditionalText(3);

        Assert.Equal("120+(3)", hud.Coins.coinText.text);
    }

    [Fact]
    public void Coins_a_gone_hud_no_longer_listens_to_the_wallet()
    {
        var scene = new HudScene(balance: 5);
        scene.Hud.Coins.Entity.Parent!.Destroy();
        // Destroying the HUD takes effect over a frame, so one is run before the wallet changes. A
        // row still listening would then show 6.
        scene.Runner.Step();

        scene.Wallet.Add(1);

        Assert.Equal("5", scene.CoinText);
    }

    [Fact]
    public void Crystals_start_empty_and_count_up_against_the_levels_target()
    {
        var scene = new HudScene();
        var crystals = scene.World.CreateEntity("player").AddComponent<CristallCounter>();
        crystals.progressUpdate = scene.Hud.Cristall.UpdateProgress;
        Slider bar = scene.Hud.Cristall.progressSlider;

        scene.Hud.Cristall.InitProgress(5);
        Assert.Equal(("0/5", 0f), (scene.CrystalText, bar.normalizedValue));

        crystals.TakeCristall();
        crystals.TakeCristall();
        Assert.Equal(("2/5", 0.4f), (scene.CrystalText, bar.normalizedValue));
    }

    /// <summary>
    /// A target of 0 gives an empty bar rather than a division by zero, and 7 of 5 fills the bar to
    /// 1 while the text keeps the 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/0", 0f)]
    [InlineData(5, 7, "7/5", 1f)]
    [InlineData(4, 4, "4/4", 1f)]
    public void Crystals_the_text_shows_the_count_as_given_the_bar_stays_in_range(int need, int shown, string text, float share)
    {
        var scene = new HudScene();

        scene.Hud.Cristall.InitProgress(need);
        scene.Hud.Cristall.UpdateProgress(shown);

        Assert.Equal(text, scene.CrystalText);
        Assert.Equal(share, scene.Hud.Cristall.progressSlider.normalizedValue);
    }

    [Fact]
    public void Lives_show_the_count_and_ignore_a_negative_one()
    {
        var scene = new HudScene();
        var lives = scene.World.CreateEntity("player").AddComponent<LifeCounter>();
        lives.lifeSpendAction = scene.Hud.Life.UpdateProgress;

        scene.Hud.Life.InitProgress(lives.lifeCount);
        Assert.Equal("x3", scene.LifeText);

        lives.lifeCount = 1;
        lives.LifeSpend();
        Assert.Equal("x0", scene.LifeText);

        // A spend at zero must not take the count to -1: the life added at the end would then show
        // x0 instead of x1.
        lives.LifeSpend();
        scene.Hud.Life.UpdateProgress(-1);
        Assert.Equal("x0", scene.LifeText);

        lives.AddLife();
        Assert.Equal("x1", scene.LifeText);
    }
}
