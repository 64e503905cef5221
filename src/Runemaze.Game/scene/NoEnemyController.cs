namespace Runemaze.Game;

// The countdown's listener until the enemies have their controller: nothing rages yet.
internal sealed class NoEnemyController : IRageTarget
{
    public static readonly NoEnemyController Instance = new();

    public void RageModActivate()
    {
    }
}
