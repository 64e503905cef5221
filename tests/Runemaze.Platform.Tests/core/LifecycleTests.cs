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
    public void ActiveEntity_CreatesAndEnablesAtOnce_StartsOnlyInTheNextTick()
    {
        Add(_world.CreateEntity("a"), "a");
        Assert.Equal(["a.create", "a.enable"], _journal);

        _world.Tick(0.016f);
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.update"], _journal);
    }

    [Fact]
    public void InactiveEntity_DefersCreationUntilFirstActive()
    {
        Entity e = _world.CreateEntity("a");
        e.SetActive(false);
        Add(e, "a");
        _world.Tick(0.016f);
        Assert.Empty(_journal);

        e.SetActive(true);
        e.SetActive(false);
        e.SetActive(true);
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.enable"], _journal);
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.enable", "a.start", "a.update"], _journal);
    }

    [Fact]
    public void ComponentCreatedInAnUpdate_DoesNotUpdateInTheSameFrame()
    {
        HookRecorder parent = Add(_world.CreateEntity("p"), "p");
        parent.OnUpdateDo = self =>
        {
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
    public void ComponentCreatedInAStartHook_StartsAfterThatHookReturns_BeforeTheFirstUpdate()
    {
        HookRecorder a = Add(_world.CreateEntity("a"), "a");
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
    public void Clone_BuildsTheWholeTreeBeforeHooks_ParentsFirst()
    {
        var template = new Template<HookRecorder>("root", root =>
        {
            HookRecorder r = Add(root, "root");
            Entity child = root.World.CreateEntity("child", root);
            Add(child, "child");
            Add(root, "root2");
            Assert.Empty(_journal);
            return r;
        });
        HookRecorder clone = _world.Clone(template, null, new Vec3(2, 3, 0));
        Assert.Equal(["root.create", "root2.create", "child.create", "root.enable", "root2.enable", "child.enable"], _journal);
        Assert.Equal(new Vec3(2, 3, 0), clone.Entity.Position);
        Assert.Equal(new Vec3(2, 3, 0), clone.Entity.Children[0].Position);
    }

    [Fact]
    public void Destroy_KeepsTheEntityUntilTheEndOfTheFrame_ThenItReadsAsGone()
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
            self.OnUpdateDo = null;
            victim.Destroy();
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
    public void Lookups_SelfFirst_DepthFirst_ActiveOnly()
    {
        Entity root = _world.CreateEntity("root");
        Entity a = _world.CreateEntity("a", root);
        Entity a1 = _world.CreateEntity("a1", a);
        Entity b = _world.CreateEntity("b", root);
        HookRecorder inA1 = Add(a1, "a1");
        HookRecorder inB = Add(b, "b");

        Assert.Same(inA1, root.GetComponentInChildren<HookRecorder>());
        a.SetActive(false);
        Assert.Same(inB, root.GetComponentInChildren<HookRecorder>());
        Assert.Same(inA1, root.GetComponentInChildren<HookRecorder>(includeInactive: true));

        HookRecorder own = Add(root, "root");
        Assert.Same(own, root.GetComponentInChildren<HookRecorder>());

        var all = new List<HookRecorder>();
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal([own, inA1, inB], all);
        Assert.Same(inA1, a1.GetComponentInParent<HookRecorder>());
        Assert.Same(own, a.GetComponentInParent<HookRecorder>());
    }

    [Fact]
    public void DisabledComponent_NeitherStartsNorUpdates_UntilEnabled()
    {
        HookRecorder r = Add(_world.CreateEntity("a"), "a");
        r.Enabled = false;
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.disable"], _journal);
        r.Enabled = true;
        _world.Tick(0.016f);
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.enable", "a.start", "a.update"], _journal);
    }

    [Fact]
    public void Children_FollowTheirParentsPosition()
    {
        Entity parent = _world.CreateEntity("p");
        parent.Position = new Vec3(10, 0, 0);
        Entity child = _world.CreateEntity("c", parent);
        child.Position = new Vec3(11, 1, 0);
        parent.Position = new Vec3(20, 5, 0);
        Assert.Equal(new Vec3(21, 6, 0), child.Position);
        child.SetParent(null);
        Assert.Equal(new Vec3(21, 6, 0), child.Position);
        Assert.Contains(child, _world.Roots);
    }
}
