/*
 * Checks how a MovableTile marker decides whom it serves: Player when its entity also carries a
 * Ledge, All otherwise. The decision is made each time the entity becomes active, so the tests
 * switch entities off and on and compare the type before and after.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class MovableTileTests
{
    [Fact]
    public void A_marker_beside_a_ledge_is_the_players_a_plain_one_is_for_everybody()
    {
        // The ledge's Ledge component is added after its marker; the type is still decided from it.
        TinyMaze maze = TinyMaze.Build(".L");
        Assert.Equal(MovableType.All, maze.MarkerAt(0, 0).MovableType);
        Assert.Equal(MovableType.Player, maze.MarkerAt(1, 0).MovableType);
    }

    [Fact]
    public void Re_enabling_decides_the_type_again()
    {
        TinyMaze maze = TinyMaze.Build(".");
        MovableTile marker = maze.MarkerAt(0, 0);

        // A type set by hand lasts only until the next activation, which decides afresh from the
        // components and puts All back.
        marker.MovableType = MovableType.Player;
        Assert.Equal(MovableType.Player, marker.MovableType);
        marker.Entity.SetActive(false);
        marker.Entity.SetActive(true);

        Assert.Equal(MovableType.All, marker.MovableType);
    }

    [Fact]
    public void A_marker_on_an_inactive_entity_decides_when_it_first_becomes_active()
    {
        var world = new World(seed: 1);
        Entity e = world.CreateEntity("cell");
        e.SetActive(false);
        MovableTile marker = e.AddComponent<MovableTile>();
        // All is set first so that the Player found at the end can only come from the decision
        // made at activation, by which time the Ledge is present.
        marker.MovableType = MovableType.All;
        e.AddComponent<Ledge>();

        e.SetActive(true);

        Assert.Equal(MovableType.Player, marker.MovableType);
    }
}
