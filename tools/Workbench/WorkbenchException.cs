namespace Starwick.Workbench;

/// <summary>A request that cannot be met, as opposed to a fault in the game. Its message says it all.</summary>
public sealed class WorkbenchException(string message) : Exception(message);
