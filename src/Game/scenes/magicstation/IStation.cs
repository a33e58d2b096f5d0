namespace Starwick.Game;

/// <summary>A place where the train stops: a station, or the tunnel between two of them.</summary>
public interface IStation
{
    /// <summary>The place itself, which is switched on while the view is there.</summary>
    Node thisTf { get; }

    /// <summary>The left limit of the view and of drops, and the left edge of the place.</summary>
    Node lTf { get; }

    /// <summary>The right limit; its y is the lowest place for a drop.</summary>
    Node rTf { get; }

    /// <summary>Where the engine stands.</summary>
    Node trainPoint { get; }
}
