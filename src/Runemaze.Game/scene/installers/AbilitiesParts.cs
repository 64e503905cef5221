namespace Runemaze.Game;

/// <summary>The owned abilities, the ability bar and the shared ability assets made from the content.</summary>
public sealed record AbilitiesParts(AbilitySystem Abilities, AbilityUIController Bar, IReadOnlyList<AbilityBase> Catalogue);
