namespace Runemaze.Game;

/// <summary>The records of play: the book kept in records.json, what fills it, and the ghost that replays it.</summary>
public sealed record RecordsParts(RecordBook Book, RunRecorder Recorder, GhostRunner Ghost);
