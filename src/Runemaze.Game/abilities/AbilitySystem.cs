using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The owned abilities (three at most, the newest pushing out the last once full) and the timing of
/// each use: on at once, off after the ability's duration of game time. Lives on the game manager's
/// entity, where the tutorial finds it to hand out its gift.
/// </summary>
public sealed class AbilitySystem : Component
{
    public const int MaxOwned = 3;

    public required GameManager gameManager;
    public readonly List<AbilityBase> activeAbilities = [];
    // The uses under way, one entry per use, for what shows them (the coat's see-through player).
    private readonly List<AbilityBase> _running = [];

    // Holds an empty handler, so raising it without listeners is safe.
    public event Action<AbilityBase> OnAdd = static _ => { };

    // Raised at every use, for the records' count of abilities used in a run; holds an empty handler too.
    public event Action<AbilityBase> OnUse = static _ => { };

    /// <summary>Owns one more use of the ability (the same asset may be owned several times), then tells the bar.</summary>
    public void AddAbility(AbilityBase ability)
    {
        ArgumentNullException.ThrowIfNull(ability);
        if (activeAbilities.Count < MaxOwned)
        {
            activeAbilities.Add(ability);
        }
        else
        {
            activeAbilities.Insert(0, ability);
            activeAbilities.RemoveAt(activeAbilities.Count - 1);
        }
        OnAdd(ability);
    }

    public void DeleteAbilities() => activeAbilities.Clear();

    /// <summary>One use: the effect at once, its end after the ability's duration (frozen with the time scale).</summary>
    public void ActivateAbility(AbilityBase ability)
    {
        ArgumentNullException.ThrowIfNull(ability);
        ability.abilitySystem = this;
        StartRoutine(DurationalDeativate(ability));
        OnUse(ability);
    }

    /// <summary>How many uses are under way (the sounds hear one start and one end by it).</summary>
    public int UsesUnderWay => _running.Count;

    /// <summary>Whether a use of an ability of this kind is under way.</summary>
    public bool IsRunning<T>() where T : AbilityBase
    {
        foreach (AbilityBase ability in _running)
        {
            if (ability is T)
                return true;
        }
        return false;
    }

    /// <summary>Drops every use under way without its end, as a level start does.</summary>
    public void StopAllUses()
    {
        StopAllRoutines();
        _running.Clear();
    }

    // A level start stops this routine, and with it the end of the use.
    private IEnumerator<Wait> DurationalDeativate(AbilityBase ability)
    {
        _running.Add(ability);
        ability.ActivateAbility();
        yield return Wait.ForSeconds(ability.abilityActivetime);
        _running.Remove(ability);
        ability.DeactivateAbility();
    }
}
