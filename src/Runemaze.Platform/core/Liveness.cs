using System.Diagnostics.CodeAnalysis;

namespace Runemaze.Platform;

/// <summary>
/// The one question asked wherever a held reference may have been destroyed: is it still there?
/// A null reference, or one to an entity removed at the end of an earlier frame, reads as gone.
/// </summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is not null && entity.IsAlive;

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is not null && component.IsAlive;

    public static bool IsGone([NotNullWhen(false)] this Entity? entity) => !entity.Exists();

    public static bool IsGone([NotNullWhen(false)] this Component? component) => !component.Exists();
}
