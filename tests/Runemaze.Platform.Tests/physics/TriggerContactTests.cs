/*
 * Checks when colliders begin and end contact, in what order both sides are told, and how much
 * testing that costs. Tests place shapes in a PhysicsScene, move or switch entities directly, then
 * call Step, since contacts are worked out only there. Each new contact adds two entries to the
 * shared Journal, one for each side, with the earlier created collider's entry first. The expected
 * lists depend on that order, so changing the order in which shapes are created changes the
 * results.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class TriggerContactTests
{
    private readonly PhysicsScene _scene = new();

    private List<string> Journal => _scene.Journal;

    /// <summary>
    /// Sets the entity's position outright, with no travel between; the change reaches the contacts
    /// at the next step.
    /// </summary>
    private static void MoveTo(Collider c, float x, float y) => c.Entity.Position = new Vec3(x, y, 0f);

    [Fact]
    public void Entering_fires_once_on_both_sides_until_the_overlap_ends_and_begins_again()
    {
        _scene.Box("coin", new Vec2(0f, 0f), new Vec2(0.5f, 0.5f), trigger: true);
        CircleCollider player = _scene.Circle("player", new Vec2(3f, 0f), 0.4f);
        _scene.Step();
        Assert.Empty(Journal);

        // The coin's right edge is at 0.25 and the player's centre at 0.5, so the gap of 0.25 is
        // less than the radius 0.4.
        MoveTo(player, 0.5f, 0f);
        _scene.Step();
        Assert.Equal(["coin<-player", "player<-coin"], Journal);

        // Moving about inside, or standing still, is the same contact.
        MoveTo(player, 0.2f, 0.1f);
        _scene.Step(3);
        Assert.Equal(2, Journal.Count);
        Assert.Equal(1, _scene.Physics.ContactCount);

        // From 1.5 the gap to the coin is 1.25, so the contact ends. Leaving writes no entry, so
        // the journal ends with four entries, two for each time the player came in.
        MoveTo(player, 1.5f, 0f);
        _scene.Step();
        Assert.Equal(0, _scene.Physics.ContactCount);
        MoveTo(player, 0.5f, 0f);
        _scene.Step();
        Assert.Equal(["coin<-player", "player<-coin", "coin<-player", "player<-coin"], Journal);
    }

    [Fact]
    public void Colliders_placed_overlapping_fire_once_at_the_first_step()
    {
        // Both are triggers here, and such a pair is in contact just as a trigger and a solid are.
        _scene.Box("lava", Vec2.Zero, Vec2.One, trigger: true);
        _scene.Circle("player", new Vec2(0.1f, 0f), 0.4f, trigger: true);
        _scene.Step(5);
        Assert.Equal(["lava<-player", "player<-lava"], Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reactivating_while_overlapping_is_a_new_contact(bool inTheSameFrame)
    {
        BoxCollider lava = _scene.Box("lava", Vec2.Zero, Vec2.One, trigger: true);
        _scene.Circle("player", Vec2.Zero, 0.4f, trigger: true);
        _scene.Step();
        // Clears the first contact's entries, so what is left at the end can only come from the
        // reactivation.
        Journal.Clear();

        lava.Entity.SetActive(false);
        // With inTheSameFrame no step ever sees the lava inactive, yet the contact must still
        // start anew. Comparing only the overlaps before and after would miss this.
        if (!inTheSameFrame)
            _scene.Step(2);
        lava.Entity.SetActive(true);
        _scene.Step();
        Assert.Equal(["lava<-player", "player<-lava"], Journal);
    }

    [Fact]
    public void Disabled_collider_has_no_contacts_and_hears_nothing()
    {
        CircleCollider player = _scene.Circle("player", new Vec2(5f, 0f), 0.4f);
        player.Enabled = false;
        _scene.Box("coin", Vec2.Zero, Vec2.One, trigger: true);
        MoveTo(player, 0f, 0f);
        _scene.Step();
        Assert.Empty(Journal);

        player.Enabled = true;
        _scene.Step();
        // The player was enabled last but comes first, because the order follows creation and not
        // enabling.
        Assert.Equal(["player<-coin", "coin<-player"], Journal);
    }

    [Fact]
    public void Destroyed_collider_ends_its_contacts()
    {
        BoxCollider coin = _scene.Box("coin", Vec2.Zero, Vec2.One, trigger: true);
        _scene.Circle("player", Vec2.Zero, 0.4f);
        _scene.Step();
        Assert.Equal(1, _scene.Physics.ContactCount);
        coin.Entity.Destroy();
        _scene.Step();
        Assert.Equal(0, _scene.Physics.ContactCount);
        // The count of colliders drops as well, so the destroyed one is gone from the physics and
        // not merely out of contact.
        Assert.Equal(1, _scene.Physics.ColliderCount);
    }

    [Fact]
    public void Two_solids_are_never_in_contact()
    {
        _scene.Box("wall", Vec2.Zero, Vec2.One);
        _scene.Circle("player", Vec2.Zero, 0.4f);
        _scene.Step();
        Assert.Empty(Journal);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0f, 1f)]
    [InlineData(7.5f, -3.5f, 1f, 0f)]
    [InlineData(7.5f, -3.5f, 0f, 1f)]
    public void Tiles_edge_to_edge_in_a_row_or_a_column_do_not_touch_each_other(float x, float y, float stepX, float stepY)
    {
        // All three are triggers, so any contact between neighbours would be logged. Boxes of size
        // 1 placed 1 apart share an edge, for example at x = 8 between centres 7.5 and 8.5, and a
        // shared edge is not an overlap.
        for (int i = 0; i < 3; i++)
            _scene.Box($"lava{i}", new Vec2(x + (i * stepX), y + (i * stepY)), Vec2.One, trigger: true);
        _scene.Step();
        Assert.Empty(Journal);
    }

    /// <summary>
    /// Both boxes have half size 0.5, so they overlap only if the centres are less than 1 apart on
    /// both axes. An offset of 0.99 counts, while 1 on either axis only touches.
    /// </summary>
    [Theory]
    [InlineData(10.6f, 10.6f, true)]
    [InlineData(9.1f, 10f, true)]
    [InlineData(10f, 10.99f, true)]
    [InlineData(11f, 10f, false)]
    [InlineData(10f, 11f, false)]
    [InlineData(10f, 9f, false)]
    [InlineData(11f, 11f, false)]
    public void Boxes_away_from_the_origin_touch_only_when_they_truly_overlap(float x, float y, bool touch)
    {
        _scene.Box("lava", new Vec2(10f, 10f), Vec2.One, trigger: true);
        _scene.Box("player", new Vec2(x, y), Vec2.One);
        _scene.Step();
        Assert.Equal(touch ? ["lava<-player", "player<-lava"] : [], Journal);
    }

    [Fact]
    public void Static_pairs_are_not_tested_again()
    {
        // Boxes of size 1 spaced 0.5 apart each overlap the next one, so the first step has real
        // pairs to test. ContactTests keeps a running total, and an unchanged value means that no
        // pair was tested again.
        for (int i = 0; i < 20; i++)
            _scene.Box($"lava{i}", new Vec2(i * 0.5f, 0f), Vec2.One, trigger: true);
        _scene.Step();
        long afterFirst = _scene.Physics.ContactTests;
        Assert.True(afterFirst > 0);

        _scene.Step(10);
        Assert.Equal(afterFirst, _scene.Physics.ContactTests);

        // A mover far from them is tested against nothing near it only.
        CircleCollider player = _scene.Circle("player", new Vec2(0f, 50f), 0.4f);
        _scene.Step();
        MoveTo(player, 0.5f, 50f);
        _scene.Step();
        Assert.Equal(afterFirst, _scene.Physics.ContactTests);
    }

    [Fact]
    public void Moving_parent_moves_its_child_collider()
    {
        _scene.Box("coin", new Vec2(2f, 0f), new Vec2(0.5f, 0.5f), trigger: true);
        Entity player = _scene.World.CreateEntity("player");
        _scene.Circle("feet", Vec2.Zero, 0.3f, parent: player);
        _scene.Step();
        // Only the parent is written to; the child collider must follow it onto the coin.
        player.Position = new Vec3(2f, 0f, 0f);
        _scene.Step();
        Assert.Equal(["coin<-feet", "feet<-coin"], Journal);
    }

    [Fact]
    public void Several_entries_in_one_step_arrive_in_creation_order()
    {
        CircleCollider player = _scene.Circle("player", new Vec2(0f, 5f), 0.4f);
        _scene.Box("c", new Vec2(0.3f, 0f), Vec2.One, trigger: true);
        _scene.Box("a", new Vec2(-0.3f, 0f), Vec2.One, trigger: true);
        _scene.Box("b", Vec2.Zero, Vec2.One, trigger: true);
        _scene.Step();
        // The three boxes overlap one another and log their own contacts at the first step, so
        // these are cleared to leave only the player's.
        Journal.Clear();
        MoveTo(player, 0f, 0f);
        _scene.Step();
        // The player is the earliest created, so it leads each pair, and the pairs follow the
        // creation of the boxes: c, a, b. Neither names nor distance decide, as b lies nearest.
        Assert.Equal(["player<-c", "c<-player", "player<-a", "a<-player", "player<-b", "b<-player"], Journal);
    }

    /// <summary>
    /// In the first row the mover hops 0.2 a frame, from -0.1 to 0.1. The gate's half width of 0.05
    /// plus the radius of 0.01 reaches only 0.06, so both positions miss it and only the path
    /// between them crosses.
    /// </summary>
    public static TheoryData<bool, float, float> FastMovers => new()
    {
        // circle or box, starting x, frame length; no position seen at a step lies inside the gate
        { true, -0.9f, GameTime.FixedDeltaTime },
        { true, -0.97f, 1f / 60f },
        { false, -1.1f, GameTime.FixedDeltaTime },
        { false, -0.85f, 1f / 30f },
    };

    [Theory]
    [MemberData(nameof(FastMovers))]
    public void Fast_mover_crossing_a_thin_trigger_is_not_missed(bool circle, float startX, float frame)
    {
        // 0.1 wide: at 10 units per second a step of 0.02 s carries a mover twice across it.
        _scene.Box("gate", Vec2.Zero, new Vec2(0.1f, 2f), trigger: true);
        Collider mover = circle
            ? _scene.Circle("runner", new Vec2(startX, 0f), 0.01f)
            : _scene.Box("runner", new Vec2(startX, 0f), new Vec2(0.02f, 0.02f));
        mover.Entity.AddComponent(new Runner { velocity = new Vec2(10f, 0f) });
        for (int i = 0; i < 20; i++)
            _scene.World.Tick(frame);
        // Makes sure the mover really got past the gate; the contact must have been logged once
        // and ended by then.
        Assert.True(mover.Center.X > 1f);
        Assert.Equal(["gate<-runner", "runner<-gate"], Journal);
        Assert.Equal(0, _scene.Physics.ContactCount);
    }

    [Fact]
    public void Jumping_over_a_trigger_touches_nothing_on_the_way()
    {
        _scene.Box("coin", Vec2.Zero, Vec2.One, trigger: true);
        CircleCollider player = _scene.Circle("player", new Vec2(-5f, 0f), 0.4f);
        _scene.Step();
        // A hop of 10 units in one step counts as a jump and not as travel, so the coin in the
        // middle is not touched, unlike the gate crossed by the short hops of Runner.
        MoveTo(player, 5f, 0f);
        _scene.Step();
        Assert.Empty(Journal);
    }

    [Fact]
    public void Hook_that_hides_its_own_entity_still_lets_the_other_side_hear_and_showing_it_again_is_a_new_contact()
    {
        _scene.Circle("player", new Vec2(0f, 5f), 0.4f, trigger: true);
        BoxCollider coin = _scene.Box("coin", Vec2.Zero, Vec2.One, trigger: true);
        coin.GetComponent<ContactJournal>()!.OnEnterDo = _ => coin.Entity.SetActive(false);
        _scene.Step();
        // FindFirst is relied on to return the player's journal, the first one created, and moving
        // its entity brings the player onto the coin.
        _scene.World.FindFirst<ContactJournal>()!.Entity.Position = Vec3.Zero;
        _scene.Step();
        Assert.Equal(["player<-coin", "coin<-player"], Journal);
        Assert.Equal(0, _scene.Physics.ContactCount);

        // The hook is removed first, or the coin would hide itself again on the new contact. The
        // player has not moved, so showing the coin is enough to start one.
        coin.GetComponent<ContactJournal>()!.OnEnterDo = null;
        coin.Entity.SetActive(true);
        _scene.Step();
        Assert.Equal(["player<-coin", "coin<-player", "player<-coin", "coin<-player"], Journal);
    }

    [Fact]
    public void Hook_that_moves_the_other_is_seen_at_the_next_step()
    {
        _scene.Box("spawn", new Vec2(10f, 0f), Vec2.One, trigger: true);
        BoxCollider lava = _scene.Box("lava", Vec2.Zero, Vec2.One, trigger: true);
        CircleCollider player = _scene.Circle("player", new Vec2(0f, 5f), 0.4f);
        lava.GetComponent<ContactJournal>()!.OnEnterDo = other => MoveTo(other, 10f, 0f);
        _scene.Step();
        MoveTo(player, 0f, 0f);
        _scene.Step();
        // The player's side is still told about the lava, although the hook has moved the player
        // away. The contact with the spawn waits for the following step.
        Assert.Equal(["lava<-player", "player<-lava"], Journal);
        _scene.Step();
        Assert.Equal(["lava<-player", "player<-lava", "spawn<-player", "player<-spawn"], Journal);
    }

    /// <summary>
    /// Moves its entity once per frame by velocity times the frame time, so velocity is in units
    /// per second. At 10, a frame of 0.02 s gives 0.2 units.
    /// </summary>
    private sealed class Runner : Component
    {
        public Vec2 velocity;

        protected internal override void OnUpdate() =>
            Entity.Position += new Vec3(velocity * World.Time.DeltaTime, 0f);
    }
}
