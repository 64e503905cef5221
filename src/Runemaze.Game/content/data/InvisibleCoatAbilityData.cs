namespace Runemaze.Game.Content;

/// <summary>The invisibility coat: enemies stop seeing the player while it lasts.</summary>
public sealed record InvisibleCoatAbilityData : AbilityData;
