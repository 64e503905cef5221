namespace Runemaze.Game;

/// <summary>More seconds on the level's countdown before the enemies rage; they stay when the use ends.</summary>
public sealed class RageTimerIncraseAbility : AbilityBase
{
    public float addtitonalTime = 10.0f;

    public override void ActivateAbility()
    {
        base.ActivateAbility();
        Manager.timer.AddTime(addtitonalTime);
    }
}
