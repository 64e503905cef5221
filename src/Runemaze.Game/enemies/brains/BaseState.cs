using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>A state of an enemy's brain; shared by every enemy that uses it, so it holds no run-time data.</summary>
public class BaseState : DataAsset
{
    public virtual void Execute(BaseStateMachine machine)
    {
    }
}
