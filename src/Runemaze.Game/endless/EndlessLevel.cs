using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>
/// A level of the endless dungeon ready to play: the try that was taken, the level as drawn and as
/// read and checked, the built-in player's winning trials, and the tries thrown away before it.
/// </summary>
public sealed record EndlessLevel(int Seed, int Depth, int Attempt, AsciiLevel Drawing, LevelMap Map, IReadOnlyList<LevelTrialResult> Proof, IReadOnlyList<EndlessReject> Rejected);

/// <summary>A try thrown away: the checker's problem lines (a fault of the generator), or the trials the built-in player lost.</summary>
public sealed record EndlessReject(int Attempt, IReadOnlyList<ContentProblem> Problems, IReadOnlyList<LevelTrialResult> Trials);
