namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>No window the player could see can be opened; the message says why and what to do, in one line.</summary>
public sealed class NoWindowException(string message) : Exception(message);
