namespace Runemaze.Game;

/// <summary>The endless dungeon's run; null in a scene built without one.</summary>
public sealed record EndlessParts(EndlessRun? Run);
