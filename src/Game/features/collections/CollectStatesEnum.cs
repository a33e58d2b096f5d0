namespace Starwick.Game;

/// <summary>How far a collectible has come. Saves hold these numbers.</summary>
public enum CollectStatesEnum
{
    /// <summary>Not found yet.</summary>
    UnGet,

    /// <summary>Found, but not yet seen to land on its page.</summary>
    Get,

    /// <summary>On its page of the collection.</summary>
    Put,
}
