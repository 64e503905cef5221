using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// A tutorial level's own script: hands the level's steps to the scene's tutorial manager and starts
/// it when the level starts (a restarted level starts it again at the step that was on screen),
/// moves on once when every crystal of the level is collected, and offers the actions a step's start
/// event may name: the next step, and the gift of an ability.
/// </summary>
public sealed class TutorialLocalScenario : Component
{
    // The gift of TakeAbility; found by its name among the scene's abilities when the script starts.
    public AbilityBase? abilityBase;
    public string? abilityName;
    public List<TutorialStep> tutorialSteps = [];
    private TutorialManager? tutorialManager;
    private bool isCollected;
    private readonly List<TutorialTrigger> _triggers = [];

    internal TutorialManager? Manager => tutorialManager;

    protected override void OnStart()
    {
        tutorialManager = World.Singletons.Get<TutorialManager>()
            ?? throw new InvalidOperationException("A tutorial level needs the scene's tutorial manager, and there is none.");
        ArmWithTriggers();
        if (abilityBase is null && abilityName is not null)
            abilityBase = tutorialManager.abilityCatalogue.FirstOrDefault(a => a.abilityName == abilityName);
        tutorialManager.tutorialSteps.Clear();
        tutorialManager.tutorialSteps.AddRange(tutorialSteps);
        tutorialManager.InitTutorial();
    }

    protected override void OnUpdate()
    {
        // A level left this frame (the tutorial just ended) is still here until the frame is over.
        if (!isCollected && !Entity.IsDestroyed)
            CollectAllShades();
    }

    /// <summary>Moves the tutorial on once, the first time the player holds every crystal of the level.</summary>
    public void CollectAllShades()
    {
        if (tutorialManager?.gameManager.CurrentPlayerController is not { IsAlive: true } player)
            return;
        if (!player.CristallCounter.IsEverytingCollected)
            return;
        player.StopMovement(false);
        tutorialManager.NextStep();
        isCollected = true;
        player.StartMovement();
    }

    public void NextStep() => tutorialManager?.NextStep();

    /// <summary>Gives the player the level's ability, with its button; the same gift twice is owned twice.</summary>
    public void TakeAbility()
    {
        AbilitySystem system = tutorialManager?.gameManager.GetComponent<AbilitySystem>()
            ?? throw new InvalidOperationException("The tutorial gives an ability, and the game manager has no ability system.");
        system.AddAbility(abilityBase
            ?? throw new InvalidOperationException($"The tutorial gives the ability \"{abilityName}\", which the game does not have."));
    }

    // Each trigger area of the level says which step arms it.
    private void ArmWithTriggers()
    {
        _triggers.Clear();
        Entity.GetComponentsInChildren(_triggers);
        foreach (TutorialTrigger trigger in _triggers)
        {
            if (trigger.step >= 0 && trigger.step < tutorialSteps.Count)
                tutorialSteps[trigger.step].tutorialTrigger = trigger;
        }
        _triggers.Clear();
    }
}
