/*
 * Carries one layer's accepted objects in file order, without refused ones.
 */
namespace Runemaze.Game.Content;

public sealed record TiledObjectLayer(int Id, string Name, IReadOnlyList<TiledObject> Objects);
