using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The owned abilities on the game manager's entity and the ability bar on the HUD with its keys.
/// At every level start the bar stops the running uses; after a launch or restart it rebuilds its
/// buttons, after a game over it wipes them with the owned abilities.
/// </summary>
public sealed class AbilitiesInstaller : SceneInstaller<AbilitiesParts>
{

    protected override AbilitiesParts Build(SceneBuild scene)
    {
        World world = scene.World;
        GameManager manager = scene.Get<GameManager>();
        HudParts hud = scene.Get<HudParts>();
        SpriteAtlas sprites = scene.Inputs.Assets.Sprites;
        AbilitySystem system = manager.Entity.AddComponent(new AbilitySystem { gameManager = manager });

        // The HUD's root keeps to the safe area; the bar hangs from its bottom edge.
        Entity hudRoot = hud.Hud.Cristall.Entity.Parent!;
        AbilityUIController bar = AbilityBarBuilder.Build(hudRoot, system, HudSprites.From(sprites));
        bar.Entity.AddComponent(new AbilityHotkeys { bar = bar });
        bar.Entity.AddComponent(new CoatLook { gameManager = manager, abilitySystem = system });

        List<AbilityBase> catalogue = AbilityCatalogue.From(scene.Inputs.Content.Abilities, sprites, world.Log);
        manager.levelListeners.Add(bar);
        return new AbilitiesParts(system, bar, catalogue);
    }
}
