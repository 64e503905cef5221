using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Stands on a walkable cell's centre and says who may walk there.</summary>
public sealed class MovableTile : Component
{
    private MovableType movableType;

    /// <summary>Decided again at every enabling, so a value written in between does not last.</summary>
    public MovableType MovableType
    {
        get => movableType;
        set => movableType = value;
    }

    protected override void OnEnable() =>
        movableType = GetComponent<Ledge>() is null ? MovableType.All : MovableType.Player;
}
