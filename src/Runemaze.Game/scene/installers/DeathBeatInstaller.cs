using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The still moment after a death, with the mark it shows over what killed the player.</summary>
public sealed class DeathBeatInstaller : SceneInstaller<DeathBeat>
{
    public const string MarkSprite = "icon.alert";

    protected override DeathBeat Build(SceneBuild scene)
    {
        World world = scene.World;
        GameManager manager = scene.Get<GameManager>();
        Entity mark = world.CreateEntity("Death mark");
        SpriteRenderer marker = mark.AddComponent<SpriteRenderer>();
        marker.sprite = scene.Inputs.Assets.Sprites[MarkSprite];
        // Over whatever walks, the chase marks too.
        marker.sortingOrder = SortingOrders.Movers + 5;
        mark.SetActive(false);
        DeathBeat beat = world.CreateEntity("Death beat").AddComponent(new DeathBeat { gameManager = manager, marker = marker });
        manager.deathBeat = beat;
        return beat;
    }
}
