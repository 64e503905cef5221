namespace Runemaze.Game.Content;

/// <summary>What a loader hands back: the value when it could be built (possibly with problems), and every problem.</summary>
public sealed record ContentLoad<T>(T? Value, IReadOnlyList<ContentProblem> Problems)
    where T : class
{
    public bool IsClean => Value is not null && Problems.Count == 0;
}
