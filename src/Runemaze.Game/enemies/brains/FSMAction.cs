using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>What a state makes its enemy do every frame.</summary>
public abstract class FSMAction : DataAsset
{
    public abstract void Execute(BaseStateMachine stateMachine);
}
