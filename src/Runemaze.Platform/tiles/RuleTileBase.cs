namespace Runemaze.Platform;

/// <summary>
/// An auto-tiling tile: its sprite in a cell is that of the first rule whose eight neighbour codes all
/// match the cells around it, else its default <see cref="TileAsset.sprite"/>. Code 0 matches anything;
/// the codes of <see cref="Neighbor"/> compare the neighbour with this tile, and a game tile adds codes
/// of its own (3 and up) by overriding <see cref="RuleMatch"/>.
/// </summary>
public partial class RuleTileBase : TileAsset
{
    /// <summary>Tried in order; the first that matches wins.</summary>
    public List<TileRule> rules = [];

    public override Sprite? GetSprite(TileLayer layer, CellPos cell) => MatchingRule(layer, cell)?.Sprite ?? sprite;

    /// <summary>The first rule that matches the neighbours of <paramref name="cell"/>, or null.</summary>
    public TileRule? MatchingRule(TileLayer layer, CellPos cell)
    {
        foreach (TileRule rule in rules)
        {
            if (Matches(rule, layer, cell))
                return rule;
        }
        return null;
    }

    private bool Matches(TileRule rule, TileLayer layer, CellPos cell)
    {
        IReadOnlyList<int> codes = rule.Neighbours;
        for (int i = 0; i < TileRule.NeighbourCount; i++)
        {
            int code = codes[i];
            if (code != Neighbor.DontCare && !RuleMatch(code, layer.GetTile(TileRule.NeighbourOf(cell, i))))
                return false;
        }
        return true;
    }

    /// <summary>Does <paramref name="neighbour"/> (null for an empty cell) satisfy <paramref name="code"/>? Codes this tile does not know match anything.</summary>
    protected virtual bool RuleMatch(int code, TileAsset? neighbour) => code switch
    {
        Neighbor.This => neighbour == this,
        Neighbor.NotThis => neighbour != this,
        _ => true,
    };
}
