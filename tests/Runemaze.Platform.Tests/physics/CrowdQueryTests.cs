/*
 * Checks that a dense crowd of enemy triggers changes neither the answers of raycasts on other
 * layers nor the number of contact tests. Pack lays the crowd along a line. The ray test runs with
 * no crowd and with 300, holding both to the same expected hits, and the contact test compares the
 * ContactTests counter across steps.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// A pack of triggers on one layer, many to a cell, in the way of queries that ask for other layers:
// the answers are those without the pack, and the pack is not looked at for them.
public sealed class CrowdQueryTests
{
    private readonly PhysicsScene _scene = new();

    private Physics2D Physics => _scene.Physics;

    /// <summary>
    /// Spreads the circles evenly with both ends included. Math.Max keeps a pack of one from
    /// dividing by zero, and a count of zero adds nothing.
    /// </summary>
    private void Pack(int count, Vec2 from, Vec2 to)
    {
        for (int i = 0; i < count; i++)
            _scene.Circle($"enemy{i}", Vec2.Lerp(from, to, i / (float)Math.Max(count - 1, 1)), 0.3f, trigger: true, layer: TestLayers.Enemy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void A_ray_through_a_pack_on_another_layer_hits_what_it_would_without_it(int crowd)
    {
        Pack(crowd, new Vec2(1f, 0.5f), new Vec2(6f, 0.5f));
        _scene.Tiles(Vec2.Zero, new CellPos(0, 0), "........#.");
        _scene.Box("pillar", new Vec2(7.5f, 0.5f), new Vec2(0.5f, 0.5f), layer: TestLayers.Hedge);
        _scene.Circle("player", new Vec2(4.5f, 0.5f), 0.35f, trigger: true, layer: TestLayers.Player);
        _scene.Step();
        Vec2 from = new(0.5f, 0.5f);

        // The pillar's near face is at x = 7.25, so the distance from 0.5 is 6.75, ahead of the
        // wall cell that begins at x = 8.
        Assert.True(Physics.Raycast(from, Vec2.UnitX, 20f, LayerSet.Of(TestLayers.Wall, TestLayers.Hedge), out RaycastHit hit));
        Assert.Equal("pillar", hit.Collider!.Name);
        Assert.Equal(6.75f, hit.Distance, 1e-5f);
        Assert.True(Physics.Raycast(from, Vec2.UnitX, 20f, LayerSet.Of(TestLayers.Wall), out hit));
        Assert.Equal(new CellPos(8, 0), hit.Cell);
        Assert.True(Physics.Raycast(from, Vec2.UnitX, 20f, LayerSet.Of(TestLayers.Player, TestLayers.Wall), hitTriggers: true, out hit));
        Assert.Equal("player", hit.Collider!.Name);
        Assert.False(Physics.Raycast(from, Vec2.UnitX, 20f, LayerSet.Of(TestLayers.Default), out _));
        // This is the control: the pack does lie in the ray's way, and is hit as soon as its own
        // layer is asked for.
        Assert.Equal(crowd > 0, Physics.Raycast(from, Vec2.UnitX, 20f, LayerSet.Of(TestLayers.Enemy), hitTriggers: true, out _));
    }

    [Fact]
    public void A_pack_that_meets_only_the_player_touches_it_and_tests_nothing_else()
    {
        Physics.LayerPairs.Set(TestLayers.Enemy, TestLayers.Enemy, false);
        Pack(100, new Vec2(2.5f, 0.5f), new Vec2(2.6f, 0.5f));
        CircleCollider player = _scene.Circle("player", new Vec2(10.5f, 0.5f), 0.35f, trigger: true, layer: TestLayers.Player);
        _scene.Step();
        long tested = Physics.ContactTests;

        // The pack shuffles in its cells with the player far off: nothing is near enough to test.
        for (int step = 0; step < 3; step++)
        {
            // Three moves of 0.01 leave the pack between about 2.53 and 2.63, still some eight
            // units from the player.
            foreach (Entity e in _scene.World.Roots.Where(static e => e.Name.StartsWith("enemy", StringComparison.Ordinal)))
                e.Position += new Vec3(0.01f, 0f, 0f);
            _scene.Step();
        }
        Assert.Equal(tested, Physics.ContactTests);
        Assert.Empty(_scene.Journal);

        player.Entity.Position = new Vec3(2.5f, 0.5f, 0f);
        _scene.Step();
        // The farthest enemy is about 0.13 away, well within the combined radius of 0.65, so all
        // 100 touch. Both sides of a contact write to the journal, which makes 200 lines.
        Assert.Equal(100, Physics.ContactCount);
        Assert.Equal(200, _scene.Journal.Count);
        Assert.Equal("enemy0<-player", _scene.Journal[0]);

        player.Entity.Position = new Vec3(10.5f, 0.5f, 0f);
        _scene.Step();
        Assert.Equal(0, Physics.ContactCount);
    }
}
