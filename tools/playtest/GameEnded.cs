namespace Ostrevan.Playtest;

/// <summary>The game has quit because it cannot go on; it has logged why, in one sentence.</summary>
internal sealed class GameEnded(string reason) : Exception(reason);
