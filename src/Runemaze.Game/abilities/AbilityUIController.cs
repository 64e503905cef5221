using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The ability bar: one button per owned ability, newest first, three at most. Every level start
/// stops the running uses and drains, then (after a launch or restart) rebuilds fresh, enabled
/// buttons, so each owned ability can be used once per attempt; a game over wipes bar and abilities.
/// </summary>
public sealed class AbilityUIController : Component, ILevelListener
{
    public AbilitySystem abilitySystem = null!;
    public Template<AbilityButton> abilityButtonPref = null!;
    public readonly List<AbilityButton> abilityButtonsList = [];
    // The plates drawn behind the buttons, one per slot from the left.
    public List<Entity> slotPlates = [];

    // Every ability added from now on (a purchase, the tutorial's gift) gets its button at once, and
    // a rebound key shows on the buttons at once.
    protected override void OnStart()
    {
        abilitySystem.OnAdd += InitButton;
        World.Input.Bindings.Changed += Arrange;
    }

    protected override void OnDestroy()
    {
        abilitySystem.OnAdd -= InitButton;
        World.Input.Bindings.Changed -= Arrange;
    }

    public void InitButtons()
    {
        Clear();
        foreach (AbilityBase ability in abilitySystem.activeAbilities)
            InitButton(ability);
    }

    public void InitButton(AbilityBase ability)
    {
        AbilityButton button = World.Clone(abilityButtonPref, Entity);
        button.Init(ability, abilitySystem);
        abilityButtonsList.Insert(0, button);
        if (abilityButtonsList.Count > AbilitySystem.MaxOwned)
        {
            abilityButtonsList[AbilitySystem.MaxOwned].Entity.Destroy();
            abilityButtonsList.RemoveAt(AbilitySystem.MaxOwned);
        }
        Arrange();
    }

    /// <summary>The button in slot k of the bar (0 the leftmost, pressed by the first key), if any.</summary>
    public AbilityButton? ButtonInSlot(int slot) =>
        slot >= 0 && slot < abilityButtonsList.Count ? abilityButtonsList[abilityButtonsList.Count - 1 - slot] : null;

    // The bar shows its children in creation order, the oldest at the left: the newest button
    // joins at the right and a fourth one pushes out the leftmost.
    private void Arrange()
    {
        int count = abilityButtonsList.Count;
        for (int slot = 0; slot < slotPlates.Count; slot++)
        {
            slotPlates[slot].SetActive(slot < count);
            if (slotPlates[slot].GetComponent<UiRectangle>() is { } plate)
                plate.anchoredPosition = AbilityBarBuilder.SlotPosition(slot, count);
        }
        for (int slot = 0; slot < count; slot++)
        {
            AbilityButton button = ButtonInSlot(slot)!;
            if (button.GetComponent<UiRectangle>() is { } rect)
                rect.anchoredPosition = AbilityBarBuilder.SlotPosition(slot, count);
            // The player's own keys: the bindings as they are now.
            ControlBindings bindings = World.Input.Bindings;
            GameAction action = AbilityHotkeys.Actions[slot];
            if (button.keyText is not null)
                button.keyText.text = ControlNames.Of(bindings.KeyAt(action, 0));
            if (button.padText is not null)
                button.padText.text = ControlNames.Of(bindings.ButtonOf(action));
        }
    }

    public void Clear()
    {
        foreach (AbilityButton button in abilityButtonsList)
            button.Entity.Destroy();
        abilityButtonsList.Clear();
        Arrange();
    }

    public void FullDestroy()
    {
        Clear();
        abilitySystem.DeleteAbilities();
    }

    /// <summary>Drops every pending end of a use and every drain; the buttons stay as they are.</summary>
    public void StopAllAbilities()
    {
        abilitySystem.StopAllUses();
        foreach (AbilityButton button in abilityButtonsList)
            button.AbilityUseStop();
    }

    void ILevelListener.BeforePlayerInitiate(GameManager gameManager) => StopAllAbilities();

    void ILevelListener.NextLevelLaunched(GameManager gameManager) => InitButtons();

    void ILevelListener.LevelRestarted(GameManager gameManager) => InitButtons();

    void ILevelListener.LevelChosen(GameManager gameManager) => InitButtons();

    void ILevelListener.GameWentOver(GameManager gameManager) => FullDestroy();
}
