using Runemaze.Platform;

namespace Runemaze.Game;

// Coins picked up in the level being played; they reach the wallet only from the victory panel.
public sealed class CoinCounter : Component
{
    public delegate void ProgressUpdate(int value);

    private int coinCurrentCount;

    // One listener, replaced at every level start by the HUD's coin display.
    public ProgressUpdate? progressUpdate;

    public int CoinCurrentCount => coinCurrentCount;

    public void TakeCoin()
    {
        coinCurrentCount += 1;
        progressUpdate?.Invoke(coinCurrentCount);
    }

    public void Clear() => coinCurrentCount = 0;

    // The doubled reward; the victory panel banks it at once, so no display needs to hear of it.
    public void DuplicateCoins() => coinCurrentCount = SaturatingMath.Add(coinCurrentCount, coinCurrentCount);
}
