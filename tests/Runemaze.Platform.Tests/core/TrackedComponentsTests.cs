using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

// A host's list of every component of a kind follows the world: components made before and after the
// first look, in the order they joined, inactive ones kept, destroyed ones gone once the frame ends.
public class TrackedComponentsTests
{
    [Fact]
    public void The_list_follows_components_joining_and_leaving_in_join_order()
    {
        var world = new World(seed: 1);
        SpriteRenderer early = world.CreateEntity("early").AddComponent<SpriteRenderer>();
        IReadOnlyList<SpriteRenderer> sprites = world.Tracked<SpriteRenderer>();
        Assert.Equal([early], sprites);

        Entity parent = world.CreateEntity("parent");
        SpriteRenderer child = world.CreateEntity("child", parent).AddComponent<SpriteRenderer>();
        world.CreateEntity("other").AddComponent<Camera>();
        parent.SetActive(false);
        Assert.Same(sprites, world.Tracked<SpriteRenderer>());
        Assert.Equal([early, child], sprites);

        world.Destroy(early.Entity);
        world.Tick(0.016f);
        Assert.Equal([child], sprites);
        Assert.Single(world.Tracked<Camera>());
    }
}
