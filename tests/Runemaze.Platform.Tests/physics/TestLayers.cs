using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>Layers the physics tests place colliders on; the platform itself names only layer 0.</summary>
internal static class TestLayers
{
    public const int Default = LayerRegistry.Default;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Wall = 10;
    public const int Hedge = 11;
}
