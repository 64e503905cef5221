namespace Runemaze.Game;

/// <summary>The store and its panel, as the store's installer built them.</summary>
public sealed record StoreParts(StorePanel Store);
