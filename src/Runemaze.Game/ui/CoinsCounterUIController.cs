using Runemaze.Platform;

namespace Runemaze.Game;

// The HUD's coins: the wallet, with the coins picked up in the level appended while it is played.
public sealed class CoinsCounterUIController : Component
{
    public Text coinText = null!;
    public CoinManager coinManager = null!;

    protected override void OnCreate()
    {
        coinManager.OnCoinUpdate += UpdateText;
        UpdateText();
    }

    // The wallet outlives the HUD only when the HUD is torn down on its own; it must not keep
    // writing into a text that is gone.
    protected override void OnDestroy()
    {
        if (coinManager is not null)
            coinManager.OnCoinUpdate -= UpdateText;
    }

    // Any wallet change drops the level's coins from the text until the next coin is picked up.
    public void UpdateText()
    {
        Span<char> text = stackalloc char[HudText.MaxLength];
        coinText.SetChars(text[..HudText.WriteNumber(text, coinManager.CoinAllCount)]);
    }

    public void UpdateWithAdditionalText(int addtionalCoin)
    {
        Span<char> text = stackalloc char[HudText.MaxLength];
        coinText.SetChars(text[..HudText.WriteCoinsWithLevel(text, coinManager.CoinAllCount, addtionalCoin)]);
    }
}
