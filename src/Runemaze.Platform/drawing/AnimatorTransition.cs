namespace Runemaze.Platform;

/// <summary>One row of an animator's table: while bool <paramref name="Parameter"/> equals <paramref name="Value"/>, show <paramref name="Clip"/>.</summary>
public readonly record struct AnimatorTransition(string Parameter, bool Value, AnimationClip Clip);
