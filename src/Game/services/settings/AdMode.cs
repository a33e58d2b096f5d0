namespace Starwick.Game;

/// <summary>What stands in for the advertising network.</summary>
public enum AdMode
{
    /// <summary>Every advertisement loads, and is over before anything is drawn.</summary>
    Instant,

    /// <summary>A card fills the window until it is closed.</summary>
    Card,

    /// <summary>No advertisement ever loads.</summary>
    None,
}
