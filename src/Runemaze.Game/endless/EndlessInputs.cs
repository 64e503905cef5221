using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>
/// What the endless dungeon is built from besides the content: the content folders its levels are
/// checked against, the seed to start in it at launch (none: the game starts as usual), and the day
/// the run began on, which gives the day's seed (a replay gets the recorded day).
/// </summary>
public sealed record EndlessInputs(ContentSource Source, int? StartSeed, DateOnly Today);
