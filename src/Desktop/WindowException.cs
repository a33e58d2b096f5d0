namespace Starwick.Desktop;

/// <summary>This computer cannot show the game. The message is one line, for its owner.</summary>
public sealed class WindowException(string message) : Exception(message);
