using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// An auto-tile whose rules may also ask whether a neighbouring cell is empty (<see cref="Neighbor.Null"/>)
/// or holds any tile at all (<see cref="Neighbor.NotNull"/>), whatever tile that is.
/// </summary>
public abstract class PresenceRuleTile : RuleTileBase
{
    /// <summary>Authored with the tile; the game does not read it.</summary>
    public bool customField;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1034:Nested types should not be visible", Justification = "Rules name their codes through the tile's own Neighbor class.")]
    public new class Neighbor : RuleTileBase.Neighbor
    {
        public const int Null = 3;
        public const int NotNull = 4;

        protected Neighbor()
        {
        }
    }

    protected override bool RuleMatch(int neighbor, TileAsset? tile) => neighbor switch
    {
        Neighbor.NotNull => tile is not null,
        Neighbor.Null => tile is null,
        _ => base.RuleMatch(neighbor, tile),
    };
}
