using Runemaze.Platform;

namespace Runemaze.Game;

// Lives left; kept by the player entity across restarts and levels, renewed with a new player.
public sealed class LifeCounter : Component
{
    public delegate void LifeSpendAction(int count);

    public int lifeCount = 3;

    // One listener, replaced at every level start by the HUD's lives display.
    public LifeSpendAction? lifeSpendAction;

    // No floor: the death logic opens the game-over panel once the count reaches 0.
    public void LifeSpend()
    {
        lifeCount -= 1;
        lifeSpendAction?.Invoke(lifeCount);
    }

    // The extra life after a game over gives exactly one life back, however many were left.
    public void AddLife()
    {
        lifeCount = 1;
        lifeSpendAction?.Invoke(1);
    }
}
