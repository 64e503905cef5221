using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

public sealed class TemplateShelfTests
{
    private static readonly AnimationClip Spin =
        new("spin", [.. Enumerable.Range(0, 4).Select(i => new Sprite("sprites/coin.png", i * 16, 0, 16, 16) { Name = $"spin{i}" })], fps: 10f);

    private static Template<HookRecorder> Pickup(List<string> journal, string label) => new("pickup", root =>
    {
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<Animator>().defaultClip = Spin;
        CircleCollider collider = root.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = 0.3f;
        return root.AddComponent(new HookRecorder { Journal = journal, Label = label });
    });

    // Given back and taken again, the same tree comes out where it is asked for, with its enable and
    // start hooks again (not its creation), its updates and its collider after those of what was
    // built since, and its animation from the first frame, drawn from its first update as a fresh
    // clone's is.
    [Fact]
    public void A_tree_given_back_comes_out_again_as_if_just_built()
    {
        var world = new World(seed: 1);
        var journal = new List<string>();
        Entity owner = world.CreateEntity("owner");
        owner.LocalPosition = new Vec3(0.1f, 0.3f, 0f);
        Entity level = world.CreateEntity("level");
        level.LocalPosition = new Vec3(0.7f, -0.2f, 0f);
        var shelf = new TemplateShelf<HookRecorder>(Pickup(journal, "pickup"), owner);
        HookRecorder first = shelf.Take(level, new Vec3(3.5f, 1.5f, 0f));
        world.Tick(0.05f);
        world.Tick(0.2f);
        Assert.NotEqual(0, first.GetComponent<Animator>()!.CurrentFrame);
        shelf.Give(first);
        Assert.False(first.Entity.ActiveInHierarchy);
        Entity later = world.CreateEntity("later");
        later.AddComponent(new HookRecorder { Journal = journal, Label = "later" });
        later.AddComponent<CircleCollider>().radius = 0.3f;
        journal.Clear();

        Vec3 at = new(4.5f, 2.5f, 0f);
        HookRecorder again = shelf.Take(level, at);
        Assert.Equal(["pickup.enable"], journal);
        Assert.Null(again.GetComponent<SpriteRenderer>()!.sprite);
        world.Tick(0.05f);

        Assert.Same(first, again);
        Assert.Same(level, again.Entity.Parent);
        Assert.Equal(at, again.Entity.Position);
        Assert.Equal(["pickup.enable", "later.start", "pickup.start", "later.update", "pickup.update"], journal);
        Assert.Equal((0, "spin0"), (again.GetComponent<Animator>()!.CurrentFrame, again.GetComponent<SpriteRenderer>()!.sprite!.Name));
        var hits = new List<Collider>();
        world.Physics.OverlapCircle(new Vec2(4.5f, 2.5f), 10f, LayerSet.All, hits);
        Assert.Equal(["later", "pickup"], hits.Select(static h => h.Entity.Name == "later" ? "later" : "pickup"));
        Assert.Equal(0, shelf.Count);
    }

    // A tree whose recipe returns a component below its root goes back and comes out whole.
    [Fact]
    public void The_whole_tree_goes_back_when_its_component_sits_below_the_root()
    {
        var world = new World(seed: 1);
        var template = new Template<CircleCollider>("cell", static root =>
            root.World.CreateEntity("burning", root).AddComponent<CircleCollider>());
        var shelf = new TemplateShelf<CircleCollider>(template, world.CreateEntity("owner"));
        Entity level = world.CreateEntity("level");
        CircleCollider first = shelf.Take(level, new Vec3(2f, 3f, 0f));
        Entity root = first.Entity.Parent!;

        shelf.Give(first);
        Assert.Empty(level.Children);
        CircleCollider again = shelf.Take(level, new Vec3(5f, 1f, 0f));

        Assert.Same(first, again);
        Assert.Equal([root], level.Children);
        Assert.Equal(new Vec3(5f, 1f, 0f), again.Entity.Position);
        Assert.True(again.Entity.ActiveInHierarchy);
    }

    // What is gone is never handed out: one destroyed before it was given back, one built by another
    // recipe, and one destroyed with the shelf's owner while kept; the shelf builds fresh ones instead.
    [Fact]
    public void What_was_destroyed_or_built_elsewhere_is_never_handed_out()
    {
        var world = new World(seed: 1);
        var journal = new List<string>();
        Entity owner = world.CreateEntity("owner");
        var shelf = new TemplateShelf<HookRecorder>(Pickup(journal, "pickup"), owner);
        HookRecorder destroyed = shelf.Take(null, Vec3.Zero);
        destroyed.Entity.Destroy();
        shelf.Give(destroyed);
        shelf.Give(world.Clone(Pickup(journal, "other"), null));
        shelf.Give(world.CreateEntity("plain").AddComponent<HookRecorder>());
        Assert.Equal(0, shelf.Count);

        HookRecorder kept = shelf.Take(null, Vec3.Zero);
        shelf.Give(kept);
        shelf.Give(kept);
        Assert.Equal(1, shelf.Count);
        owner.Destroy();
        world.Tick(0.05f);
        HookRecorder fresh = shelf.Take(null, new Vec3(1f, 1f, 0f));

        Assert.NotSame(kept, fresh);
        Assert.NotSame(destroyed, fresh);
        Assert.True(fresh.Entity.IsAlive && fresh.Entity.ActiveInHierarchy);
    }

    // Once the shelf holds a level's worth, handing them all back and out again makes nothing new.
    [Fact]
    public void Handing_out_what_was_kept_allocates_nothing()
    {
        var world = new World(seed: 1);
        var template = new Template<Animator>("quiet pickup", static root =>
        {
            root.AddComponent<SpriteRenderer>();
            root.AddComponent<CircleCollider>().radius = 0.3f;
            Animator animator = root.AddComponent<Animator>();
            animator.defaultClip = Spin;
            return animator;
        });
        var shelf = new TemplateShelf<Animator>(template, world.CreateEntity("owner"));
        Entity level = world.CreateEntity("level");
        var taken = new List<Animator>(200);
        for (int round = 0; round < 3; round++)
        {
            long before = ThreadBytes.Start();
            using (world.Enter())
            {
                for (int i = 0; i < 200; i++)
                    taken.Add(shelf.Take(level, new Vec3(i % 20 + 0.5f, i / 20 + 0.5f, 0f)));
            }
            world.Tick(0.05f);
            foreach (Animator item in taken)
                shelf.Give(item);
            taken.Clear();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (round == 2)
                Assert.Equal(0, allocated);
        }
    }
}
