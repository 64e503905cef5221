using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Where the enemies are shut in when the level is won; every cell it draws then closes.</summary>
public sealed class TombController : Component
{
    private readonly List<SpriteRenderer> _renderers = [];

    public Vec2 GetCenterOfTomb() => Entity.Position2D;

    public void CloseTheTombDoor()
    {
        GridMap map = LiveGrid.Map;
        _renderers.Clear();
        Entity.GetComponentsInChildren(_renderers);
        foreach (SpriteRenderer renderer in _renderers)
        {
            if (renderer.IsActiveAndEnabled)
                map.RemoveMovableTile(renderer.Entity.Position2D);
        }
        _renderers.Clear();
    }
}
