namespace Glyphora.Playtest;

/// <summary>The game did something wrong, or did not do what the player waited for.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
