using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The built store: the store itself, its panel entity and the pieces a player reads and presses.</summary>
public sealed record StorePanel(Store Store, Entity Panel, ShopItemUIDescription Details, Button Close, Text Balance, Text Hint);
