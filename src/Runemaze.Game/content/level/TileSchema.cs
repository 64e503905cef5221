namespace Runemaze.Game.Content;

/// <summary>The per-tile properties of a tileset that the game reads.</summary>
public static class TileSchema
{
    public static readonly IReadOnlyList<LevelPropertyRule> Tile =
    [
        new("walkable", LevelValueKind.Bool, LevelValue.Of(false)),
        new("ledge", LevelValueKind.Bool, LevelValue.Of(false)),
        new("collision", LevelValueKind.Text, Choices: ["Wall", "Hedge"]),
        new("ruleTile", LevelValueKind.Text, Choices: ["wall"]),
    ];
}
