using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// A timed power the player owns and triggers from the ability bar. One asset is shared by the
/// store's catalogue, the owned list and the buttons, so what changes at run time (whether it can
/// be bought, the system running it) lives on that one object.
/// </summary>
public abstract class AbilityBase : DataAsset
{
    public const string ActivateLogLine = "Test";

    public string abilityName = "";
    public string abilityDescription = "";
    public float abilityActivetime;
    public int cost = 10;
    public Sprite? abilitySprite;
    protected bool isAblitiyUsed;
    // Kept by the store: whether the balance covers the price right now.
    public bool canBuy = true;
    // Set just before each use; the kinds reach the game manager through it.
    public AbilitySystem? abilitySystem;

    public virtual void ActivateAbility()
    {
        isAblitiyUsed = true;
        abilitySystem?.World.Log.Write(ActivateLogLine);
    }

    public virtual void DeactivateAbility() => isAblitiyUsed = false;

    protected GameManager Manager =>
        abilitySystem?.gameManager ?? throw new InvalidOperationException($"Ability '{abilityName}' is used without an ability system.");
}
