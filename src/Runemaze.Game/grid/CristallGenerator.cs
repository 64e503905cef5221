using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Clones a fixed number of crystals under itself, all on the template's spot.</summary>
public sealed class CristallGenerator : Component
{
    public Template<Cristall> cristall = null!;
    public Level? level;
    public int countOfCristalls;

    /// <summary>No caller in play; there for authored hooks.</summary>
    public void GenerateCristall()
    {
        level = GetComponentInParent<Level>();
        for (int i = 0; i < countOfCristalls; i++)
            World.Clone(cristall, Entity);
    }
}
