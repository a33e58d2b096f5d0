namespace Starwick.Game;

/// <summary>A home for enums that the whole game shares. It has none.</summary>
public sealed class MyEnum;
