namespace Starwick.Engine;

/// <summary>Where <see cref="Particles"/> are born, and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>On the node, flying every way.</summary>
    Point,

    /// <summary>Within the radius, flying outward.</summary>
    Circle,

    /// <summary>At the radius, flying outward.</summary>
    Ring,

    /// <summary>Within the box, flying in the direction, give or take half the spread.</summary>
    Box,

    /// <summary>Across a mouth of the radius, fanning out round the direction as widely as the spread.</summary>
    Cone,
}
