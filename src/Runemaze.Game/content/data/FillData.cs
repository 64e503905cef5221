namespace Runemaze.Game.Content;

/// <summary>The random coin and crystal fill of a dungeon: the chance that a filled cell gets a coin rather than a crystal.</summary>
public sealed record FillData
{
    public required float coinFillPercent { get; init; }
}
