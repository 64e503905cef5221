using System.Text.Json.Serialization;

namespace Runemaze.Game.Content;

/// <summary>An ability as authored; "kind" picks the subtype and with it the extra fields allowed.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(FastBootsAbilityData), "boots")]
[JsonDerivedType(typeof(InvisibleCoatAbilityData), "coat")]
[JsonDerivedType(typeof(RageTimerIncraseAbilityData), "time")]
public abstract record AbilityData
{
    public required string abilityName { get; init; }

    public required string abilityDescription { get; init; }

    public required float abilityActivetime { get; init; }

    public int cost { get; set; } = 10;

    /// <summary>Sprite name of the icon, as the art names it under content/sprites.</summary>
    public required string abilitySprite { get; init; }
}
