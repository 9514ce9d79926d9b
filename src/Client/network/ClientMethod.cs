namespace Backgammon.Client.Network;

/// <summary>One client-to-server hub method and the record it carries, or null when it goes out with an empty argument list.</summary>
public sealed record ClientMethod(string Name, Type? ArgumentType);
