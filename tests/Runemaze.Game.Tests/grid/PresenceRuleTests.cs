/*
 * Checks PresenceRule.Match, which answers true or false for the two codes that ask whether a
 * neighbouring cell is painted.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class PresenceRuleTests
{
    [Theory]
    [InlineData(PresenceRule.Null, false, true)]
    [InlineData(PresenceRule.Null, true, false)]
    [InlineData(PresenceRule.NotNull, false, false)]
    [InlineData(PresenceRule.NotNull, true, true)]
    public void EmptyAndAnyTile_MatchByTheNeighboursPresence(int code, bool painted, bool matches)
    {
        TileAsset? neighbour = painted ? new TileAsset { name = "floor" } : null;
        Assert.Equal(matches, PresenceRule.Match(code, neighbour));
    }

    /// <summary>
    /// Null means no verdict, as distinct from false, so the calling tile can apply its own
    /// matching to these codes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void OtherCodes_AreLeftToTheTile(int code) => Assert.Null(PresenceRule.Match(code, null));
}
