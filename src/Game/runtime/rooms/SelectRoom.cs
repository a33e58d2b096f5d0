namespace Starwick.Game;

/// <summary>A service for the room selection. That room needs no state of its own, so nothing asks for it.</summary>
public sealed class SelectRoom : MonoSingleton<SelectRoom>;
