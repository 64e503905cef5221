using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The floating stick on a canvas of its own under the HUD's, so every HUD element and panel is
/// drawn over it and takes its presses first. It is held neutral while the victory panel is open.
/// </summary>
public sealed class OnScreenStickInstaller : SceneInstaller<OnScreenStick>
{
    public const int CanvasOrder = -1;

    protected override OnScreenStick Build(SceneBuild scene)
    {
        Entity canvas = scene.World.CreateEntity("Stick canvas");
        canvas.AddComponent(new Canvas { sortingOrder = CanvasOrder });
        return OnScreenStickBuilder.Build(canvas, scene.Inputs.Assets.Sprites, scene.Get<HudParts>().VictoryPanel.Entity);
    }
}
