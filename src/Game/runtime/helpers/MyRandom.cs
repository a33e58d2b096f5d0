namespace Starwick.Game;

/// <summary>
/// A home for the game's own ways with dice. It has none: see <see cref="Rand"/> and <see cref="Random_Round{T}"/>.
/// </summary>
public sealed class MyRandom;
