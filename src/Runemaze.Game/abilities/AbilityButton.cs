using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// One button of the ability bar. A press starts one use of its ability and disables the button
/// until the bar is rebuilt at the next level start; its fill drains from full to empty over the
/// ability's duration, following the physics steps.
/// </summary>
public sealed class AbilityButton : Component
{
    public const string UseEvent = "Level_ItemUse";
    public const string ItemNameParam = "ItemName";

    public Button? button;
    private AbilitySystem abilitySystemCurr = null!;
    private AbilityBase abilityBase = null!;
    public Image abilityTimerImage = null!;
    // The key and pad button that press it, written by the bar as it arranges its slots.
    public Text? keyText;
    public Text? padText;

    /// <summary>The image on the button's own entity, showing the ability's icon.</summary>
    public Image? image => GetComponent<Image>();

    public AbilityBase Ability => abilityBase;

    public bool IsUsable => button is { IsInteractable: true };

    public void Init(AbilityBase ability, AbilitySystem abilitySystem)
    {
        abilityTimerImage.fillAmount = 0f;
        abilitySystemCurr = abilitySystem;
        abilityBase = ability;
        if (image is { } icon)
            icon.sprite = ability.abilitySprite;
        button ??= GetComponent<Button>();
        button!.onClick.AddListener(AbilityUse);
    }

    // A click while the world stands still (the moment after a death) is no use, as a key press is not.
    private void AbilityUse()
    {
        if (World.Time.TimeScale <= 0f)
            return;
        World.Analytics.ReportEvent(UseEvent, AnalyticsParam.Text(ItemNameParam, abilityBase.abilityName));
        button!.interactable = false;
        abilitySystemCurr.ActivateAbility(abilityBase);
        StartRoutine(OnAbilityUsed());
    }

    /// <summary>The draining fill: its first pass runs inside the press, each later one after a physics step.</summary>
    public IEnumerator<Wait> OnAbilityUsed()
    {
        float activeTime = abilityBase.abilityActivetime;
        abilityTimerImage.fillAmount = 1f;
        float timer = 1f;
        bool first = true;
        while (true)
        {
            activeTime -= first ? World.Time.DeltaTime : GameTime.FixedDeltaTime;
            first = false;
            // A duration of 0 empties the fill at once instead of dividing by zero.
            timer = abilityBase.abilityActivetime > 0f ? Math.Clamp(activeTime / abilityBase.abilityActivetime, 0f, 1f) : 0f;
            abilityTimerImage.fillAmount = timer;
            yield return Wait.PhysicsStep;
            if (timer <= 0f)
                yield break;
        }
    }

    /// <summary>Stops the drain and empties the fill; the button stays disabled.</summary>
    public void AbilityUseStop()
    {
        StopAllRoutines();
        abilityTimerImage.fillAmount = 0f;
    }
}
