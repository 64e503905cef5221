/*
 * Sets out the normal life of entities and components: when each hook runs, in what order, and
 * what lookups and positions return meanwhile. Create and enable run as soon as a component is
 * added to an active entity, while start, update and the final removal wait for Tick. The tests
 * read the order from a journal shared by the recorders that Add makes, and some clear it first to
 * look at a single frame.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class LifecycleTests
{
    private readonly World _world = new(seed: 1);
    private readonly List<string> _journal = [];

    private HookRecorder Add(Entity entity, string label)
    {
        var r = new HookRecorder { Journal = _journal, Label = label };
        return entity.AddComponent(r);
    }

    [Fact]
    public void Active_entity_creates_and_enables_at_once_starts_only_in_the_next_tick()
    {
        Add(_world.CreateEntity("a"), "a");
        Assert.Equal(["a.create", "a.enable"], _journal);

        _world.Tick(0.016f);
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.update"], _journal);
    }

    [Fact]
    public void Inactive_entity_defers_creation_until_first_active()
    {
        Entity e = _world.CreateEntity("a");
        e.SetActive(false);
        Add(e, "a");
        // A tick while inactive must not make up for the missing hooks.
        _world.Tick(0.016f);
        Assert.Empty(_journal);

        e.SetActive(true);
        e.SetActive(false);
        e.SetActive(true);
        // Create runs once, at the first activation, while enable and disable follow each switch.
        // Start still waits for a tick.
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.enable"], _journal);
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.enable", "a.start", "a.update"], _journal);
    }

    [Fact]
    public void Component_created_in_an_update_does_not_update_in_the_same_frame()
    {
        HookRecorder parent = Add(_world.CreateEntity("p"), "p");
        parent.OnUpdateDo = self =>
        {
            // The second tick is frame 2. The new component is created and enabled within it, then
            // starts and updates in frame 3, its start coming before any update of that frame.
            if (_world.Time.FrameCount == 2)
                Add(_world.CreateEntity("c"), "c");
        };
        _world.Tick(0.016f);
        _world.Tick(0.016f);
        _world.Tick(0.016f);
        Assert.Equal(
            ["p.create", "p.enable", "p.start", "p.update", "p.update", "c.create", "c.enable", "c.start", "p.update", "c.update"],
            _journal);
    }

    [Fact]
    public void Component_created_in_a_start_hook_starts_after_that_hook_returns_before_the_first_update()
    {
        HookRecorder a = Add(_world.CreateEntity("a"), "a");
        // The marker shows that b's start is not nested inside a's: b is picked up later in the
        // same round of starts, before updates begin.
        a.OnStartDo = _ =>
        {
            Add(_world.CreateEntity("b"), "b");
            _journal.Add("a.start-returns");
        };
        _world.Tick(0.016f);
        Assert.Equal(
            ["a.create", "a.enable", "a.start", "b.create", "b.enable", "a.start-returns", "b.start", "a.update", "b.update"],
            _journal);
    }

    [Fact]
    public void Clone_builds_the_whole_tree_before_hooks_parents_first()
    {
        var template = new Template<HookRecorder>("root", root =>
        {
            HookRecorder r = Add(root, "root");
            Entity child = root.World.CreateEntity("child", root);
            Add(child, "child");
            Add(root, "root2");
            // Hooks are held back while the template builds, so a create hook can count on finding
            // the finished tree.
            Assert.Empty(_journal);
            return r;
        });
        HookRecorder clone = _world.Clone(template, null, new Vec3(2, 3, 0));
        // Creation finishes for the whole tree before the first enable. Within each pass an
        // entity's components go in the order added, then its children, so root2 precedes child
        // although it was added later.
        Assert.Equal(["root.create", "root2.create", "child.create", "root.enable", "root2.enable", "child.enable"], _journal);
        Assert.Equal(new Vec3(2, 3, 0), clone.Entity.Position);
        // The child was built without an offset, so it lands on the position given to the root.
        Assert.Equal(new Vec3(2, 3, 0), clone.Entity.Children[0].Position);
    }

    /// <summary>
    /// During the end-of-frame removal, disable hooks run from parent to child and destroy hooks
    /// from child to parent, so a parent's destroy hook comes after its child's.
    /// </summary>
    [Fact]
    public void Destroy_keeps_the_entity_until_the_end_of_the_frame_then_it_reads_as_gone()
    {
        Entity victim = _world.CreateEntity("victim");
        HookRecorder v = Add(victim, "v");
        Entity child = _world.CreateEntity("child", victim);
        HookRecorder c = Add(child, "c");
        HookRecorder killer = Add(_world.CreateEntity("killer"), "k");
        _world.Tick(0.016f);
        _journal.Clear();

        killer.OnUpdateDo = self =>
        {
            // Clearing the callback keeps the last tick below from calling Destroy again on an
            // entity that is gone.
            self.OnUpdateDo = null;
            victim.Destroy();
            // Destroy only marks the entity; it and its components stay usable for the rest of the
            // frame.
            Assert.True(victim.IsAlive);
            Assert.True(v.Exists());
        };
        _world.Tick(0.016f);

        Assert.False(victim.IsAlive);
        Assert.True(v.IsGone());
        Assert.True(c.IsGone());
        Assert.DoesNotContain(victim, _world.Roots);
        var left = new List<HookRecorder>();
        _world.FindAll(left, includeInactive: true);
        Assert.Equal([killer], left);
        // Updated in this frame before the killer ran; then disabled and destroyed at the end.
        Assert.Equal(["v.update", "c.update", "k.update", "v.disable", "c.disable", "c.destroy", "v.destroy"], _journal);

        _journal.Clear();
        _world.Tick(0.016f);
        Assert.Equal(["k.update"], _journal);
    }

    [Fact]
    public void Lookups_self_first_depth_first_active_only()
    {
        Entity root = _world.CreateEntity("root");
        Entity a = _world.CreateEntity("a", root);
        Entity a1 = _world.CreateEntity("a1", a);
        Entity b = _world.CreateEntity("b", root);
        HookRecorder inA1 = Add(a1, "a1");
        HookRecorder inB = Add(b, "b");

        // Depth first means a's whole branch is searched before b, so the deeper a1 wins over the
        // nearer b.
        Assert.Same(inA1, root.GetComponentInChildren<HookRecorder>());
        // Switching off a also hides a1 beneath it, although a1 itself was not switched off.
        a.SetActive(false);
        Assert.Same(inB, root.GetComponentInChildren<HookRecorder>());
        Assert.Same(inA1, root.GetComponentInChildren<HookRecorder>(includeInactive: true));

        HookRecorder own = Add(root, "root");
        Assert.Same(own, root.GetComponentInChildren<HookRecorder>());

        var all = new List<HookRecorder>();
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal([own, inA1, inB], all);
        // The upward search begins at the entity itself, then moves to its ancestors.
        Assert.Same(inA1, a1.GetComponentInParent<HookRecorder>());
        Assert.Same(own, a.GetComponentInParent<HookRecorder>());
    }

    [Fact]
    public void Disabled_component_neither_starts_nor_updates_until_enabled()
    {
        HookRecorder r = Add(_world.CreateEntity("a"), "a");
        // Enable has already run inside Add, so the journal shows a disable, but the start stays
        // outstanding until the component is enabled again.
        r.Enabled = false;
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.disable"], _journal);
        r.Enabled = true;
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.enable", "a.start", "a.update"], _journal);
    }

    [Fact]
    public void Children_follow_their_parents_position()
    {
        Entity parent = _world.CreateEntity("p");
        parent.Position = new Vec3(10, 0, 0);
        Entity child = _world.CreateEntity("c", parent);
        // Setting a world position fixes the offset from the parent: (11, 1, 0) - (10, 0, 0) = (1,
        // 1, 0). Moving the parent to (20, 5, 0) then gives (21, 6, 0).
        child.Position = new Vec3(11, 1, 0);
        parent.Position = new Vec3(20, 5, 0);
        Assert.Equal(new Vec3(21, 6, 0), child.Position);
        // Detaching keeps the world position, so the offset is folded into it.
        child.SetParent(null);
        Assert.Equal(new Vec3(21, 6, 0), child.Position);
        Assert.Contains(child, _world.Roots);
    }
}
