using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>A question a transition asks about one enemy.</summary>
public abstract class Decision : DataAsset
{
    public abstract bool Decide(BaseStateMachine state);
}
