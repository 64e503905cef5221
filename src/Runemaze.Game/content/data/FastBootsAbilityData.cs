namespace Runemaze.Game.Content;

/// <summary>Faster boots: enemies' speed is divided by decraseSpeedCount while the ability lasts.</summary>
public sealed record FastBootsAbilityData : AbilityData
{
    public float decraseSpeedCount { get; set; } = 2.0f;
}
