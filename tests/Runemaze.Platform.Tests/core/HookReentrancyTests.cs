/*
 * Tests that the world keeps its promises when entities are moved, added or destroyed in the
 * middle of its own walks, or when a hook throws. Recorders made by Add write to one journal, and
 * their callbacks make the disturbing change. Most checks follow a Tick, because starts and
 * removals happen there.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// Hooks that change the scene while the world is walking it.
public class HookReentrancyTests
{
    private readonly World _world = new(seed: 1);
    private readonly List<string> _journal = [];

    /// <summary>
    /// Journal and Label are set on the instance before it is added, since the create hook may run
    /// inside AddComponent.
    /// </summary>
    private HookRecorder Add(Entity entity, string label) =>
        entity.AddComponent(new HookRecorder { Journal = _journal, Label = label });

    [Fact]
    public void Creation_hook_that_moves_its_entity_out_of_the_tree_does_not_cost_a_sibling_its_hooks()
    {
        var template = new Template<HookRecorder>("root", root =>
        {
            HookRecorder r = Add(root, "root");
            HookRecorder a = Add(root.World.CreateEntity("a", root), "a");
            // Leaving the tree during the creation walk shifts b into a's place in the child list;
            // a walk by live index would then step over b.
            a.OnCreateDo = self => self.Entity.SetParent(null);
            Add(root.World.CreateEntity("b", root), "b");
            Add(root.World.CreateEntity("c", root), "c");
            return r;
        });
        _world.Clone(template);
        _world.Tick(0.016f);

        foreach (string label in new[] { "root", "a", "b", "c" })
        {
            Assert.Single(_journal, $"{label}.create");
            Assert.Single(_journal, $"{label}.enable");
            Assert.Single(_journal, $"{label}.start");
        }
    }

    [Fact]
    public void Component_added_by_a_destroy_hook_goes_with_its_entity()
    {
        Entity victim = _world.CreateEntity("victim");
        HookRecorder v = Add(victim, "v");
        HookRecorder? late = null;
        // The new component arrives while its entity is being torn down, so it must be removed in
        // the same pass and never reach its start.
        v.OnDestroyDo = self => late = Add(self.Entity, "late");
        victim.Destroy();

        _world.Tick(0.016f);

        Assert.NotNull(late);
        Assert.True(late.IsGone());
        Assert.Null(_world.FindFirst<HookRecorder>(includeInactive: true));
        _world.Tick(0.016f);
        Assert.DoesNotContain("late.start", _journal);
    }

    [Fact]
    public void Child_moved_out_of_a_destroyed_parent_is_still_removed_at_the_end_of_the_frame()
    {
        Entity parent = _world.CreateEntity("parent");
        Entity child = _world.CreateEntity("child", parent);
        HookRecorder c = Add(child, "c");
        parent.Destroy();
        // The child is a root by the time the frame ends, so removal cannot rely on walking down
        // from the destroyed parent.
        child.SetParent(null);

        _world.Tick(0.016f);

        Assert.True(child.IsGone());
        Assert.True(c.IsGone());
        Assert.DoesNotContain(child, _world.Roots);
        Assert.Contains("c.destroy", _journal);
    }

    [Fact]
    public void Entity_moved_under_a_destroyed_parent_reads_as_destroyed_and_goes_with_it()
    {
        Entity parent = _world.CreateEntity("parent");
        Entity other = _world.CreateEntity("other");
        parent.Destroy();
        other.SetParent(parent);
        // Destroy was never called on this entity; it reads as destroyed because of its new
        // parent.
        Assert.True(other.IsDestroyed);

        _world.Tick(0.016f);
        Assert.True(other.IsGone());
    }

    [Fact]
    public void Removed_entities_cannot_be_reparented()
    {
        Entity gone = _world.CreateEntity("gone");
        Entity live = _world.CreateEntity("live");
        gone.Destroy();
        // After this tick the entity is really gone, unlike one that is only marked by Destroy,
        // which can still take a child.
        _world.Tick(0.016f);

        Assert.Throws<InvalidOperationException>(() => live.SetParent(gone));
        Assert.Throws<InvalidOperationException>(() => gone.SetParent(live));
        // The refused calls must leave the tree as it was.
        Assert.Same(_world.Roots.Single(), live);
        Assert.Empty(live.Children);
    }

    [Fact]
    public void Start_hook_that_throws_without_a_handler_is_not_run_again()
    {
        HookRecorder waiting = Add(_world.CreateEntity("waiting"), "waiting");
        // Disabled before its first tick, this recorder still has its start outstanding when the
        // other one throws, and must get it once enabled.
        waiting.Enabled = false;
        HookRecorder broken = Add(_world.CreateEntity("broken"), "broken");
        broken.OnStartDo = _ => throw new InvalidOperationException("broken start");

        // With no handler the exception leaves Tick. The failed start counts as done all the same,
        // so later ticks do not repeat it.
        Assert.Throws<InvalidOperationException>(() => _world.Tick(0.016f));
        _world.Tick(0.016f);
        waiting.Enabled = true;
        _world.Tick(0.016f);

        Assert.Single(_journal, "broken.start");
        Assert.Single(_journal, "waiting.start");
    }
}
