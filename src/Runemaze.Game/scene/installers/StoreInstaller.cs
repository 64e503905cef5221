using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The store with its panel over the HUD and the shared abilities as its catalogue. It learns the
/// player at every placing and restocks on a launch only, before the ability bar is rebuilt.
/// </summary>
public sealed class StoreInstaller : SceneInstaller<StoreParts>
{

    protected override StoreParts Build(SceneBuild scene)
    {
        GameManager manager = scene.Get<GameManager>();
        HudParts hud = scene.Get<HudParts>();
        AbilitiesParts abilities = scene.Get<AbilitiesParts>();
        StorePanel panel = new StorePanelBuilder(scene.Inputs.Assets.Sprites).Build(hud.Canvas.Entity, scene.Get<CoinManager>(), abilities.Abilities);
        Store store = panel.Store;
        store.abilityList.AddRange(abilities.Catalogue);
        store.initialItemCount = scene.Inputs.Content.Abilities.initialItemCount;
        store.Entity.AddComponent(new StoreBackKey { store = store });
        store.Entity.AddComponent(new StoreKeys { store = store });

        manager.StallReached += store.OpenStoreAt;
        // A launch restocks the store before the bar is rebuilt.
        int bar = manager.levelListeners.IndexOf(abilities.Bar);
        manager.levelListeners.Insert(bar < 0 ? manager.levelListeners.Count : bar, store);
        return new StoreParts(panel);
    }
}
