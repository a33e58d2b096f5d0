namespace Starwick.Game;

/// <summary>A table without which the game cannot start is missing or damaged.</summary>
public sealed class TableException(string table, string trouble) : IOException($"the table \"{table}\" {trouble}");
