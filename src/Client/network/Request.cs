namespace Backgammon.Client.Network;

/// <summary>One client-to-server call: the hub method and its one argument record, or none.</summary>
public sealed record Request(string Method, object? Argument = null);
