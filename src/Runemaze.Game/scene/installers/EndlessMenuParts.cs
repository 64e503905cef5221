namespace Runemaze.Game;

/// <summary>The pause menu's endless entry; null in a scene without an endless dungeon.</summary>
public sealed record EndlessMenuParts(EndlessMenuEntry? Entry);
