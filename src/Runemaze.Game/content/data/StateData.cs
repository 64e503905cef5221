namespace Runemaze.Game.Content;

/// <summary>A state: actions run in order every frame, then every transition in order.</summary>
public sealed record StateData
{
    public required string name { get; init; }

    public required IReadOnlyList<string> actions { get; init; }

    public required IReadOnlyList<TransitionData> transitions { get; init; }
}
