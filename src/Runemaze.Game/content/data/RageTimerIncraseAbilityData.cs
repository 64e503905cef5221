namespace Runemaze.Game.Content;

/// <summary>Extra time: addtitonalTime seconds are added to the level's countdown.</summary>
public sealed record RageTimerIncraseAbilityData : AbilityData
{
    public float addtitonalTime { get; set; } = 10.0f;
}
